namespace Arbolith.Localization;

/// <summary>What the font check has learnt of one font: the languages examined, and those it can draw.</summary>
public class FontValidationData
{
    public List<string> supportedLanguage = [];
    public List<string> checkedLanguages = [];
}
