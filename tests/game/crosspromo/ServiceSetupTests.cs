/*
 * Checks how the cross-promo service starts and what it offers when its configuration, its queue
 * reply or an ad report is not as expected. A test method hands the name of a public static method
 * and its string arguments to FreshGame.Run, and that static method boots the framework, takes
 * CrossPromoService from Core where it needs it, and asserts on the result. The malformed-reply
 * test also owns a server: it passes the address along and reads the request count once the run is
 * over, so the server has to outlive the run.
 */
using Arbolith;
using Arbolith.CrossPromo;
using Ropeburn.Game.Tests.Framework;
using Ropeburn.Platform;
using Ropeburn.TestSupport;
using Ropeburn.TestSupport.Promo;

namespace Ropeburn.Game.Tests.CrossPromo;

public class ServiceSetupTests
{
    [Theory]
    [InlineData("", "The waterfall source is not set!")]
    [InlineData("Arbolith.CrossPromo.EditorAdFilter", "is not assignable to IWaterfallsSource!")]
    [InlineData("System.Diagnostics.Process", "is not assignable to IWaterfallsSource!")]
    [InlineData("No.Such.Class", "is not assignable to IWaterfallsSource!")]
    public void A_service_without_a_usable_source_stays_uninitialized_and_offers_nothing(string source, string error) =>
        FreshGame.Run(typeof(ServiceSetupTests), nameof(WithSource), source, error);

    public static void WithSource(string source, string error)
    {
        // Opened before start-up, so that an error logged while Core initializes is counted.
        using var log = new LogCapture();
        // The source is put into the JSON unescaped, so a data row must not contain a quote or a
        // backslash.
        FrameworkBoot.Prepare("{\"CrossPromo\":{\"waterfallsSource\":\"" + source + "\"}}");
        Core.Initialize();
        // Core still comes up: an unusable source disables this one service and does not fail the
        // start-up.
        Assert.True(Core.IsInitialized);
        var service = Core.GetService<CrossPromoService>()!;
        Assert.False(service.IsInitialized);
        Assert.Equal(1, log.Count(LogSeverity.Error, error));
        Assert.Empty(service.ImpressionTargets);
        // Walking the enum covers a newly added unit without a change here. An uninitialized
        // service has to answer with false and null, not with an exception.
        foreach (var unit in Enum.GetValues<AdUnit>())
        {
            Assert.False(service.IsAdAvailable(unit));
            Assert.Null(service.GetAd(unit));
        }
    }

    [Fact]
    public void Targets_are_tried_highest_priority_first_and_unknown_ad_classes_are_refused() =>
        FreshGame.Run(typeof(ServiceSetupTests), nameof(Targets), FreshGame.NewDataFolder());

    public static void Targets(string folder)
    {
        PromoBoot.Start(folder, string.Empty);
        var service = Core.GetService<CrossPromoService>()!;
        Assert.True(service.IsInitialized);
        // Comparing the lists fixes both the order and the exact classes, so a new target or a
        // changed priority fails here.
        Assert.Equal([typeof(DefaultImpressionTarget), typeof(ZumblImpressionTarget)], service.ImpressionTargets.Select(t => t.GetType()));
        Assert.Equal([typeof(RedirectAndOpenStoreClickTarget), typeof(DefaultClickTarget)], service.ClickTargets.Select(t => t.GetType()));
        var e = Assert.Throws<ArgumentException>(() => service.GetAd<FakeAd>());
        Assert.Equal("Unsupported ad type: " + typeof(FakeAd), e.Message);
        Assert.False(service.IsAdAvailable(AdUnit.Banner, string.Empty));
        Core.Deinitialize();
        // The reference taken before the shut-down is still used, so late callers must get null
        // from it.
        Assert.False(service.IsInitialized);
        Assert.Null(service.GetAd(AdUnit.Banner));
    }

