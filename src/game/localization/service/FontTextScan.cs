/*
 * Walks a text once, left to right, with one flag that tells whether the position lies within a
 * placeholder. HasAllCharacters sorts out braces first and hands drawn characters to Test, which
 * asks the font and logs the first one it lacks. That first failure ends the scan with false; an
 * empty text gives true.
 */
using Arbolith.FilteredLogger;
using Arbolith.Text;

namespace Arbolith.Localization;

/// <summary>
/// Tests every character of a translated text that will be drawn: placeholders such as "{0}" are skipped, a
/// doubled brace stands for one drawn brace, and a stray brace is reported but does not stop the scan.
/// </summary>
public static class FontTextScan
{
    public static bool HasAllCharacters(IFont font, string text)
    {
        var inside = false;
        for (var i = 0; i < text.Length; i++)
        {
            // On the last character n is '\0', so a closing or opening brace there is treated as a
            // single one.
            var c = text[i];
            var hasNext = i + 1 < text.Length;
            var n = hasNext ? text[i + 1] : '\0';
            if (c == '{')
            {
                if (inside)
                {
                    Log.WarningFormat("Incorrect curly brackets sequence in phrase '{0}'", text);
                }
                else if (hasNext && n == '{')
                {
                    if (!Test(font, '{', text))
                        return false;
                    // Steps over the second brace of the pair; otherwise it would be read as the
                    // start of a placeholder.
                    i++;
                }
                else
                {
                    inside = true;
                }
                continue;
            }
            if (c == '}')
            {
                if (hasNext && n == '}')
                {
                    if (inside)
                    {
                        Log.WarningFormat("Incorrect curly brackets sequence in phrase '{0}'", text);
                        // The index stays put, so the second brace is read on its own and can
                        // close the placeholder: "{0}}" warns once and ends outside.
                        continue;
                    }
                    if (!Test(font, '}', text))
                        return false;
                    i++;
                }
                else if (inside)
                {
                    inside = false;
                }
                else
                {
                    Log.WarningFormat("Incorrect curly brackets sequence in phrase '{0}'", text);
                }
                continue;
            }
            if (!inside && !Test(font, c, text))
                return false;
        }
        return true;
    }

    private static bool Test(IFont font, char c, string text)
    {
        if (FontUtility.FontHasCharacter(font, c))
            return true;
        Log.WarningFormat("Unsupported character '{0}' ({1}) in text \"{2}\"", c, (int)c, text);
        return false;
    }
}
