using Ropeburn.Gameplay.Puzzle;
using Ropeburn.Platform;

namespace Ropeburn.Content.Toolbox;

/// <summary>Registers the toolbox's content: the puzzle's scene and its look. (The fair's crowd comes with the level.)</summary>
public static class ToolboxContent
{
    private static bool registered;

    public static void Register()
    {
        if (registered)
            return;
        registered = true;
        Resources.Register(SlotsConfig.configPath, static () => PuzzleConfig());
        Scenes.Register(PuzzleScene.Name, PuzzleScene.Build);
    }

    private static SlotsConfig PuzzleConfig()
    {
        var config = new SlotsConfig();
        foreach (var color in Enum.GetValues<SlotColor>())
            config.slotSettings.Add(new SlotSetting(color, PuzzlePieces.For(color)));
        return config;
    }
}
