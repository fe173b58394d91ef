using Ropeburn.Content.Screens.Crates;
using Ropeburn.Playtest.Core;

namespace Ropeburn.Playtest.Drivers;

/// <summary>
/// Pictures of a reward crate: bursting open under three taps, its prizes with the collect button, and closed
/// with the tapping hint. The crate is the rare one of the crates preview, tapped and collected by presses.
/// </summary>
public static class CrateShots
{
    public static void Take(PlaytestContext context, IRunner runner, Action<string> shot)
    {
        context.LoadScene(runner, CratesPreviewScene.Closed);
        runner.Hold(1.0);
        for (var i = 0; i < 3; i++)
        {
            runner.Press(CratesWindow.TapAreaName);
            runner.Hold(0.3);
        }
        runner.Hold(0.35);
        shot("crate-burst");
        runner.Hold(1.6);
        shot("crate-prizes");
        runner.Press(CratesWindow.ConfirmName);
        runner.Hold(1.0);

        // Filled again and left closed until the hint shows.
        context.LoadScene(runner, CratesPreviewScene.Closed);
        runner.Hold(4.0);
        shot("crate-closed");
        if (ControlLocator.Find(CratesWindow.TapAreaName) is null)
            throw new PlaytestException("the crates window did not come back for a second crate");
    }
}
