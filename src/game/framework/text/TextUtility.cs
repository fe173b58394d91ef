/*
 * Changes the letter case of text and looks for right-to-left characters in it. ToCase picks the
 * conversion from the TextCaseFormat value, and the shorter overloads fill in "." as the delimiter
 * or a null culture, which stands for the current one. Both right-to-left checks turn UTF-16 text
 * into code points and look them up in one sorted table of range pairs. Nothing is kept between
 * calls, so the methods can be called in any order.
 */
using System.Globalization;
using System.Text;

namespace Arbolith.Text;

/// <summary>Puts texts into a letter-case style and tells whether a text holds right-to-left characters (Hebrew, Arabic, Syriac, Thaana, N'Ko and kin).</summary>
public static class TextUtility
{
    // Inclusive code-point ranges of the right-to-left characters, in order.
    private static readonly int[] RightToLeft =
    [
        0x05BE, 0x05BE, 0x05C0, 0x05C0, 0x05C3, 0x05C3, 0x05C6, 0x05C6, 0x05D0, 0x05EA, 0x05F0, 0x05F4, 0x0608, 0x0608,
        0x060B, 0x060B, 0x060D, 0x060D, 0x061B, 0x061B, 0x061E, 0x064A, 0x066D, 0x066F, 0x0671, 0x06D5, 0x06E5, 0x06E6,
        0x06EE, 0x06EF, 0x06FA, 0x070D, 0x0710, 0x0710, 0x0712, 0x072F, 0x074D, 0x07A5, 0x07B1, 0x07B1, 0x07C0, 0x07EA,
        0x07F4, 0x07F5, 0x07FA, 0x07FA, 0x0800, 0x0815, 0x081A, 0x081A, 0x0824, 0x0824, 0x0828, 0x0828, 0x0830, 0x083E,
        0x0840, 0x0858, 0x085E, 0x085E, 0x200F, 0x200F, 0xFB1D, 0xFB1D, 0xFB1F, 0xFB28, 0xFB2A, 0xFB36, 0xFB38, 0xFB3C,
        0xFB3E, 0xFB3E, 0xFB40, 0xFB41, 0xFB43, 0xFB44, 0xFB46, 0xFBC1, 0xFBD3, 0xFD3D, 0xFD50, 0xFD8F, 0xFD92, 0xFDC7,
        0xFDF0, 0xFDFC, 0xFE70, 0xFE74, 0xFE76, 0xFEFC, 0x10800, 0x10805, 0x10808, 0x10808, 0x1080A, 0x10835,
        0x10837, 0x10838, 0x1083C, 0x1083C, 0x1083F, 0x10855, 0x10857, 0x1085F, 0x10900, 0x1091B, 0x10920, 0x10939,
        0x1093F, 0x1093F, 0x10A00, 0x10A00, 0x10A10, 0x10A13, 0x10A15, 0x10A17, 0x10A19, 0x10A33, 0x10A40, 0x10A47,
        0x10A50, 0x10A58, 0x10A60, 0x10A7F, 0x10B00, 0x10B35, 0x10B40, 0x10B55, 0x10B58, 0x10B72, 0x10B78, 0x10B7F,
    ];

    public static string ToCase(string text, TextCaseFormat format) => ToCase(text, format, null);

    public static string ToCase(string text, TextCaseFormat format, CultureInfo? culture)
    {
        culture ??= CultureInfo.CurrentCulture;
        return format switch
        {
            TextCaseFormat.Raw => text,
            TextCaseFormat.UpperCase => text.ToUpper(culture),
            TextCaseFormat.LowerCase => text.ToLower(culture),
            TextCaseFormat.SentenceCase => ToSentenceCase(text, ".", culture),
            TextCaseFormat.TitleCase => ToTitleCase(text, culture),
            _ => throw new ArgumentOutOfRangeException(nameof(format), format, "Unsupported TextCaseFormat"),
        };
    }

    public static string ToSentenceCase(string text) => ToSentenceCase(text, ".", null);

    public static string ToSentenceCase(string text, string delimiter) => ToSentenceCase(text, delimiter, null);

    public static string ToSentenceCase(string text, CultureInfo? culture) => ToSentenceCase(text, ".", culture);

