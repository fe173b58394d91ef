/*
 * Connects a scene object to the language changes of the locale service and passes each new text
 * to the subclass through TextUpdated. OnStart calls Initialize, which subscribes and registers;
 * OnDestroy calls Deinitialize, which undoes both. When the framework is not ready yet,
 * OnCoreInitialized tries the registration again and refreshes later.
 */
using Ropeburn.Platform;

namespace Arbolith.Localization;

/// <summary>Keeps one localized text on a scene object and refreshes it at every language change.</summary>
public abstract class LocalizedTextComponent : Actor, ILanguageChangeObserver
{
    public LocalizedText localizedText = new();

    /// <summary>
    /// Set only by the two registration callbacks below; it keeps Initialize and OnCoreInitialized
    /// from registering twice.
    /// </summary>
    public bool RegisteredInLocalizationService { get; private set; }

    protected override void OnStart()
    {
        Initialize();
        localizedText.MarkDirty();
        TextUpdated();
    }

    protected override void OnDestroy() => Deinitialize();

    public virtual void Initialize()
    {
        // A subclass that replaces localizedText has to do so before this line, since the handler
        // stays on the object subscribed here.
        localizedText.ValueUpdated += TextUpdated;
        if (!RegisteredInLocalizationService && Core.Locale is { } service)
            service.RegisterILanguageChangeObserver(this);
        // A text made before the framework is up hears of its first language when the framework has started.
        if (!Core.IsInitialized)
            Core.InitializationSucceeded += OnCoreInitialized;
        Refresh();
    }

    private void OnCoreInitialized()
    {
        Core.InitializationSucceeded -= OnCoreInitialized;
        if (IsDestroyed)
            return;
        if (!RegisteredInLocalizationService && Core.Locale is { } service)
            service.RegisterILanguageChangeObserver(this);
        Refresh();
    }

    public virtual void Deinitialize()
    {
        Core.InitializationSucceeded -= OnCoreInitialized;
        if (RegisteredInLocalizationService && Core.Locale is { } service)
            service.UnregisterILanguageChangeObserver(this);
        localizedText.ValueUpdated -= TextUpdated;
    }

    public abstract void TextUpdated();

    public void OnLanguageChanged(ILanguage language) => Refresh();

    public void OnLanguageChanged(string language) => Refresh();

    public void OnRegisteredToLanguageChanges() => RegisteredInLocalizationService = true;

    public void OnUnregisteredFromLanguageChanges() => RegisteredInLocalizationService = false;

    private void Refresh()
    {
        localizedText.MarkDirty();
        // Inside a batch MarkDirty does not rebuild the text, so this direct call is what reaches
        // the subclass then.
        TextUpdated();
    }
}
