using System.Globalization;
using Ropeburn.Platform.Ui;

namespace Ropeburn.StandIns.Locale;

/// <summary>
/// Puts the stand-ins' own words (the local ad screens, the house-ad views) on their labels in the player's language.
/// The content gives the translator; without one a label keeps the English it is given.
/// </summary>
public static class StandInText
{
    /// <summary>
    /// Shows the text of a key with its parameters on a label at once, in the active language, and keeps it in the
    /// language the player picks later. Calling it again on the same label replaces the key and parameters.
    /// </summary>
    public static Action<Label, string, string[]>? Localize { get; set; }

    /// <summary>Puts the English (a format when there are parameters) on the label, then the translation when one is given.</summary>
    public static void Put(Label label, string key, string english, params string[] parameters)
    {
        label.Text = parameters.Length == 0 ? english : string.Format(CultureInfo.InvariantCulture, english, parameters);
        Localize?.Invoke(label, key, parameters);
    }
}
