/*
 * Checks how TextLayout turns a string, a style and a box into lines of positioned pieces:
 * wrapping, script and direction, auto-size, overflow and spacing. Most tests go through Lay,
 * which builds a layout on the shared font chain, and read it back as one string through Lines.
 * Boxes are mostly cut as a fraction of a width measured first, so the expectations hang on
 * proportions rather than on pixel counts of a font. The last class lays out text on eight threads
 * over one new chain and compares the heights with a single-threaded result.
 */
using System.Globalization;
using Ropeburn.Platform.Text;

namespace Ropeburn.Platform.Tests.Ui;

public class TextLayoutTests
{
    /// <summary>
    /// The default box of 1000 by 1000 is far larger than the short samples at size 20, so a test
    /// passes w or h only when the limit matters.
    /// </summary>
    static TextLayout Lay(string text, TextStyle style, float w = 1000, float h = 1000, float scale = 1)
    {
        var layout = new TextLayout(TestFonts.Chain);
        layout.Build(text, style, w, h, scale);
        return layout;
    }

    /// <summary>
    /// Joins pieces in their stored order, left to right on the screen, with "|" between lines.
    /// Start and Length index Plain, the text after markup and casing, not the string passed in. A
    /// text piece of length zero stands for no source characters and is written as the ellipsis.
    /// </summary>
    static string Lines(TextLayout l) => string.Join("|", l.Lines.Select(line =>
        string.Concat(line.Pieces.Select(p => p.Kind == TextPieceKind.Text && p.Length == 0 ? "…" : l.Plain.Substring(p.Start, p.Length)))));

    [Fact]
    public void Wraps_at_spaces_and_drops_the_space_at_the_break()
    {
        var style = new TextStyle { FontSize = 20 };
        var one = Lay("hold to rev", style);
        // At 70% of the full width "hold to" still fits but "hold to rev" does not, so exactly one
        // break is expected.
        var narrow = Lay("hold to rev", style, w: one.Width * 0.7f);
        Assert.Equal("hold to rev", Lines(one));
        Assert.Equal("hold to|rev", Lines(narrow));
        Assert.True(narrow.Width <= one.Width * 0.7f);
        Assert.Equal("hold to rev", Lines(Lay("hold to rev", style with { Wrap = false }, w: one.Width * 0.7f)));
    }

    [Fact]
    public void A_word_longer_than_the_line_breaks_between_its_letters()
    {
        var style = new TextStyle { FontSize = 20 };
        var word = Lay("Donaudampfschiff", style);
        var narrow = Lay("go Donaudampfschiff", style, w: word.Width * 0.6f);
        // "go" takes the first line, and a word cut to 60% of its own width needs at least two
        // more.
        Assert.True(narrow.Lines.Count >= 3, Lines(narrow));
        Assert.StartsWith("go|Donau", Lines(narrow));
        // Only the space at the break disappears: no letter is lost and no hyphen is added.
        Assert.Equal("goDonaudampfschiff", Lines(narrow).Replace("|", ""));
        Assert.True(narrow.Width <= word.Width * 0.6f + 0.01f);
        Assert.True(narrow.BrokeWords);
        // Fits is false even though the width is within the box, because a word had to be broken.
        Assert.False(narrow.Fits);
        // Auto-size shrinks the word rather than breaking it.
        var shrunk = Lay("Donaudampfschiff", style with { AutoSize = true, MinSize = 6, MaxSize = 20 }, w: word.Width * 0.6f, h: 200);
        Assert.Single(shrunk.Lines);
        // Width grows about in step with size, so 60% of the width needs about 20 * 0.6 = 12; the
        // upper bound leaves half a unit for rounding.
        Assert.InRange(shrunk.FontSize, 6, 12.5f);
        // Without wrapping it stays on one line.
        Assert.Single(Lay("Donaudampfschiff", style with { Wrap = false }, w: word.Width * 0.6f).Lines);
    }

