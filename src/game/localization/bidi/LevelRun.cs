/*
 * Resolves the classes of one level run in place, then raises levels so that their parity gives
 * each character's direction. Paragraph.ResolveRuns builds one instance per run, with embedding
 * controls and boundary neutrals already taken out, and calls Resolve once. The steps depend on
 * their order, since each reads classes the earlier ones rewrote. At the run's edges, sor and eor
 * (L or R) stand for the neighbours outside it.
 */
namespace Arbolith.Localization;

/// <summary>The weak, neutral and implicit rules over one run of characters of equal embedding level.</summary>
internal readonly ref struct LevelRun(CharData[] chars, int start, int end, byte level, BidiCharacterType sor, BidiCharacterType eor)
{
    /// <summary>
    /// This is the caller's array, shared by the paragraph's runs; writes go only to indices from
    /// start up to, but not including, end.
    /// </summary>
    private readonly CharData[] chars = chars;

    public void Resolve(bool hasNsm, bool hasArabic)
    {
        if (hasNsm)
        {
            // W1: a mark takes the class of what it marks.
            for (var i = start; i < end; i++)
            {
                // Working left to right lets several marks in a row all take the class of the
                // character before the first one.
                if (chars[i].type == BidiCharacterType.NSM)
                    chars[i].type = i == start ? sor : chars[i - 1].type;
            }
        }
        // W2: European digits after Arabic letters are Arabic digits.
        var lastStrong = sor;
        // This must come before W3 turns AL into R, because digits after a plain R stay EN.
        for (var i = start; i < end; i++)
        {
            var t = chars[i].type;
            if (t is BidiCharacterType.L or BidiCharacterType.R or BidiCharacterType.AL)
                lastStrong = t;
            else if (t == BidiCharacterType.EN && lastStrong == BidiCharacterType.AL)
                chars[i].type = BidiCharacterType.AN;
        }
        if (hasArabic)
        {
            // W3
            for (var i = start; i < end; i++)
            {
                if (chars[i].type == BidiCharacterType.AL)
                    chars[i].type = BidiCharacterType.R;
            }
        }
        // W4: one separator between two numbers of a kind joins them.
        for (var i = start + 1; i < end - 1; i++)
        {
            // The loop bounds guarantee both neighbours. EN CS EN becomes three EN, but in EN CS
            // CS EN neither separator has a number on both sides, so both wait for W6.
            var t = chars[i].type;
            var prev = chars[i - 1].type;
            var next = chars[i + 1].type;
            if (t == BidiCharacterType.ES && prev == BidiCharacterType.EN && next == BidiCharacterType.EN)
                chars[i].type = BidiCharacterType.EN;
            else if (t == BidiCharacterType.CS && prev == next && prev is BidiCharacterType.EN or BidiCharacterType.AN)
                chars[i].type = prev;
        }
        // W5: terminators next to European digits join them.
        for (var i = start; i < end; i++)
        {
            if (chars[i].type != BidiCharacterType.ET)
                continue;
            var j = i;
            while (j < end && chars[j].type == BidiCharacterType.ET)
                j++;
            // The whole stretch is judged by its two ends: ET ET EN becomes three EN, while
            // terminators beside only AN are left for W6.
            var before = i == start ? sor : chars[i - 1].type;
            var after = j == end ? eor : chars[j].type;
            if (before == BidiCharacterType.EN || after == BidiCharacterType.EN)
            {
                for (var k = i; k < j; k++)
                    chars[k].type = BidiCharacterType.EN;
            }
            // The loop's increment then lands on j, the first character after the stretch.
            i = j - 1;
        }
        // W6
        for (var i = start; i < end; i++)
        {
            if (chars[i].type is BidiCharacterType.ES or BidiCharacterType.ET or BidiCharacterType.CS)
                chars[i].type = BidiCharacterType.ON;
        }
        // W7: European digits in left-to-right context are left to right.
        lastStrong = sor;
        // In a level 0 run with sor L, opening digits become L and stay at 0; left as EN they
        // would rise to 2.
        for (var i = start; i < end; i++)
        {
            var t = chars[i].type;
            if (t is BidiCharacterType.L or BidiCharacterType.R)
                lastStrong = t;
            else if (t == BidiCharacterType.EN && lastStrong == BidiCharacterType.L)
                chars[i].type = BidiCharacterType.L;
        }
        ResolveNeutrals();
        // I1, I2
        var odd = (level & 1) == 1;
        // At level 0, R goes to 1 and numbers to 2; at level 1, L and numbers go to 2 and R stays.
        // Paragraph's explicit levels stop at 61, so the byte cannot overflow.
        for (var i = start; i < end; i++)
        {
            var t = chars[i].type;
            if (!odd)
            {
                if (t == BidiCharacterType.R)
                    chars[i].level = (byte)(level + 1);
                else if (t is BidiCharacterType.AN or BidiCharacterType.EN)
                    chars[i].level = (byte)(level + 2);
            }
            else if (t is BidiCharacterType.L or BidiCharacterType.EN or BidiCharacterType.AN)
            {
                chars[i].level = (byte)(level + 1);
            }
        }
    }

    /// <summary>
    /// Gives each stretch of neutrals the direction its two sides share, or the run's own direction
    /// if they differ. At level 0, the blank in R WS EN becomes R because the number counts as R,
    /// and the blank in L WS R becomes L.
    /// </summary>
    private void ResolveNeutrals()
    {
        var embedding = (level & 1) == 1 ? BidiCharacterType.R : BidiCharacterType.L;
        for (var i = start; i < end; i++)
        {
            if (!IsNeutral(chars[i].type))
                continue;
            var j = i;
            while (j < end && IsNeutral(chars[j].type))
                j++;
            var before = Strong(i == start ? sor : chars[i - 1].type);
            var after = Strong(j == end ? eor : chars[j].type);
            var resolved = before == after && before is BidiCharacterType.L or BidiCharacterType.R ? before : embedding;
            for (var k = i; k < j; k++)
                chars[k].type = resolved;
            i = j - 1;
        }
    }

    private static bool IsNeutral(BidiCharacterType t) => t is BidiCharacterType.B or BidiCharacterType.S or BidiCharacterType.WS or BidiCharacterType.ON;

    // Numbers count as right to left for the neutrals between them.
    private static BidiCharacterType Strong(BidiCharacterType t) => t is BidiCharacterType.EN or BidiCharacterType.AN ? BidiCharacterType.R : t;
}
