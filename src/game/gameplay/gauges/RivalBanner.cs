using System.Globalization;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Gameplay;

/// <summary>Shows the current rival's name and how far along the level's row of rivals the player is.</summary>
public class RivalBanner : Actor
{
    public Label? title;
    public Label? progress;

    private LevelChunk? shown;
    private int shownIndex = -1;

    protected override void OnUpdate()
    {
        var chunk = LevelChunk.CurrentChunk;
        var row = LevelChunksController.Instance;
        // The rival in play, not the stored index, which moves on as soon as a win has been shown.
        var index = row is null || chunk is null ? 0 : row.chunks.IndexOf(chunk);
        if (chunk == shown && index == shownIndex)
            return;
        shown = chunk;
        shownIndex = index;
        if (title is not null)
            title.Text = chunk?.settings?.LocalizedTitle ?? string.Empty;
        if (progress is not null && row is not null)
            progress.Text = string.Create(CultureInfo.InvariantCulture, $"RIVAL {index + 1} / {row.ChunksCount}");
    }
}