    [Fact]
    public void An_upper_case_style_shows_capitals_by_the_text_s_language_and_leaves_markup_alone()
    {
        var style = new TextStyle { FontSize = 20, UpperCase = true };
        var plain = Lay("upgrade 700 <color=#FFC531>now</color>", style);
        Assert.Equal("UPGRADE 700 NOW", plain.Plain);
        // Equal widths show that the capitals are what is measured, not the lower-case source.
        Assert.Equal(plain.Width, Lay("UPGRADE 700 NOW", style with { UpperCase = false }).Width, 3);
        Assert.Equal("upgrade", Lay("upgrade", style with { UpperCase = false }).Plain);
        // Turkish casing turns i into dotted İ, where English rules would give I.
        Assert.Equal("GELİŞTİR", Lay("geliştir", style with { Culture = System.Globalization.CultureInfo.GetCultureInfo("tr-TR") }).Plain);
    }

    [Fact]
    public void Breaks_chinese_between_any_characters_and_keeps_line_ends()
    {
        var style = new TextStyle { FontSize = 20 };
        var wide = Lay("你好世界", style);
        // Four characters of about equal width: two take 50% of the line and fit in 60%, three
        // would take 75%.
        Assert.Equal("你好|世界", Lines(Lay("你好世界", style, w: wide.Width * 0.6f)));
        Assert.Equal("a|b", Lines(Lay("a\nb", style)));
    }

    [Fact]
    public void Each_script_takes_a_face_that_has_its_letters()
    {
        var l = Lay("Ab Жж שלום سلام 你好 かな 안녕", new TextStyle { FontSize = 20 });
        foreach (var p in l.Lines.SelectMany(x => x.Pieces).Where(p => p.Kind == TextPieceKind.Text))
        {
            // Glyph 0 is a font's missing-glyph box, so any zero means the chosen face lacks the
            // letter.
            Assert.All(p.Glyphs, g => Assert.NotEqual((ushort)0, g));
        }
        var faces = l.Lines.SelectMany(x => x.Pieces).Where(p => p.Kind == TextPieceKind.Text).Select(p => p.Face!.FamilyName).Distinct().ToList();
        // Seven samples resolve to three families, so some scripts share a face.
        Assert.Equal(3, faces.Count);
    }

    [Fact]
    public void Shows_a_hebrew_phrase_in_a_latin_line_right_to_left()
    {
        var l = Lay("go שלום עולם now", new TextStyle { FontSize = 20 });
        // Each word is its own substring in reading order, so only the order of the two Hebrew
        // words is swapped here.
        Assert.Equal("go עולם שלום now", Lines(l));
        var rtl = Lay("שלום go now", new TextStyle { FontSize = 20 });
        // Text that begins in Hebrew runs right to left as a whole: its first word stands at the
        // right end, while "go now" keeps its inner order.
        Assert.Equal("go now שלום", Lines(rtl));
    }

    [Fact]
    public void Right_to_left_letters_are_drawn_from_the_right()
    {
        // Glyphs left to right on the screen: in a Hebrew word the last letter comes first.
        var l = Lay("ab אבג", new TextStyle { FontSize = 20 });
        var hebrew = l.Lines[0].Pieces.Single(p => p.IsRightToLeft && p.Kind == TextPieceKind.Text);
        // GlyphChars holds indexes into the text: a is 0, b 1, the space 2 and the Hebrew letters
        // 3 to 5, so the leftmost glyph is character 5.
        Assert.Equal(new[] { 5, 4, 3 }, hebrew.GlyphChars);
        Assert.True(hebrew.Offsets[0].X < hebrew.Offsets[1].X && hebrew.Offsets[1].X < hebrew.Offsets[2].X);
        var latin = l.Lines[0].Pieces.First();
        Assert.Equal(new[] { 0, 1 }, latin.GlyphChars);
        Assert.True(latin.X < hebrew.X);
    }

    [Fact]
    public void Auto_size_picks_the_largest_size_that_fits()
    {
        var style = new TextStyle { AutoSize = true, MinSize = 10, MaxSize = 80, Wrap = false };
        var big = Lay("CONTINUE", style, w: 2000, h: 2000);
        Assert.Equal(80, big.FontSize);
        var fitted = Lay("CONTINUE", style, w: 150, h: 100);
        Assert.True(fitted.Fits);
        Assert.InRange(fitted.FontSize, 20, 40);
        // One unit above the chosen size no longer fits, which pins the result to within one unit
        // of the largest.
        var tooLarge = Lay("CONTINUE", style with { FontSize = fitted.FontSize + 1, AutoSize = false }, w: 150, h: 100);
        Assert.False(tooLarge.Fits);
        var hopeless = Lay("CONTINUE", style, w: 5, h: 5);
        // When even the smallest size is too big, the size stops at MinSize instead of shrinking
        // further.
        Assert.Equal(10, hopeless.FontSize);
    }

