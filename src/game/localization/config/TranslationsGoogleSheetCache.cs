namespace Arbolith.Localization;

/// <summary>A cached copy of a translation sheet, kept for the editing tools; the game never reads it.</summary>
[Serializable]
public class TranslationsGoogleSheetCache
{
    public string translationsSheetUrl = string.Empty;
    public string translationsSheetName = string.Empty;
    public List<LanguageTranslations> languages = [];
}

/// <summary>The older name of <see cref="TranslationsGoogleSheetCache"/>.</summary>
[Serializable]
public class LocaleDoc : TranslationsGoogleSheetCache
{
}
