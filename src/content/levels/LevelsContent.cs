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
        // A completed level, or world, takes the player back to the main menu, on the page it opens with.
        WorldConfig.ReturnToMenu = static () => Ropeburn.Screens.MainMenu.LoadMainMenu(-1);
    }
}
