namespace Arbolith.Privacy;

/// <summary>The platform's answer on the advertising identifier: whether the user lets apps track.</summary>
public interface IAdvertisingIdentifierStatusData
{
    event Action<ConsentStatus>? ConsentStatusChanged;

    Task WaitForInitialization();

    ConsentStatus GetConsentStatus();

    void SetConsentStatus(ConsentStatus consentStatus);
}
