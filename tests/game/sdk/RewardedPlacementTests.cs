/*
 * Tests AdsConfig.ShowVideoAd, which turns the SDK's video events into a caller's displayed,
 * success and failed callbacks. Start installs a RecordingAdsSdk in the static AdsConfig.adsSDK
 * and gives each video kind one entry; the tests then raise outcomes by hand and check callbacks,
 * requests, sound and leftover listeners. Nearly all of them first run past
 * MinSecondsBetweenStarts, because an earlier start is refused. The last test swaps in
 * EditorAdsWrapper, where a video has no outcome.
 */
using Ropeburn.Content.GameFramework;
using Ropeburn.GameFramework;
using Ropeburn.Sdk.Pacing;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Sdk;

public class RewardedPlacementTests
{
    /// <summary>
    /// Start gives this kind the placement name "dial", which is why the expected request reads
    /// "rewarded dial".
    /// </summary>
    private const AdsConfig.VideoAdEnum Dial = AdsConfig.VideoAdEnum.RewardMultiplier;

    // What the caller hears, and what the SDK was asked, for each way a rewarded video can go.
    [Theory]
    [InlineData("video display,video success", "displayed,success", "rewarded dial", true)]
    [InlineData("video display,video cancel", "displayed,failed", "rewarded dial", false)]
    [InlineData("video fail", "failed", "rewarded dial", false)]
    [InlineData("not ready", "failed", "", false)]
    [InlineData("too soon", "displayed,failed", "", false)]
    public void A_placement_pays_only_a_watched_video_and_the_sound_always_comes_back(string outcomes, string heard, string requests, bool omitsNext) =>
        FreshGame.Run(typeof(RewardedPlacementTests), nameof(Outcomes), outcomes, heard, requests, omitsNext.ToString());

    public static void Outcomes(string outcomes, string heard, string requests, string omitsNext)
    {
        var (sdk, config, sounds) = Start();
        // Leaving out this wait is the whole of the too soon case: the caller hears displayed and
        // failed, and the SDK is asked for nothing.
        if (outcomes != "too soon")
            Frames.RunSeconds(VideoAdConfig.MinSecondsBetweenStarts + 0.1);
        sdk.RewardedReady = outcomes != "not ready";
        var seen = new List<string>();
        config.ShowVideoAd(Dial, () => seen.Add("displayed"), () => seen.Add("success"), () => seen.Add("failed"));
        // In these two cases the caller is answered within ShowVideoAd itself. Their names are not
        // outcomes, and Raise would throw on them.
        if (outcomes is not ("not ready" or "too soon"))
        {
            foreach (var outcome in outcomes.Split(','))
            {
                sdk.Raise(outcome);
                if (outcome == "video display")
                    Assert.True(sounds.Muted);
            }
        }
        Assert.Equal(heard, string.Join(',', seen));
        Assert.Equal(requests, string.Join(',', sdk.Requests));
        Assert.False(sounds.Muted);
        // A watched video makes the next interstitial be left out; a video that paid nothing does
        // not.
        Assert.Equal(bool.Parse(omitsNext), config.omitNextInterstitial);
        // The player is told when no video could be played, but not when a tap came too soon.
        Assert.Equal(outcomes is "not ready" or "video fail" or "video display,video cancel" ? "video_not_available" : "", Ropeburn.Screens.InfoMessage.message);
        // Once ended, the placement hears no other video's end.
        Assert.Equal(0, sdk.VideoListeners);
        // A success that arrives after the end must add nothing to the list, or a reward could be
        // paid for a video that was cancelled or already paid.
        sdk.Raise("video success");
        Assert.Equal(heard, string.Join(',', seen));
    }

    [Fact]
    public void A_new_video_fails_the_one_still_waiting_so_no_reward_is_paid_twice_or_for_another() =>
        FreshGame.Run(typeof(RewardedPlacementTests), nameof(Pending));

    public static void Pending()
    {
        var (sdk, config, sounds) = Start();
        Frames.RunSeconds(VideoAdConfig.MinSecondsBetweenStarts + 0.1);
        var seen = new List<string>();
        // The displayed callback may be null; the sound is still handled when the video appears.
        config.ShowVideoAd(AdsConfig.VideoAdEnum.Boost_fuel, null, () => seen.Add("fuel paid"), () => seen.Add("fuel failed"));
        sdk.Raise("video display");
        // The fuel video is on display and has not ended. The wait gets the next start past the
        // time gap, so it replaces the waiting video instead of being refused.
        Frames.RunSeconds(VideoAdConfig.MinSecondsBetweenStarts + 0.1);
        config.ShowVideoAd(Dial, null, () => seen.Add("dial paid"), () => seen.Add("dial failed"));
        // Failing the fuel video brings the sound back, and the dial video has not been displayed
        // yet.
        Assert.False(sounds.Muted);
        sdk.Raise("video success");
        // The single success pays the dial alone. Had the fuel placement kept listening, it would
        // have been paid as well, for a video it did not show.
        Assert.Equal("fuel failed,dial paid", string.Join(',', seen));
        Assert.Equal(0, sdk.VideoListeners);

        // The same placement started again is followed once, not twice.
        Frames.RunSeconds(VideoAdConfig.MinSecondsBetweenStarts + 0.1);
        seen.Clear();
        var paid = 0;
        // Both starts add to the same counter, so a placement still subscribed from the first
        // start would make it 2.
        config.ShowVideoAd(Dial, null, () => paid++, () => seen.Add("first failed"));
        Frames.RunSeconds(VideoAdConfig.MinSecondsBetweenStarts + 0.1);
        config.ShowVideoAd(Dial, null, () => paid++, () => seen.Add("second failed"));
        sdk.Raise("video success");
        Assert.Equal(1, paid);
        Assert.Equal("first failed", string.Join(',', seen));
    }

