namespace Arbolith.Privacy;

/// <summary>The consent service: statuses per single type, asking through views, and an event for every change.</summary>
[ServiceIdentifyingType]
public interface IConsentService : ICoreService
{
    event Action<ConsentType, ConsentStatus>? ConsentStatusChanged;

    ConsentStatus GetConsentStatus(ConsentType consentType);

    void SetConsentStatus(ConsentType consentType, ConsentStatus consentStatus);

    Task<ConsentViewResult> AskForConsentAsync(ConsentType consentType);

    Task<ConsentViewResult> OpenConsentManagementAsync();
}
