/*
 * Follows when text is drawn in the fallback font instead of the font it was given. One test asks
 * the service directly, language by language; the other works through a label controller and reads
 * the label's font, its text and the log. Both register LocalizationContent before
 * LocalizationBoot.Start, and both use a fake font that ends below U+0250 as the one that falls
 * short.
 */
using Arbolith.Localization;
using Arbolith.Text;
using Ropeburn.Game.Tests.Framework;
using Ropeburn.Platform;
using Ropeburn.TestSupport;
using static Ropeburn.Game.Tests.Localization.LocalizedLabelControllerTests;

namespace Ropeburn.Game.Tests.Localization;

/// <summary>The fallback font as the shipped game starts with it, and labels that switch to it.</summary>
public class FallbackFontTests
{
    [Fact]
    public void After_a_real_start_the_fallback_font_draws_every_shipped_language() =>
        FreshGame.Run(typeof(FallbackFontTests), nameof(Shipped));

    public static void Shipped()
    {
        Content.Localization.LocalizationContent.Register();
        var service = LocalizationBoot.Start(LocalizationBoot.Config(), SystemLanguage.Japanese);
        var fallback = FontUtility.DefaultFont;
        Assert.NotNull(fallback);
        // A second read must give the same object, since the checks below compare fonts by
        // reference.
        Assert.Same(fallback, FontUtility.DefaultFont);
        Assert.Equal("Rubik", fallback.Name);
        Assert.True(fallback is ILabelFont { IsDynamic: true }, "the fallback font cannot lay out a label");
        foreach (var language in ShippedTranslationsTests.Shipped)
            Assert.True(service.FontSupportsLanguage(fallback, service.GetLanguage(language)), $"the fallback font lacks a character of {language}");

        // A Latin font does not draw Japanese: the check answers the fallback; in English it keeps the font.
        var latin = new FakeFont { Name = "Latin", Draws = static c => c < 0x250 };
        Assert.Same(fallback, service.ValidateFontForCurrentLanguage(null, latin));
        service.SetActiveLanguage("English");
        Assert.Same(latin, service.ValidateFontForCurrentLanguage(null, latin));
    }

    [Fact]
    public void A_label_whose_font_lacks_a_character_is_shown_in_the_fallback_with_one_warning() =>
        FreshGame.Run(typeof(FallbackFontTests), nameof(LabelFallsBack));

    public static void LabelFallsBack()
    {
        Content.Localization.LocalizationContent.Register();
        var service = LocalizationBoot.Start(LocalizationBoot.Config());
        // Opened after the start, so warnings logged while starting do not enter the counts.
        using var log = new LogCapture();
        var latin = new FakeFont { Name = "Latin", Draws = static c => c < 0x250 };
        var label = new FakeLabel { MaximumWidth = 1000, MaximumHeight = 100, Font = latin };
        var controller = new LocalizedLabelController();
        controller.Initialize(label);

        controller.SetNonLocalizedText("plain");
        Assert.Same(latin, label.Font);
        // Ω is 937 and λ is 955, both above the fake font's limit of 0x250, which is 592.
        controller.SetNonLocalizedText("Ωmega λ");
        Assert.Same(FontUtility.DefaultFont, label.Font);
        Assert.True(controller.UsingReplacementFont);
        Assert.Equal("Ωmega λ", label.Text);
        Assert.Equal(1, log.Count(LogSeverity.Warning, "Unsupported character Ω (937) in text \"Ωmega λ\""));
        // λ is missing from the font too, yet the wider count is also 1: one warning for the text,
        // not one for each missing character.
        Assert.Equal(1, log.Count(LogSeverity.Warning, "Unsupported character"));

        // A translated text follows the language: Japanese is beyond the Latin font, English is not.
        controller.SetText("play");
        // The text was set by its key, so the language change alone replaces the string and the
        // font; the test does not set the label again.
        service.SetActiveLanguage("Japanese");
        Assert.Same(FontUtility.DefaultFont, label.Font);
        Assert.Equal("プレイ", label.Text);
    }
}
