/*
 * Checks how AdsConfig paces interstitials by elapsed time and by number of decisions, and how the
 * sound and event handlers are left once an ad ends. The pacing tests put a clock of their own in
 * ServerTime.Provider before resetting the counter, then move it by hand, so no real waiting is
 * needed. CanShowInterstitial is both the question and a step of the count: asking it again can
 * change the answer. The sound test raises the SDK's outcomes itself through RecordingAdsSdk.
 */
using Ropeburn.Content.GameFramework;
using Ropeburn.Game.Tests.GameFramework;
using Ropeburn.GameFramework;
using Ropeburn.Sdk.Pacing;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Sdk;

public class AdPacingTests
{
    // Each letter is one decision ('t' shown, 'f' refused); a '+' waits past the interval.
    [Theory]
    [InlineData("60", "2", "and", "ff+ftft", "count alternates; the open count inside the interval is spent")]
    [InlineData("60", "2", "or", "ftft", "either gate is enough")]
    [InlineData("0", "0", "and", "ttt", "both gates off")]
    [InlineData("60", "1", "and", "f+tt", "a count of one never closes")]
    [InlineData("60", "-1", "and", "f+tt", "a negative count never closes")]
    [InlineData("0", "3", "and", "fftfft", "only the count gate")]
    public void The_gates_combine_as_configured(string seconds, string calls, string dependency, string script, string why) =>
        FreshGame.Run(typeof(AdPacingTests), nameof(Gates), seconds, calls, dependency, script, why);

    /// <summary>
    /// With 60 seconds, a count of 2 and "and", the script "ff+ftft" runs so: the second decision
    /// has its count open but the interval closed, and is refused. After the wait the count starts
    /// over, so the third is refused and the fourth shown. The last two alternate without another
    /// wait, since a decision alone does not restart the interval.
    /// </summary>
    public static void Gates(string seconds, string calls, string dependency, string script, string why)
    {
        SdkTestGame.Start();
        var clock = new FakeClock(new DateTime(2026, 3, 1, 12, 0, 0));
        ServerTime.Provider = clock;
        var config = new AdsConfig
        {
            timeBetweenInterstitial = float.Parse(seconds, System.Globalization.CultureInfo.InvariantCulture),
            callsBetweenInterstitals = int.Parse(calls, System.Globalization.CultureInfo.InvariantCulture),
            adIntervalDependency = Enum.Parse<AdsConfig.AdIntervalDependency>(dependency),
        };
        // Starts the interval at the test clock's present time, so the clock must be in place
        // first. With 60 seconds the time gate begins closed; with 0 it is open at once.
        config.ResetInterstitialCounter(config.timeBetweenInterstitial);
        var seen = "";
        foreach (var step in script)
        {
            if (step == '+')
            {
                // One second more than the interval, so the result does not hang on what happens
                // exactly at its end.
                clock.Advance(TimeSpan.FromSeconds(config.timeBetweenInterstitial + 1));
                seen += '+';
                continue;
            }
            seen += config.CanShowInterstitial() ? 't' : 'f';
        }
        Assert.True(script == seen, $"{why}: expected {script}, saw {seen}");
    }

    [Fact]
    public void A_request_closes_the_time_gate_for_a_full_interval_whether_or_not_an_ad_came() =>
        FreshGame.Run(typeof(AdPacingTests), nameof(RequestRestartsGates));

    public static void RequestRestartsGates()
    {
        SdkTestGame.Start();
        GameFrameworkContent.Register();
        var sdk = new RecordingAdsSdk();
        AdsConfig.adsSDK = sdk;
        var clock = new FakeClock(new DateTime(2026, 3, 1, 12, 0, 0));
        ServerTime.Provider = clock;
        // A count of zero turns the count gate off, which leaves the answers below to time alone.
        var config = new AdsConfig { interstitialPlacement = "level_end", callsBetweenInterstitals = 0 };
        config.ResetInterstitialCounter(60);
        clock.Advance(TimeSpan.FromSeconds(61));
        Assert.True(config.CanShowInterstitial());
        config.ForceShowInterstitial();
        Assert.Equal(["interstitial level_end"], sdk.Requests);
        clock.Advance(TimeSpan.FromSeconds(30));
        Assert.False(config.CanShowInterstitial());
        // Counted from the request, 30 seconds were too few and 30 + 31 = 61 are enough.
        clock.Advance(TimeSpan.FromSeconds(31));
        Assert.True(config.CanShowInterstitial());
    }

