namespace Ropeburn.Game.Tests.CrossPromo;

/// <summary>The consent types' flags, as the consent service numbers them.</summary>
public enum FakeConsentType
{
    None = 0,
    PrivacyPolicy = 1,
    Analytics = 2,
    Profiling = 4,
    AdvertisingIdentifier = 8,
}

/// <summary>The consent statuses, as the consent service numbers them.</summary>
public enum FakeConsentStatus
{
    Unknown = 0,
    Granted = 1,
    Denied = 2,
}

/// <summary>The shape of the framework's consent interface, which the cross-promotion connector finds by name.</summary>
public interface IConsentService
{
    event Action<FakeConsentType, FakeConsentStatus>? ConsentStatusChanged;

    FakeConsentStatus GetConsentStatus(FakeConsentType consentType);
}

/// <summary>A consent service whose statuses a test sets; every change is announced.</summary>
public sealed class FakeConsent : IConsentService
{
    private readonly Dictionary<FakeConsentType, FakeConsentStatus> statuses = [];

    public event Action<FakeConsentType, FakeConsentStatus>? ConsentStatusChanged;

    public FakeConsentStatus GetConsentStatus(FakeConsentType consentType) => statuses.TryGetValue(consentType, out var s) ? s : FakeConsentStatus.Unknown;

    public void Set(FakeConsentType type, FakeConsentStatus status)
    {
        statuses[type] = status;
        ConsentStatusChanged?.Invoke(type, status);
    }
}