    /// <summary>
    /// Splits the trimmed text at the delimiter, then raises the first non-blank character of each
    /// piece and lowers the rest. " hello WORLD. foo BAR. " becomes "Hello world. Foo bar.": the
    /// outer blanks go, the blank after the inner delimiter stays.
    /// </summary>
    public static string ToSentenceCase(string text, string delimiter, CultureInfo? culture)
    {
        if (string.IsNullOrEmpty(text))
            return text;
        culture ??= CultureInfo.CurrentCulture;
        var trimmed = text.Trim();
        if (trimmed.Length == 0)
            return trimmed;
        var endsWithDelimiter = trimmed.EndsWith(delimiter, StringComparison.Ordinal);
        var pieces = new List<string>(trimmed.Split(delimiter));
        // Split leaves an empty last piece after a closing delimiter. It is dropped here and the
        // delimiter is put back in the loop, so "wait..." gives "Wait..." with three dots.
        if (endsWithDelimiter)
            pieces.RemoveAt(pieces.Count - 1);
        var sb = new StringBuilder(trimmed.Length);
        for (var i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            var first = 0;
            while (first < piece.Length && char.IsWhiteSpace(piece[first]))
                first++;
            // A piece that is empty or all blanks adds nothing but its delimiter, so "a. .b"
            // becomes "A..B".
            if (first < piece.Length)
            {
                sb.Append(piece, 0, first);
                sb.Append(piece.Substring(first, 1).ToUpper(culture));
                sb.Append(piece[(first + 1)..].ToLower(culture));
            }
            if (i < pieces.Count - 1 || endsWithDelimiter)
                sb.Append(delimiter);
        }
        return sb.ToString();
    }

    public static string ToTitleCase(string text) => ToTitleCase(text, null);

    /// <summary>
    /// The text is lowered first because TextInfo.ToTitleCase leaves words written wholly in
    /// capitals as they are; "HELLO world" thus becomes "Hello World".
    /// </summary>
    public static string ToTitleCase(string text, CultureInfo? culture) =>
        CultureInfo.CurrentCulture.TextInfo.ToTitleCase(text.ToLower(culture ?? CultureInfo.CurrentCulture));

    /// <summary>The text in the letter case asked for; the direction flag does not change it.</summary>
    public static string GetNonWrappedVisualStringFromBdiString(string text, bool rightToLeft, TextCaseFormat caseFormat, CultureInfo? culture = null) =>
        ToCase(text, caseFormat, culture);

    public static bool IsAnyCharacterRightToLeft(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return false;
        try
        {
            // A surrogate pair is one code point in two chars, so the index moves on by two after
            // it. ConvertToUtf32 throws an ArgumentException on an unpaired surrogate, which leads
            // to the catch below.
            for (var i = 0; i < text.Length; i += char.IsSurrogatePair(text, i) ? 2 : 1)
            {
                if (IsRightToLeft(char.ConvertToUtf32(text, i)))
                    return true;
            }
        }
        catch (ArgumentException e)
        {
            // Lists the UTF-16 units in hexadecimal, since a broken surrogate may not show in the
            // printed text: "A" followed by a lone D800 gives "41 D800".
            var dump = new StringBuilder();
            foreach (var c in text)
                dump.Append(dump.Length > 0 ? " " : string.Empty).Append(((int)c).ToString("X", CultureInfo.InvariantCulture));
            Exceptions.Throw(new InvalidOperationException("Exception in Right-To-Left text validation.\nOriginal string:\n" + text + "\nHex string dump:\n" + dump + "\nInner exception:\n" + e.Message, e));
        }
        return false;
    }

    public static bool IsCharacterRAndAlCat(string? text, int position)
    {
        if (string.IsNullOrEmpty(text) || position < 0 || position >= text.Length)
            return false;
        // Unlike IsAnyCharacterRightToLeft, this answers false for an unpaired surrogate instead
        // of raising an error. The second half of a valid pair also gives false, so position must
        // point at the first half.
        return !char.IsSurrogate(text, position) || char.IsSurrogatePair(text, position)
            ? IsRightToLeft(char.ConvertToUtf32(text, position))
            : false;
    }

    private static bool IsRightToLeft(int codePoint)
    {
        for (var i = 0; i < RightToLeft.Length; i += 2)
        {
            // Relies on the table being in ascending order: a code point below the start of a
            // range cannot be in a later one. 0x05C1 passes the range ending at 0x05C0 and stops
            // at 0x05C3 with false, and Latin letters stop at the first range.
            if (codePoint < RightToLeft[i])
                return false;
            if (codePoint <= RightToLeft[i + 1])
                return true;
        }
        return false;
    }
}
