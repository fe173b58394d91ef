namespace Arbolith.Localization;

/// <summary>A listener that the localization service tells when it registers, unregisters and changes the language.</summary>
public interface ILanguageChangeObserver
{
    void OnRegisteredToLanguageChanges();

    void OnUnregisteredFromLanguageChanges();

    void OnLanguageChanged(ILanguage language);

    /// <summary>Part of the contract, but the service never calls it.</summary>
    void OnLanguageChanged(string language);
}