    [Fact]
    public void Pixel_scale_sizes_glyphs_not_the_box()
    {
        var style = new TextStyle { FontSize = 20 };
        var a = Lay("Garage", style);
        var b = Lay("Garage", style, scale: 2);
        // The tolerance of one pixel allows for glyph widths being rounded at each scale.
        Assert.Equal(a.Width * 2, b.Width, 1f);
    }

    [Fact]
    public void Ellipsis_shortens_the_last_line_that_fits()
    {
        var style = new TextStyle { FontSize = 20, Overflow = TextOverflow.Ellipsis };
        var one = Lay("one two three four", style);
        // A height of 1.2 lines has room for one line but not two, so the second wrapped line must
        // go.
        var cut = Lay("one two three four", style, w: one.Width * 0.6f, h: one.Height * 1.2f);
        Assert.True(cut.Truncated);
        Assert.Single(cut.Lines);
        Assert.EndsWith("…", Lines(cut));
        Assert.True(cut.Width <= one.Width * 0.6f + 0.01f);

        var truncated = Lay("one two three four", style with { Overflow = TextOverflow.Truncate }, w: one.Width * 0.6f, h: one.Height * 1.2f);
        Assert.Equal("one two", Lines(truncated));
        var overflow = Lay("one two three four", style with { Overflow = TextOverflow.Overflow }, w: one.Width * 0.6f, h: one.Height * 1.2f);
        // The same box with Overflow keeps both lines, though the second leaves the box.
        Assert.Equal(2, overflow.Lines.Count);
    }

    [Fact]
    public void Line_spacing_stretches_the_block()
    {
        var a = Lay("a\nb\nc", new TextStyle { FontSize = 20 });
        var b = Lay("a\nb\nc", new TextStyle { FontSize = 20, LineSpacing = 1.5f });
        Assert.Equal(a.Height * 1.5f, b.Height, 0.5f);
    }
}

public class SharedFontChainTests
{
    // One chain serves every label of the process; the test runner lays out text on many threads at once.
    [Fact]
    public void Threads_that_lay_out_text_at_once_through_a_new_chain_all_get_the_same_block()
    {
        var faces = TestFonts.Chain;
        // The expected height is taken on this thread alone, before any others start.
        var expected = Height(faces);
        for (var round = 0; round < 200; round++)
        {
            // A new chain each round lets the threads meet one that has laid out nothing yet; its
            // faces are still those of the shared chain.
            var chain = new FontChain(faces.Primary);
            chain.AddFallback(faces.FaceFor('日'), TextScript.Han, TextScript.Kana);
            chain.AddFallback(faces.FaceFor('한'), TextScript.Hangul);
            var heights = new string[8];
            using var start = new Barrier(heights.Length);
            var threads = Enumerable.Range(0, heights.Length).Select(i => new Thread(() =>
            {
                // Holds each thread until all eight have arrived, so their first lookups overlap
                // as closely as possible.
                start.SignalAndWait();
                try
                {
                    heights[i] = Height(chain).ToString(CultureInfo.InvariantCulture);
                }
                catch (Exception e)
                {
                    // An exception escaping a thread would end the test process, so its message
                    // goes into the thread's own slot and fails the comparison below.
                    heights[i] = e.Message;
                }
            })).ToList();
            threads.ForEach(t => t.Start());
            // The slots may be read and the barrier disposed only after every thread has ended.
            threads.ForEach(t => t.Join());
            Assert.All(heights, h => Assert.Equal(expected.ToString(CultureInfo.InvariantCulture), h));
        }
    }

    static float Height(FontChain chain)
    {
        // Each call has its own layout, so the threads share only the chain and its faces.
        var layout = new TextLayout(chain);
        // Kana, Hangul and Latin bring in the fallbacks as well as the primary face, and the
        // narrow width makes the height depend on where lines break.
        layout.Build("ガレージ 차고 garage", new TextStyle { FontSize = 20 }, 60, 1000, 1);
        return layout.Height;
    }
}
