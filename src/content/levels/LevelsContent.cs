using Ropeburn.Gameplay;
using Ropeburn.Platform;

namespace Ropeburn.Content.Levels;

/// <summary>Registers the worlds and the level scenes.</summary>
public static class LevelsContent
{
    private static bool registered;

    public static void Register()
    {
        if (registered)
            return;
        registered = true;
        WorldsContent.Register();
        Scenes.Register(Level1Layout.SceneName, Level1Scene.Build);
        // Until the main menu exists, a completed level is played again from its first rival.
        WorldConfig.ReturnToMenu = static () => WorldsConfigs.Instance?.CurrentWorld.levelsConfig?.LoadCurrentLevel();
    }
}
