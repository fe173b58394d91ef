using System.Text;

namespace Arbolith.Localization;

/// <summary>
/// One paragraph in conversion. Setting <see cref="Text"/> runs the whole conversion: normalization, paragraph
/// level, Arabic shaping, explicit embeddings, the weak, neutral and implicit rules, and reordering into lines.
/// </summary>
public class Paragraph
{
    private string text = string.Empty;
    private string normalizedText = string.Empty;
    private string visualText = string.Empty;
    private CharData[] characters = [];

    public Paragraph(string text, char separator = BidiChars.NotAChar)
    {
        ParagraphSeparator = separator;
        Text = text;
    }

    public char ParagraphSeparator { get; }

    public byte EmbeddingLevel { get; private set; }

    public bool HasArabic { get; private set; }

    public bool HasNsm { get; private set; }

    public IReadOnlyList<CharData> Characters => characters;

    public string NormalizedText => normalizedText;

    public string Text
    {
        get => text;
        set
        {
            text = value ?? string.Empty;
            Convert();
        }
    }

    /// <summary>The visual text followed by the separator, when the paragraph has one.</summary>
    public string BidiText => ParagraphSeparator == BidiChars.NotAChar ? visualText : visualText + ParagraphSeparator;

    private void Convert()
    {
        var normalized = Normalize(text, out var sources);
        normalizedText = new string([.. normalized]);
        EmbeddingLevel = ParagraphLevel(normalized);
        if (HasArabic)
            normalized = ArabicShaper.Shape(normalized, ref sources);
        var n = normalized.Count;
        characters = new CharData[n];
        for (var i = 0; i < n; i++)
            characters[i] = new CharData { character = normalized[i], type = UnicodeCharacterData.Class(normalized[i]), sourceIndex = sources[i] };
        var original = new BidiCharacterType[n];
        for (var i = 0; i < n; i++)
            original[i] = characters[i].type;
        ExplicitLevels();
        ResolveRuns(original);
        visualText = Reorder(original);
    }

    // X9: the embedding controls and the boundary neutrals (soft hyphen, zero-width space, joiners, byte-order
    // mark) have done their work once the levels are set; the rules after it pass over them.
    private static bool IsRemoved(BidiCharacterType t) => t is BidiCharacterType.RLE or BidiCharacterType.LRE
        or BidiCharacterType.RLO or BidiCharacterType.LRO or BidiCharacterType.PDF or BidiCharacterType.BN;

    private List<char> Normalize(string source, out List<int> sources)
    {
        HasArabic = false;
        HasNsm = false;
        var output = new List<char>(source.Length);
        var combining = new List<int>(source.Length);
        sources = new List<int>(source.Length);
        var expanded = new List<char>(4);
        for (var i = 0; i < source.Length; i++)
        {
            var c = source[i];
            var type = UnicodeCharacterData.Class(c);
            if (type is BidiCharacterType.AL or BidiCharacterType.AN)
                HasArabic = true;
            if (type == BidiCharacterType.NSM)
                HasNsm = true;
            expanded.Clear();
            Decompose(c, expanded);
            foreach (var d in expanded)
            {
                var k = UnicodeCharacterData.CombiningClass(d);
                var at = output.Count;
                if (k != 0)
                {
                    // Combining marks keep canonical order: after the last character of no greater class.
                    while (at > 0 && combining[at - 1] > k)
                        at--;
                }
                output.Insert(at, d);
                combining.Insert(at, k);
                sources.Insert(at, i);
            }
        }
        Compose(output, combining, sources);
        return output;
    }

    private static void Decompose(char c, List<char> into)
    {
        if (UnicodeCharacterData.Decompositions.TryGetValue(c, out var mapped))
        {
            foreach (var d in mapped)
                Decompose(d, into);
        }
        else
        {
            into.Add(c);
        }
    }

    private static void Compose(List<char> chars, List<int> combining, List<int> sources)
    {
        if (chars.Count == 0 || UnicodeCharacterData.Compositions.Count == 0)
            return;
        var starter = 0;
        var lastClass = combining[0] == 0 ? 0 : 256;
        Span<char> pair = stackalloc char[2];
        var i = 1;
        while (i < chars.Count)
        {
            var k = combining[i];
            pair[0] = chars[starter];
            pair[1] = chars[i];
            if (UnicodeCharacterData.Compositions.TryGetValue(new string(pair), out var composite)
                && UnicodeCharacterData.DecompositionType(composite) == 0 && (lastClass == 0 || lastClass < k))
            {
                chars[starter] = composite;
                chars.RemoveAt(i);
                combining.RemoveAt(i);
                sources.RemoveAt(i);
                continue;
            }
            if (k == 0)
                starter = i;
            lastClass = k;
            i++;
        }
    }

    private static byte ParagraphLevel(List<char> chars)
    {
        foreach (var c in chars)
        {
            var t = UnicodeCharacterData.Class(c);
            if (t == BidiCharacterType.L)
                return 0;
            if (t is BidiCharacterType.R or BidiCharacterType.AL)
                return 1;
        }
        return 0;
    }

