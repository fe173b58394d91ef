namespace Arbolith.Localization;

/// <summary>One translation of an editing table: a key and its text.</summary>
[Serializable]
public class TranslationKeyValue
{
    public string key = string.Empty;
    public string value = string.Empty;
}

/// <summary>The older name of <see cref="TranslationKeyValue"/>.</summary>
[Serializable]
public class LocaleRecord : TranslationKeyValue
{
}
