/*
 * Checks how a language finds its culture, which defaults a new configuration node has, and how
 * translations are named and written into a property tree. The tests work on plain objects without
 * starting the framework.
 */
using System.Globalization;
using Arbolith.Data.Config;
using Arbolith.Localization;

namespace Ropeburn.Game.Tests.Localization;

public class LanguageTests
{
    /// <summary>
    /// An empty expected name is that of the invariant culture. It is the result both for Klingon,
    /// which has no tag and no culture in the table, and for English with a tag that names no
    /// culture.
    /// </summary>
    [Theory]
    [InlineData("Japanese", "", "ja-JP")]
    [InlineData("Klingon", "", "")]
    [InlineData("English", "xx-NOTAPLACE", "")]
    [InlineData("German", "de-DE", "de-DE")]
    public void A_language_finds_its_culture_from_its_tag_or_the_table(string name, string tag, string expected) =>
        Assert.Equal(expected, new Language(name, name, tag).CultureInfo.Name);

    [Fact]
    public void Without_a_tag_a_language_takes_the_current_culture_once()
    {
        var language = new Language("English", "English", null);
        Assert.Equal(CultureInfo.CurrentCulture.Name, language.CultureInfoName);
        var first = language.CultureInfo;
        // The culture was resolved by the read above and is kept, so a tag changed afterwards has
        // no effect on it.
        language.cultureInfoName = "ja-JP";
        Assert.Same(first, language.CultureInfo);
    }

    [Fact]
    public void A_new_node_offers_english_with_one_font_setting()
    {
        var node = new LocalizationConfigNode();
        var only = Assert.Single(node.languages);
        Assert.Equal(("English", "en-US"), (only.name, only.cultureInfoName));
        Assert.Equal(("English", "English"), (node.defaultLanguage, node.activeEditorLanguage));
        var font = Assert.Single(node.fontsConfiguration);
        Assert.Equal(("Arial", 0.94873f), (font.fontName, font.lineHeightOffset));
    }

    [Fact]
    public void Sub_tree_names_do_not_depend_on_the_machines_culture()
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("tr-TR");
            Assert.Equal("italian", LanguageTranslationsCollection.ConvertLanguageToConfigString("Italian"));
        }
        finally
        {
            // Restored even when the assert throws, so that Turkish rules do not leak into
            // whatever runs next in this context.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void Serializing_skips_empty_keys_and_languages()
    {
        var collection = new LanguageTranslationsCollection
        {
            languageTranslations =
            [
                new LanguageTranslations { languageName = "German", translationKeyValues = [new() { key = "start", value = "Los" }, new() { key = "", value = "x" }] },
                new LanguageTranslations { languageName = "", translationKeyValues = [new() { key = "a", value = "b" }] },
            ],
        };
        // One pair is left of three: the entry with an empty key is dropped, and the nameless
        // language goes as a whole although its own key is filled.
        PropertyTree tree = collection.Serialize();
        var german = Assert.Single(tree.PropertyTrees);
        Assert.Equal("german", german.Key);
        var property = Assert.Single(german.Value.Properties);
        Assert.Equal(("start", "Los"), (property.Key, property.Value.Value));
    }
}
