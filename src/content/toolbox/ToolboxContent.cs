using Ropeburn.Gameplay.Puzzle;
using Ropeburn.Gameplay.Utility;
using Ropeburn.Platform;
using Ropeburn.Platform.Animation;

namespace Ropeburn.Content.Toolbox;

/// <summary>Registers the toolbox's content: the puzzle's scene and look, and the crowd's animation events.</summary>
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
        AnimationEvents.Register<RandomAnim>(nameof(RandomAnim.AnimationCompleted), static (anim, _) => anim.AnimationCompleted());
    }

    private static SlotsConfig PuzzleConfig()
    {
        var config = new SlotsConfig();
        foreach (var color in Enum.GetValues<SlotColor>())
            config.slotSettings.Add(new SlotSetting(color, PuzzlePieces.For(color)));
        return config;
    }
}
