/*
 * Covers text handling: letter case, finding right-to-left characters, choosing a font that can
 * draw a text, and looking up the preferred sheet's identifier. Pure functions are called
 * directly, while tests that read the log or set the shared default font pass a static method's
 * name to FreshGame.Run.
 */
using System.Globalization;
using Arbolith.Data.Config;
using Arbolith.Text;
using Ropeburn.Platform;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Framework;

public class TextTests
{
    /// <summary>
    /// A fixed culture keeps the expected casing independent of the machine's own settings.
    /// </summary>
    private static readonly CultureInfo English = CultureInfo.GetCultureInfo("en-US");

    [Theory]
    [InlineData("  hELLO wORLD. sECOND one", "Hello world. Second one")]
    [InlineData("a.. b", "A.. B")]
    [InlineData("end.", "End.")]
    [InlineData("   ", "")]
    public void Sentence_case_capitalises_each_sentence(string text, string expected) =>
        Assert.Equal(expected, TextUtility.ToCase(text, TextCaseFormat.SentenceCase, English));

    [Fact]
    public void Case_formats_cover_raw_upper_lower_and_title()
    {
        const string Text = "rOPE bURN";
        // Raw must hand back the very same string, not merely an equal one.
        Assert.Same(Text, TextUtility.ToCase(Text, TextCaseFormat.Raw));
        Assert.Equal("ROPE BURN", TextUtility.ToCase(Text, TextCaseFormat.UpperCase, English));
        Assert.Equal("rope burn", TextUtility.ToCase(Text, TextCaseFormat.LowerCase, English));
        // 5 is a cast number outside the supported formats, so the call must throw and not return
        // the text unchanged.
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => TextUtility.ToCase(Text, (TextCaseFormat)5));
        Assert.StartsWith("Unsupported TextCaseFormat", e.Message);
    }

    [Theory]
    [InlineData("abc\u200F", true)]
    [InlineData("\u0600", false)]
    [InlineData("x\U00010900", true)]
    [InlineData("שלום", true)]
    [InlineData("plain", false)]
    [InlineData("", false)]
    public void Right_to_left_characters_are_found(string text, bool expected) => Assert.Equal(expected, TextUtility.IsAnyCharacterRightToLeft(text));

    [Fact]
    public void A_lone_surrogate_is_reported_not_thrown_when_the_policy_is_off() => FreshGame.Run(typeof(TextTests), nameof(LoneSurrogate));

    public static void LoneSurrogate()
    {
        using var log = new LogCapture();
        // The character cannot be decoded, so the answer falls back to false and one error is
        // logged with the text and its UTF-16 units in hex: a, b and the surrogate give 61 62
        // D800.
        Assert.False(TextUtility.IsAnyCharacterRightToLeft("ab\uD800"));
        Assert.Equal(1, log.Count(LogSeverity.Error, "Exception in Right-To-Left text validation.\nOriginal string:\nab\uD800\nHex string dump:\n61 62 D800"));
        // The Hebrew letter comes first and settles the answer before the broken character is
        // reached.
        Assert.True(TextUtility.IsAnyCharacterRightToLeft("\u05D0\uD800"));
    }

    private sealed class Latin(string name) : IFont
    {
        public string Name { get; } = name;

        /// <summary>
        /// Accepts codes 32 to 127, so control characters, the no-break space and everything beyond
        /// ASCII are refused.
        /// </summary>
        public bool HasCharacter(char c) => c < 128 && c >= ' ';
    }

    [Fact]
    public void A_text_falls_back_at_its_first_undrawable_character() => FreshGame.Run(typeof(TextTests), nameof(Fallback));

    public static void Fallback()
    {
        using var log = new LogCapture();
        var source = new Latin("source");
        FontUtility.DefaultFont = new Latin("fallback");
        // This font refuses the tab, line breaks, no-break space and curly apostrophe, yet the
        // source font is kept: ValidateText does not hold such characters against a font. The same
        // goes for the emoji below, which is a surrogate pair.
        Assert.Same(source, FontUtility.ValidateText(source, "a\tb\nc\r\u00a0\u2019\u007f"));
        Assert.Same(source, FontUtility.ValidateText(source, "ok \U0001F600"));
        Assert.Same(FontUtility.DefaultFont, FontUtility.ValidateText(source, "Ωmega λ"));
        Assert.Equal(1, log.Count(LogSeverity.Warning, "Unsupported character Ω (937) in text \"Ωmega λ\""));
        // λ cannot be drawn either, but the check stops at Ω, so the whole text yields one
        // warning.
        Assert.Equal(1, log.Count(LogSeverity.Warning, "Unsupported character"));
    }

    [Fact]
    public void The_preferred_sheet_needs_an_identifier_at_its_index()
    {
        var cache = new GoogleSheetsCache { sheetsNames = ["A", "B"], sheetsGuids = ["ga"], preferredSheet = "B" };
        // "B" has index 1 and the identifier list holds only index 0, so the result is empty
        // instead of an index error.
        Assert.Equal(string.Empty, cache.PreferredSheetGuid);
        cache.preferredSheet = "A";
        Assert.Equal("ga", cache.PreferredSheetGuid);
    }
}
