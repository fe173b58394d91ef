using Ropeburn.Platform;

namespace Arbolith.Privacy;

/// <summary>Consent statuses in the preference store, one integer per type; the store writes them to disk by its own rules.</summary>
public class KeyValueConsentStatusData : IConsentStatusData
{
    public Task WaitForInitialization() => Task.CompletedTask;

    public ConsentStatus GetConsentStatus(ConsentType consentType) =>
        (ConsentStatus)Prefs.GetInt(ConsentStatusDataUtility.GetConsentStatusPrefKey(consentType), 0);

    public void SetConsentStatus(ConsentType consentType, ConsentStatus consentStatus) =>
        Prefs.SetInt(ConsentStatusDataUtility.GetConsentStatusPrefKey(consentType), (int)consentStatus);

    public Task<bool> SaveConsentStatuses() => Task.FromResult(true);
}
