namespace Arbolith.Privacy;

/// <summary>Where the statuses of the privacy types are kept.</summary>
public interface IConsentStatusData
{
    Task WaitForInitialization();

    ConsentStatus GetConsentStatus(ConsentType consentType);

    void SetConsentStatus(ConsentType consentType, ConsentStatus consentStatus);

    Task<bool> SaveConsentStatuses();
}
