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
        var consent = RemoteConfigTests.StartWithAnalytics(folder, how == "before ads" ? SdkConsentStatus.Unknown : SdkConsentStatus.Granted);
        consent.Set(SdkConsentType.PrivacyPolicy, SdkConsentStatus.Granted);
        if (how != "before ads")
            Frames.Until(() => LumoSDK.IsRewardedReady("dial"), 5, "a rewarded video");
        LocalAdNetwork.FailShows = how == "failed";
        LumoSDK.ShowRewarded("dial");
        Frames.Run(3);
        if (how == "watched")
            Frames.RunSeconds(LocalAdScreen.RewardedLength + 0.1);
        LocalAdNetwork.Screen?.Close();
        Frames.RunSeconds(1.5);
        Assert.Equal(expected, string.Join(',', seen));
        Assert.False(LumoSDK.IsRewardedShowed());
    }
}
