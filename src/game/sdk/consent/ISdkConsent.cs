namespace Ropeburn.Sdk.Consent;

/// <summary>
/// What the SDK needs of the consent service: its statuses, its change event and its asking. The game connects
/// the real service through <see cref="SdkConsent.Source"/>.
/// </summary>
public interface ISdkConsent
{
    /// <summary>False when there is no consent service to ask.</summary>
    bool HasService { get; }

    event Action<SdkConsentType, SdkConsentStatus>? StatusChanged;

    SdkConsentStatus GetStatus(SdkConsentType type);

    /// <summary>Stores the status for every type of the mask.</summary>
    void SetStatus(SdkConsentType mask, SdkConsentStatus status);

    /// <summary>Asks the user for the types of the mask; completes when the asking ends, and fails with its error.</summary>
    Task AskAsync(SdkConsentType mask);
}
