/*
 * Drives the local ad network frame by frame and checks which events reach a listener, and in what
 * order. Each test starts a fresh SDK game, passes an AdLog to the static LocalAdNetwork, steps
 * frames and compares the log's lines with the expected list. The ad on screen is read from
 * LocalAdNetwork.Screen, which is null when none is up, and closed through it as a player would
 * close it. Timing matters throughout: requests are answered on later frames, and an ad refuses to
 * close before its time.
 */
using Ropeburn.StandIns.Sdk.Ads;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Sdk.StandIns;

public class LocalAdScreenTests
{
    [Fact]
    public void A_rewarded_video_pays_only_when_it_has_run_five_seconds() => FreshGame.Run(typeof(LocalAdScreenTests), nameof(Rewarded));

    public static void Rewarded()
    {
        SdkTestGame.Start();
        var log = new AdLog();
        LocalAdNetwork.Show(LocalAdFormat.Rewarded, "video", log);
        // Show only queues the ad: the listener must hear nothing inside the call itself.
        Assert.Empty(log.Seen);
        Frames.Run(2);
        Assert.Equal(["shown Rewarded"], log.Seen);
        Frames.RunSeconds(2);
        // Two of the five seconds have run, so 3 are left. Closing now gives "closed" with no
        // "rewarded" before it.
        Assert.Equal(3, LocalAdNetwork.Screen!.SecondsLeft);
        LocalAdNetwork.Screen.Close();
        Frames.Run();
        Assert.Equal(["shown Rewarded", "closed Rewarded"], log.Seen);
        Assert.Null(LocalAdNetwork.Screen);

        log.Seen.Clear();
        LocalAdNetwork.Show(LocalAdFormat.Rewarded, "video", log);
        // Just past the five seconds, so the reward is earned; the listener must hear of it before
        // the close.
        Frames.RunSeconds(5.1);
        LocalAdNetwork.Screen!.Close();
        Assert.Equal(["shown Rewarded", "rewarded video", "closed Rewarded"], log.Seen);
    }

    [Fact]
    public void An_interstitial_can_be_closed_only_after_two_seconds() => FreshGame.Run(typeof(LocalAdScreenTests), nameof(Interstitial));

    public static void Interstitial()
    {
        SdkTestGame.Start();
        var log = new AdLog();
        LocalAdNetwork.Show(LocalAdFormat.Interstitial, "inter", log);
        Frames.RunSeconds(1.5);
        // At 1.5 seconds the close is ignored and the screen stays. The next 0.6 bring the total
        // to 2.1, past the two-second limit, and the same call then works.
        LocalAdNetwork.Screen!.Close();
        Assert.NotNull(LocalAdNetwork.Screen);
        Frames.RunSeconds(0.6);
        LocalAdNetwork.Screen!.Close();
        Assert.Equal(["shown Interstitial", "closed Interstitial"], log.Seen);
    }

    [Fact]
    public void The_back_key_closes_an_ad_once_it_can_be_closed_and_the_game_beneath_never_sees_it() =>
        FreshGame.Run(typeof(LocalAdScreenTests), nameof(BackKey));

    public static void BackKey()
    {
        SdkTestGame.Start();
        var log = new AdLog();
        var gameSawBack = 0;
        // Stands in for the game's own back handling: it counts the frames on which the key reads
        // as newly pressed, so any press the ad fails to swallow shows up in the count.
        Ropeburn.Platform.GameLoop.Hooks.Add(Ropeburn.Platform.LoopPhase.Animate, "game back key", () =>
        {
            if (Ropeburn.Platform.Input.GetKeyDown(Ropeburn.Platform.Key.Back))
                gameSawBack++;
        });
        LocalAdNetwork.Show(LocalAdFormat.Interstitial, "inter", log);
        Frames.Run(2);
        PressBack();
        // Too early to close, yet the press must still be kept from the game: the count is checked
        // as 0 after both presses.
        Assert.NotNull(LocalAdNetwork.Screen);
        Frames.RunSeconds(2.1);
        PressBack();
        Assert.Null(LocalAdNetwork.Screen);
        Assert.Equal(["shown Interstitial", "closed Interstitial"], log.Seen);
        Assert.Equal(0, gameSawBack);
        // With no ad up, the key is the game's again.
        PressBack();
        Assert.Equal(1, gameSawBack);
    }

