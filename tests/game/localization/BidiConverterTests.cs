using Arbolith.Localization;

namespace Ropeburn.Game.Tests.Localization;

public class BidiConverterTests
{
    static BidiConverterTests() => BidiResource.Load();

    [Theory]
    // Left-to-right text is untouched but for compatibility forms, which the resource splits.
    [InlineData("Hello, world", "Hello, world")]
    [InlineData("\uFB01ne", "fine")]
    // Hebrew reads backwards on screen; its digits keep their own order.
    [InlineData("\u05D0\u05D1\u05D2", "\u05D2\u05D1\u05D0")]
    [InlineData("\u05D0 123 \u05D1", "\u05D1 123 \u05D0")]
    // A bracket at an odd level is drawn mirrored.
    [InlineData("\u05D0(\u05D1", "\u05D1)\u05D0")]
    // A leading mark makes the paragraph right to left and is not drawn.
    [InlineData("\u200Fabc", "abc")]
    // Paragraphs are converted apart; the line feed stays in place.
    [InlineData("\u05D0\u05D1\nab", "\u05D1\u05D0\nab")]
    [InlineData("", "")]
    // A soft hyphen inside a word, and embedding controls between a word and its numbers, change no order.
    [InlineData("a \u05D0\u00AD\u05D1", "a \u05D1\u00AD\u05D0")]
    [InlineData("\u200Fa\u202D\u202C 1 2-3", "a 1 2-3")]
    public void Text_comes_out_in_visual_order(string logical, string visual) =>
        Assert.Equal(visual, BidiConverter.LogicalToVisual(logical));

    [Fact]
    public void An_arabic_word_is_joined_and_reversed()
    {
        // بيت: beh, yeh, teh, all dual-joining.
        var visual = BidiConverter.LogicalToVisual("\u0628\u064A\u062A");
        Assert.Equal("\uFE96\uFEF4\uFE91", visual);
    }

    [Fact]
    public void Lam_and_alef_become_one_ligature_and_a_later_alef_stands_alone()
    {
        // سلا then alef: seen joins lam, lam-alef takes its final form, the last alef is isolated.
        var visual = BidiConverter.LogicalToVisual("\u0633\u0644\u0627\u0627");
        Assert.Equal("\uFE8D\uFEFC\uFEB3", visual);
        Assert.Equal("\uFEFB", BidiConverter.LogicalToVisual("\u0644\u0627"));
    }

    [Fact]
    public void Arabic_keeps_its_digits_in_order()
    {
        var visual = BidiConverter.LogicalToVisual("\u0639\u0645\u0644\u0629 25");
        Assert.StartsWith("25 ", visual, StringComparison.Ordinal);
    }

    [Fact]
    public void Embeddings_past_the_deepest_level_are_ignored_and_their_pdf_closes_the_outer_one()
    {
        // Nested embeddings reach level 61; one more would pass it and is refused, so the PDF meant for it
        // takes the text back to 59 (left-to-right letters there are then raised one level, to 62 and 60).
        var opened = string.Concat(Enumerable.Repeat("\u202B\u202A", 29)) + "\u202B\u202B";
        var paragraph = BidiConverter.SplitStringToParagraphs(opened + "\u202Bx\u202Cy")[0];
        var levels = paragraph.Characters.Select(c => c.level).ToArray();
        Assert.Equal(62, levels[^3]);
        Assert.Equal(60, levels[^1]);
    }
}
