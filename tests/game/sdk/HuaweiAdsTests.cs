/*
 * Drives HuaweiAdsService against scripted ad answers and checks its reload pauses, its failure
 * report and the values it hands to the native side. Each fact gives FreshGame.Run the name of a
 * static method, and that method begins with Start, which writes the properties, starts the SDK
 * and returns an initialized service. The static LocalAdNetwork carries the load answers in, and
 * the static HuaweiAdsStandIn shows what arrived.
 */
using Ropeburn.Platform;
using Ropeburn.Sdk.Consent;
using Ropeburn.Sdk.Providers;
using Ropeburn.StandIns.Sdk.Ads;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Sdk;

public class HuaweiAdsTests
{
    [Fact]
    public void Failed_loads_wait_half_a_second_then_twice_as_long_each_time_and_start_again_after_a_success() =>
        FreshGame.Run(typeof(HuaweiAdsTests), nameof(Retries));

    public static void Retries()
    {
        var service = Start(LocalAdFill.NoFill, testMode: "True", autoInterstitials: false);
        var failures = new List<double>();
        service.VideoCachedFailEvent += () => failures.Add(Time.Real);
        Frames.Until(() => failures.Count == 4, 10, "four failed loads");
        // Pairs each failure with the next, so four times give three pauses: failures at 0, 0.5,
        // 1.5 and 3.5 s give 0.5, 1 and 2. Rounding to a tenth absorbs frame-sized differences.
        var pauses = failures.Zip(failures.Skip(1), (a, b) => Math.Round(b - a, 1)).ToArray();
        Assert.Equal([0.5, 1, 2], pauses);
        LocalAdNetwork.LoadAnswer = LocalAdFill.Fill;
        Frames.Until(() => service.IsVideoAvailable("dial"), 10, "a loaded video");
        Frames.Run(2);
        Assert.Equal(HuaweiAdsService.STARTING_VIDEO_LOAD_DELAY, service.LoadDelays.Video);
        // Automatic interstitial caching is off, so a failed interstitial is not retried by itself.
        Assert.Equal(0, HuaweiAdsStandIn.LoadRequests.Interstitial);
        Assert.True(HuaweiAdsStandIn.TestMode);
        Assert.Equal(("hw-interstitial", "hw-rewarded", "hw-banner"), HuaweiAdsStandIn.Identifiers);
    }

    [Fact]
    public void A_video_asked_for_with_none_loaded_fails_at_once_with_the_rewarded_unit() =>
        FreshGame.Run(typeof(HuaweiAdsTests), nameof(NothingLoaded));

    public static void NothingLoaded()
    {
        var service = Start(LocalAdFill.NoFill, testMode: "no", autoInterstitials: true);
        var failed = new List<string>();
        // The event carries the ad unit and not the placement: "dial" is asked for and
        // "hw-rewarded" is reported.
        service.VideoFailEvent += failed.Add;
        service.ShowVideo("dial");
        Assert.Equal(["hw-rewarded"], failed);
        Assert.False(HuaweiAdsStandIn.TestMode);
        // The receiver gone, the native side's messages are dropped.
        SceneObject.DestroyImmediate(service.Receiver!.SceneObject);
        Frames.RunSeconds(2);
        Assert.Single(failed);
    }

    private static HuaweiAdsService Start(LocalAdFill fill, string testMode, bool autoInterstitials)
    {
        var folder = SdkTestGame.Start();
        LocalAdNetwork.LoadAnswer = fill;
        SdkProperties.Write(folder, new Dictionary<string, string>(SdkProperties.Shipped)
        {
            ["HUAWEI_ADS_INTERSTITIAL_ID"] = "hw-interstitial",
            ["HUAWEI_ADS_VIDEO_ID"] = "hw-rewarded",
            ["HUAWEI_ADS_BANNER_ID"] = "hw-banner",
            ["HUAWEI_ADS_TEST_MODE"] = testMode,
        });
        SdkConsent.Source = new TestConsent();
        Ropeburn.Sdk.LumoSDK.StartLumoSDK();
        var service = new HuaweiAdsService();
        service.SetConsent(true);
        service.Initialize([], autoInterstitials);
        Assert.True(HuaweiAdsStandIn.Consent);
        return service;
    }
}
