/*
 * Replaces Arabic letters in logical order with presentation forms, in two passes. The first gives
 * each character a LetterForm and revises the previous letter's form once the next one proves to
 * join it. The second needs those finished forms: it writes the output and folds lam and alef into
 * one ligature. Paragraph runs this before it assigns classes and levels, because the result can
 * be shorter than the input.
 */
namespace Arbolith.Localization;

/// <summary>Arabic cursive joining: each letter in its contextual presentation form, and lam-alef as one ligature.</summary>
internal static class ArabicShaper
{
    public static List<char> Shape(List<char> chars, ref List<int> sources)
    {
        var n = chars.Count;
        var forms = new LetterForm[n];
        var prevIndex = -1;
        var prevType = ArabicShapeJoiningType.U;
        for (var i = 0; i < n; i++)
        {
            var type = UnicodeCharacterData.JoiningType(chars[i]);
            if (type == ArabicShapeJoiningType.T)
            {
                // Marks sit on a letter without breaking its join.
                forms[i] = LetterForm.Isolated;
                // prevIndex and prevType stay on the letter before the mark, so the next letter
                // can join across it.
                continue;
            }
            if (type is ArabicShapeJoiningType.R or ArabicShapeJoiningType.D or ArabicShapeJoiningType.C
                && prevType is ArabicShapeJoiningType.L or ArabicShapeJoiningType.D or ArabicShapeJoiningType.C)
            {
                // prevIndex cannot be -1 here, because prevType is then still U and fails the test
                // above.
                if (forms[prevIndex] == LetterForm.Final && prevType == ArabicShapeJoiningType.D)
                    forms[prevIndex] = LetterForm.Medial;
                else if (forms[prevIndex] == LetterForm.Isolated && prevType is ArabicShapeJoiningType.L or ArabicShapeJoiningType.D)
                    forms[prevIndex] = LetterForm.Initial;
                forms[i] = LetterForm.Final;
            }
            else
            {
                forms[i] = LetterForm.Isolated;
            }
            prevIndex = i;
            prevType = type;
        }
        var output = new List<char>(n);
        var outSources = new List<int>(n);
        var lamAt = -1;
        var lamForm = LetterForm.Isolated;
        for (var i = 0; i < n; i++)
        {
            var c = chars[i];
            if (c == BidiChars.ARABIC_LAM)
            {
                lamAt = output.Count;
                lamForm = forms[i];
                output.Add(UnicodeCharacterData.PresentationForm(c, forms[i]));
                outSources.Add(sources[i]);
                continue;
            }
            if (lamAt >= 0 && BidiChars.LamAlef(c, false) != BidiChars.NotAChar)
            {
                // A medial lam also joins the letter before it, so lam and U+0627 give U+FEFC
                // there and U+FEFB otherwise. The ligature takes over lam's slot and source index;
                // alef adds no entry.
                output[lamAt] = BidiChars.LamAlef(c, lamForm == LetterForm.Medial);
                lamAt = -1;
                continue;
            }
            // A mark keeps lam pending, so lam, mark, alef still becomes the ligature followed by
            // the mark.
            if (UnicodeCharacterData.JoiningType(c) != ArabicShapeJoiningType.T)
                lamAt = -1;
            output.Add(UnicodeCharacterData.PresentationForm(c, forms[i]));
            outSources.Add(sources[i]);
        }
        sources = outSources;
        return output;
    }
}
