namespace Arbolith.Localization;

/// <summary>
/// The localization service as the facade holds it: an asynchronous framework service with an active language.
/// The service itself belongs to the localization layer; the facade and the game controller need only this.
/// </summary>
[ServiceTypeKey("servicesFacade/servicesConfig/localizationServiceType", "Arbolith.Localization.LocalizationService")]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public partial interface ILocalizationService : IAsyncCoreService
{
    /// <summary>Raised with the new language on every change of the active language.</summary>
    event Action<ILanguage>? LanguageChanged;

    /// <summary>Makes the configured language of that name active; an unknown name is an error.</summary>
    void SetActiveLanguage(string name);
}
