/*
 * Writes the current rival's title into a label when the object is enabled, and again at each
 * OnChunkSetup while it stays enabled.
 */
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Screens;

/// <summary>The current rival's title, in the player's language when it names a translation.</summary>
public class LevelChunkText : Actor
{
    public Label? text;

    protected override void OnCreate() => text ??= GetComponent<Label>();

    protected override void OnDisable() => LevelChunksController.OnChunkSetup -= OnRivalSetUp;

    private void OnRivalSetUp(int index) => Redraw();

    protected override void OnEnable()
    {
        // Paired with the removal in OnDisable; without it the static event would keep calling
        // this object and add a handler per enabling.
        LevelChunksController.OnChunkSetup += OnRivalSetUp;
        Redraw();
    }

    private void Redraw()
    {
        // With no label, controller or chunk, the label keeps its earlier text.
        if (text is null || LevelChunksController.Instance is not { IsAnyChunk: true } chunks)
            return;
        if (chunks.GetCurrentChunk().settings is { } settings)
            RivalTitle.Show(text, settings);
    }
}
