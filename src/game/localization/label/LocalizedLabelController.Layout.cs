/*
 * Turns a label's logical text into a Paragraph of measured words, searches for line breaks that
 * let it be drawn larger, and joins the words back into one string. UpdateIfDirty drives the
 * steps: BuildStructure measures, ResizeScale compares Bounds with the label's limits, WrapText
 * tries narrower copies made by WrapLines, and BuildText writes the chosen one. Words keep their
 * logical text throughout, so line breaks fall in reading order. Advance and Measure use the label
 * without a null check, so the controller must be initialized first.
 */
using System.Text;
using Arbolith.Text;

namespace Arbolith.Localization;

// How a label's text is measured into words and lines and fitted to the label: by wrapping, then by scale.
public partial class LocalizedLabelController
{
    /// <summary>
    /// A character the font lacks counts as zero wide.
    /// </summary>
    private int Advance(ILabelFont font, char c) =>
        font.TryGetCharacterInfo(c, label!.FontSize, label.FontStyle, out var advance, out _) ? advance : 0;

    /// <summary>
    /// Words hold no separating spaces: "a  b" gives "a" and "b", since the second space finds
    /// nothing pending, and appendSpace lets BuildText put a single space back. Empty text still
    /// gives one line, without words.
    /// </summary>
    private Paragraph BuildStructure(string text, ILabelFont font, int spaceWidth)
    {
        var paragraph = new Paragraph();
        var lines = text.Split(linesSplitStrings, StringSplitOptions.None);
        for (var l = 0; l < lines.Length; l++)
        {
            if (l > 0)
                paragraph.words.Add(Word.NewLine);
            var line = lines[l];
            var start = 0;
            var lineLength = 0;
            var wordsOnLine = 0;
            for (var i = 0; i < line.Length; i++)
            {
                var c = line[i];
                Word? word = null;
                // These marks stay at the end of their word and ask for no space after it, so a
                // line can break behind them without a space appearing when it does not.
                if (Array.IndexOf(inclusiveWordSplitChars, c) >= 0)
                {
                    word = Measure(line[start..(i + 1)], font, false);
                    start = i + 1;
                }
                else if (Array.IndexOf(exclusiveWordSplitChars, c) >= 0)
                {
                    if (i > start)
                        word = Measure(line[start..i], font, true);
                    start = i + 1;
                }
                else if (i == line.Length - 1)
                {
                    // No separator follows here, so the last character itself closes the word.
                    word = Measure(line[start..], font, true);
                    start = line.Length;
                }
                if (word is null)
                    continue;
                paragraph.words.Add(word);
                lineLength += (wordsOnLine > 0 ? spaceWidth : 0) + word.advance;
                wordsOnLine++;
                paragraph.longestWordLength = Math.Max(paragraph.longestWordLength, word.advance);
            }
            paragraph.longestLineLength = Math.Max(paragraph.longestLineLength, lineLength);
        }
        // Blank lines count and take up height: "a\n\nb" gives 3 lines and two NewLine words.
        paragraph.lines = lines.Length;
        return paragraph;
    }

    private Word Measure(string raw, ILabelFont font, bool appendSpace)
    {
        var word = new Word { rawLogicalString = raw, appendSpace = appendSpace };
        foreach (var c in raw)
        {
            if (!char.IsWhiteSpace(c))
            {
                word.isNonWhitespace = true;
                break;
            }
        }
        // A word of whitespace alone, such as a lone tab, keeps an advance of 0; WrapLines and
        // Bounds skip it.
        if (!word.isNonWhitespace)
            return word;
        // Tags take no width, so they are cut from the measured copy only; rawLogicalString keeps
        // them for the label.
        var measured = label!.SupportRichText ? RichTextRegex.Replace(raw, string.Empty) : raw;
        if (TextUtility.IsAnyCharacterRightToLeft(measured))
            measured = ToVisual(measured);
        foreach (var c in measured)
        {
            if (font.TryGetCharacterInfo(c, label.FontSize, label.FontStyle, out var advance, out var height))
            {
                word.advance += advance;
                word.maxHeight = Math.Max(word.maxHeight, height);
            }
        }
        return word;
    }

    /// <summary>
    /// The offset is added, not multiplied: a line height of 20 with the offset 0.5 gives 20.5. The
    /// first setting with exactly the font's name wins, and a font without one gets 1.
    /// </summary>
    private static float RealLineHeight(ILabelFont? font)
    {
        if (font is null)
            return 0f;
        var offset = 1f;
        if (Core.GetService<ILocalizationService>() is LocalizationService { ConfigNode: { } node })
        {
            foreach (var setting in node.fontsConfiguration)
            {
                if (setting.fontName == font.Name)
                {
                    offset = setting.lineHeightOffset;
                    break;
                }
            }
        }
        return font.LineHeight + offset;
    }

    /// <summary>
    /// The tighter limit decides, and the result is never above 1: text of 300 by 20 in a label of
    /// 200 by 40 gives min(1, 0.67, 2) = 0.67. A zero extent sets no limit.
    /// </summary>
    private float ResizeScale(Paragraph structure, ILabelFont font, float lineHeight, int spaceWidth)
    {
        if (structure.lines == 0)
            return 0f;
        var (w, h) = Bounds(structure, font, lineHeight, spaceWidth, 1f);
        var scale = 1f;
        if (w > 0)
            scale = Math.Min(scale, label!.MaximumWidth / w);
        if (h > 0)
            scale = Math.Min(scale, label!.MaximumHeight / h);
        return scale;
    }

