using System.Globalization;

namespace Arbolith.Localization;

/// <summary>
/// One offered language: its identifier, its own name for display, its writing direction and its culture.
/// The culture is worked out once and kept, so a later edit of the culture name does not change it.
/// </summary>
[Serializable]
public class Language : ILanguage
{
    public string name = string.Empty;
    public bool isSupported = true;
    public string translatedName = string.Empty;
    public bool rightToLeft;
    public string? cultureInfoName;

    [NonSerialized]
    [Arbolith.Json.DontSerializeToJson]
    private CultureInfo? cultureInfo;

    /// <summary>Cultures by the engine's system-language names, for languages whose culture name is configured empty.</summary>
    public static readonly IReadOnlyDictionary<string, string> CultureInfos = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["English"] = "en-US",
        ["Arabic"] = "ar-SA",
        ["ChineseSimplified"] = "zh-CN",
        ["ChineseTraditional"] = "zh-HK",
        ["Danish"] = "da-DK",
        ["Dutch"] = "nl-NL",
        ["Finnish"] = "fi-FI",
        ["French"] = "fr-FR",
        ["German"] = "de-DE",
        ["Hindi"] = "hi-IN",
        ["Indonesian"] = "id-ID",
        ["Italian"] = "it-IT",
        ["Japanese"] = "ja-JP",
        ["Korean"] = "ko-KR",
        ["Malay"] = "ms-MY",
        ["Norwegian"] = "nb-NO",
        ["Polish"] = "pl-PL",
        ["Portuguese"] = "pt-PT",
        ["Russian"] = "ru-RU",
        ["Spanish"] = "es-ES",
        ["Swedish"] = "sv-SE",
        ["Thai"] = "th-TH",
        ["Turkish"] = "tr-TR",
        ["Vietnamese"] = "vi-VN",
    };

    public Language()
    {
    }

    public Language(string name, string translatedName, string? cultureInfoName, bool rightToLeft = false)
    {
        this.name = name;
        this.translatedName = translatedName;
        this.cultureInfoName = cultureInfoName;
        this.rightToLeft = rightToLeft;
    }

    public string Name => name;

    public string TranslatedName => translatedName;

    public bool RightToLeft => rightToLeft;

    /// <summary>The configured culture name; without one, the process's current culture's name.</summary>
    public string CultureInfoName => cultureInfoName ?? CultureInfo.CurrentCulture.Name;

    public CultureInfo CultureInfo => cultureInfo ??= ResolveCulture();

    private CultureInfo ResolveCulture()
    {
        var tag = CultureInfoName;
        if (tag.Length == 0 && !CultureInfos.TryGetValue(name, out tag!))
            return CultureInfo.InvariantCulture;
        try
        {
            var culture = CultureInfo.GetCultureInfo(tag);
            // The runtime makes up cultures for tags it has no data for; those count as unknown.
            return culture.ThreeLetterISOLanguageName.Length == 0 || (culture.CultureTypes & CultureTypes.UserCustomCulture) != 0
                ? CultureInfo.InvariantCulture
                : culture;
        }
        catch (CultureNotFoundException)
        {
            return CultureInfo.InvariantCulture;
        }
    }

    public override string ToString() => name;
}
