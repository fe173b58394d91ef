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
        if (title is not null && chunk?.settings is { } settings)
            ShowTitle(title, settings);
        if (progress is not null && row is not null)
            Show(progress, progressKey, (index + 1).ToString(CultureInfo.InvariantCulture), row.ChunksCount.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Puts a rival's title on a label. A title that names a translation is followed by its key, so that a change of
    /// language reaches it while the label is up; a title without one shows as it stands.
    /// </summary>
    public static void ShowTitle(Label label, ChunkSettings settings)
    {
        if (Core.Locale is { } locale && locale.TryGetString(settings.title, out _))
        {
            Show(label, settings.title);
            return;
        }
        label.Text = settings.LocalizedTitle;
        label.GetComponent<LocalizedLabel>()?.SetKey(settings.LocalizedTitle);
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
