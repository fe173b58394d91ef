using Ropeburn.Platform.Text;

namespace Arbolith.Localization;

/// <summary>The font that labels take for the languages of the listed cultures.</summary>
public class LanguageFontSetting
{
    public string SettingName = string.Empty;
    public List<string> CultureInfo = [];
    public FontChain? font;
}
