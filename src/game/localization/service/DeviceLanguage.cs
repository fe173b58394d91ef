/*
 * Turns a .NET culture into one SystemLanguage value by its two-letter language code, so region
 * and script matter for Chinese alone. Current feeds App.SystemCulture into FromCulture, which
 * decides Chinese by the culture's full name and finds other languages in a fixed table.
 * LocalizationService turns the result into a string and looks it up as a language name, so the
 * enum member names have to match the names in the configuration.
 */
using System.Globalization;
using Ropeburn.Platform;

namespace Arbolith.Localization;

/// <summary>The device's system language by the engine's names, worked out from the operating system's culture.</summary>
public static class DeviceLanguage
{
    /// <summary>
    /// Several codes may share one value: nb, nn and no give Norwegian, sr and hr give
    /// SerboCroatian. Chinese has no entry because its code alone can't tell the two scripts apart.
    /// </summary>
    private static readonly Dictionary<string, SystemLanguage> ByIsoCode = new(StringComparer.Ordinal)
    {
        ["af"] = SystemLanguage.Afrikaans,
        ["ar"] = SystemLanguage.Arabic,
        ["eu"] = SystemLanguage.Basque,
        ["be"] = SystemLanguage.Belarusian,
        ["bg"] = SystemLanguage.Bulgarian,
        ["ca"] = SystemLanguage.Catalan,
        ["cs"] = SystemLanguage.Czech,
        ["da"] = SystemLanguage.Danish,
        ["nl"] = SystemLanguage.Dutch,
        ["en"] = SystemLanguage.English,
        ["et"] = SystemLanguage.Estonian,
        ["fo"] = SystemLanguage.Faroese,
        ["fi"] = SystemLanguage.Finnish,
        ["fr"] = SystemLanguage.French,
        ["de"] = SystemLanguage.German,
        ["el"] = SystemLanguage.Greek,
        ["he"] = SystemLanguage.Hebrew,
        ["hu"] = SystemLanguage.Hungarian,
        ["is"] = SystemLanguage.Icelandic,
        ["id"] = SystemLanguage.Indonesian,
        ["it"] = SystemLanguage.Italian,
        ["ja"] = SystemLanguage.Japanese,
        ["ko"] = SystemLanguage.Korean,
        ["lv"] = SystemLanguage.Latvian,
        ["lt"] = SystemLanguage.Lithuanian,
        ["nb"] = SystemLanguage.Norwegian,
        ["nn"] = SystemLanguage.Norwegian,
        ["no"] = SystemLanguage.Norwegian,
        ["pl"] = SystemLanguage.Polish,
        ["pt"] = SystemLanguage.Portuguese,
        ["ro"] = SystemLanguage.Romanian,
        ["ru"] = SystemLanguage.Russian,
        ["sr"] = SystemLanguage.SerboCroatian,
        ["hr"] = SystemLanguage.SerboCroatian,
        ["sk"] = SystemLanguage.Slovak,
        ["sl"] = SystemLanguage.Slovenian,
        ["es"] = SystemLanguage.Spanish,
        ["sv"] = SystemLanguage.Swedish,
        ["th"] = SystemLanguage.Thai,
        ["tr"] = SystemLanguage.Turkish,
        ["uk"] = SystemLanguage.Ukrainian,
        ["vi"] = SystemLanguage.Vietnamese,
    };

    /// <summary>The language of the operating system's culture.</summary>
    public static SystemLanguage Current => FromCulture(App.SystemCulture);

    public static SystemLanguage FromCulture(CultureInfo culture)
    {
        var iso = culture.TwoLetterISOLanguageName;
        // This has to come before the table lookup, which would answer Unknown for "zh".
        if (iso == "zh")
        {
            // Traditional script is written in Taiwan, Hong Kong and Macao, and named by the Hant tag.
            var name = culture.Name;
            // For example "zh-TW" and "zh-Hant" give ChineseTraditional, while "zh-CN" and plain
            // "zh" match no test and give ChineseSimplified.
            return name.Contains("Hant", StringComparison.Ordinal) || name.EndsWith("-TW", StringComparison.Ordinal)
                || name.EndsWith("-HK", StringComparison.Ordinal) || name.EndsWith("-MO", StringComparison.Ordinal)
                ? SystemLanguage.ChineseTraditional
                : SystemLanguage.ChineseSimplified;
        }
        // A code without an entry, such as "iv" of the invariant culture, gives Unknown instead of
        // failing.
        return ByIsoCode.TryGetValue(iso, out var language) ? language : SystemLanguage.Unknown;
    }
}
