/*
 * Answers per-character questions for Paragraph, ArabicShaper and BidiConverter from tables that
 * Build expands out of UnicodeTables. Every lookup method calls Build first, so the first lookup
 * pays for the expansion and later ones return from it at once. A character missing from a map
 * gets a neutral answer, such as 0 or itself, so callers can pass any character. Decompositions
 * and Compositions are separate: BidiConverter.SetData fills them, and Build leaves them alone.
 */
namespace Arbolith.Localization;

/// <summary>
/// Character properties for the converter, expanded once from the generated tables: the class is an array
/// lookup, the rest are maps. The decomposition and composition maps come from the data resource.
/// </summary>
internal static class UnicodeCharacterData
{
    private static BidiCharacterType[]? classes;
    private static Dictionary<char, byte>? combiningClasses;
    private static Dictionary<char, byte>? decompositionTypes;
    private static Dictionary<char, ArabicShapeJoiningType>? joiningTypes;
    private static HashSet<char>? transparent;
    private static Dictionary<char, char>? mirrors;
    private static Dictionary<int, char>? presentationForms;

    internal static Dictionary<char, string> Decompositions { get; } = [];

    /// <summary>
    /// Keys are two-character strings, starter first. SetData swaps in a whole new map, and while
    /// it is empty Paragraph skips composition.
    /// </summary>
    internal static Dictionary<string, char> Compositions { get; set; } = new(StringComparer.Ordinal);

    /// <summary>
    /// There is no lock here, so it relies on the converter's main-thread rule.
    /// </summary>
    internal static void Build()
    {
        if (classes is not null)
            return;
        var table = new BidiCharacterType[0x10000];
        var runs = UnicodeTables.BidiClassRuns;
        for (var i = 0; i < runs.Length; i += 3)
        {
            // Runs are triples of first code, count and value: 48, 10, 8 would class '0' to '9' as
            // EN. Codes in no run keep the array's default 0, which is L.
            for (var c = runs[i]; c < runs[i] + runs[i + 1]; c++)
                table[c] = (BidiCharacterType)runs[i + 2];
        }
        // Noncharacter U+FFFF is outside the class table's range; it passes as a neutral.
        table[0xFFFF] = BidiCharacterType.ON;
        combiningClasses = ExpandRuns<byte>(UnicodeTables.CombiningClassRuns, static v => (byte)v);
        decompositionTypes = ExpandRuns<byte>(UnicodeTables.DecompositionTypeRuns, static v => (byte)v);
        joiningTypes = ExpandRuns(UnicodeTables.JoiningTypeRuns, static v => (ArabicShapeJoiningType)v);
        transparent = [];
        var t = UnicodeTables.TransparentRuns;
        for (var i = 0; i < t.Length; i += 2)
        {
            // These runs are pairs of first code and count, with no value.
            for (var c = t[i]; c < t[i] + t[i + 1]; c++)
                transparent.Add((char)c);
        }
        mirrors = [];
        var m = UnicodeTables.MirrorPairs;
        // A pair maps only its first character to its second, so the reverse direction needs a
        // pair of its own.
        for (var i = 0; i < m.Length; i += 2)
            mirrors[(char)m[i]] = (char)m[i + 1];
        presentationForms = [];
        var p = UnicodeTables.PresentationForms;
        // TryAdd keeps the first entry for a repeated letter and form, whereas ExpandRuns lets the
        // last one win.
        for (var i = 0; i < p.Length; i += 3)
            presentationForms.TryAdd(FormKey((char)p[i], (LetterForm)p[i + 1]), (char)p[i + 2]);
        // Set last because this field is the "already built" flag: if a step above throws, the
        // next call builds again.
        classes = table;
    }

    private static Dictionary<char, T> ExpandRuns<T>(int[] runs, Func<int, T> convert)
    {
        var map = new Dictionary<char, T>();
        for (var i = 0; i < runs.Length; i += 3)
        {
            for (var c = runs[i]; c < runs[i] + runs[i + 1]; c++)
                map[(char)c] = convert(runs[i + 2]);
        }
        return map;
    }

    /// <summary>
    /// Two low bits hold the four forms, 0 to 3, so keys cannot collide: U+0644 with Final (2)
    /// gives 0x1912. A fifth form would need a wider shift.
    /// </summary>
    private static int FormKey(char letter, LetterForm form) => (letter << 2) | (int)form;

    internal static BidiCharacterType Class(char c)
    {
        Build();
        return classes![c];
    }

    internal static int CombiningClass(char c)
    {
        Build();
        return combiningClasses!.TryGetValue(c, out var v) ? v : 0;
    }

    /// <summary>0 for a character without a decomposition tag (canonical or none).</summary>
    internal static int DecompositionType(char c)
    {
        Build();
        return decompositionTypes!.TryGetValue(c, out var v) ? v : 0;
    }

    internal static ArabicShapeJoiningType JoiningType(char c)
    {
        Build();
        if (joiningTypes!.TryGetValue(c, out var v))
            return v;
        // The explicit joining map wins over the transparent set; a character in neither is U,
        // which breaks a join.
        return transparent!.Contains(c) ? ArabicShapeJoiningType.T : ArabicShapeJoiningType.U;
    }

    internal static char Mirror(char c)
    {
        Build();
        return mirrors!.TryGetValue(c, out var v) ? v : c;
    }

    internal static char PresentationForm(char letter, LetterForm form)
    {
        Build();
        // Falling back to the letter lets the shaper pass marks and non-Arabic characters through
        // unchanged.
        return presentationForms!.TryGetValue(FormKey(letter, form), out var v) ? v : letter;
    }
}
