using Ropeburn.GameFramework;
using Ropeburn.Gameplay;
using Ropeburn.Playtest.Core;

namespace Ropeburn.Playtest.Drivers;

/// <summary>
/// Gets from the start of the program to the level's tap-to-play, or to the main menu on a data folder played
/// before, as a player does: whatever asks first (the privacy popup on a first launch) is answered with its accept
/// button, pressed where it is on the screen.
/// </summary>
public static class FirstLaunch
{
    /// <summary>The control a new player presses to accept the privacy terms.</summary>
    public const string AcceptControl = "Accept Button";

    private const double QuietSeconds = 2;

    public static void ReachTapToPlay(IRunner runner, double maxSeconds = 30)
    {
        if (ReachTapToPlayOrMenu(runner, maxSeconds))
            throw new PlaytestException("the game opened on the main menu, not on a level: the data folder has been played before");
    }

    /// <summary>
    /// Gets from the start of the program to where it opens: a first launch goes straight into the level's
    /// tap-to-play, a data folder played before opens on the main menu's map. True for the menu.
    /// </summary>
    public static bool ReachTapToPlayOrMenu(IRunner runner, double maxSeconds = 30)
    {
        var frames = (int)Math.Ceiling(maxSeconds / runner.FrameSeconds);
        // The popup comes once the framework has started, a moment after the level shows: wait for a quiet spell.
        var quietFrames = (int)Math.Ceiling(QuietSeconds / runner.FrameSeconds);
        var quiet = 0;
        for (var i = 0; i < frames; i++)
        {
            var level = Car.playerCar is not null && GameController.Instance.CurrentGameState == GameState.TAP_TO_PLAY;
            var ready = (level || MenuCheck.OnMap) && ControlLocator.Find(AcceptControl) is null;
            quiet = ready ? quiet + 1 : 0;
            if (quiet >= quietFrames)
                return !level;
            if (ControlLocator.Find(AcceptControl) is { } accept)
            {
                runner.Press(accept);
                runner.Hold(0.5);
                continue;
            }
            runner.Step();
        }
        throw new PlaytestException($"neither the level's tap-to-play nor the main menu came within {maxSeconds} s");
    }
}
