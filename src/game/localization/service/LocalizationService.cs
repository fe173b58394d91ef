/*
 * Initialize loads the right-to-left data, then the configuration, then chooses a starting
 * language, and has to run before texts can be found. Language and text questions go to
 * LocalizationConfigNodeController, while this class keeps the active language, its stored name,
 * the observers and the font results. Changes by enum, by name or at startup all end in
 * SetActiveLanguage(ILanguage?), the one place that assigns ActiveLanguage and notifies listeners.
 * The logger and data services are initialized first because startup logs and reads the stored
 * language.
 */
using Arbolith.Data.Config;
using Arbolith.FilteredLogger;
using Arbolith.Services;
using Arbolith.Text;
using Ropeburn.Platform;

namespace Arbolith.Localization;

/// <summary>
/// The framework's localization service: picks the starting language from the device with its fallbacks, keeps
/// the active language and tells observers of each change, looks texts up by key, checks that fonts can draw a
/// language, and turns right-to-left text into visual order. Main thread only.
/// </summary>
[InitializeAfterServices(typeof(FilteredLoggerConfigurator.ILoggerConfiguratorService), typeof(IDataService))]
public class LocalizationService : AsyncCoreService, ILocalizationService, ILocaleService, LocaleService
{
    public const string BidiResourcePath = "Localization/bidi";
    public const string StoredLanguageKey = "localeLang";

    /// <summary>
    /// Results per font, filled by FontSupportsLanguage and kept as long as the service, so each
    /// pair of font and language name is scanned at most once.
    /// </summary>
    private readonly Dictionary<IFont, FontValidationData> fontSupport = [];
    /// <summary>
    /// Being a set, it holds an observer once however often it registers, and gives no promise
    /// about the order of notification.
    /// </summary>
    private readonly HashSet<ILanguageChangeObserver> languageChangeObservers = [];
    private readonly LocalizationConfigNodeController localizationConfigNodeController = new();
    /// <summary>
    /// Guards the observer set wherever it is read or changed.
    /// </summary>
    private readonly object observersLock = new();
    /// <summary>
    /// Holds the name of the chosen language. It starts as a property in memory and is replaced by
    /// the data service's property when a starting language is chosen and that service exists.
    /// </summary>
    private SmartProperty<string?> activeLanguageProperty = new(null);
    private string? dataContainerKey;

    public LocalizationConfigNode? ConfigNode { get; set; }

    public ILanguage? ActiveLanguage { get; private set; }

    public event Action<ILanguage>? LanguageChanged;

    /// <summary>Whether the game runs inside an editor; never on the desktop.</summary>
    public static bool IsEditor => false;

    /// <summary>The device language the start takes; the operating system's unless set.</summary>
    public static Func<SystemLanguage> SystemLanguageSource { get; set; } = static () => DeviceLanguage.Current;

    /// <summary>
    /// Startup reports success even if the bidi data or the configuration is missing; the service
    /// then runs without an active language and returns keys as texts.
    /// </summary>
    protected override void Initialize(Action<bool> callback)
    {
        LoadBidiData();
        var config = Core.Config;
        ConfigNode = config is not null && config.ContainsPropertyTreeKey(LocalizationConfigNode.ConfigKey)
            ? config.GetDeserializedPropertyTree<LocalizationConfigNode>(LocalizationConfigNode.ConfigKey)
            : null;
        // Passing null when there is no node empties the controller, so both sides agree that
        // nothing is configured. Unsupported languages are not offered.
        localizationConfigNodeController.Load(ConfigNode is null ? null : config, false);
        if (ConfigNode is { languages.Count: > 0 } node)
            ChooseStartingLanguage(node);
        callback(true);
    }

    /// <summary>
    /// A missing or unreadable resource is logged and startup goes on. The tables are prepared on
    /// each of these paths, after the data has been set where there is any.
    /// </summary>
    private static void LoadBidiData()
    {
        var text = Resources.Load<string>(BidiResourcePath);
        if (text is null)
        {
            Log.Error("Could not find bidi asset under Localization/bidi!");
        }
        else
        {
            try
            {
                BidiConverter.SetData(Json.Json.DeserializeFromString<BidiData>(text) ?? new BidiData());
            }
            catch (Exception e)
            {
                Log.Error("Could not read bidi data.\n" + e.Message);
            }
        }
        BidiConverter.PreallocateTables();
    }

