using Arbolith.CrossPromo;
using Ropeburn.Game.Tests.Framework;
using Ropeburn.Platform;
using Ropeburn.Sdk;
using Ropeburn.Sdk.Consent;
using Ropeburn.Sdk.Mechanisms;
using Ropeburn.Sdk.Remote;
using Ropeburn.StandIns.CrossPromo;
using Ropeburn.StandIns.Sdk.Ads;
using Ropeburn.TestSupport;
using Ropeburn.TestSupport.Promo;

namespace Ropeburn.Game.Tests.Sdk;

public class HouseAdIntervalTests
{
    // With an interval of 2 and both sources ready (the remote interval fetched), every second ad is the publisher's own,
    // from the house-ad server.
    [Theory]
    [InlineData("rewarded")]
    [InlineData("interstitial")]
    public void Every_second_ad_is_a_house_ad_when_the_interval_is_two(string kind)
    {
        using var server = new PromoServer();
        FreshGame.Run(typeof(HouseAdIntervalTests), nameof(Interval), kind, server.BaseUrl, server.BannerPage);
    }

    public static void Interval(string kind, string address, string page)
    {
        var folder = FreshGame.NewDataFolder();
        var service = HouseAdBoot.Start(folder, address, page, """{"ZumblRewardedInterval":"2","ZumblInterstitialInterval":"2"}""", AdUnit.Rewarded, AdUnit.Interstitial);
        var rewarded = kind == "rewarded";
        var ends = 0;
        if (rewarded)
        {
            LumoSDK.VideoCancelEvent += () => ends++;
            LumoSDK.VideoFailEvent += () => ends++;
            LumoSDK.VideoSuccessEvent += () => ends++;
        }
        else
        {
            LumoSDK.InterstitialCloseEvent += () => ends++;
            LumoSDK.InterstitialFailEvent += () => ends++;
        }
        var sources = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            // The provider's own ad, not the facade's readiness, which a held house ad also gives.
            Frames.Until(() => LumoSDK.Instance?.AdsProvider is { } provider
                && (rewarded ? provider.IsVideoAvailable("dial") : provider.IsInterstitialReady("level_end")), 5, "the provider's ad");
            RealTime.Until(() => rewarded ? service.IsAdAvailable(AdUnit.Rewarded) : service.IsAdAvailable(AdUnit.Interstitial), 10, "the next house ad");
            if (rewarded)
                LumoSDK.ShowRewarded("dial");
            else
                LumoSDK.ShowInterstitial("level_end");
            RealTime.Until(() => LocalAdNetwork.Screen is not null || WebViewStandIns.FullScreen is not null, 5, "an ad on screen");
            sources.Add(LocalAdNetwork.Screen is not null ? "provider" : "house");
            Frames.RunSeconds(LocalAdScreen.InterstitialCloseAfter + 0.1);
            if (LocalAdNetwork.Screen is { } screen)
                screen.Close();
            else
                WebViewStandIns.FullScreen!.Close();
            RealTime.Until(() => ends == i + 1, 5, "the ad's end");
        }
        Assert.Equal(["provider", "house", "provider", "house"], sources);
    }

    // Each fetch is read again: no value keeps the interval before (so house ads start off), a value that is not a
    // whole number switches house ads off, and 0 is a value of its own (house ads only when the provider has none).
    [Fact]
    public void Each_fetch_sets_the_interval_and_an_empty_value_keeps_it() =>
        FreshGame.Run(typeof(HouseAdIntervalTests), nameof(IntervalReading));

    public static void IntervalReading()
    {
        var folder = SdkTestGame.Start();
        RemoteConfigTests.StartWithAnalytics(folder, SdkConsentStatus.Granted);
        Frames.Until(() => RemoteConfig.IsReady, 5, "the first fetch");
        var rewarded = SceneObject.Find(RewardedMechanism.ObjectName)!.GetComponent<RewardedMechanism>()!;
        var interstitial = SceneObject.Find(InterstitialMechanism.ObjectName)!.GetComponent<InterstitialMechanism>()!;
        var seen = new List<string> { $"{rewarded.Interval}/{interstitial.Interval}" };
        foreach (var (r, i) in new[] { ("2", "3"), ("", ""), ("abc", "2.5"), ("0", "0") })
        {
            FirebaseRemoteConfig.instance!.ConfigJsonReceiver($$"""{"ZumblRewardedInterval":"{{r}}","ZumblInterstitialInterval":"{{i}}"}""");
            seen.Add($"{rewarded.Interval}/{interstitial.Interval}");
        }
        Assert.Equal(["-1/-1", "2/3", "2/3", "-1/-1", "0/0"], seen);
    }
}
