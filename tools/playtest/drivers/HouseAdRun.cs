using System.Diagnostics;
using System.Text.Json.Nodes;
using Ropeburn.Content.CrossPromo;
using Ropeburn.Desktop.Launch;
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
    private readonly FileLog log;
    private readonly HashSet<string> banners = new(StringComparer.Ordinal);
    private readonly HashSet<string> interstitials = new(StringComparer.Ordinal);
    private readonly HashSet<string> rewarded = new(StringComparer.Ordinal);
    private readonly string? trouble;

    /// <summary>Starts the server and points the game at it; call before the game boots.</summary>
    public HouseAdRun(string dataDir, string? trouble)
    {
        this.trouble = trouble;
        if (trouble is not null)
            PromoTrouble.Apply(server, trouble);
        CrossPromoContent.ServerAddress = server.BaseUrl;
        CrossPromoContent.BannerPageAddress = server.BannerPage;
        CrossPromoContent.Register();
        WriteRemoteConfig(Path.Combine(dataDir, StandInFiles.RemoteConfig));
        log = new FileLog(dataDir);
        log.Attach();
    }

    /// <summary>Notes the house ads on screen now; call every frame.</summary>
    public void Sample()
    {
        if (WebViewStandIns.Banner is { } banner && banner.SceneObject.ActiveSelf)
            banners.Add(banner.AdId);
        if (WebViewStandIns.FullScreen is { } view)
            (view.Kind == CreativeKind.Rewarded ? rewarded : interstitials).Add(view.AdId);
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
        result["logBytes"] = FileSize(log.Path) + FileSize(Path.Combine(Path.GetDirectoryName(log.Path)!, FileLog.OldFileName));
        result["logCapBytes"] = log.MaxBytes;
    }

    public void Dispose()
    {
        log.Dispose();
        server.Dispose();
    }

    // Whatever the folder's file already says stays, except the values this run is about.
    private static void WriteRemoteConfig(string path)
    {
        var config = File.Exists(path) ? JsonNode.Parse(File.ReadAllText(path)) as JsonObject ?? [] : [];
        foreach (var (key, flag, number) in RemoteValues)
            config[key] = flag is { } f ? JsonValue.Create(f) : JsonValue.Create(number);
        File.WriteAllText(path, config.ToJsonString());
    }

    private static long FileSize(string path) => File.Exists(path) ? new FileInfo(path).Length : 0;
}
