/*
 * Exercises the parts around a level: the button back to the main menu, the clearing of saved data
 * and the shared level UI root. Each test runs a public static method through FreshGame.Run, and
 * the order of steps inside it sets up the case, such as registering the menu scene only after a
 * first load has failed. CountingReset serves as a probe under the root and shows whether a level
 * restart reaches it.
 */
using Ropeburn.Game.Tests.GameFramework;
using Ropeburn.GameFramework;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Screens;
using Ropeburn.TestSupport;
using static Ropeburn.Game.Tests.GameFramework.WindowRig;

namespace Ropeburn.Game.Tests.Screens;

public class LevelUiRootTests
{
    [Fact]
    public void The_menu_button_reaches_the_main_menu_also_when_the_loading_window_is_up_and_a_failed_load_takes_it_down() =>
        FreshGame.Run(typeof(LevelUiRootTests), nameof(MenuLoad));

    public static void MenuLoad()
    {
        RegisterManager();
        var loading = Config<NoteWindow>("Loading");
        WindowsManager.Generic.loadingWindow = loading;
        var button = new SceneObject("Menu Button").AddComponent(new LoadSceneButton());

        // No main menu can be loaded: the player stays where they were, without the loading window over it.
        button.LoadMenuScene();
        Frames.RunSeconds(2.5);
        Assert.False(loading.IsShown);

        // The loading window is up already: no new show end will come, and the menu must load all the same.
        var menuLoads = 0;
        Scenes.Register(LoadSceneButton.MainMenuSceneName, _ =>
        {
            menuLoads++;
            new SceneObject("Main Menu").Name = "Main Menu";
        });
        loading.Show();
        // Lets the show finish before the click, so the button cannot rely on an event from the
        // window to start the load.
        Frames.RunSeconds(0.7);
        button.LoadMenuScene();
        Frames.Until(() => menuLoads == 1, 5, "the main menu's scene");
        Frames.RunSeconds(1.2);
        Assert.False(loading.IsShown);
    }

    [Fact]
    public void Clearing_the_data_leaves_nothing_to_come_back_from_the_backup() => FreshGame.Run(typeof(LevelUiRootTests), nameof(ClearData));

    public static void ClearData()
    {
        var dir = FreshGame.NewDataFolder();
        Prefs.Open(dir);
        Prefs.SetInt("totalChunkCompleteCount", 7);
        Prefs.Flush();
        // A second write and flush, so that a backup exists next to the main file. The first key
        // belongs to both saves and the second only to the later one, and both must be gone
        // afterwards.
        Prefs.SetInt("currency_coins_value", 900);
        Prefs.Flush();
        Assert.True(File.Exists(Path.Combine(dir, Prefs.BackupName)));
        new SceneObject("Clear").AddComponent(new ClearDataAndExit()).Clicked();
        Assert.True(App.QuitRequested);
        // Even with the main file damaged, nothing of the old data comes back.
        File.WriteAllText(Path.Combine(dir, Prefs.FileName), "{ damaged");
        Prefs.Open(dir);
        Assert.False(Prefs.HasKey("totalChunkCompleteCount"));
        Assert.False(Prefs.HasKey("currency_coins_value"));
    }

    [Fact]
    public void One_root_serves_every_level_host_and_goes_in_its_states() => FreshGame.Run(typeof(LevelUiRootTests), nameof(Root));

    public static void Root()
    {
        var level = new SceneObject("Level");
        var first = level.AddComponent(new LevelBase());
        var root = new SceneObject("Level UI");
        // Inactive until the probe and the destroy states are in place, so LevelUI wakes with
        // both.
        root.SetActive(false);
        var element = root.AddComponent(new CountingReset());
        root.AddComponent(new LevelUI { DestroyOnGameStates = [GameState.MAIN_MENU] });
        root.SetActive(true);
        Assert.True(LevelUI.IsLoaded);
        var copy = new SceneObject("Level UI copy");
        copy.AddComponent(new LevelUI());
        Frames.Run();
        // The root that came first stays and a later copy destroys itself, seen after one frame.
        Assert.True(copy.IsDestroyed);
        Assert.False(root.IsDestroyed);

        // Setting up may already have caused resets, so the count is taken here and only the
        // increase is checked.
        var before = element.Resets;
        first.RestartLevel();
        Assert.Equal(before + 1, element.Resets);
        // A new level host must reach the same root without being linked to it by hand, and one
        // restart must add exactly one reset.
        var next = new SceneObject("Level 2").AddComponent(new LevelBase());
        next.RestartLevel();
        Assert.Equal(before + 2, element.Resets);

        GameController.Instance.SetGameState(GameState.MAIN_MENU);
        Frames.Run();
        Assert.True(root.IsDestroyed);
        // The loaded flag has to drop together with the root, or it would report a UI that no
        // longer exists.
        Assert.False(LevelUI.IsLoaded);
    }

    private sealed class CountingReset : Actor, ILevelReset
    {
        public int Resets;

        public void OnLevelReset() => Resets++;
    }
}