    [Fact]
    public void The_first_entry_of_a_kind_serves_it_and_a_kind_without_one_does_nothing() =>
        FreshGame.Run(typeof(RewardedPlacementTests), nameof(Entries));

    public static void Entries()
    {
        var (sdk, config, _) = Start();
        // Appended behind the entry that Start made for the same kind, so the request below must
        // say dial and not second.
        config.videoAdsConfigs.Add(new VideoAdConfig { type = Dial, placement = "second" });
        config.videoAdsConfigs.RemoveAll(e => e.Type == AdsConfig.VideoAdEnum.UpgradeCar);
        Frames.RunSeconds(VideoAdConfig.MinSecondsBetweenStarts + 0.1);
        var called = false;
        // All three callbacks set the same flag, so this shows that a kind without an entry hears
        // nothing at all, not even the failed that a video not ready gives.
        config.ShowVideoAd(AdsConfig.VideoAdEnum.UpgradeCar, () => called = true, () => called = true, () => called = true);
        Assert.False(called);
        Assert.False(config.IsAvailable(AdsConfig.VideoAdEnum.UpgradeCar));
        // A video may be started with no callbacks and is still requested.
        config.ShowVideoAd(Dial, null, null, null);
        Assert.Equal(["rewarded dial"], sdk.Requests);
    }

    [Theory]
    [InlineData(false, 57.9)]
    [InlineData(true, 10)]
    public void A_watched_video_swallows_the_next_interstitial_and_may_restart_its_time_gate(bool resets, double gateAfter) =>
        FreshGame.Run(typeof(RewardedPlacementTests), nameof(ResetsGate), resets.ToString(), gateAfter.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public static void ResetsGate(string resets, string gateAfter)
    {
        var (sdk, config, _) = Start();
        config.rewardedVideoResetsInterstitialDelay = bool.Parse(resets);
        config.timeToNextInterstitialAfterReset = 10;
        // The interstitial's time gate follows ServerTime, which running frames does not move
        // under this fake clock. The test therefore moves both by the same amount: frames for the
        // gap between videos, the clock for the gate.
        var clock = new Ropeburn.Game.Tests.GameFramework.FakeClock(new DateTime(2026, 3, 1, 12, 0, 0));
        Ropeburn.GameFramework.ServerTime.Provider = clock;
        config.ResetInterstitialCounter(60);
        Frames.RunSeconds(VideoAdConfig.MinSecondsBetweenStarts + 0.1);
        clock.Advance(TimeSpan.FromSeconds(VideoAdConfig.MinSecondsBetweenStarts + 0.1));
        config.ShowVideoAd(Dial, null, null, null);
        sdk.Raise("video success");
        // The gate starts at 60 seconds and the clock advances 2.1, which leaves 57.9 if the video
        // does not touch it. With the reset switched on, the gate begins again at 10.
        Assert.Equal(double.Parse(gateAfter, System.Globalization.CultureInfo.InvariantCulture), AdsConfig.SecondsToNextInterstitial, 1);
        Assert.True(config.omitNextInterstitial);
    }

    // Without the SDK every video is ready, starts, and never ends: the caller hears nothing back.
    [Fact]
    public void Without_the_sdk_a_video_starts_and_never_ends() => FreshGame.Run(typeof(RewardedPlacementTests), nameof(WithoutSdk));

    public static void WithoutSdk()
    {
        var (_, config, sounds) = Start();
        var editor = new EditorAdsWrapper();
        AdsConfig.adsSDK = editor;
        Frames.RunSeconds(VideoAdConfig.MinSecondsBetweenStarts + 0.1);
        Assert.True(config.IsAvailable(Dial));
        var heard = 0;
        config.ShowVideoAd(Dial, () => heard++, () => heard++, () => heard++);
        Frames.RunSeconds(10);
        Assert.Equal(0, heard);
        // Four listeners after ten seconds mean that the placement is still waiting for its video.
        Assert.Equal(4, editor.VideoListeners);
        // The sound is muted when a video is displayed, not when it is requested, so here it stays
        // on.
        Assert.False(sounds.Muted);
    }

    private static (RecordingAdsSdk Sdk, AdsConfig Config, SoundsController Sounds) Start()
    {
        SdkTestGame.Start();
        GameFrameworkContent.Register();
        var sdk = new RecordingAdsSdk();
        AdsConfig.adsSDK = sdk;
        var config = new AdsConfig { videoNotAvailableMessage = "video_not_available", videoNotAvailableMessageDuration = 2 };
        // Every kind gets exactly one entry, named after the kind except for the dial. Entries
        // relies on this when it adds a second entry and removes another kind's.
        foreach (var kind in Enum.GetValues<AdsConfig.VideoAdEnum>())
            config.videoAdsConfigs.Add(new VideoAdConfig { type = kind, placement = kind == Dial ? "dial" : kind.ToString() });
        var sounds = SoundsController.Instance;
        sounds.IsAudioOn = true;
        return (sdk, config, sounds);
    }
}