    [Fact]
    public void A_malformed_element_or_unit_does_not_stop_the_others_and_a_reply_cannot_choose_a_class()
    {
        using var server = new PromoServer();
        var b = server.BaseUrl;
        // Each unit is broken differently: banners hold a number and an object without assets,
        // embeddedSquares is a string where a list belongs, the interstitial names a banner class
        // as its type, and the first rewarded element has a file address for its creative. The
        // interstitial's remaining fields and the second rewarded element are well formed, so
        // those two units must become available.
        server.ScriptQueue(new PromoServer.QueueReply(200, "{\"appId\":\"com.ropeburn.game\",\"queueAdUnits\":{"
            + "\"banners\":[5, {\"appId\":\"x\"}],"
            + "\"embeddedSquares\":\"oops\","
            + "\"interstitials\":[{\"core_InstanceType\":\"Arbolith.CrossPromo.BannerQueueResponseElement, Ropeburn.Game\",\"appId\":\"com.example.crates\",\"appName\":\"Crate Smash\",\"clickUrl\":\"\",\"impressionUrl\":\"\",\"mediaType\":\"image\",\"assets\":{\"htmlUrl\":\"" + b + "pages/interstitial.html\",\"videoUrl\":\"" + b + "creatives/interstitial.png\"}}],"
            + "\"rewarded\":[{\"appId\":\"com.example.towers\",\"assets\":{\"htmlUrl\":\"" + b + "pages/rewarded.html\",\"videoUrl\":\"file:///etc/passwd\"}},"
            + "{\"appId\":\"com.example.towers\",\"assets\":{\"htmlUrl\":\"" + b + "pages/rewarded.html\",\"videoUrl\":\"" + b + "creatives/rewarded.gif\"}}]}}"));
        FreshGame.Run(typeof(ServiceSetupTests), nameof(Malformed), FreshGame.NewDataFolder(), server.BaseUrl, server.BannerPage);
        // Neither banner element carries a creative, so none may have been requested.
        Assert.Equal(0, server.Count("GET", "/creatives/banner"));
    }

    public static void Malformed(string folder, string address, string page)
    {
        PromoBoot.Start(folder, address, page);
        var service = Core.GetService<CrossPromoService>()!;
        // The creative behind a refused address never arrives, and does not hold back the one after it.
        RealTime.Until(() => service.IsAdAvailable(AdUnit.Interstitial) && service.IsAdAvailable(AdUnit.Rewarded), 20, "the well-formed units");
        // IsType accepts exactly Interstitial and no other class, although the reply named a
        // banner class for this element.
        Assert.IsType<Interstitial>(service.GetAd(AdUnit.Interstitial));
        Assert.False(service.IsAdAvailable(AdUnit.Banner));
        Assert.False(service.IsAdAvailable(AdUnit.EmbeddedSquare));
    }

    /// <summary>An ad class the service does not know.</summary>
    public sealed class FakeAd : IAd
    {
        /// <summary>
        /// With explicit empty accessors the event has no backing field, and added handlers are
        /// dropped.
        /// </summary>
        public event Action? Shown { add { } remove { } }

        public event Action? Hidden { add { } remove { } }

        public event Action? ShowFailed { add { } remove { } }

        public event Action? Clicked { add { } remove { } }

        public void Show()
        {
        }

        public void Click()
        {
        }

        public void Hide()
        {
        }

        public void Destroy()
        {
        }

        public void Impress()
        {
        }
    }

    [Fact]
    public void Reports_for_an_ad_that_is_gone_are_warned_of_for_full_screen_ads_and_dropped_for_banners() =>
        FreshGame.Run(typeof(ServiceSetupTests), nameof(GoneAds), FreshGame.NewDataFolder());

    public static void GoneAds(string folder)
    {
        PromoBoot.Start(folder, string.Empty);
        using var log = new LogCapture();
        foreach (var report in new[] { "click", "shown", "hidden" })
        {
            RewardedController.HandleAdEvent("gone", report, "true");
            InterstitialController.HandleAdEvent("gone", report, "true");
            BannerController.HandleAdEvent("gone", report, "true");
        }
        // The log wording differs from the report name: "click" is logged as 'clicked' and "shown"
        // as 'executed', while "hidden" stays as it is.
        Assert.Equal(1, log.Count(LogSeverity.Warning, "a 'clicked' event for rewarded which is no longer available"));
        Assert.Equal(1, log.Count(LogSeverity.Warning, "an 'executed' event for interstitial which is no longer available"));
        Assert.Equal(1, log.Count(LogSeverity.Warning, "a 'hidden' event for rewarded which is no longer available"));
        // Three reports to two full-screen controllers make 3 x 2 = 6, so a single warning from
        // the banner controller would make it 7 and fail.
        Assert.Equal(6, log.Count(LogSeverity.Warning, "which is no longer available"));
        Assert.Equal(0, log.Count(LogSeverity.Error, string.Empty));
    }
}
