using System.Diagnostics;
using System.Text.Json.Nodes;
using Ropeburn.Content.CrossPromo;
using Ropeburn.Desktop.Launch;
using Ropeburn.Platform;
using Ropeburn.Playtest.Core;
using Ropeburn.StandIns.CrossPromo;
using Ropeburn.StandIns.Sdk;
using Ropeburn.TestSupport.Promo;

namespace Ropeburn.Playtest.Drivers;

/// <summary>
/// A run with house ads on every turn: a cross-promotion server of the run's own on loopback (answering in one
/// hostile way when asked), the game pointed at it, and the data folder's remote configuration set so that every
/// banner, interstitial and rewarded video is a house ad, from the first session on. The game's log is written to
/// the data folder as the game writes it. Counts the house ads the player saw and what the server was told.
/// </summary>
public sealed class HouseAdRun : IDisposable
{
    private static readonly (string Key, bool? Flag, int Number)[] RemoteValues =
    [
        ("ZumblBannerInterval", null, 1),
        ("ZumblRewardedInterval", null, 1),
        ("ZumblInterstitialInterval", null, 1),
        ("interstitial_first_session", true, 0),
        ("banners_first_session", true, 0),
    ];

    private readonly PromoServer server = new();
    private readonly FileLog? log;
    private readonly string dataDir;
    private readonly HashSet<string> banners = new(StringComparer.Ordinal);
    private readonly HashSet<string> interstitials = new(StringComparer.Ordinal);
    private readonly HashSet<string> rewarded = new(StringComparer.Ordinal);
    private readonly string? trouble;

    /// <summary>Starts the server and points the game at it; call before the game boots.</summary>
    public HouseAdRun(string dataDir, FileLog? log, string? trouble)
    {
        this.trouble = trouble;
        if (trouble is not null)
            PromoTrouble.Apply(server, trouble);
        CrossPromoContent.ServerAddress = server.BaseUrl;
        CrossPromoContent.BannerPageAddress = server.BannerPage;
        CrossPromoContent.Register();
        WriteRemoteConfig(Path.Combine(dataDir, StandInFiles.RemoteConfig));
        this.log = log;
        this.dataDir = dataDir;
    }

    /// <summary>Where pictures of the house ads go, in a real window; none when not set.</summary>
    public string? ShotsDir { get; set; }

    /// <summary>The pictures taken.</summary>
    public List<string> Shots { get; } = [];

    /// <summary>Notes the house ads on screen now, and in a window takes a picture of each kind's first two; call every frame.</summary>
    public void Sample(IRunner runner)
    {
        if (WebViewStandIns.Banner is { } banner && banner.SceneObject.ActiveSelf && banners.Add(banner.AdId))
            Plan("banner", banners.Count, banner);
        if (WebViewStandIns.FullScreen is { } view)
        {
            var kind = view.Kind == CreativeKind.Rewarded ? rewarded : interstitials;
            if (kind.Add(view.AdId))
                Plan(view.Kind == CreativeKind.Rewarded ? "rewarded" : "interstitial", kind.Count, view);
        }
        if (pending is not { } shot || --shot.Frames > 0)
            return;
        pending = null;
        // A few frames after it appeared, so that the picture shows it drawn; one already closed is not pictured.
        if (runner is WindowedRunner window && ShotsDir is not null && shot.View.SceneObject.ActiveInHierarchy)
        {
            var path = Path.Combine(ShotsDir, shot.Name + ".png");
            window.Screenshot(path);
            Shots.Add(path);
        }
    }

    private sealed class PendingShot(string name, CreativeOverlay view)
    {
        public string Name { get; } = name;

        public CreativeOverlay View { get; } = view;

        public int Frames { get; set; } = 3;
    }

    private PendingShot? pending;

    private void Plan(string kind, int count, CreativeOverlay view)
    {
        if (ShotsDir is null || count > 2 || pending is not null)
            return;
        pending = new PendingShot($"house-{kind}-{count}", view);
    }

    public void Report(Dictionary<string, object?> result)
    {
        result["promoTrouble"] = trouble ?? "none";
        result["houseBannersShown"] = banners.Count;
        result["houseInterstitialsShown"] = interstitials.Count;
        result["houseRewardedShown"] = rewarded.Count;
        result["serverQueueRequests"] = server.Count("POST", "/api/queue");
        result["serverImpressions"] = server.Count("GET", "/impression/");
        result["serverDisplayEvents"] = server.Count("POST", "/api/event");
        using var self = Process.GetCurrentProcess();
        result["peakMb"] = Math.Round(self.PeakWorkingSet64 / (1024.0 * 1024.0), 1);
        result["logBytes"] = FileSize(Path.Combine(dataDir, FileLog.FileName));
        result["oldLogBytes"] = FileSize(Path.Combine(dataDir, FileLog.OldFileName));
        result["logCapBytes"] = log?.MaxBytes ?? 0;
        if (ShotsDir is not null)
            result["shots"] = Shots;
    }

    public void Dispose()
    {
        server.Dispose();
    }

    // Whatever the folder's file already says stays, except the values this run is about.
    private static void WriteRemoteConfig(string path)
    {
        var config = DataFiles.ReadAllText(path) is { } text ? JsonNode.Parse(text) as JsonObject ?? [] : [];
        foreach (var (key, flag, number) in RemoteValues)
            config[key] = flag is { } f ? JsonValue.Create(f) : JsonValue.Create(number);
        DataFiles.WriteAllBytes(path, System.Text.Encoding.UTF8.GetBytes(config.ToJsonString()));
    }

    private static long FileSize(string path) => File.Exists(path) ? new FileInfo(path).Length : 0;
}
