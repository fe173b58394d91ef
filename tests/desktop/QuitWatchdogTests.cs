/*
 * Runs the watchdog with a 200 ms grace and a callback that records the exit code, so the test
 * process itself is not ended. One test lets the grace run out after stop signals; the other
 * reports the close in time and expects silence.
 */
using Ropeburn.Desktop.Launch;

namespace Ropeburn.Desktop.Tests;

public class QuitWatchdogTests
{
    static readonly TimeSpan Grace = TimeSpan.FromMilliseconds(200);

    // A main thread stuck in a system call never closes the game: the watchdog ends it with 128 plus the signal.
    [Fact]
    public void A_game_that_does_not_close_after_a_stop_signal_is_ended()
    {
        using var ended = new ManualResetEventSlim();
        var code = 0;
        var watchdog = new QuitWatchdog(c =>
        {
            code = c;
            ended.Set();
        }, Grace);
        watchdog.Requested(15);
        watchdog.Requested(2);
        Assert.True(ended.Wait(TimeSpan.FromSeconds(10)), "the watchdog did not end the game");
        // 128 + 15 = 143: the first signal sets the code. Had the later signal 2 replaced it, the
        // code would be 130.
        Assert.Equal(143, code);
    }

    [Fact]
    public void A_game_that_closes_by_itself_is_left_to_its_own_exit()
    {
        using var ended = new ManualResetEventSlim();
        var watchdog = new QuitWatchdog(_ => ended.Set(), Grace);
        watchdog.Requested(15);
        watchdog.Closed();
        // Five graces make one second, long enough for a watchdog that was still armed to fire.
        Assert.False(ended.Wait(Grace * 5), "the watchdog ended a game that had closed");
    }
}
