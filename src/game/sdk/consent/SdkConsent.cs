namespace Ropeburn.Sdk.Consent;

/// <summary>The SDK's one way to the consent service; until the game connects it, there is none and every kind is denied.</summary>
public static class SdkConsent
{
    public static ISdkConsent Source { get; set; } = new NoConsentService();

    public static SdkConsentStatus Get(SdkConsentType type) => Source.GetStatus(type);

    public static bool IsGranted(SdkConsentType type) => Source.GetStatus(type) == SdkConsentStatus.Granted;
}
