namespace Ropeburn.Platform.Text;

/// <summary>
/// Embedding levels for mixed left-to-right and right-to-left text, so that Hebrew and Arabic runs can
/// be split off and shaped on their own (the shaper itself does not reorder). It covers what interface
/// strings contain: strong letters, European and Arabic digits, and neutrals between them, without
/// explicit embedding marks. Even levels run left to right, odd ones right to left.
/// </summary>
public static class Bidi
{
    enum Kind : byte { L, R, AL, EN, AN, N }

    static Kind KindOf(int cp)
    {
        if (cp >= '0' && cp <= '9') return Kind.EN;
        if ((cp >= 0x0660 && cp <= 0x0669) || (cp >= 0x06F0 && cp <= 0x06F9)) return Kind.AN;
        switch (Scripts.Of(cp))
        {
            case TextScript.Hebrew: return Kind.R;
            case TextScript.Arabic: return Kind.AL;
        }
        if (cp < 0x80)
        {
            return (cp >= 'A' && cp <= 'Z') || (cp >= 'a' && cp <= 'z') ? Kind.L : Kind.N;
        }
        if (cp == TextSpan.SpritePlaceholder || char.IsWhiteSpace((char)Math.Min(cp, 0xFFFF))) return Kind.N;
        if (cp <= 0xFFFF)
        {
            var cat = char.GetUnicodeCategory((char)cp);
            if (cat is System.Globalization.UnicodeCategory.UppercaseLetter or System.Globalization.UnicodeCategory.LowercaseLetter
                or System.Globalization.UnicodeCategory.TitlecaseLetter or System.Globalization.UnicodeCategory.OtherLetter
                or System.Globalization.UnicodeCategory.ModifierLetter or System.Globalization.UnicodeCategory.NonSpacingMark
                or System.Globalization.UnicodeCategory.SpacingCombiningMark or System.Globalization.UnicodeCategory.DecimalDigitNumber)
            {
                return Kind.L;
            }
            return Kind.N;
        }
        return Kind.L;
    }

    /// <summary>True when the first strong letter of the text is Hebrew or Arabic.</summary>
    public static bool StartsRightToLeft(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            var k = KindOf(CodePointAt(text, i));
            if (k == Kind.L) return false;
            if (k == Kind.R || k == Kind.AL) return true;
        }
        return false;
    }

    /// <summary>
    /// Fills <paramref name="levels"/> (one entry per UTF-16 unit of <paramref name="text"/>) and returns
    /// the paragraph level: 1 when <paramref name="rightToLeft"/> says so, or when it is null and the
    /// text starts right to left; 0 otherwise. Each line break starts a new paragraph.
    /// </summary>
    public static byte Resolve(string text, byte[] levels, bool? rightToLeft = null)
    {
        var n = text.Length;
        var kinds = new Kind[n];
        for (var i = 0; i < n; i++) kinds[i] = KindOf(CodePointAt(text, i));
        byte first = 0;
        var start = 0;
        while (start <= n)
        {
            var end = text.IndexOf('\n', start);
            if (end < 0) end = n;
            var level = rightToLeft ?? StartsRightToLeft(text.Substring(start, end - start)) ? (byte)1 : (byte)0;
            if (start == 0) first = level;
            ResolveParagraph(kinds, levels, start, end, level);
            if (end < n) levels[end] = level;
            start = end + 1;
        }
        return first;
    }

    static void ResolveParagraph(Kind[] kinds, byte[] levels, int start, int end, byte paragraph)
    {
        var embedding = paragraph == 1 ? Kind.R : Kind.L;
        // Digits after Arabic letters are Arabic numbers; Arabic letters then count as plain right-to-left.
        var lastStrong = embedding;
        for (var i = start; i < end; i++)
        {
            var k = kinds[i];
            if (k == Kind.L || k == Kind.R || k == Kind.AL) lastStrong = k;
            if (k == Kind.EN && lastStrong == Kind.AL) kinds[i] = Kind.AN;
            if (k == Kind.AL) kinds[i] = Kind.R;
        }
        // A digit in a left-to-right stretch reads as a left-to-right letter.
        lastStrong = embedding;
        for (var i = start; i < end; i++)
        {
            var k = kinds[i];
            if (k == Kind.L || k == Kind.R) lastStrong = k;
            if (k == Kind.EN && lastStrong == Kind.L) kinds[i] = Kind.L;
        }
        // Neutrals between two stretches of one direction take it (numbers count as right to left here);
        // otherwise they take the paragraph's.
        var i2 = start;
        while (i2 < end)
        {
            if (kinds[i2] != Kind.N)
            {
                i2++;
                continue;
            }
            var runEnd = i2;
            while (runEnd < end && kinds[runEnd] == Kind.N) runEnd++;
            var before = i2 == start ? embedding : Direction(kinds[i2 - 1]);
            var after = runEnd == end ? embedding : Direction(kinds[runEnd]);
            var resolved = before == after ? before : embedding;
            for (var j = i2; j < runEnd; j++) kinds[j] = resolved;
            i2 = runEnd;
        }
        for (var i = start; i < end; i++)
        {
            var k = kinds[i];
            if (paragraph == 0)
            {
                levels[i] = k == Kind.R ? (byte)1 : k == Kind.AN || k == Kind.EN ? (byte)2 : (byte)0;
            }
            else
            {
                levels[i] = k == Kind.L || k == Kind.EN || k == Kind.AN ? (byte)2 : (byte)1;
            }
        }
    }

    static Kind Direction(Kind k) => k == Kind.L ? Kind.L : Kind.R;

    static int CodePointAt(string text, int i)
    {
        var c = text[i];
        if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) return char.ConvertToUtf32(c, text[i + 1]);
        if (char.IsLowSurrogate(c) && i > 0 && char.IsHighSurrogate(text[i - 1])) return char.ConvertToUtf32(text[i - 1], c);
        return c;
    }

    /// <summary>
    /// Puts items of one line into the order they are seen, from their levels: from the highest level
    /// down to the lowest odd one, every stretch at that level or above is reversed.
    /// </summary>
    public static void Reorder(IReadOnlyList<byte> levels, int[] order)
    {
        var n = levels.Count;
        byte max = 0, minOdd = byte.MaxValue;
        for (var i = 0; i < n; i++)
        {
            order[i] = i;
            var l = levels[i];
            if (l > max) max = l;
            if ((l & 1) == 1 && l < minOdd) minOdd = l;
        }
        if (minOdd == byte.MaxValue) return;
        for (int level = max; level >= minOdd; level--)
        {
            var i = 0;
            while (i < n)
            {
                if (levels[order[i]] < level)
                {
                    i++;
                    continue;
                }
                var j = i;
                while (j < n && levels[order[j]] >= level) j++;
                Array.Reverse(order, i, j - i);
                i = j;
            }
        }
    }
}
