using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Arbolith.Localization;

/// <summary>
/// Drops bold type on its label for scripts that read badly in bold (Arabic, the CJK scripts, Cyrillic, Thai,
/// Vietnamese, Hindi), and puts it back for the others, at start and at every language change.
/// </summary>
public class LanguageBolder : Actor, ILanguageChangeObserver
{
    public const FontStyles BoldUpperCase = FontStyles.Bold | FontStyles.UpperCase;

    public Label? tmp;
    public string[] thinThisLanguages = ["ar-SA", "zh-CN", "zh-HK", "hi-IN", "ja-JP", "ko-KR", "ru-RU", "th-TH", "vi-VN"];

    /// <summary>The label's type style; bold reaches the label, upper case is the text's own affair.</summary>
    public FontStyles FontStyle { get; set; } = BoldUpperCase;

    protected override void OnEnable() => tmp = SceneObject.GetComponent<Label>();

    protected override void OnStart()
    {
        Core.Locale?.RegisterILanguageChangeObserver(this);
        Apply();
    }

    protected override void OnDestroy() => Core.Locale?.UnregisterILanguageChangeObserver(this);

    public void OnLanguageChanged(ILanguage language) => Apply();

    public void OnLanguageChanged(string language)
    {
    }

    public void OnRegisteredToLanguageChanges()
    {
    }

    public void OnUnregisteredFromLanguageChanges()
    {
    }

    private void Apply()
    {
        if (IsThin(Core.Locale?.ActiveLanguage))
            FontStyle = (FontStyle & FontStyles.Bold) != 0 ? FontStyle & ~FontStyles.Bold : FontStyles.UpperCase;
        else
            FontStyle = BoldUpperCase;
        if (tmp is not null)
            tmp.Bold = (FontStyle & FontStyles.Bold) != 0;
    }

    private bool IsThin(ILanguage? language) => language is not null && Array.IndexOf(thinThisLanguages, language.CultureInfo.Name) >= 0;
}
