/*
 * Checks how RichText.Parse turns markup into plain text and styled spans. Each test parses with a
 * base colour and a base size of 20, then compares either the plain text or a one-line summary of
 * the spans made by Describe. The cases cover nested and relative styles, tags kept as text, the
 * size cap and parsing with markup turned off.
 */
using Ropeburn.Platform.Text;
using SkiaSharp;

namespace Ropeburn.Platform.Tests.Ui;

public class RichTextTests
{
    static readonly SKColor Ink = new(0x1B, 0x24, 0x40);

    /// <summary>
    /// Writes each span as text:colour:size, with :b and the sprite name added only when present.
    /// SKColor prints alpha first, so Ink appears as #ff1b2440.
    /// </summary>
    static string Describe(RichText r) => string.Join(" ", r.Spans.Select(s =>
        $"{r.Plain.Substring(s.Start, s.Length)}:{s.Color}:{s.Size}{(s.Bold ? ":b" : "")}{(s.Sprite != null ? ":" + s.Sprite : "")}"));

    /// <summary>
    /// 150% of the base 20 gives 30. Closing the inner colour returns to the outer one, and markup
    /// puts alpha last, so #00FF0080 prints as #8000ff00. A sprite takes one U+FFFC character in
    /// the plain text.
    /// </summary>
    [Theory]
    [InlineData("Win <color=#FFC531>500</color>!", "Win :#ff1b2440:20 500:#ffffc531:20 !:#ff1b2440:20")]
    [InlineData("<b>A</b><size=150%>B</size><size=40>C</size>", "A:#ff1b2440:20:b B:#ff1b2440:30 C:#ff1b2440:40")]
    [InlineData("<color=#F00><color=#00FF0080>x</color>y</color>z", "x:#8000ff00:20 y:#ffff0000:20 z:#ff1b2440:20")]
    [InlineData("5 <sprite name=coin>", "5 :#ff1b2440:20 \uFFFC:#ff1b2440:20:coin")]
    [InlineData("<sprite name=\"video\">", "\uFFFC:#ff1b2440:20:video")]
    public void Resolves_tags_into_spans(string markup, string expected)
    {
        var r = new RichText();
        r.Parse(markup, Ink, 20);
        Assert.Equal(expected, Describe(r));
    }

    /// <summary>
    /// In the #GG0000 case only the bad opening tag stays as text, while its closing tag is still
    /// removed.
    /// </summary>
    [Theory]
    // What is not a tag we understand is text, so a stray bracket in a translation is still seen.
    [InlineData("a < b", "a < b")]
    [InlineData("<color=#GG0000>x</color>", "<color=#GG0000>x")]
    [InlineData("<size=-3>x", "<size=-3>x")]
    [InlineData("<i>x</i>", "<i>x</i>")]
    [InlineData("a<br>b", "a\nb")]
    public void Keeps_unknown_or_broken_tags_as_text(string markup, string plain)
    {
        var r = new RichText();
        r.Parse(markup, Ink, 20);
        Assert.Equal(plain, r.Plain);
    }

    [Fact]
    public void A_size_tag_cannot_ask_for_a_giant_picture()
    {
        var r = new RichText();
        r.Parse("<size=100000>x</size><size=1000000%>y", Ink, 20);
        // Both forms must hit the cap: the absolute size, and the percentage, which would come to
        // 200000 from a base of 20.
        Assert.All(r.Spans, s => Assert.Equal(RichText.MaxSize, s.Size));
    }

    [Fact]
    public void Plain_mode_ignores_markup()
    {
        var r = new RichText();
        r.Parse("<b>x</b>", Ink, 20, richText: false);
        Assert.Equal("<b>x</b>", r.Plain);
        Assert.Single(r.Spans);
    }
}
