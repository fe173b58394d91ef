using System.Globalization;
using Arbolith;
using Arbolith.Localization;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Gameplay;

/// <summary>Shows the current rival's name and how far along the level's row of rivals the player is.</summary>
public class RivalBanner : Actor
{
    public Label? title;
    public Label? progress;

    /// <summary>The translation key of the progress line, with the rival's place and the count as its two parameters.</summary>
    public string progressKey = "rival_progress";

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
        // A rival's title is a translation key; a title without a translation shows as it stands.
        if (title is not null)
            Show(title, chunk?.settings?.LocalizedTitle ?? string.Empty);
        if (progress is not null && row is not null)
            Show(progress, progressKey, (index + 1).ToString(CultureInfo.InvariantCulture), row.ChunksCount.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Puts a translated text on a label, so that it follows a change of language at once.</summary>
    internal static void Show(Label label, string key, params string[] parameters)
    {
        var localized = label.GetComponent<LocalizedLabel>() ?? label.SceneObject.AddComponent(new LocalizedLabel { label = label });
        localized.SetKey(key, parameters);
        if (Core.Locale?.ActiveLanguage is null)
            label.Text = parameters.Length == 0 ? key : string.Format(CultureInfo.InvariantCulture, key, parameters);
    }
}
