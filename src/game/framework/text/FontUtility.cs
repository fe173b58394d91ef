using Arbolith.FilteredLogger;
using Ropeburn.Platform;

namespace Arbolith.Text;

/// <summary>Tells whether a font can draw a text and picks the fallback font when it cannot. Main thread only.</summary>
public static class FontUtility
{
    /// <summary>The resource name of the built-in fallback font.</summary>
    public const string DefaultFontResource = "Arial.ttf";

    private static IFont? defaultFont;

    /// <summary>The fallback font; loaded from the built-in resource on first read, and tried again while it is missing.</summary>
    public static IFont? DefaultFont
    {
        get => defaultFont ??= Resources.Load<IFont>(DefaultFontResource);
        set => defaultFont = value;
    }

    /// <summary>Blanks and marks that every font is taken to have, so a text of them never needs the fallback.</summary>
    public static bool FontHasCharacter(IFont font, char c) => c is '\t' or '\n' or '\r' or '\u007f' or '\u00a0' or '\u2019' || font.HasCharacter(c);

    /// <summary>The font to draw the text with: the source font when it has every character, else the fallback.</summary>
    public static IFont? ValidateText(IFont sourceFont, string text)
    {
        foreach (var c in text)
        {
            if (char.IsSurrogate(c))
                continue;
            if (!FontHasCharacter(sourceFont, c))
            {
                Log.WarningFormat("Unsupported character {0} ({1}) in text \"{2}\"", c, (int)c, text);
                return DefaultFont;
            }
        }
        return sourceFont;
    }
}
