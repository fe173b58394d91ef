using Ropeburn.Sdk.Consent;

namespace Ropeburn.Game.Tests.Sdk;

/// <summary>A consent service for the SDK's tests: statuses set by the test, each change announced.</summary>
internal sealed class TestConsent : ISdkConsent
{
    private readonly Dictionary<SdkConsentType, SdkConsentStatus> statuses = [];

    public bool HasService => true;

    public event Action<SdkConsentType, SdkConsentStatus>? StatusChanged;

    public SdkConsentStatus GetStatus(SdkConsentType type) => statuses.GetValueOrDefault(type);

    public void Set(SdkConsentType type, SdkConsentStatus status)
    {
        statuses[type] = status;
        StatusChanged?.Invoke(type, status);
    }

    public Task AskAsync(SdkConsentType mask) => Task.CompletedTask;
}
