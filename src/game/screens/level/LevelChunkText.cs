using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Screens;

/// <summary>The current rival's title.</summary>
public class LevelChunkText : Actor
{
    public Label? text;

    protected override void OnCreate() => text ??= GetComponent<Label>();

    protected override void OnEnable()
    {
        if (text is null || LevelChunksController.Instance is not { IsAnyChunk: true } chunks)
            return;
        if (chunks.GetCurrentChunk().settings is { } settings)
            text.Text = settings.LocalizedTitle;
    }
}
