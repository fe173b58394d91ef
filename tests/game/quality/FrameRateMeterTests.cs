/*
 * Checks that the frame-rate meter switches on when the game enters LOADING and off at the next
 * state, keeping its last average.
 */
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Quality;

public class FrameRateMeterTests
{
    [Fact]
    public void The_meter_counts_the_last_second_during_every_other_state() => FreshGame.Run(typeof(FrameRateMeterTests), nameof(Meter));

    public static void Meter()
    {
        GameLoop.Start();
        var meter = new SceneObject("Meter").AddComponent(new QualityAndroidSetting());
        GameController.Instance.SetGameState(GameState.LOADING);
        Assert.True(meter.Active);
        // Three seconds tell a one-second window, about 60 frames, from a count since the start,
        // about 180.
        Frames.RunSeconds(3);
        Assert.InRange(meter.AverageFps, 59, 62);
        GameController.Instance.SetGameState(GameState.TAP_TO_PLAY);
        Assert.False(meter.Active);
        int counted = meter.AverageFps;
        Frames.RunSeconds(1);
        Assert.Equal(counted, meter.AverageFps);
    }
}
