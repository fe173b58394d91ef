/*
 * Load fills three pieces of state that later calls read: the deserialized node, the list of
 * offered languages and the tree holding one sub-tree of texts per language. It has to run before
 * any lookup, and running it again replaces all three. The text methods all end in TryLookUp,
 * which picks the sub-tree by the language's converted name and falls back to the key when no text
 * is found. Child is the common way into the trees and turns a missing branch into null.
 */
using System.Globalization;
using Arbolith.Data.Config;
using Arbolith.FilteredLogger;
using Ropeburn.Platform;

namespace Arbolith.Localization;

/// <summary>
/// Reads the localization node and the translation tree, and answers language and text lookups from them.
/// Translations ship as one text resource per language beside the configuration; a language whose sub-tree
/// the configuration file does not hold takes its resource into the tree when the configuration is loaded.
/// </summary>
public class LocalizationConfigNodeController
{
    /// <summary>
    /// Names the sub-tree under the localization node; Load creates it when the configuration has
    /// none.
    /// </summary>
    public const string TranslationsKey = "languageTranslationsCollection";
    public const string TranslationResourceFolder = "Localization/Translations/";

    private LocalizationConfigNode? configNode;
    private readonly List<ILanguage> languagesCache = [];
    private PropertyTree? localizationPropertyTree;

    public LocalizationConfigNode? ConfigNode => configNode;

    /// <summary>
    /// A null config leaves no node, no tree and an empty language list, after which lookups fail
    /// softly with logs.
    /// </summary>
    public void Load(Config? config, bool useUnsupportedLanguages)
    {
        languagesCache.Clear();
        localizationPropertyTree = null;
        configNode = config?.GetDeserializedPropertyTree<LocalizationConfigNode>(LocalizationConfigNode.ConfigKey);
        if (Child(config, LocalizationConfigNode.ConfigKey) is { } localization)
        {
            localizationPropertyTree = Child(localization, TranslationsKey);
            if (localizationPropertyTree is null)
            {
                localizationPropertyTree = new PropertyTree();
                // The new tree is attached to the configuration's own tree, so translations added
                // below become part of the loaded configuration.
                localization.AddPropertyTree(TranslationsKey, localizationPropertyTree);
            }
        }
        if (configNode is null)
            return;
        foreach (var language in configNode.languages)
        {
            // The flag decides only what is offered; translations are added for unsupported
            // languages as well.
            if (language.isSupported || useUnsupportedLanguages)
                languagesCache.Add(language);
            if (localizationPropertyTree is not null)
                AddShippedTranslations(localizationPropertyTree, language.name);
        }
    }

    private static void AddShippedTranslations(PropertyTree translations, string languageName)
    {
        var treeName = LanguageTranslationsCollection.ConvertLanguageToConfigString(languageName);
        // A sub-tree already in the configuration wins over the shipped resource, which is then
        // not even loaded.
        if (treeName.Length == 0 || Child(translations, treeName) is not null)
            return;
        var text = Resources.Load<string>(TranslationResourceFolder + treeName);
        if (text is null)
            return;
        try
        {
            translations.AddPropertyTree(treeName, Json.Json.GetPropertyTreeFromJson(text));
        }
        catch (Json.InvalidJsonFormatException e)
        {
            // Bad JSON costs only this language its texts: it gets no sub-tree, its lookups return
            // keys, and Load goes on with the next language.
            Log.ErrorFormat("Translations of '{0}' could not be read: {1}", languageName, e.Message);
        }
    }

    // A missing sub-tree is an ordinary answer here, not worth the tree's own warning.
    private static PropertyTree? Child(PropertyTree? tree, string key) =>
        tree is not null && key.IndexOf(PropertyTree.ConfigTreeSeparatorChar) < 0 && tree.ContainsPropertyTreeKey(key) ? tree.GetPropertyTree(key) : null;