    /// <summary>
    /// Feeds a press and its release together, then steps two frames so that the ad or the game's
    /// hook can react. The count of 1 at the end of BackKey shows that one call reads as a single
    /// press.
    /// </summary>
    private static void PressBack()
    {
        Ropeburn.Platform.Input.Feed.KeyDown(Ropeburn.Platform.Key.Back);
        Ropeburn.Platform.Input.Feed.KeyUp(Ropeburn.Platform.Key.Back);
        Frames.Run(2);
    }

    [Theory]
    [InlineData(LocalAdFill.Fill, "loaded Interstitial")]
    [InlineData(LocalAdFill.NoFill, "load failed Interstitial: No fill")]
    [InlineData(LocalAdFill.Fail, "load failed Interstitial: Internal error")]
    public void Loads_answer_on_a_later_frame_as_the_test_chooses(LocalAdFill fill, string expected) =>
        FreshGame.Run(typeof(LocalAdScreenTests), nameof(Load), fill.ToString(), expected);

    /// <summary>
    /// The fill arrives as text, because the theory passes its arguments on as strings, and is
    /// parsed back to choose the network's next answer.
    /// </summary>
    public static void Load(string fill, string expected)
    {
        SdkTestGame.Start();
        LocalAdNetwork.LoadAnswer = Enum.Parse<LocalAdFill>(fill);
        var log = new AdLog();
        LocalAdNetwork.Load(LocalAdFormat.Interstitial, "inter", log);
        Assert.Empty(log.Seen);
        Frames.Run();
        Assert.Equal([expected], log.Seen);
    }

    [Fact]
    public void A_failing_show_and_a_banner_report_to_their_listener() => FreshGame.Run(typeof(LocalAdScreenTests), nameof(FailAndBanner));

    public static void FailAndBanner()
    {
        SdkTestGame.Start();
        var log = new AdLog();
        LocalAdNetwork.FailShows = true;
        LocalAdNetwork.Show(LocalAdFormat.Rewarded, "video", log);
        Frames.Run();
        Assert.Null(LocalAdNetwork.Screen);
        // FailShows is still set here, and the banner must appear all the same: the switch covers
        // full-screen shows only.
        LocalAdNetwork.ShowBanner("banner", log);
        Frames.Run();
        Assert.NotNull(LocalAdNetwork.Banner);
        LocalAdNetwork.HideBanner();
        Frames.Run();
        Assert.Null(LocalAdNetwork.Banner);
        // Hiding the banner adds no line, so the log ends at "shown Banner".
        Assert.Equal(["show failed Rewarded: Show failed", "shown Banner"], log.Seen);
    }

    /// <summary>
    /// Writes each callback as one line, so a single list comparison checks both content and order.
    /// The language tests use it as a listener too.
    /// </summary>
    internal sealed class AdLog : ILocalAdListener
    {
        public List<string> Seen { get; } = [];

        public void OnAdLoaded(LocalAdFormat format, string unitId) => Seen.Add($"loaded {format}");

        public void OnAdLoadFailed(LocalAdFormat format, string unitId, string error) => Seen.Add($"load failed {format}: {error}");

        public void OnAdShown(LocalAdFormat format, string unitId) => Seen.Add($"shown {format}");

        public void OnAdShowFailed(LocalAdFormat format, string unitId, string error) => Seen.Add($"show failed {format}: {error}");

        public void OnAdClicked(LocalAdFormat format, string unitId) => Seen.Add($"clicked {format}");

        /// <summary>
        /// The one line that carries the unit id instead of the format, hence "rewarded video" for
        /// the unit "video".
        /// </summary>
        public void OnAdRewarded(string unitId) => Seen.Add($"rewarded {unitId}");

        public void OnAdClosed(LocalAdFormat format, string unitId) => Seen.Add($"closed {format}");
    }
}