    /// <summary>
    /// Works through candidates in order: the stored or resolved name, the configured default, then
    /// FallbackLanguageName. For example, a device set to Faroese with only English and German
    /// offered, and English as default, starts in English.
    /// </summary>
    private void ChooseStartingLanguage(LocalizationConfigNode node)
    {
        var resolved = node.forceDefaultLanguage || (IsEditor && !node.useSystemLanguageDetectionInEditor)
            ? node.defaultLanguage
            : SystemLanguageSource().ToString();
        Log.InfoFormat("Resolved initial language identifier: '{0}'.", resolved);
        if (Core.GetService<IDataService>() is { } data)
        {
            dataContainerKey = data.DefaultLocalContainerKey;
            // The resolved name goes in with the storage key, but the value read back may be
            // another one, so the steps below use the property and not resolved.
            activeLanguageProperty = data.GetProperty<string?>(StoredLanguageKey, resolved, dataContainerKey);
        }
        else
        {
            dataContainerKey = null;
            activeLanguageProperty = new SmartProperty<string?>(resolved);
        }
        Log.InfoFormat("Language identifier after save: '{0}'.", activeLanguageProperty.Value);
        // Each lookup that finds nothing logs its own error, also on a device whose language the game does not offer.
        if (localizationConfigNodeController.GetLanguage(activeLanguageProperty.Value ?? string.Empty) is null)
        {
            // Writing the property also replaces the unusable name, so the fallback is what is
            // kept from here on.
            activeLanguageProperty.Value = node.defaultLanguage;
            if (localizationConfigNodeController.GetLanguage(node.defaultLanguage) is null)
                activeLanguageProperty.Value = FallbackLanguageName();
            Log.InfoFormat("Language identifier after fallback: '{0}'.", activeLanguageProperty.Value);
        }
        // IsEditor is false, so the starting name is the property's value.
        var starting = IsEditor && node.forceEditorLanguage ? node.activeEditorLanguage : activeLanguageProperty.Value;
        Log.InfoFormat("Starting localization with language identifier '{0}'.", starting);
        // Goes through the ordinary setter, so observers registered before startup hear of the
        // first language too.
        if (starting is not null && GetLanguage(starting) is { } language)
            SetActiveLanguage(language);
        else
            Log.Error("Language to set is null, or the used language identifier is incorrect and the language is not defined in Config");
    }

    /// <summary>
    /// Takes the first offered language whose name contains "english" in any case, so "English" and
    /// "BritishEnglish" both qualify, then the first in the list. With nothing offered it gives
    /// null, and startup logs an error instead of setting a language.
    /// </summary>
    private string? FallbackLanguageName()
    {
        var languages = localizationConfigNodeController.GetAllLanguages();
        foreach (var language in languages)
        {
            if (language.Name.ToLowerInvariant().Contains("english", StringComparison.Ordinal))
                return language.Name;
        }
        return languages.Count > 0 ? languages[0].Name : null;
    }

    /// <summary>
    /// Unregistering removes from the set, so the loop needs a copy. Each observer gets its
    /// farewell call outside the lock.
    /// </summary>
    protected override void Deinitialize(Action callback)
    {
        ILanguageChangeObserver[] copy;
        lock (observersLock)
            copy = [.. languageChangeObservers];
        foreach (var observer in copy)
            UnregisterILanguageChangeObserver(observer);
        callback?.Invoke();
    }

    public ILanguage? GetLanguage(string languageName) => localizationConfigNodeController.GetLanguage(languageName);

    public string GetString(string key) => GetString(key, ActiveLanguage);

    /// <summary>
    /// An unknown name becomes a null language, so the lookup logs and returns the key instead of
    /// throwing.
    /// </summary>
    public string GetString(string key, string language) => GetString(key, GetLanguage(language));

    public string GetString(string key, ILanguage? language) => localizationConfigNodeController.GetString(key, language);

    public string GetStringFormat(string key, params string[] values) => localizationConfigNodeController.GetStringFormat(key, ActiveLanguage, values);

    public bool TryGetString(string key, out string stringValue) => TryGetString(key, ActiveLanguage, out stringValue);

    public bool TryGetString(string key, string language, out string stringValue) => TryGetString(key, GetLanguage(language), out stringValue);

    public bool TryGetString(string key, ILanguage? language, out string stringValue) => localizationConfigNodeController.TryGetString(key, language, out stringValue);

    public bool TryGetStringFormat(string key, out string stringValue, params string[] values) =>
        localizationConfigNodeController.TryGetStringFormat(key, ActiveLanguage, out stringValue, values);

    public string ApplyBiDi(string text)
    {
        // The mark makes a paragraph that opens with a right-to-left letter read right to left as a whole.
        if (TextUtility.IsCharacterRAndAlCat(text, 0))
            text = BidiChars.RLM + text;
        return BidiConverter.LogicalToVisual(text);
    }

    public string ApplyBiDi(string text, ILanguage? language) => ApplyBiDi(text);

    public void SetActiveLanguage(SystemLanguage language) => SetActiveLanguage(language.ToString());

    /// <summary>
    /// A name that is not offered (a language stored by an older version, say) is logged by the lookup and
    /// ignored, so that whoever applies a stored name carries on with its own steps.
    /// </summary>
    public void SetActiveLanguage(string language)
    {
        if (GetLanguage(language) is { } found)
            SetActiveLanguage(found);
    }