    /// <summary>
    /// Hands out the cache itself, which Load clears and refills, so a caller that keeps the list
    /// sees it change.
    /// </summary>
    public List<ILanguage> GetAllLanguages() => languagesCache;

    /// <summary>The offered language of that name; one that is missing is logged as an error.</summary>
    public ILanguage? GetLanguage(string? name)
    {
        if (configNode is null || name is null)
        {
            NoSuchLanguage(name);
            return null;
        }
        // Searches the node's languages and not the cache, so that an unsupported one can be told
        // apart from an unknown one in the log. The first name that matches, ignoring case,
        // settles the answer.
        foreach (var language in configNode.languages)
        {
            if (!string.Equals(language.name, name, StringComparison.OrdinalIgnoreCase))
                continue;
            if (!language.isSupported)
            {
                Log.WarningFormat("Language `{0}` is in config, but is unsupported.", language.name);
                return null;
            }
            return language;
        }
        NoSuchLanguage(name);
        return null;
    }

    private static void NoSuchLanguage(string? name) =>
        Log.ErrorFormat("There's no language with identifier: '{0}' in the Localization Config.", name);

    /// <summary>
    /// Drops the success flag; a failed lookup still gives the substitute text that TryLookUp
    /// chose.
    /// </summary>
    public string GetString(string? key, ILanguage? language)
    {
        TryGetString(key, language, out var text);
        return text;
    }

    public bool TryGetString(string? key, ILanguage? language, out string stringValue) =>
        TryLookUp(key, language, out stringValue, null, "Language passed to 'TryGetString' is null.");

    public string GetStringFormat(string? key, ILanguage? language, string[] values)
    {
        TryGetStringFormat(key, language, out var text, values);
        return text;
    }

    public bool TryGetStringFormat(string? key, ILanguage? language, out string stringValue, string[] values) =>
        TryLookUp(key, language, out stringValue, values, "Language passed to 'TryGetStringFormat' is null.");

    /// <summary>
    /// The checks run from key to language to text, and each failure picks its own substitute. With
    /// the key "menu.play" missing in English the result is "menu.play", or "key not found in lang
    /// English / menu.play" when debug info is on. A null values array marks a plain lookup, which
    /// returns the text as stored, so "{0}" stays in it; any other array, even an empty one, sends
    /// the text through string.Format, where "{{" becomes "{".
    /// </summary>
    private bool TryLookUp(string? key, ILanguage? language, out string stringValue, string[]? values, string noLanguageWarning)
    {
        var debug = configNode?.returnDebugInfoInLocalizedStrings ?? false;
        if (string.IsNullOrEmpty(key))
        {
            stringValue = debug ? "key is empty" : string.Empty;
            return false;
        }
        if (language is null)
        {
            Log.Warning(noLanguageWarning);
            stringValue = debug ? "language is null / " + key : key;
            return false;
        }
        var property = Child(localizationPropertyTree, LanguageTranslationsCollection.ConvertLanguageToConfigString(language.Name))?.GetProperty(key);
        if (property is not null)
        {
            var text = property.Value ?? string.Empty;
            // Composite formatting: a malformed text or a missing value is the caller's format failure.
            stringValue = values is null ? text : string.Format(CultureInfo.CurrentCulture, text, values);
            return true;
        }
        Log.WarningFormat("Key '{0}' not found in localization data for '{1}'", key, language.Name);
        stringValue = debug ? "key not found in lang " + language.Name + " / " + key : key;
        return false;
    }

    /// <summary>
    /// A null language or one without a sub-tree gives an empty array, and a property without a
    /// value counts as an empty string.
    /// </summary>
    public string[] GetAllStrings(ILanguage? language)
    {
        if (language is null || Child(localizationPropertyTree, LanguageTranslationsCollection.ConvertLanguageToConfigString(language.Name)) is not { } tree)
            return [];
        var list = new List<string>();
        foreach (var pair in tree.Properties)
            list.Add(pair.Value.Value ?? string.Empty);
        return [.. list];
    }
}
