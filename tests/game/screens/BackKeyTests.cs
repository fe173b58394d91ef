using Ropeburn.Content.GameFramework;
using Ropeburn.Content.Levels;
using Ropeburn.Content.Screens.Level;
using Ropeburn.Content.Screens.Menu;
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;
using Ropeburn.Screens;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Screens;

/// <summary>Escape, the back key, on the shipped menu and windows: the topmost thing takes the press.</summary>
public class BackKeyTests
{
    private static void PressBack()
    {
        Input.Feed.KeyDown(Key.Back);
        Frames.Run();
        Input.Feed.KeyUp(Key.Back);
        Frames.Run();
    }

    [Fact]
    public void Back_turns_the_menu_back_page_by_page_to_the_map_and_a_window_over_a_page_takes_the_press_first() =>
        FreshGame.Run(typeof(BackKeyTests), nameof(MenuPages));

    public static void MenuPages()
    {
        GameFrameworkContent.Register();
        LevelsContent.Register();
        MenuContent.Register();
        MainMenu.LoadMainMenu(-1);
        MainMenu? menu = null;
        Frames.Until(() => (menu = SceneObject.FindFirst<MainMenu>()) is not null, 5, "the main menu");
        Frames.RunSeconds(1);
        var snap = menu!.scrollSnapRect!;
        Assert.Equal(MainMenuScene.MapPage, snap.CurrentPage);

        // On the page the menu opened on, back has nowhere to go.
        PressBack();
        Assert.Equal(MainMenuScene.MapPage, snap.CurrentPage);

        // Map, settings, garage: back retraces the way, then stops at the map.
        snap.LerpToPage(MainMenuScene.SettingsPage);
        Frames.RunSeconds(0.5);
        snap.LerpToPage(MainMenuScene.GaragePage);
        Frames.RunSeconds(0.5);
        PressBack();
        Assert.Equal(MainMenuScene.SettingsPage, snap.CurrentPage);
        PressBack();
        Assert.Equal(MainMenuScene.MapPage, snap.CurrentPage);
        Assert.Equal(GameState.MAIN_MENU, GameController.Instance.CurrentGameState);
        PressBack();
        Assert.Equal(MainMenuScene.MapPage, snap.CurrentPage);

        // The rivals list over the level list: back closes the list, and only a second press leaves the page.
        snap.LerpToPage(MainMenuScene.LevelsPage);
        Frames.RunSeconds(0.5);
        var rivals = WindowsManager.Game.rivalsList!;
        rivals.Show();
        Frames.RunSeconds(0.5);
        PressBack();
        Frames.RunSeconds(0.5);
        Assert.False(rivals.IsShown);
        Assert.Equal(MainMenuScene.LevelsPage, snap.CurrentPage);
        PressBack();
        Assert.Equal(MainMenuScene.MapPage, snap.CurrentPage);
        Assert.Equal(0, EngineLog.ErrorCount);
    }

    [Fact]
    public void The_how_to_play_card_holds_its_button_and_back_confirms_it_only_once_the_button_can_be_pressed() =>
        FreshGame.Run(typeof(BackKeyTests), nameof(HowToPlay));

    public static void HowToPlay()
    {
        GameFrameworkContent.Register();
        LevelScreensContent.Register();
        var window = LevelScreensContent.TutorialWindow;
        TutorialPopup.currentTutorial = LevelScreensContent.HowToPlay;
        window.Show();
        Frames.RunSeconds(0.5);
        Assert.True(TutorialPopup.IsShown);

        // Inside the delay the button is not there yet, and neither is the way out.
        PressBack();
        Frames.RunSeconds(0.5);
        Assert.True(window.IsShown);

        // The card holds its lines and its button, none running into another.
        Rect At(string name) => ((RectTransform)SceneObject.Find(name)!.Transform).ScreenRect;
        var card = At("Panel");
        string[] parts = ["Title", "Gauge", "Hand", "Hold", "Drag", TutorialContent.GotItButtonName];
        foreach (var part in parts)
        {
            var rect = At(part);
            Assert.True(rect.X >= card.X && rect.XMax <= card.XMax && rect.Y >= card.Y + 8f && rect.YMax <= card.YMax, $"{part} leaves the card");
        }
        Assert.All(parts[..^1], part => Assert.False(At(part).Overlaps(At(TutorialContent.GotItButtonName)), $"{part} runs into the button"));

        Frames.RunSeconds(LevelScreensContent.HowToPlay.gotItButtonDelay + 0.5f);
        PressBack();
        Frames.RunSeconds(0.5);
        Assert.False(window.IsShown);
        Assert.False(TutorialPopup.IsShown);
        Assert.Equal(0, EngineLog.ErrorCount);
    }
}
