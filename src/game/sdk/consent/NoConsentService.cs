namespace Ropeburn.Sdk.Consent;

/// <summary>
/// The consent the SDK works with when no consent service exists: every kind counts as denied, so that the
/// start-up, which waits for the analytics decision, goes on, and nothing is collected or personalised.
/// </summary>
public sealed class NoConsentService : ISdkConsent
{
    public bool HasService => false;

    public event Action<SdkConsentType, SdkConsentStatus>? StatusChanged
    {
        add { }
        remove { }
    }

    public SdkConsentStatus GetStatus(SdkConsentType type) => SdkConsentStatus.Denied;

    public void SetStatus(SdkConsentType mask, SdkConsentStatus status)
    {
    }

    public Task AskAsync(SdkConsentType mask) => Task.CompletedTask;
}
