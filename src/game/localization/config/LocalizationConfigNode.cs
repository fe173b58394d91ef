using Arbolith.Data.Config;
using Arbolith.Json;

namespace Arbolith.Localization;

/// <summary>
/// The "localization" node of the framework configuration: the offered languages in display order, the default
/// and editor languages, the debug switch for missing translations and per-font settings.
/// </summary>
public class LocalizationConfigNode : ConfigNode
{
    public const string ConfigKey = "localization";
    public const string DefaultNodeFileName = "Localization Config Node";

    public bool useSystemLanguageDetectionInEditor;
    public string languagesSheetUrl = string.Empty;
    public string languagesDocSheetName = "languages";
    public List<TranslationsGoogleSheetCache> translationsGoogleSheetCache = [];
    public bool forceEditorLanguage;
    public string activeEditorLanguage = "English";
    public bool forceDefaultLanguage;
    public string defaultLanguage = "English";
    public bool returnDebugInfoInLocalizedStrings;
    public List<Language> languages = [new Language("English", "English", "en-US")];
    // The tree of this name holds the translations themselves, one sub-tree per language, read as a tree.
    [DontSerializeToJson]
    public LanguageTranslationsCollection? languageTranslationsCollection;
    public List<FontConfiguration> fontsConfiguration = [new FontConfiguration { fontName = "Arial", lineHeightOffset = 0.94873f }];

    public override string Key => ConfigKey;

    public override bool SupportsGoogleSheets => false;

    public override bool WantsExternalUpdates => false;
}

/// <summary>The older name of <see cref="LocalizationConfigNode"/>.</summary>
public class LocaleConfigNode : LocalizationConfigNode
{
}
