using System.Globalization;
using Ropeburn.Playtest.Core;

namespace Ropeburn.Playtest.Drivers;

/// <summary>The shipped languages by name, as the system culture a player's machine would report for each.</summary>
public static class ShotLanguages
{
    private static readonly Dictionary<string, string> Tags = new(StringComparer.OrdinalIgnoreCase)
    {
        ["English"] = "en-US",
        ["Spanish"] = "es-ES",
        ["French"] = "fr-FR",
        ["German"] = "de-DE",
        ["Portuguese"] = "pt-BR",
        ["Russian"] = "ru-RU",
        ["Turkish"] = "tr-TR",
        ["Arabic"] = "ar-SA",
        ["Japanese"] = "ja-JP",
        ["ChineseSimplified"] = "zh-CN",
    };

    /// <summary>A language's name ("Arabic") or a culture tag ("ar-SA").</summary>
    public static CultureInfo Culture(string language)
    {
        var tag = Tags.TryGetValue(language, out var known) ? known : language;
        try
        {
            return CultureInfo.GetCultureInfo(tag);
        }
        catch (CultureNotFoundException)
        {
            throw new PlaytestException($"'{language}' is neither a shipped language ({string.Join(", ", Tags.Keys)}) nor a culture");
        }
    }
}
