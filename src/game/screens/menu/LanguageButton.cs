/*
 * Shows one language and makes it active when clicked. Init supplies the language and its font,
 * and while enabled the button listens for language changes. A click does not redraw directly: it
 * asks the service to switch, and the service's event updates the mark on the listening buttons.
 */
using Arbolith;
using Arbolith.Localization;
using Ropeburn.GameFramework;
using Ropeburn.Platform.Rendering;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Screens;

/// <summary>One language of the list: its name in its own script, marked while it is the active language; a click makes it active.</summary>
public class LanguageButton : UIButton
{
    public Image? image;
    public Sprite? set;
    public Sprite? notSet;
    public Label? langName;

    private ILanguage? _language;
    /// <summary>
    /// The service actually subscribed to, kept so OnDisable unsubscribes from that same object
    /// even if Core.Localization has changed since.
    /// </summary>
    private ILocalizationService? listening;

    public ILanguage? Language => _language;

    public bool IsSet { get; private set; }

    public void Init(ILanguage language)
    {
        _language = language;
        if (langName is not null)
        {
            if (FontsConfig.Instance?.GetFont(language) is { } font)
                langName.Fonts = font;
            langName.Text = language.TranslatedName;
        }
        Redraw(Core.Localization?.ActiveLanguage);
    }

    protected override void OnEnable()
    {
        if (Core.Localization is { } service)
        {
            service.LanguageChanged += Redraw;
            listening = service;
            Redraw(service.ActiveLanguage);
        }
    }

    protected override void OnDisable()
    {
        if (listening is not null)
            listening.LanguageChanged -= Redraw;
        listening = null;
    }

    private void Redraw(ILanguage? active)
    {
        // Compared by reference, so the mark needs the very object the service reports as active;
        // with no active language nothing is marked.
        IsSet = active is not null && ReferenceEquals(active, _language);
        if (image is not null && (IsSet ? set : notSet) is { } sprite)
            image.Sprite = sprite;
    }

    protected override void ButtonClicked()
    {
        base.ButtonClicked();
        if (_language is not null)
            Core.Localization?.SetActiveLanguage(_language);
    }
}
