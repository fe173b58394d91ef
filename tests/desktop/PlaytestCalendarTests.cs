using System.Diagnostics;
using Ropeburn.GameFramework;
using Ropeburn.Playtest.Core;
using Ropeburn.TestSupport;

namespace Ropeburn.Desktop.Tests;

public class PlaytestCalendarTests
{
    // A fresh game of its own: the run steps the game's clock and its dice, which other tests read.
    [Fact]
    public void A_playtest_game_reads_a_calendar_that_keeps_pace_with_the_seconds_it_is_stepped() =>
        FreshGame.Run(typeof(PlaytestCalendarTests), nameof(KeepsPace));

    public static void KeepsPace()
    {
        var wall = Stopwatch.StartNew();
        using (var context = new PlaytestContext(1, null))
        {
            var runner = context.OpenRunner(false, 1280, 720);
            var before = ServerTime.Provider.GetUtcNow();
            // Two minutes of play, stepped in far less time.
            runner.Step(7200);
            var played = ServerTime.Provider.GetUtcNow() - before;
            Assert.InRange(played.TotalSeconds, 119.9, 120.1);
            Assert.True(wall.Elapsed < played, $"stepping took {wall.Elapsed}, as long as it played");
            // The local time stands where the universal one does, in this machine's zone.
            Assert.Equal(ServerTime.Provider.GetUtcNow().ToLocalTime().DateTime, ServerTime.Time, TimeSpan.FromSeconds(1));
        }
        Assert.Same(TimeProvider.System, ServerTime.Provider);
    }
}
