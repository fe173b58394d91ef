using Arbolith;
using Arbolith.CrossPromo;
using Ropeburn.Game.Tests.Framework;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using Ropeburn.StandIns.CrossPromo;
using Ropeburn.TestSupport;
using Ropeburn.TestSupport.Promo;

namespace Ropeburn.Game.Tests.CrossPromo;

public class HouseAdsEndToEndTests
{
    [Fact]
    public void Each_unit_is_queued_downloaded_shown_clicked_and_reported_and_the_next_launch_takes_the_creatives_from_the_cache()
    {
        // Lives in the outer test so that one server sees both launches and its counts add up.
        using var server = new PromoServer();
        var folder = FreshGame.NewDataFolder();
        FreshGame.Run(typeof(HouseAdsEndToEndTests), nameof(Launch), folder, server.BaseUrl, server.BannerPage);
        // One request asks for all the units together; a request per unit would fail here.
        var queue = Assert.Single(server.Requests, r => r.Path == "/api/queue");
        Assert.Equal("POST", queue.Method);
        Assert.Contains("\"adUnits\":[\"banner\",\"video\",\"interstitial\",\"rewarded\"]", queue.Body, StringComparison.Ordinal);
        Assert.Contains("\"appId\":\"com.ropeburn.game\"", queue.Body, StringComparison.Ordinal);
        Assert.Contains("\"idfv\":null", queue.Body, StringComparison.Ordinal);
        // Each file is fetched once although the banner, the square and the others are prepared
        // side by side, and the square's creative plays twice.
        foreach (var file in (string[])["/creatives/banner.png", "/creatives/interstitial.png", "/creatives/rewarded.gif", "/creatives/square.gif", "/pages/interstitial.html", "/pages/rewarded.html", "/pages/banner.html"])
            Assert.Equal(1, server.Count("GET", file));
        // Creatives with a tracking address are reported there, the others as display events.
        Assert.Equal(1, server.Count("GET", "/impression/banner"));
        Assert.Equal(1, server.Count("GET", "/impression/interstitial"));
        var events = server.Requests.Where(r => r.Path == "/api/event").ToList();
        // The rewarded impression comes as an event, not as a GET, and names the promoted app, so
        // the two ways of reporting are told apart.
        Assert.Contains(events, e => e.Body.Contains("\"adUnitType\":\"rewarded\"", StringComparison.Ordinal) && e.Body.Contains("\"promotedAppId\":\"com.example.towers\"", StringComparison.Ordinal));
        Assert.Contains(events, e => e.Body.Contains("\"adUnitType\":\"default\"", StringComparison.Ordinal) && e.Body.Contains("\"eventType\":\"display\"", StringComparison.Ordinal));
        // Each unit is clicked once in Launch, so a count of 2 would mean that a click was
        // reported twice.
        foreach (var unit in (string[])["banner", "interstitial", "rewarded", "square"])
            Assert.Equal(1, server.Count("GET", "/click/" + unit));

        // Taken between the launches. An unchanged total afterwards proves that no creative or
        // page was downloaded again.
        var before = server.Requests.Count(r => r.Path.StartsWith("/creatives/", StringComparison.Ordinal) || r.Path.StartsWith("/pages/", StringComparison.Ordinal));
        FreshGame.Run(typeof(HouseAdsEndToEndTests), nameof(LaunchAgain), folder, server.BaseUrl, server.BannerPage);
        // The total over both launches: the queue itself is asked for afresh each time, and only
        // the files come from the cache.
        Assert.Equal(2, server.Count("POST", "/api/queue"));
        Assert.Equal(before, server.Requests.Count(r => r.Path.StartsWith("/creatives/", StringComparison.Ordinal) || r.Path.StartsWith("/pages/", StringComparison.Ordinal)));
    }

