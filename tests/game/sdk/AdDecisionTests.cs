/*
 * Checks when AdsConfig turns a decision to show an interstitial into a request to the ads SDK. A
 * RecordingAdsSdk put in AdsConfig.adsSDK keeps the requests, and frames are run past the config's
 * delay before they are read. Decision goes through the rules that can refuse, and Lock follows
 * InterstitialWillShow from the decision to the request.
 */
using Arbolith;
using Ropeburn.Content.GameFramework;
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Sdk.Pacing;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Sdk;

public class AdDecisionTests
{
    [Theory]
    [InlineData("passes", "interstitial level_end")]
    [InlineData("too early in the game", "")]
    [InlineData("after a rewarded video", "")]
    [InlineData("first session", "")]
    [InlineData("review", "")]
    [InlineData("direct show only", "")]
    public void A_game_state_decision_asks_for_an_interstitial_only_when_every_rule_allows(string how, string expected) =>
        FreshGame.Run(typeof(AdDecisionTests), nameof(Decision), how, expected);

    /// <summary>
    /// Each refusing case changes one thing in a setup that otherwise passes, so an empty result
    /// can be put down to that rule. Both pacing settings are zero to keep the interval and the
    /// count out of it.
    /// </summary>
    public static void Decision(string how, string expected)
    {
        SdkTestGame.Start();
        GameFrameworkContent.Register();
        var sdk = new RecordingAdsSdk();
        AdsConfig.adsSDK = sdk;
        var config = new AdsConfig
        {
            interstitialPlacement = "level_end",
            showAdsSinceChunk = how == "too early in the game" ? 3 : 1,
            showInterstitialOnFirstSession = how != "first session",
            reviewModeAppVersion = how == "review" ? App.Version : "0",
            vostrelNewInterestialSystem = how == "direct show only",
            timeBetweenInterstitial = 0,
            callsBetweenInterstitals = 0,
        };
        if (how == "after a rewarded video")
            config.OmitNextInterstitial();
        var firstLaunch = GameController.Instance.IsFirstLaunch;
        config.ShowInterstitial();
        // An allowed request comes only after the delay, so time must run past it; read sooner, an
        // empty list would prove nothing.
        Frames.RunSeconds(config.showInterstitialDelay + 0.2);
        Assert.Equal(expected, string.Join(',', sdk.Requests));
        Assert.False(config.InterstitialWillShow);
        if (how == "after a rewarded video")
            Assert.False(config.omitNextInterstitial);
        // The refusal counts for this rule only if the game really was on its first launch when it
        // decided.
        if (how == "first session")
            Assert.True(firstLaunch, "a fresh game is a first launch");
        if (how == "direct show only")
        {
            // The setting holds back the decision made by ShowInterstitial but not this direct
            // call. The single entry also shows that nothing was requested before it.
            config.IterestalShowVostrel();
            Assert.Equal(["interstitial level_end"], sdk.Requests);
        }
    }

    [Fact]
    public void The_interface_is_locked_only_between_the_decision_and_the_request() =>
        FreshGame.Run(typeof(AdDecisionTests), nameof(Lock));

    public static void Lock()
    {
        SdkTestGame.Start();
        GameFrameworkContent.Register();
        Core.Initialize();
        var sdk = new RecordingAdsSdk();
        AdsConfig.adsSDK = sdk;
        var config = new AdsConfig
        {
            interstitialPlacement = "level_end",
            showAdsSinceChunk = 1,
            showInterstitialOnFirstSession = true,
            timeBetweenInterstitial = 0,
            callsBetweenInterstitals = 0,
        };
        config.ShowInterstitial();
        Assert.True(config.InterstitialWillShow);
        // Half the delay leaves the request pending. The full delay run next brings the total to
        // one and a half, so the request falls within that second stretch.
        Frames.RunSeconds(config.showInterstitialDelay / 2);
        Assert.Empty(sdk.Requests);
        Frames.RunSeconds(config.showInterstitialDelay);
        Assert.False(config.InterstitialWillShow);
        Assert.Single(sdk.Requests);
    }
}
