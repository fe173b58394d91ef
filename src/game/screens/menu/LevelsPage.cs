using Ropeburn.GameFramework.Scroll;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;

namespace Ropeburn.Screens;

/// <summary>
/// The main menu's level list: one group per level of the current world in a vertical snapping scroll, the
/// last level at the top, each with a button per rival. It opens on the first level not yet completed, and the
/// rival to play next pulses.
/// </summary>
public class LevelsPage : Actor
{
    /// <summary>A level's look in the list: its tab picture and its colour.</summary>
    public sealed class Theme
    {
        public Sprite? tabImage;
        public Color color = Color.White;
    }

    public Template? viewLevelGroupTemplate;
    public Transform? content;
    public Theme[] themes = [];
    public ScrollSnapRect? snapRect;

    public List<ViewLevelGroup> Groups { get; } = [];

    protected override void OnCreate()
    {
        snapRect ??= GetComponentInChildren<ScrollSnapRect>(includeInactive: true);
        if (WorldsConfigs.Instance?.CurrentWorld.levelsConfig is { } levels)
            DrawLevels(levels);
    }

    public void DrawLevels(LevelsConfig levels)
    {
        if (viewLevelGroupTemplate is null || content is null)
            throw new InvalidOperationException($"The level list on '{Name}' has no group template or no place for the groups");
        var next = WorldsConfigs.Instance?.CurrentWorld.LastNotCompletedChunk;
        var highlighted = false;
        for (var i = 0; i < levels.LevelsCount; i++)
        {
            var group = TemplateRects.Instantiate<ViewLevelGroup>(viewLevelGroupTemplate, content);
            var obj = group.SceneObject;
            obj.Transform.SetAsFirstSibling();
            var theme = i < themes.Length ? themes[i] : null;
            group.Set(levels.configs[i], theme?.tabImage, theme?.color ?? Color.Clear);
            obj.SetActive(true);
            Groups.Add(group);
            if (!highlighted && next is not null)
                highlighted = group.TryHighlightChunk(next);
        }
    }

    protected override void OnStart() => StartRoutine(OpenFirstUnfinished());

    private System.Collections.IEnumerator OpenFirstUnfinished()
    {
        yield return WaitEndOfFrame.Instance;
        if (snapRect is null || WorldsConfigs.Instance?.CurrentWorld.levelsConfig is not { } levels)
            yield break;
        var first = levels.LevelsCount - 1;
        for (var i = 0; i < levels.LevelsCount; i++)
        {
            if (!levels.configs[i].IsAllChunksCompleted)
            {
                first = i;
                break;
            }
        }
        snapRect.LerpToPage(levels.LevelsCount - 1 - first);
    }
}
