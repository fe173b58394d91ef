/*
 * Sets out the contract through which the game asks for texts and switches language, with
 * LocalizationService as its implementation. Overloads without a language use ActiveLanguage, and
 * those taking a language name resolve it through GetLanguage first. The derived interfaces add no
 * members, so callers of the older names reach the same operations.
 */
using Arbolith.Text;

namespace Arbolith.Localization;

/// <summary>Everything the localization service answers: languages, texts by key, font checks and right-to-left conversion.</summary>
public partial interface ILocalizationService
{
    ILanguage? ActiveLanguage { get; }

    ILanguage? GetLanguage(string languageName);

    string GetString(string key);

    string GetString(string key, string language);

    string GetString(string key, ILanguage? language);

    string GetStringFormat(string key, params string[] values);

    /// <summary>
    /// On false, stringValue is still filled: with the key itself, an empty string for an empty
    /// key, or a debug message if the configuration asks for one.
    /// </summary>
    bool TryGetString(string key, out string stringValue);

    bool TryGetString(string key, string language, out string stringValue);

    bool TryGetString(string key, ILanguage? language, out string stringValue);

    bool TryGetStringFormat(string key, out string stringValue, params string[] values);

    string ApplyBiDi(string text);

    string ApplyBiDi(string text, ILanguage? language);

    void SetActiveLanguage(SystemLanguage language);

    void SetActiveLanguage(ILanguage? language);

    List<string> GetAllLanguageNames();

    /// <summary>
    /// The implementation returns its own list and not a copy, so callers must not change it.
    /// </summary>
    List<ILanguage> GetAllLanguages();

    string[] GetAllLocales(string language);

    string[] GetAllLocales();

    string[] GetAllStrings(ILanguage? language);

    string[] GetAllStrings();

    bool ValidateFont(IFont? font, string language);

    bool FontSupportsLanguage(IFont? font, ILanguage? language);

    /// <summary>
    /// Gives sourceFont when it can draw the active language, otherwise the default font.
    /// </summary>
    IFont? ValidateFontForCurrentLanguage(IFont? font, IFont? sourceFont);

    void RegisterILanguageChangeObserver(ILanguageChangeObserver observer);

    void UnregisterILanguageChangeObserver(ILanguageChangeObserver observer);
}

/// <summary>An older name of <see cref="ILocalizationService"/>.</summary>
public interface Locale : ILocalizationService
{
}

/// <summary>An older name of <see cref="ILocalizationService"/>.</summary>
public interface ILocaleService : ILocalizationService
{
}

/// <summary>An older name of <see cref="ILocalizationService"/>.</summary>
public interface ILocaleModule : ILocalizationService
{
}

/// <summary>An older name of <see cref="ILocalizationService"/>.</summary>
public interface LocaleService : ILocalizationService
{
}
