using Ropeburn.Content.Screens.Level;
using Ropeburn.Content.Screens.Menu;
using Ropeburn.Gameplay;
using Ropeburn.Playtest.Core;

namespace Ropeburn.Playtest.Drivers;

/// <summary>
/// From a level's tap-to-play to the main menu and back, by the buttons a player presses: the level's MENU
/// button, the MAP tab, the miniature of the level on the map, and PLAY in its rivals list. Draws a frame at each stop.
/// </summary>
public static class MenuRoundTrip
{
    /// <summary>The PLAY place on a row of the rivals list; the first is the rival the player meets next.</summary>
    public const string PlayName = "Play";

    public static void Make(WindowedRunner runner)
    {
        runner.Press(TapToPlayPanel.MenuButtonName);
        if (!MenuCheck.WaitForMap(runner, 20))
            throw new PlaytestException("the level's MENU button did not open the main menu");
        runner.Host.Draw();
        // The menu may open on another page (the garage, after a part was won): the map is a tab away.
        runner.Press(MenuTabBar.Tabs[MainMenuScene.MapPage].Name);
        runner.Hold(1);
        runner.Host.Draw();
        var level = WorldsConfigs.Instance?.CurrentWorld.LastNotCompletedLevelIndex ?? 0;
        runner.Press(MapWorld.PedestalName(level));
        if (!runner.StepUntil(() => ControlLocator.Find(PlayName) is not null, 5))
            throw new PlaytestException("the map's miniature did not open the rivals list");
        runner.Hold(0.8);
        runner.Host.Draw();
        runner.Press(PlayName);
        if (!runner.StepUntil(() => !MenuCheck.MenuLoaded, 20))
            throw new PlaytestException("PLAY in the rivals list did not leave the menu");
        FirstLaunch.ReachTapToPlay(runner);
        runner.Host.Draw();
    }
}
