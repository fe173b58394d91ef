namespace Ropeburn.Sdk.Consent;

/// <summary>The kinds of consent the SDK passes on, with the consent service's bit values.</summary>
[Flags]
public enum SdkConsentType
{
    None = 0,
    PrivacyPolicy = 1,
    Analytics = 2,
    Profiling = 4,
    AdvertisingIdentifier = 8,
    Over16YearsOld = 16,
}
