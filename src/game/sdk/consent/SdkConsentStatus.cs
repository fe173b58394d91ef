namespace Ropeburn.Sdk.Consent;

/// <summary>A consent's state, with the consent service's values.</summary>
public enum SdkConsentStatus
{
    Unknown = 0,
    Granted = 1,
    Denied = 2,
}
