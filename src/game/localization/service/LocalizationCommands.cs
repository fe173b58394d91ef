using Arbolith.FilteredLogger;

namespace Arbolith.Localization;

/// <summary>Language switching for event bindings: sets the language named by the bound parameter.</summary>
public static class LocalizationCommands
{
    public static void SetActiveLanguage(LanguageParam param) => Core.GetService<ILocalizationService>()?.SetActiveLanguage(param.language);
}

/// <summary>The older name of <see cref="LocalizationCommands"/>.</summary>
public static class LocaleCommands
{
    public static void SetActiveLanguage(LanguageParam param)
    {
        Log.Warning("LocaleCommands is obsolete and will be removed in the future. Use LocalizationCommands instead.");
        LocalizationCommands.SetActiveLanguage(param);
    }
}

/// <summary>The language an event binding passes to <see cref="LocalizationCommands"/>.</summary>
public class LanguageParam : EventParameterComponent
{
    public string language = string.Empty;
}