    private void ExplicitLevels()
    {
        var level = EmbeddingLevel;
        var overrideStatus = DirectionalOverrideStatus.Neutral;
        var stack = new Stack<(byte Level, DirectionalOverrideStatus Override)>();
        for (var i = 0; i < characters.Length; i++)
        {
            ref var ch = ref characters[i];
            switch (ch.type)
            {
                case BidiCharacterType.RLE or BidiCharacterType.RLO:
                    if (level <= 59)
                    {
                        stack.Push((level, overrideStatus));
                        level = (byte)((level + 1) | 1);
                        overrideStatus = ch.type == BidiCharacterType.RLO ? DirectionalOverrideStatus.RTL : DirectionalOverrideStatus.Neutral;
                    }
                    break;
                case BidiCharacterType.LRE or BidiCharacterType.LRO:
                    if (level <= 58)
                    {
                        stack.Push((level, overrideStatus));
                        level = (byte)((level + 2) & ~1);
                        overrideStatus = ch.type == BidiCharacterType.LRO ? DirectionalOverrideStatus.LTR : DirectionalOverrideStatus.Neutral;
                    }
                    break;
                case BidiCharacterType.PDF:
                    if (stack.Count > 0)
                        (level, overrideStatus) = stack.Pop();
                    break;
                case BidiCharacterType.BN:
                    // An override leaves a boundary neutral as it is: the rules after X9 never see it.
                    break;
                default:
                    if (overrideStatus == DirectionalOverrideStatus.RTL)
                        ch.type = BidiCharacterType.R;
                    else if (overrideStatus == DirectionalOverrideStatus.LTR)
                        ch.type = BidiCharacterType.L;
                    break;
            }
            ch.level = level;
        }
    }

    private void ResolveRuns(BidiCharacterType[] original)
    {
        // The rules run over the characters that X9 keeps, as if the others were not there: a run of one level
        // goes on across them, and a number or a neutral beside one sees the character beyond it.
        var kept = 0;
        foreach (var t in original)
        {
            if (!IsRemoved(t))
                kept++;
        }
        var resolved = new CharData[kept];
        // The embedding levels, kept apart: the implicit rules raise a run's levels before the next run
        // looks at its neighbour's.
        var levels = new byte[kept];
        var k = 0;
        for (var i = 0; i < characters.Length; i++)
        {
            if (IsRemoved(original[i]))
                continue;
            levels[k] = characters[i].level;
            resolved[k++] = characters[i];
        }
        var start = 0;
        while (start < kept)
        {
            var level = levels[start];
            var end = start + 1;
            while (end < kept && levels[end] == level)
                end++;
            var before = start == 0 ? EmbeddingLevel : levels[start - 1];
            var after = end == kept ? EmbeddingLevel : levels[end];
            var sor = (Math.Max(level, before) & 1) == 1 ? BidiCharacterType.R : BidiCharacterType.L;
            var eor = (Math.Max(level, after) & 1) == 1 ? BidiCharacterType.R : BidiCharacterType.L;
            new LevelRun(resolved, start, end, level, sor, eor).Resolve(HasNsm, HasArabic);
            start = end;
        }
        // A removed character takes the level of the one before it, so that it stays inside the word it sits
        // in when that word is reversed.
        k = 0;
        for (var i = 0; i < characters.Length; i++)
        {
            if (IsRemoved(original[i]))
                characters[i].level = i == 0 ? EmbeddingLevel : characters[i - 1].level;
            else
                characters[i] = resolved[k++];
        }
    }

    private string Reorder(BidiCharacterType[] original)
    {
        var n = characters.Length;
        // L1: separators, and the blanks before them or at the end, go back to the paragraph level; removed
        // characters among those blanks go with them.
        var trailing = true;
        for (var i = n - 1; i >= 0; i--)
        {
            var t = original[i];
            if (t is BidiCharacterType.S or BidiCharacterType.B)
            {
                characters[i].level = EmbeddingLevel;
                trailing = true;
            }
            else if ((t == BidiCharacterType.WS || IsRemoved(t)) && trailing)
            {
                characters[i].level = EmbeddingLevel;
            }
            else
            {
                trailing = false;
            }
        }
        byte highest = 0;
        var lowestOdd = byte.MaxValue;
        foreach (var ch in characters)
        {
            highest = Math.Max(highest, ch.level);
            if ((ch.level & 1) == 1)
                lowestOdd = Math.Min(lowestOdd, ch.level);
        }
        var order = new int[n];
        for (var i = 0; i < n; i++)
            order[i] = i;
        // L2: from the highest level down to the lowest odd one, reverse each stretch at or above it.
        for (int level = highest; lowestOdd != byte.MaxValue && level >= lowestOdd; level--)
        {
            var i = 0;
            while (i < n)
            {
                if (characters[order[i]].level < level)
                {
                    i++;
                    continue;
                }
                var j = i;
                while (j < n && characters[order[j]].level >= level)
                    j++;
                Array.Reverse(order, i, j - i);
                i = j;
            }
        }
        var sb = new StringBuilder(n);
        foreach (var index in order)
        {
            var ch = characters[index];
            if (BidiChars.IsDirectionalControl(ch.character))
                continue;
            // L4: a mirrored glyph for characters that read right to left.
            sb.Append((ch.level & 1) == 1 ? UnicodeCharacterData.Mirror(ch.character) : ch.character);
        }
        return sb.ToString();
    }
}
