using System.Globalization;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Screens;

/// <summary>
/// A developer's picker that jumps to any level of any world: step through the worlds and their levels, then load.
/// It hides its own object when created; the developer set-up shows it again.
/// </summary>
public class LoadLevel : Actor
{
    public int worldIndex;
    public int levelIndex;
    public Label? worldLabel;
    public Label? levelLabel;
    public SceneObject? window;

    protected override void OnCreate() => SceneObject.SetActive(false);

    public void Toggle() => window?.SetActive(!window.ActiveSelf);

    public void NextWorld() => StepWorld(1);

    public void PreviousWorld() => StepWorld(-1);

    public void NextLevel() => StepLevel(1);

    public void PreviousLevel() => StepLevel(-1);

    public void UpdateSelection()
    {
        var worlds = WorldsConfigs.Instance?.Worlds;
        if (worldLabel is not null && worlds is { Count: > 0 })
            worldLabel.Text = worlds[worldIndex].name;
        if (levelLabel is not null)
            levelLabel.Text = levelIndex.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Loads the selected level of the selected world; the current world stays as it is.</summary>
    public void Load()
    {
        if (Selected?.levelsConfig is { } levels)
            levels.LoadLevel(levelIndex);
    }

    private WorldConfig? Selected => WorldsConfigs.Instance?.Worlds is { Count: > 0 } worlds ? worlds[worldIndex] : null;

    private void StepWorld(int step)
    {
        var count = WorldsConfigs.Instance?.Worlds.Count ?? 0;
        if (count == 0)
            return;
        worldIndex = Wrap(worldIndex + step, count);
        levelIndex = 0;
        UpdateSelection();
    }

    private void StepLevel(int step)
    {
        if (Selected?.levelsConfig is not { LevelsCount: > 0 } levels)
            return;
        levelIndex = Wrap(levelIndex + step, levels.LevelsCount);
        UpdateSelection();
    }

    internal static int Wrap(int index, int count) => ((index % count) + count) % count;
}
