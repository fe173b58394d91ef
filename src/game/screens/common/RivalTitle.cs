using Arbolith;
using Arbolith.Localization;
using Ropeburn.Gameplay;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Screens;

/// <summary>Puts a rival's title on a label so that a change of language reaches it while the label is up.</summary>
public static class RivalTitle
{
    public static void Show(Label label, ChunkSettings settings)
    {
        // A title that names a translation is followed by its key; the translated text is no key of its own.
        if (Core.Locale is { } locale && locale.TryGetString(settings.title, out _))
        {
            RivalBanner.Show(label, settings.title);
            return;
        }
        label.Text = settings.LocalizedTitle;
        label.GetComponent<LocalizedLabel>()?.SetKey(settings.LocalizedTitle);
    }
}
