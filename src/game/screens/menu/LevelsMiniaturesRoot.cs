using Ropeburn.GameFramework;
using Ropeburn.Gameplay;
using Ropeburn.Platform.Rendering;

namespace Ropeburn.Screens;

/// <summary>
/// The map's miniatures, in child order: miniature i shows level i of the current world, with the boss frames
/// taken in turn. Miniatures beyond the world's levels stay as they are; levels beyond the miniatures are not shown.
/// </summary>
public class LevelsMiniaturesRoot : ActorSingleton<LevelsMiniaturesRoot>
{
    public Sprite[] bossFrames = [];
    public LevelMiniatureEntryPoint[] entryPoints = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        if (bossFrames.Length == 0)
            throw new InvalidOperationException($"The map on '{Name}' has no boss frames");
        var found = new List<LevelMiniatureEntryPoint>();
        SceneObject.GetComponentsInChildren(found);
        entryPoints = [.. found];
        var levels = WorldsConfigs.Instance?.CurrentWorld.levelsConfig;
        var count = levels?.LevelsCount ?? 0;
        var frame = 0;
        for (var i = 0; i < count && i < entryPoints.Length; i++)
        {
            entryPoints[i].SetUp(levels!.configs[i]);
            if (entryPoints[i].frameRenderer is { } renderer)
                renderer.Sprite = bossFrames[frame];
            frame = (frame + 1) % bossFrames.Length;
        }
    }
}
