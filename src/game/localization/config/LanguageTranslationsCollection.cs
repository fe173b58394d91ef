using System.Globalization;
using Arbolith.Data.Config;

namespace Arbolith.Localization;

/// <summary>
/// The editing tables of all languages, written into the configuration tree as one sub-tree per language.
/// The game reads translations from the tree itself, never back into these tables.
/// </summary>
[Serializable]
public class LanguageTranslationsCollection
{
    public List<LanguageTranslations> languageTranslations = [];

    /// <summary>
    /// The name of a language's sub-tree. Invariant rules, so that a Turkish machine does not turn the I of
    /// "Italian" into a dotless ı and lose the language's translations.
    /// </summary>
    public static string ConvertLanguageToConfigString(string language) => language.ToLower(CultureInfo.InvariantCulture);

    /// <summary>The older spelling of <see cref="ConvertLanguageToConfigString"/>.</summary>
    public static string ConverLanguageToConfigString(string language) => ConvertLanguageToConfigString(language);

    public PropertyTree Serialize()
    {
        var tree = new PropertyTree();
        foreach (var language in languageTranslations)
        {
            if (string.IsNullOrEmpty(language.languageName))
                continue;
            var child = new PropertyTree();
            foreach (var pair in language.translationKeyValues)
            {
                if (!string.IsNullOrEmpty(pair.key))
                    child.AddProperty(pair.key, pair.value);
            }
            tree.AddPropertyTree(ConvertLanguageToConfigString(language.languageName), child);
        }
        return tree;
    }

    /// <summary>Reads nothing: at run time translations stay in the tree.</summary>
    public void Deserialize(PropertyTree tree)
    {
    }
}
