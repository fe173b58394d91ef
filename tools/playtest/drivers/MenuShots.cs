using Ropeburn.Content.Screens.Menu;
using Ropeburn.Gameplay;
using Ropeburn.Playtest.Core;
using Ropeburn.Screens;

namespace Ropeburn.Playtest.Drivers;

/// <summary>
/// The main menu's pages for the pictures: the menu is opened as a later launch opens it, then every page
/// and window is reached with the pointer through the tabs and buttons a player presses.
/// </summary>
public static class MenuShots
{
    public static void Take(IRunner runner, Action<string> shot)
    {
        MainMenu.LoadMainMenu(-1);
        if (!runner.StepUntil(() => Platform.SceneObject.FindFirst<MainMenu>() is not null, 10))
            throw new PlaytestException("the main menu did not open");
        runner.Hold(2.5);
        shot("menu-map");

        var level = WorldsConfigs.Instance?.CurrentWorld.LastNotCompletedLevelIndex ?? 0;
        runner.Press(MapWorld.PedestalName(level));
        runner.Hold(1);
        shot("menu-rivals");
        runner.Press(RivalsListWindow.CloseName);
        runner.Hold(0.8);

        runner.Press(MenuTabBar.Tabs[MainMenuScene.LevelsPage].Name);
        runner.Hold(2);
        shot("menu-levels");

        runner.Press(MenuTabBar.Tabs[MainMenuScene.SettingsPage].Name);
        runner.Hold(1.5);
        shot("menu-settings");
        runner.Press(SettingsPageView.LanguageName);
        runner.Hold(1);
        shot("menu-languages");
        runner.Press(SettingsPageView.LanguagesCloseName);
        runner.Hold(0.8);

        runner.Press(MenuTabBar.Tabs[MainMenuScene.GaragePage].Name);
        runner.Hold(1.5);
        shot("menu-garage");
        runner.Press(MenuTabBar.Tabs[MainMenuScene.MapPage].Name);
        runner.Hold(1);
    }
}
