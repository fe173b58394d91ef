/*
 * Shows rewarded videos and interstitials by calling LumoSDK directly and records its static
 * events, without the game's placements in between. A cancelled video is therefore seen as cancel
 * here, not folded into failed. Both bodies start the SDK through
 * RemoteConfigTests.StartWithAnalytics, play the ad out on the local ad network and compare the
 * full list of events, so a second outcome for one ad fails the test.
 */
using Ropeburn.Sdk;
using Ropeburn.Sdk.Consent;
using Ropeburn.StandIns.Sdk.Ads;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Sdk;

public class RewardedThroughSdkTests
{
    [Theory]
    [InlineData("watched", "display,success")]
    [InlineData("cancelled", "display,cancel")]
    [InlineData("failed", "fail")]
    [InlineData("before ads", "fail")]
    public void The_game_sees_one_outcome_per_video_and_the_reward_only_when_watched(string how, string expected) =>
        FreshGame.Run(typeof(RewardedThroughSdkTests), nameof(Rewarded), how, expected);

    public static void Rewarded(string how, string expected)
    {
        var folder = SdkTestGame.Start();
        var seen = new List<string>();
        LumoSDK.VideoDisplayEvent += () => seen.Add("display");
        LumoSDK.VideoSuccessEvent += () => seen.Add("success");
        LumoSDK.VideoCancelEvent += () => seen.Add("cancel");
        LumoSDK.VideoFailEvent += () => seen.Add("fail");
        // The before ads case leaves analytics consent unknown and asks for a video without
        // waiting for one. The game must still hear fail and not be left without an answer.
        var consent = RemoteConfigTests.StartWithAnalytics(folder, how == "before ads" ? SdkConsentStatus.Unknown : SdkConsentStatus.Granted);
        // Given after the SDK has started, through the source it is already using.
        consent.Set(SdkConsentType.PrivacyPolicy, SdkConsentStatus.Granted);
        if (how != "before ads")
            Frames.Until(() => LumoSDK.IsRewardedReady("dial"), 5, "a rewarded video");
        // Set once a video is ready, so that loading works and showing fails.
        LocalAdNetwork.FailShows = how == "failed";
        LumoSDK.ShowRewarded("dial");
        Frames.Run(3);
        if (how == "watched")
            Frames.RunSeconds(LocalAdScreen.RewardedLength + 0.1);
        // In the failed and before ads cases there is no screen. After a cancelled start, this
        // early close is what ends the video.
        LocalAdNetwork.Screen?.Close();
        // Leaves time for a late or second outcome to arrive before the list is compared.
        Frames.RunSeconds(1.5);
        Assert.Equal(expected, string.Join(',', seen));
        Assert.False(LumoSDK.IsRewardedShowed());
    }

    [Theory]
    [InlineData("fill", "display,close")]
    [InlineData("no fill", "fail")]
    public void An_interstitial_is_closed_or_fails_and_the_game_hears_it(string fill, string expected) =>
        FreshGame.Run(typeof(RewardedThroughSdkTests), nameof(Interstitial), fill, expected);

    public static void Interstitial(string fill, string expected)
    {
        var folder = SdkTestGame.Start();
        // Has to be set before the SDK starts, since that is when loading begins.
        LocalAdNetwork.LoadAnswer = fill == "fill" ? LocalAdFill.Fill : LocalAdFill.NoFill;
        var seen = new List<string>();
        LumoSDK.InterstitialDisplayEvent += () => seen.Add("display");
        LumoSDK.InterstitialCloseEvent += () => seen.Add("close");
        LumoSDK.InterstitialFailEvent += () => seen.Add("fail");
        RemoteConfigTests.StartWithAnalytics(folder, SdkConsentStatus.Granted);
        // Waiting for a ready interstitial would not end without fill, so both cases wait for
        // initialization and a few more frames, and then check readiness either way.
        Frames.Until(() => LumoSDK.InitializationComplete, 5, "ads to start");
        Frames.Run(5);
        Assert.Equal(fill == "fill", LumoSDK.IsInterstitialReady("level_end"));
        LumoSDK.ShowInterstitial("level_end");
        Frames.RunSeconds(LocalAdScreen.InterstitialCloseAfter + 0.1);
        // Without fill nothing was opened, so there is no screen to close and fail is the one
        // event expected.
        LocalAdNetwork.Screen?.Close();
        Frames.Run(2);
        Assert.Equal(expected, string.Join(',', seen));
    }
}