    public static void Launch(string folder, string address, string page)
    {
        // Opened before the framework starts, so that errors during start-up count in the check at
        // the end.
        using var log = new LogCapture();
        var opened = new List<string>();
        App.OpenUrlHandler = opened.Add;
        PromoBoot.Start(folder, address, page);
        var service = Core.GetService<CrossPromoService>()!;
        Assert.True(service.IsInitialized);
        RealTime.Until(() => AllAvailable(service), 20, "the four units' creatives");

        var banner = Assert.IsType<Banner>(service.GetAd(AdUnit.Banner));
        // Every call builds a new ad object, so handlers must be attached to the very object that
        // is shown.
        Assert.NotSame(banner, service.GetAd(AdUnit.Banner));
        var bannerShown = 0;
        var bannerClicked = 0;
        banner.Shown += () => bannerShown++;
        banner.Clicked += () => bannerClicked++;
        banner.Show();
        // Show only starts the banner; the report comes in a later frame. A caller may therefore
        // still attach handlers right after Show.
        Assert.Equal(0, bannerShown);
        Frames.Until(() => bannerShown == 1, 2, "the banner's show report");
        Assert.NotNull(WebViewStandIns.Banner);
        Assert.True(WebViewStandIns.Banner!.Decoded);
        WebViewStandIns.Banner.Click();
        // Waits in real time because the click goes through the server before the address is
        // opened.
        RealTime.Until(() => bannerClicked == 1, 10, "the banner click");
        Assert.Contains("market://details?id=com.example.crates", opened);

        var interstitial = Assert.IsType<Interstitial>(service.GetAd(AdUnit.Interstitial));
        var events = new List<string>();
        interstitial.Shown += () => events.Add("shown");
        interstitial.Clicked += () => events.Add("clicked");
        interstitial.Hidden += () => events.Add("hidden");
        interstitial.Show();
        Frames.Until(() => events.Contains("shown"), 2, "the interstitial's show report");
        WebViewStandIns.FullScreen!.Click();
        RealTime.Until(() => events.Contains("clicked"), 10, "the interstitial click");
        // Closed only after the click was reported, so that a click lost by closing early cannot
        // be confused with one that failed.
        WebViewStandIns.FullScreen!.Close();
        Frames.Until(() => events.Contains("hidden"), 2, "the interstitial's hidden report");
        // A full-screen ad is used up once hidden; showing another needs a new GetAd.
        Assert.True(interstitial.IsDestroyed);

        var rewarded = Assert.IsType<Rewarded>(service.GetAd(AdUnit.Rewarded));
        // Null means not reported yet, which keeps "no report" apart from "hidden without a
        // reward".
        bool? granted = null;
        var rewardedClicked = false;
        rewarded.HiddenWithResult += g => granted = g;
        rewarded.Clicked += () => rewardedClicked = true;
        var rewardedShown = false;
        rewarded.Shown += () => rewardedShown = true;
        rewarded.Show();
        RealTime.Until(() => rewardedShown, 5, "the rewarded show report");
        WebViewStandIns.FullScreen!.Click();
        RealTime.Until(() => rewardedClicked, 10, "the rewarded click");
        // The clip must be watched to its end before closing, since this run is meant to earn the
        // reward.
        RealTime.Until(() => WebViewStandIns.FullScreen!.Watched, 10, "watching the rewarded clip to its end");
        WebViewStandIns.FullScreen!.Close();
        RealTime.Until(() => granted is not null, 5, "the rewarded hidden report");
        Assert.True(granted);
        // The reward is available both as the event's argument and on the ad itself, and the two
        // must agree.
        Assert.True(rewarded.GrantReward);

        var square = Assert.IsType<EmbeddedSquare>(service.GetAd(AdUnit.EmbeddedSquare));
        var host = new SceneObject("Tile");
        var squareShown = 0;
        var squareClicked = false;
        square.Shown += () => squareShown++;
        square.Clicked += () => squareClicked = true;
        square.Show(new RenderTexture(256, 256), host, _ => { });
        // Unlike the banner, the square reports its show inside the call, so the handlers have to
        // be attached before Show.
        Assert.Equal(1, squareShown);
        Frames.Until(() => square.Player!.IsPlaying, 2, "the square's clip");
        // At the end of the clip the next ready creative (here the same one) plays and counts again.
        Frames.Until(() => squareShown == 2, 5, "the square's next creative");
        square.Click();
        // Four addresses, one for each unit's click: banner, interstitial, rewarded and square.
        RealTime.Until(() => squareClicked && opened.Count >= 4, 10, "the square click");
        RealTime.Until(() => log.Count(LogSeverity.Info, "[CP] Received asset") >= 0, 1, "settling");
        Assert.Equal(0, log.Errors);
    }

    public static void LaunchAgain(string folder, string address, string page)
    {
        using var log = new LogCapture();
        PromoBoot.Start(folder, address, page);
        var service = Core.GetService<CrossPromoService>()!;
        // Readiness is awaited in full, so that any download this launch might need would have
        // happened before the server's counts are compared.
        RealTime.Until(() => AllAvailable(service), 20, "the four units from the cache");
        Assert.Equal(0, log.Errors);
    }

    /// <summary>
    /// The square is included although the request names no such unit; its creative must still
    /// arrive.
    /// </summary>
    private static bool AllAvailable(CrossPromoService service) =>
        service.IsAdAvailable(AdUnit.Banner) && service.IsAdAvailable(AdUnit.Interstitial) && service.IsAdAvailable(AdUnit.Rewarded) && service.IsAdAvailable(AdUnit.EmbeddedSquare);
}