    /// <summary>
    /// Narrower lines lower the width but add height, so the scale can fall before it rises again.
    /// The search therefore goes past worse results and keeps the best candidate, stopping early
    /// once one fits at full size.
    /// </summary>
    private (Paragraph Structure, float Scale) WrapText(Paragraph structure, float scale, int spaceWidth, ILabelFont font, float lineHeight)
    {
        if (wrapMode == WrapMode.NotAllowed)
            return (structure, scale);
        var s = ResizeScale(structure, font, lineHeight, spaceWidth);
        if (s >= 1f)
            return (structure, 1f);
        var answer = structure;
        var target = structure.longestLineLength - 6;
        // A longest word of 60 pixels allows 60 / 6 + 1 = 11 worse tries since the last
        // improvement; the twelfth ends the search.
        var patience = structure.longestWordLength / 6 + 1;
        var misses = 0;
        while (target > structure.longestWordLength + 6)
        {
            // Each try wraps the unwrapped structure again, so breaks made for a wider target do
            // not linger.
            var candidate = WrapLines(structure, target, spaceWidth);
            if (maxWrapLines > 0 && candidate.lines > maxWrapLines)
                break;
            var s2 = ResizeScale(candidate, font, lineHeight, spaceWidth);
            if (s2 < s)
            {
                misses++;
                if (misses > patience)
                    break;
            }
            else if (s2 - s >= float.Epsilon)
            {
                answer = candidate;
                misses = 0;
                if (s2 >= 1f)
                    return (answer, 1f);
                s = s2;
            }
            // Going below the candidate's real width skips targets that would give the same
            // breaks: target 294 with a longest line of 200 leads to 194. The target drops by at
            // least 6 each time, so the loop ends.
            target = Math.Min(target, candidate.longestLineLength) - 6;
        }
        return (answer, s);
    }

    /// <summary>
    /// Breaks greedily and keeps the text's own line breaks. With target 100, spaces of 5 and words
    /// of 40, 50 and 30, the first line reaches 95; adding 5 + 30 would make 130, so the last word
    /// starts line two.
    /// </summary>
    private static Paragraph WrapLines(Paragraph source, int target, int spaceWidth)
    {
        var result = new Paragraph { lines = source.words.Count > 0 ? 1 : 0, longestWordLength = source.longestWordLength };
        var lineLength = 0;
        Word? previous = null;
        foreach (var word in source.words)
        {
            if (word.isNewLine)
            {
                result.words.Add(word);
                result.longestLineLength = Math.Max(result.longestLineLength, lineLength);
                result.lines++;
                lineLength = 0;
                previous = null;
                continue;
            }
            if (!word.isNonWhitespace)
                continue;
            var pending = previous is { appendSpace: true } ? spaceWidth : 0;
            // The first word of a line is placed even when it is wider than the target, as words
            // are not split.
            if (previous is not null && pending + lineLength + word.advance > target)
            {
                result.words.Add(Word.NewLine);
                result.lines++;
                result.longestLineLength = Math.Max(result.longestLineLength, lineLength);
                lineLength = 0;
                pending = 0;
            }
            result.words.Add(word);
            lineLength = pending + lineLength + word.advance;
            previous = word;
        }
        result.longestLineLength = Math.Max(result.longestLineLength, lineLength);
        return result;
    }

    private (float Width, float Height) Bounds(Paragraph structure, ILabelFont font, float lineHeight, int spaceWidth, float characterSize)
    {
        if (label is null)
            return (0f, 0f);
        var widest = 0;
        var line = 0;
        var onLine = 0;
        foreach (var word in structure.words)
        {
            if (word.isNewLine)
            {
                widest = Math.Max(widest, line);
                line = 0;
                onLine = 0;
                continue;
            }
            if (!word.isNonWhitespace)
                continue;
            line += (onLine > 0 ? spaceWidth : 0) + word.advance;
            onLine++;
        }
        widest = Math.Max(widest, line);
        var pixelScale = label.FontPixelScale * characterSize;
        // Advances of a dynamic font are already at the label's size, so only the height is
        // converted: 2 lines of height 80 given at size 64, in a label of size 32, make 2 * 32 *
        // 80 / 64 = 80.
        if (font.IsDynamic)
            return (pixelScale * widest, pixelScale * label.LineSpacing * structure.lines * label.FontSize * lineHeight / Math.Max(1, font.FontSize));
        // For a bitmap font both extents are scaled from its own size, and the configured line
        // height offset is left out.
        var f = (float)label.FontSize / Math.Max(1, font.FontSize);
        return (pixelScale * f * widest, pixelScale * label.LineSpacing * structure.lines * f * font.LineHeight);
    }

    private static string BuildText(Paragraph structure)
    {
        var sb = new StringBuilder();
        var rtlFirst = structure.words.Count > 0 && TextUtility.IsCharacterRAndAlCat(structure.words[0].rawLogicalString, 0);
        Word? previous = null;
        foreach (var word in structure.words)
        {
            if (word.isNewLine)
            {
                sb.Append('\n');
                // Direction is settled line by line, so the mark keeps later lines right to left
                // even when they open with a Latin word. ToVisual adds the one for the first line.
                if (rtlFirst)
                    sb.Append(BidiChars.RLM);
                previous = null;
                continue;
            }
            if (previous is { appendSpace: true })
                sb.Append(' ');
            sb.Append(word.rawLogicalString);
            previous = word;
        }
        return sb.ToString();
    }
}
