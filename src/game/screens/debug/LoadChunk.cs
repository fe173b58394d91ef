using System.Globalization;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Screens;

/// <summary>A developer's picker that restarts the current level at any of its rivals. Hidden when created.</summary>
public class LoadChunk : Actor
{
    public int chunkIndex;
    public Label? chunkLabel;
    public SceneObject? window;

    protected override void OnCreate()
    {
        window?.SetActive(false);
        SceneObject.SetActive(false);
    }

    public void Toggle() => window?.SetActive(!window.ActiveSelf);

    public void Next() => Step(1);

    public void Previous() => Step(-1);

    public void UpdateSelection()
    {
        if (chunkLabel is not null)
            chunkLabel.Text = chunkIndex.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Makes the picked rival the level's current one and restarts the level against it.</summary>
    public void Load()
    {
        if (LevelChunksController.Instance is not { } chunks)
            return;
        chunks.CurrentChunk = chunkIndex;
        window?.SetActive(false);
        LevelBase.instance?.RestartLevel();
    }

    private void Step(int step)
    {
        var count = LevelChunksController.Instance?.Chunks.Count ?? 0;
        if (count == 0)
            return;
        chunkIndex = LoadLevel.Wrap(chunkIndex + step, count);
        UpdateSelection();
    }
}
