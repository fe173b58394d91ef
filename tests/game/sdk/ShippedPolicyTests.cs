/*
 * Plays a scripted run of game states through the ad policy and compares what the local ad network
 * shows after each one with an expected timeline. The remote values and consents are put in place
 * first, then the test waits for the SDK and an interstitial to be ready, and only then moves the
 * game. Both the banner and the ad screen are read from the static LocalAdNetwork.
 */
using Arbolith;
using Ropeburn.Content.GameFramework;
using Ropeburn.Content.Sdk.Ads;
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Sdk;
using Ropeburn.Sdk.Consent;
using Ropeburn.Sdk.Pacing;
using Ropeburn.StandIns.Sdk.Ads;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Sdk;

public class ShippedPolicyTests
{
    // The shipped policy, driven by game states, over the real facade and the local network: a banner in the menus
    // and never in the duel, and an interstitial at every second finished duel.
    [Fact]
    public void Game_states_bring_the_banner_and_paced_interstitials_on_the_local_screen() =>
        FreshGame.Run(typeof(ShippedPolicyTests), nameof(States));

    public static void States()
    {
        var folder = SdkTestGame.Start();
        GameFrameworkContent.Register();
        Resources.Register(AdsConfig.configPath, static () => AdsPolicy.Create());
        // Written before Core.Initialize so the values are there when the SDK starts. A time
        // interval of 0 leaves only the frequency of 2 to pace the interstitials.
        File.WriteAllText(Path.Combine(folder, "remote-config.json"), """
            {"interstitial_first_session":"true","banners_first_session":"true","show_ads_since_chunk":"1",
             "Interstitial_ad_time_interval":"0","Interstitial_ad_frequency_interval":"2"}
            """);
        Core.Initialize();
        var consent = RemoteConfigTests.StartWithAnalytics(folder, SdkConsentStatus.Granted);
        consent.Set(SdkConsentType.PrivacyPolicy, SdkConsentStatus.Granted);
        var config = AdsConfig.Instance!;
        Frames.Until(() => LumoSDK.InitializationComplete && LumoSDK.IsInterstitialReady(AdsPolicy.InterstitialPlacement), 5, "ads to start");
        Assert.Equal(Enum.GetValues<AdsConfig.VideoAdEnum>(), config.videoAdsConfigs.Select(v => v.Type));
        var game = GameController.Instance;
        var sounds = SoundsController.Instance;
        sounds.IsAudioOn = true;

        var timeline = new List<string>();
        // Sets a state, lets it run for a second of game time, then records what is on screen as
        // one word without spaces, since the words are joined by spaces: banner gone and ad up
        // after GAME_FINISHED gives "GAME_FINISHED:-+ad".
        void Enter(GameState state, double seconds = 1)
        {
            game.SetGameState(state);
            Frames.RunSeconds(seconds);
            timeline.Add($"{state}:{(LocalAdNetwork.Banner is null ? "-" : "banner")}{(LocalAdNetwork.Screen is null ? "" : "+ad")}");
        }

        Enter(GameState.MAIN_MENU);
        Enter(GameState.COUNTDOWN);
        Enter(GameState.GAMEPLAY);
        Enter(GameState.GAME_FINISHED);
        Enter(GameState.TAP_TO_PLAY);
        Enter(GameState.GAMEPLAY);
        Enter(GameState.GAME_FINISHED);
        Assert.True(sounds.Muted);
        // The ad ignores a close until this long has passed; without the wait it would stay up and
        // the banner would not return.
        Frames.RunSeconds(LocalAdScreen.InterstitialCloseAfter);
        LocalAdNetwork.Screen!.Close();
        Frames.RunSeconds(1);
        timeline.Add(LocalAdNetwork.Banner is null ? "closed:-" : "closed:banner");
        Assert.Equal(
            "MAIN_MENU:banner COUNTDOWN:- GAMEPLAY:- GAME_FINISHED:banner TAP_TO_PLAY:- GAMEPLAY:- GAME_FINISHED:-+ad closed:banner",
            string.Join(' ', timeline));
        Assert.False(sounds.Muted);
    }
}
