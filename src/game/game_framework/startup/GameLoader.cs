using Ropeburn.Gameplay;
using Ropeburn.Platform;

namespace Ropeburn.GameFramework.Startup;

/// <summary>Leaves the splash: the very first launch goes straight into the current level, later ones to the main menu.</summary>
public static class GameLoader
{
    public const string MainMenuScene = "MainMenu";

    public static void Load()
    {
        // Until the main menu exists, every launch opens the current level, as the first one does.
        if (!GameController.Instance.IsFirstLaunch && Platform.Scenes.IsRegistered(MainMenuScene))
        {
            Platform.Scenes.Load(MainMenuScene);
            return;
        }
        if (WorldsConfigs.Instance?.CurrentWorld.levelsConfig is { } levels)
            levels.LoadCurrentLevel();
        else
            EngineLog.Error("The start-up found no current world with levels to load");
    }
}
