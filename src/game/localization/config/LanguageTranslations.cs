namespace Arbolith.Localization;

/// <summary>One language's translations in an editing table.</summary>
[Serializable]
public class LanguageTranslations
{
    public string languageName = string.Empty;
    public List<TranslationKeyValue> translationKeyValues = [];
}

/// <summary>The older name of <see cref="LanguageTranslations"/>.</summary>
[Serializable]
public class LocaleLanguageData : LanguageTranslations
{
}
