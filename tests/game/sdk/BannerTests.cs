/*
 * Drives the SDK's banner against a local ad network and checks when a banner is on screen. Each
 * test passes a static scenario method to FreshGame.Run by name, with its arguments as strings, so
 * the scenario parses them back. The scenarios share one opening: start the game, start the SDK
 * with analytics granted, then wait for ads to initialise before asking for a banner. After that
 * they step frames by hand and read the state of the network or of the banner mechanism.
 */
using Ropeburn.Sdk;
using Ropeburn.Sdk.Consent;
using Ropeburn.StandIns.Sdk.Ads;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Sdk;

public class BannerTests
{
    // The banner steps aside for a full-screen ad and returns afterwards only if the game still wants it.
    [Theory]
    [InlineData("closed", true)]
    [InlineData("failed", true)]
    [InlineData("hidden during the ad", false)]
    public void The_banner_comes_back_after_an_interstitial_only_while_wanted(string how, bool bannerAfter) =>
        FreshGame.Run(typeof(BannerTests), nameof(AroundInterstitial), how, bannerAfter.ToString());

    public static void AroundInterstitial(string how, string bannerAfter)
    {
        var folder = SdkTestGame.Start();
        RemoteConfigTests.StartWithAnalytics(folder, SdkConsentStatus.Granted);
        Frames.Until(() => LumoSDK.InitializationComplete, 5, "ads to start");
        Frames.Run(5);
        LumoSDK.ShowBanner();
        Frames.Until(() => LocalAdNetwork.Banner is not null, 5, "the banner");
        Frames.Until(() => LumoSDK.IsInterstitialReady("level_end"), 5, "an interstitial");
        // Set before the show, because it decides how that show ends.
        LocalAdNetwork.FailShows = how == "failed";
        LumoSDK.ShowInterstitial("level_end");
        Frames.Run(3);
        // A failed show puts up no ad for the banner to step aside for, so only the other two
        // cases must find it gone here.
        if (how != "failed")
            Assert.Null(LocalAdNetwork.Banner);
        // The banner is already off screen, so this call can only withdraw the game's wish to have
        // it back.
        if (how == "hidden during the ad")
            LumoSDK.HideBanner();
        Frames.RunSeconds(LocalAdScreen.InterstitialCloseAfter + 0.1);
        // After a failed show there may be no screen to close, hence the null check.
        LocalAdNetwork.Screen?.Close();
        Frames.RunSeconds(2);
        Assert.Equal(bool.Parse(bannerAfter), LocalAdNetwork.Banner is not null);
    }

    [Fact]
    public void A_banner_hidden_while_it_loads_does_not_appear_when_the_load_finishes() =>
        FreshGame.Run(typeof(BannerTests), nameof(HiddenWhileLoading));

    public static void HiddenWhileLoading()
    {
        var folder = SdkTestGame.Start();
        RemoteConfigTests.StartWithAnalytics(folder, SdkConsentStatus.Granted);
        Frames.Until(() => LumoSDK.InitializationComplete, 5, "ads to start");
        LumoSDK.ShowBanner();
        // No frame runs between the two calls, so the hide arrives while the load is still
        // pending.
        LumoSDK.HideBanner();
        // The load needs time to finish; checked at once, the missing banner would prove nothing.
        Frames.RunSeconds(3);
        Assert.Null(LocalAdNetwork.Banner);
    }

    // With an interval of 2 the turns alternate: house banner, provider banner, house banner, each one refresh long.
    [Fact]
    public void Banner_turns_alternate_between_house_and_provider_each_refresh() =>
        FreshGame.Run(typeof(BannerTests), nameof(Rotation));

    public static void Rotation()
    {
        var folder = SdkTestGame.Start();
        // The refresh period is the service's number whatever the player's language: 2.5 is not 25 on a German machine.
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
        File.WriteAllText(Path.Combine(folder, "remote-config.json"), """{"ZumblBannerInterval":"2","BannerRefreshTime":"2.5"}""");
        RemoteConfigTests.StartWithAnalytics(folder, SdkConsentStatus.Granted);
        Frames.Until(() => LumoSDK.InitializationComplete, 5, "ads to start");
        Frames.Run(5);
        LumoSDK.ShowBanner();
        var mechanism = Ropeburn.Sdk.Mechanisms.BannerMechanism.Instance!;
        var turns = new List<string>();
        // The samples fall near 0, 2.7 and 5.4 seconds, inside the turns 0 to 2.5, 2.5 to 5 and 5
        // to 7.5. A period read as 25 would give "house" three times.
        for (var i = 0; i < 3; i++)
        {
            Frames.Run(2);
            turns.Add(mechanism.IsHouseBannerTurn ? "house" : "provider");
            Frames.RunSeconds(2.7);
        }
        Assert.Equal(["house", "provider", "house"], turns);
    }
}
