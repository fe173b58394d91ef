using Ropeburn.Platform;
using Ropeburn.Platform.Text;

namespace Arbolith.Localization;

/// <summary>Which font a label showing a language's own name takes: per culture, else the default font.</summary>
public class FontsConfig
{
    public const string fileName = "FontsConfig";
    public const string configPath = "Configs/FontsConfig";

    private static FontsConfig? instance;

    public FontChain? defaultFont;
    public List<LanguageFontSetting> specificLanguages = [];

    /// <summary>The loaded configuration; a missing resource is looked for again on the next call.</summary>
    public static FontsConfig? Instance => instance ??= Resources.Load<FontsConfig>(configPath);

    public FontChain? GetFont(ILanguage language)
    {
        var culture = language.CultureInfo.Name;
        foreach (var setting in specificLanguages)
        {
            if (setting.CultureInfo.Contains(culture))
                return setting.font;
        }
        return defaultFont;
    }

    public FontChain? GetCurrentFont() => Core.Locale?.ActiveLanguage is { } active ? GetFont(active) : defaultFont;
}
