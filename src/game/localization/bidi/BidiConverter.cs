using System.Globalization;
using System.Text;
using Arbolith.FilteredLogger;

namespace Arbolith.Localization;

/// <summary>
/// Turns text from logical order (as typed and stored) into visual order for a label that draws strictly left
/// to right: compatibility normalization, Arabic joining with presentation forms, and the bidirectional
/// algorithm without isolates. Works on 16-bit code units; keeps no state between calls. Main thread only.
/// </summary>
public static class BidiConverter
{
    public static string LogicalToVisual(string text)
    {
        if (string.IsNullOrEmpty(text))
            return string.Empty;
        var sb = new StringBuilder(text.Length);
        foreach (var paragraph in SplitStringToParagraphs(text))
            sb.Append(paragraph.BidiText);
        return sb.ToString();
    }

    public static Paragraph[] SplitStringToParagraphs(string text)
    {
        var list = new List<Paragraph>();
        var start = 0;
        for (var i = 0; i < text.Length; i++)
        {
            if (UnicodeCharacterData.Class(text[i]) != BidiCharacterType.B)
                continue;
            list.Add(new Paragraph(text[start..i], text[i]));
            start = i + 1;
        }
        if (start < text.Length)
            list.Add(new Paragraph(text[start..]));
        return [.. list];
    }

    public static void SetData(BidiData data)
    {
        UnicodeCharacterData.Decompositions.Clear();
        foreach (var pair in data.decomMapping)
        {
            if (!int.TryParse(pair.Key, NumberStyles.None, CultureInfo.InvariantCulture, out var code) || code > 0xFFFF)
            {
                Log.WarningFormat("Could not parse {0} to char", pair.Key);
                continue;
            }
            UnicodeCharacterData.Decompositions[(char)code] = pair.Value;
        }
        var compositions = new Dictionary<string, char>(StringComparer.Ordinal);
        foreach (var pair in data.composeMapping)
        {
            if (pair.Value.Length == 1)
                compositions[pair.Key] = pair.Value[0];
        }
        UnicodeCharacterData.Compositions = compositions;
    }

    /// <summary>Builds the character tables now, so that the first conversion does not pay for them.</summary>
    public static void PreallocateTables() => UnicodeCharacterData.Class(' ');
}
