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

    public void SetStatus(SdkConsentType mask, SdkConsentStatus status)
    {
        foreach (var type in Enum.GetValues<SdkConsentType>())
        {
            if (type != SdkConsentType.None && mask.HasFlag(type) && GetStatus(type) != status)
                Set(type, status);
        }
    }

    /// <summary>What the next ask does: the statuses it grants, or an error.</summary>
    public Func<SdkConsentType, Task>? Ask { get; set; }

    public List<SdkConsentType> Asked { get; } = [];

    public Task AskAsync(SdkConsentType mask)
    {
        Asked.Add(mask);
        return Ask?.Invoke(mask) ?? Task.CompletedTask;
    }
}
