namespace Ropeburn.Sdk.Consent;

/// <summary>The SDK's one way to the consent service: the framework's, unless a test puts another in its place.</summary>
public static class SdkConsent
{
    public static ISdkConsent Source { get; set; } = new FrameworkConsent();

    public static SdkConsentStatus Get(SdkConsentType type) => Source.GetStatus(type);

    public static bool IsGranted(SdkConsentType type) => Source.GetStatus(type) == SdkConsentStatus.Granted;
}
