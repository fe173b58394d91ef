/*
 * Checks the shipped localization data itself: the core configuration and one translation file per
 * language, read straight from disk as JSON without starting the game. The languages in Shipped
 * feed the theories, which compare each file with TranslationKeys.All and with the characters the
 * default font chain can draw. A new language or key therefore has to be added to the data and to
 * these lists together.
 */
using System.Text.Json.Nodes;
using Arbolith.Localization;
using Ropeburn.Content.Localization;
using Ropeburn.Platform.Text;

namespace Ropeburn.Game.Tests.Localization;

public class ShippedTranslationsTests
{
    /// <summary>
    /// The order counts: it is compared as a sequence with the languages in the configuration.
    /// Languages() also builds the theory rows from it.
    /// </summary>
    internal static readonly string[] Shipped = ["English", "Spanish", "French", "German", "Portuguese", "Russian", "Turkish", "Arabic", "Japanese", "ChineseSimplified"];

    private static JsonObject ShippedConfig() =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(LocalizationBoot.ShippedResources, "Core", "config.json")))!.AsObject();

    private static JsonObject Translations(string language) =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(LocalizationBoot.ShippedResources, "Localization", "Translations",
            LanguageTranslationsCollection.ConvertLanguageToConfigString(language) + ".json")))!.AsObject();

    [Fact]
    public void Ten_languages_ship_each_with_its_culture()
    {
        var languages = ShippedConfig()["localization"]!["languages"]!.AsArray();
        Assert.Equal(Shipped, languages.Select(l => (string)l!["name"]!));
        foreach (var l in languages)
        {
            // An empty culture name is that of the invariant culture, which here means that the
            // configured name was not recognized.
            var culture = new Language((string)l!["name"]!, (string)l["translatedName"]!, (string?)l["cultureInfoName"]).CultureInfo;
            Assert.False(culture.Name.Length == 0, $"{l["name"]} has no culture the platform knows");
        }
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_language_translates_exactly_the_keys_the_game_shows(string language)
    {
        // Compared in both directions, so a key without a translation and a translation without a
        // key both fail. The offenders are gathered into a list first, and the failure names them
        // instead of stopping at the first.
        var keys = Translations(language).Select(p => p.Key).ToHashSet();
        Assert.Empty(TranslationKeys.All.Where(k => !keys.Contains(k)).Select(k => "missing " + k));
        Assert.Empty(keys.Where(k => !TranslationKeys.All.Contains(k)).Select(k => "unused " + k));
        Assert.Empty(Translations(language).Where(p => string.IsNullOrWhiteSpace((string?)p.Value)).Select(p => "empty " + p.Key));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_text_of_a_language_has_its_glyphs(string language)
    {
        var font = new FontChainFont(FontChain.Default);
        var texts = Translations(language).Select(p => (string)p.Value!).ToList();
        // The language's own name comes from the configuration, not from its translation file, so
        // it is added by hand to be checked for glyphs too.
        texts.Add((string)ShippedConfig()["localization"]!["languages"]!.AsArray().First(l => (string)l!["name"]! == language)!["translatedName"]!);
        // White space needs no glyph, and repeats are reported once, in a form such as "U+00E9 é".
        var missing = texts.SelectMany(t => t).Where(c => !char.IsWhiteSpace(c) && !font.HasCharacter(c)).Distinct().Select(c => $"U+{(int)c:X4} {c}");
        Assert.Empty(missing);
    }

    [Fact]
    public void The_privacy_popup_texts_are_keys()
    {
        var node = ShippedConfig()["core.default_pp_screen"]!.AsObject();
        foreach (var field in new[] { "popupTitle", "popupContent", "privacyPolicyButtonLabel", "termsOfServiceButtonLabel", "acknowledgeButtonLabel", "cancelMessage" })
            Assert.Contains((string)node[field]!, TranslationKeys.All);
    }

    public static TheoryData<string> Languages()
    {
        var data = new TheoryData<string>();
        foreach (var l in Shipped)
            data.Add(l);
        return data;
    }
}
