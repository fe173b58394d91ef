using Ropeburn.Gameplay;
using Ropeburn.Platform;

namespace Ropeburn.GameFramework.Startup;

/// <summary>Leaves the splash: the very first launch goes straight into the current level, later ones to the main menu.</summary>
public static class GameLoader
{
    public const string MainMenuScene = Screens.MainMenu.SceneName;

    public static void Load()
    {
        // What a run closed too early owed is paid before the first screen shows.
        OwedRewards.PayOnLaunch();
        if (!GameController.Instance.IsFirstLaunch)
        {
            Screens.MainMenu.LoadMainMenu(-1);
            return;
        }
        if (WorldsConfigs.Instance?.CurrentWorld.levelsConfig is { } levels)
            levels.LoadCurrentLevel();
        else
            EngineLog.Error("The start-up found no current world with levels to load");
    }
}
