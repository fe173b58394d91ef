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
        // Until the main menu exists, a completed level leads straight on to the first level not yet completed.
        WorldConfig.ReturnToMenu = static () =>
        {
            if (WorldsConfigs.Instance?.CurrentWorld is not { levelsConfig: { } levels } world)
                return;
            if (world.LastNotCompletedLevel is { } next)
                levels.CurrentConfig = next;
            levels.LoadCurrentLevel();
        };
    }
}
