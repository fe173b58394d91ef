namespace Arbolith.Localization;

/// <summary>Display settings of one font by name: its extra line height and the languages it cannot draw.</summary>
[Serializable]
public class FontConfiguration
{
    public string fontName = string.Empty;
    public float lineHeightOffset = 1f;
    public List<string> unsupportedLanguages = [];
}
