using Ropeburn.Platform.Ui;

namespace Arbolith.Localization;

/// <summary>
/// Shows a localized text on the label of its object, in logical order: the label shapes and orders
/// right-to-left scripts itself. Content gives every text it puts on screen this way, as a key.
/// </summary>
public class LocalizedLabel : LocalizedTextComponent
{
    public Label? label;

    /// <summary>
    /// Puts a key on the label; safe before and after the component has started. A label made while a language is
    /// active shows its translation at once, so the frame that first draws it is already in that language.
    /// </summary>
    public void SetKey(string key, params string[] parameters)
    {
        localizedText.BeginBatchEdit();
        localizedText.SetLocalizedStringKey(key);
        for (var i = 0; i < parameters.Length; i++)
            localizedText.SetRawStringParameter(i, parameters[i]);
        localizedText.EndBatchEdit();
        if (label is not null)
            TextUpdated();
    }

    public override void TextUpdated()
    {
        // Until a language is active the label keeps the text it was made with, rather than show a key.
        if (Core.Locale?.ActiveLanguage is null)
            return;
        label ??= SceneObject.GetComponent<Label>();
        if (label is not null)
            label.Text = localizedText.Value;
    }
}
