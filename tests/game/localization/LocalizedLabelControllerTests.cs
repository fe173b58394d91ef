/*
 * Drives LocalizedLabelController against a fake label and a fake font in which each character
 * measures 10 by 10, so expected widths and scales can be worked out by hand. Each test passes a
 * static method to FreshGame.Run by name, with its arguments as strings, and that method starts
 * localization before it creates a controller. The controller is bound to the label with
 * Initialize, then given plain text or a key, and writes its result back through SetText and
 * ApplyScale. The assertions read that result from the label, and the preferred size from the
 * controller.
 */
using Arbolith.Localization;
using Ropeburn.Platform;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Localization;

public class LocalizedLabelControllerTests
{
    /// <summary>
    /// Widths are 10 times the character count. The 19 characters of the long text make 190, so one
    /// line in a width of 100 shrinks to 100/190 = 0.5263158, while two lines of 9 characters are
    /// 90 wide and keep scale 1. A maxLines of 0 sets no limit, as the second case shows.
    /// </summary>
    [Theory]
    // Fits: unchanged, scale 1, measured as 4 letters and a space of 10 pixels each.
    [InlineData("ab cd", 1000, 0, "ab cd|1|50x10")]
    // Too wide: wrapping gives a larger scale than shrinking the single line.
    [InlineData("aaaa bbbb cccc dddd", 100, 0, "aaaa bbbb\ncccc dddd|1|90x20")]
    // At most one line: the two-line candidate ends the search and the line shrinks.
    [InlineData("aaaa bbbb cccc dddd", 100, 1, "aaaa bbbb cccc dddd|0.5263158|190x10")]
    // A fullwidth comma stays at the end of its word and no space is written after it (the measure keeps one).
    [InlineData("ab\uFF0Ccd", 1000, 0, "ab\uFF0Ccd|1|60x10")]
    public void Text_is_measured_wrapped_and_scaled_to_the_label(string text, float maxWidth, int maxLines, string expected) =>
        Assert.Equal(expected, FreshGame.Run(typeof(LocalizedLabelControllerTests), nameof(Layout), text, maxWidth.ToString(System.Globalization.CultureInfo.InvariantCulture), maxLines.ToString(System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>
    /// Packs text, scale and preferred size into one string in the invariant culture, so the
    /// decimal point does not depend on the machine. The label has its bounds before Initialize,
    /// and the text comes last.
    /// </summary>
    public static string Layout(string text, string maxWidth, string maxLines)
    {
        LocalizationBoot.Start(LocalizationBoot.Config());
        var label = new FakeLabel { MaximumWidth = float.Parse(maxWidth, System.Globalization.CultureInfo.InvariantCulture), MaximumHeight = 100 };
        var controller = new LocalizedLabelController { wrapMode = WrapMode.Allowed, maxWrapLines = int.Parse(maxLines, System.Globalization.CultureInfo.InvariantCulture) };
        controller.Initialize(label);
        controller.SetNonLocalizedText(text);
        return FormattableString.Invariant($"{label.Text}|{label.Scale}|{controller.PreferredWidth}x{controller.PreferredHeight}");
    }

    [Fact]
    public void Keys_are_translated_and_right_to_left_lines_come_in_visual_order() =>
        FreshGame.Run(typeof(LocalizedLabelControllerTests), nameof(Translated));

    public static void Translated()
    {
        var service = LocalizationBoot.Start(LocalizationBoot.Config());
        var label = new FakeLabel { MaximumWidth = 1000, MaximumHeight = 100 };
        var controller = new LocalizedLabelController();
        controller.Initialize(label);
        controller.SetText("no_such_key");
        Assert.Equal("no_such_key", label.Text);
        controller.SetText("play");
        Assert.Equal("PLAY", label.Text);
        // The label has to follow the language without another SetText: the controller keeps the
        // key "play" and translates it again.
        service.SetActiveLanguage("Arabic");
        Assert.Equal(BidiConverter.LogicalToVisual("\u200F\u0627\u0644\u0639\u0628"), label.Text);
        // Index 3 of an empty list fills 0 to 2 with empty strings.
        controller.SetParameterValue(3, "x");
        Assert.Equal(["", "", "", "x"], controller.parameters);
    }

    internal sealed class FakeFont : ILabelFont
    {
        public string Name { get; init; } = "Fake";

        /// <summary>Which characters the font draws; all of them unless set.</summary>
        public Func<char, bool> Draws { get; init; } = static _ => true;

        public bool IsDynamic => true;

        public int FontSize => 10;

        /// <summary>
        /// Differs from the glyph height, so the expected heights of 10 and 20 cannot be multiples
        /// of this value.
        /// </summary>
        public float LineHeight => 9f;

        public bool HasCharacter(char c) => Draws(c);

        public void RequestCharactersInTexture(string characters, int size, FontStyles style)
        {
        }

        /// <summary>
        /// Size and style are ignored, and the answer is true even for a character that Draws turns
        /// down.
        /// </summary>
        public bool TryGetCharacterInfo(char c, int size, FontStyles style, out int advance, out int glyphHeight)
        {
            advance = 10;
            glyphHeight = 10;
            return true;
        }
    }

    internal sealed class FakeLabel : ILocalizedLabel
    {
        /// <summary>
        /// Handlers are dropped, so a controller on this label never hears of a font change.
        /// </summary>
        public event Action? FontChanged
        {
            add { }
            remove { }
        }

        public float MaximumWidth { get; set; }

        public float MaximumHeight { get; set; }

        public float LineSpacing => 1f;

        public int FontSize => 10;

        public bool Resize => true;

        public bool IsActive => true;

        public bool SupportRichText => true;

        public bool AlwaysApplyBiDi { get; set; }

        public ILabelFont? Font { get; set; } = new FakeFont();

        public FontStyles FontStyle => FontStyles.Normal;

        public SceneObject? Context => null;

        public float FontPixelScale => 1f;

        public string Text { get; private set; } = string.Empty;

        public float Scale { get; private set; }

        public void ApplyScale(float scale) => Scale = scale;

        public void SetText(string text) => Text = text;

        public void Updated()
        {
        }
    }
}
