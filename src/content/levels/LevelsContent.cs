using Ropeburn.Gameplay;

namespace Ropeburn.Content.Levels;

/// <summary>Registers the worlds, the level scenes and the levels' miniatures for the map.</summary>
public static class LevelsContent
{
    private static bool registered;

    public static void Register()
    {
        if (registered)
            return;
        registered = true;
        WorldsContent.Register();
        LevelScene.RegisterAll();
        Dioramas.RegisterAll();
        // A completed level, or world, takes the player back to the main menu, on the page it opens with.
        WorldConfig.ReturnToMenu = static () => Ropeburn.Screens.MainMenu.LoadMainMenu(-1);
    }
}
