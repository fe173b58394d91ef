namespace Arbolith.Localization;

/// <summary>The game's one way to its texts: the translation of a key in the active language, or the key itself.</summary>
public static class LocalizationController
{
    public static readonly ILocalizationSystem localizationSystem = new CoreLocalizationWrapper();

    public static string GetString(string key) => localizationSystem.GetString(key);
}