    // The gate counts elapsed time, not what the wall shows: time away from the game counts, and neither the end of
    // summer time (the local clock going back an hour) nor a remote interval too long for the calendar upsets it.
    [Theory]
    [InlineData("2026-10-25T00:59:30", "60", "61", true, "local clocks go back an hour in between")]
    [InlineData("2026-03-29T00:59:30", "60", "30", false, "local clocks go forward an hour in between")]
    [InlineData("2026-06-01T12:00:00", "1e30", "1e9", false, "an interval beyond the calendar")]
    public void The_time_gate_counts_elapsed_time_whatever_the_local_clock_shows(string utc, string interval, string elapsed, bool open, string why) =>
        FreshGame.Run(typeof(AdPacingTests), nameof(ElapsedTime), utc, interval, elapsed, open.ToString(), why);

    /// <summary>
    /// In October 61 seconds lead from 02:59:30 to 02:00:31 on the local clock, yet the gate must
    /// open. In March 30 seconds lead from 01:59:30 to 03:00:00, yet it must stay closed. The
    /// interval of 1e30 seconds fits a float but no DateTime, while the 1e9 elapsed, some 32 years,
    /// keeps the clock itself within the calendar.
    /// </summary>
    public static void ElapsedTime(string utc, string interval, string elapsed, string open, string why)
    {
        SdkTestGame.Start();
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        var clock = new SummerTimeClock(DateTime.Parse(utc, inv));
        ServerTime.Provider = clock;
        var config = new AdsConfig { callsBetweenInterstitals = 0, timeBetweenInterstitial = float.Parse(interval, inv) };
        config.ResetInterstitialCounter(config.timeBetweenInterstitial);
        clock.Now = clock.Now.AddSeconds(double.Parse(elapsed, inv));
        Assert.True(bool.Parse(open) == config.CanShowInterstitial(), why);
    }

    // A clock in central Europe: summer time from the last Sunday of March to the last Sunday of October, 01:00 UTC.
    private sealed class SummerTimeClock(DateTime utc) : TimeProvider
    {
        /// <summary>
        /// The rule times are local times before each change: 02:00 at UTC+1 and 03:00 at UTC+2 are
        /// both 01:00 UTC. Week 5 stands for the last one in the month. Building the zone here
        /// keeps the test independent of the machine's own zone data.
        /// </summary>
        private static readonly TimeZoneInfo CentralEurope = TimeZoneInfo.CreateCustomTimeZone(
            "Central Europe", TimeSpan.FromHours(1), "Central Europe", "Central Europe",
            "Central Europe Summer", [TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
                DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday))]);

        public DateTime Now { get; set; } = utc;

        public override TimeZoneInfo LocalTimeZone => CentralEurope;

        /// <summary>
        /// The parsed time has no kind, and DateTimeOffset would read it in the machine's zone.
        /// Marking it as UTC gives it offset zero without moving it.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => new(DateTime.SpecifyKind(Now, DateTimeKind.Utc));
    }

    // The sound comes back and the handlers let go however the interstitial ends, so the next one is heard once.
    [Theory]
    [InlineData("display,close")]
    [InlineData("display,fail")]
    [InlineData("fail")]
    public void The_game_is_unmuted_and_the_handlers_are_gone_after_an_interstitial(string outcomes) =>
        FreshGame.Run(typeof(AdPacingTests), nameof(SoundAroundInterstitial), outcomes);

    public static void SoundAroundInterstitial(string outcomes)
    {
        SdkTestGame.Start();
        GameFrameworkContent.Register();
        var sdk = new RecordingAdsSdk();
        AdsConfig.adsSDK = sdk;
        var config = new AdsConfig { interstitialPlacement = "level_end" };
        var sounds = SoundsController.Instance;
        sounds.IsAudioOn = true;
        // Asked for twice before any outcome, so a handler added a second time would show in the
        // listener count or in the sound at the end.
        config.ForceShowInterstitial();
        config.ForceShowInterstitial();
        foreach (var outcome in outcomes.Split(','))
        {
            sdk.Raise(outcome);
            // Only a displayed ad has to mute the game; one that fails straight away goes directly
            // to the checks after the loop.
            if (outcome == "display")
                Assert.True(sounds.Muted);
        }
        Assert.False(sounds.Muted);
        Assert.Equal(0, sdk.InterstitialListeners);
        // A display raised after the end must reach no handler; one left behind would mute the
        // game with no ad to unmute it.
        sdk.Raise("display");
        Assert.False(sounds.Muted);
    }
}