    /// <summary>
    /// The order matters: ActiveLanguage and the stored name are updated before anyone is told, so
    /// an observer that asks for a text in its callback already gets the new language. Observers
    /// come first, then the LanguageChanged event.
    /// </summary>
    public void SetActiveLanguage(ILanguage? language)
    {
        if (language is null)
        {
            Exceptions.Throw(new ArgumentNullException(nameof(language), "Language to set is null, or the used language identifier is incorrect and the language is not defined in Config"));
            // Ends the method here should Exceptions.Throw return, so that null never becomes the
            // active language.
            return;
        }
        // Setting the same instance again does nothing: no write and no notification.
        if (ReferenceEquals(language, ActiveLanguage))
            return;
        // The language has to be in the offered list and its name in ConfigNode; otherwise the
        // current language stays.
        if (!GetAllLanguages().Contains(language) || !IsConfigured(language.Name))
        {
            Log.ErrorFormat("Attempting to set language '{0}' but it is not defined in Config", language.Name);
            return;
        }
        ActiveLanguage = language;
        if (!(IsEditor && ConfigNode is { forceEditorLanguage: true }))
            activeLanguageProperty.Value = language.Name;
        lock (observersLock)
        {
            foreach (var observer in languageChangeObservers)
                observer.OnLanguageChanged(language);
        }
        // The event passes on the language found again by name, and is not raised if that lookup
        // gives null.
        if (LanguageChanged is { } handlers && GetLanguage(language.Name) is { } announced)
            handlers(announced);
    }

    private bool IsConfigured(string name)
    {
        if (ConfigNode is null)
            return false;
        foreach (var language in ConfigNode.languages)
        {
            if (string.Equals(language.name, name, StringComparison.OrdinalIgnoreCase))
                return true;
        }
        return false;
    }

    public List<string> GetAllLanguageNames()
    {
        var names = new List<string>();
        foreach (var language in GetAllLanguages())
            names.Add(language.Name);
        return names;
    }

    public List<ILanguage> GetAllLanguages() => localizationConfigNodeController.GetAllLanguages();

    public string[] GetAllLocales(string language) => GetAllStrings(GetLanguage(language));

    public string[] GetAllLocales() => GetAllStrings();

    public string[] GetAllStrings(ILanguage? language) => localizationConfigNodeController.GetAllStrings(language);

    /// <summary>
    /// Finds the active language among those offered by its exact name; without an active language
    /// or a match the result is empty.
    /// </summary>
    public string[] GetAllStrings()
    {
        if (ActiveLanguage is null)
            return [];
        foreach (var language in GetAllLanguages())
        {
            if (language.Name == ActiveLanguage.Name)
                return GetAllStrings(language);
        }
        return [];
    }

    public bool ValidateFont(IFont? font, string language) => FontSupportsLanguage(font, GetLanguage(language));

    /// <summary>
    /// Answers in two stages. An exclusion in the configuration gives false at once, without a
    /// scan; otherwise each text of the language is tested against the font and the verdict is
    /// remembered.
    /// </summary>
    public bool FontSupportsLanguage(IFont? font, ILanguage? language)
    {
        if (language is null)
        {
            Exceptions.Throw(new ArgumentException("Language cannot be null", nameof(language)));
            return false;
        }
        if (font is null)
        {
            Exceptions.Throw(new ArgumentException("Font to validate cannot be null", nameof(font)));
            return false;
        }
        if (ConfigNode is not null)
        {
            foreach (var setting in ConfigNode.fontsConfiguration)
            {
                if (setting.fontName != font.Name)
                    continue;
                if (setting.unsupportedLanguages.Contains(language.Name))
                    return false;
                // Only the first entry for this font name counts.
                break;
            }
        }
        if (!fontSupport.TryGetValue(font, out var data))
            fontSupport[font] = data = new FontValidationData();
        if (!data.checkedLanguages.Contains(language.Name))
        {
            // Marked as examined whatever the outcome, so a failed language is not scanned again;
            // its absence from supportedLanguage is what records the failure.
            data.checkedLanguages.Add(language.Name);
            // A language without texts keeps this true and so counts as supported.
            var all = true;
            foreach (var text in GetAllStrings(language))
            {
                if (!FontTextScan.HasAllCharacters(font, text))
                {
                    all = false;
                    break;
                }
            }
            if (all)
                data.supportedLanguage.Add(language.Name);
        }
        return data.supportedLanguage.Contains(language.Name);
    }

    /// <summary>
    /// Both null checks come before FontSupportsLanguage, which treats a null font or language as
    /// an error.
    /// </summary>
    public IFont? ValidateFontForCurrentLanguage(IFont? font, IFont? sourceFont) =>
        ActiveLanguage is not null && sourceFont is not null && FontSupportsLanguage(sourceFont, ActiveLanguage) ? sourceFont : FontUtility.DefaultFont;

    /// <summary>
    /// The callback runs outside the lock and on each call, even if the observer was already in the
    /// set. It does not pass on the current language; an observer that needs it reads
    /// ActiveLanguage.
    /// </summary>
    public void RegisterILanguageChangeObserver(ILanguageChangeObserver observer)
    {
        lock (observersLock)
            languageChangeObservers.Add(observer);
        observer.OnRegisteredToLanguageChanges();
    }

    /// <summary>
    /// An observer that was not registered still gets its callback.
    /// </summary>
    public void UnregisterILanguageChangeObserver(ILanguageChangeObserver observer)
    {
        lock (observersLock)
            languageChangeObservers.Remove(observer);
        observer.OnUnregisteredFromLanguageChanges();
    }
}
