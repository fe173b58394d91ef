/*
 * Keeps one status per consent type in memory and raises an event on each set, so tests can change
 * consent while the game runs.
 */
using Arbolith.Privacy;

namespace Ropeburn.Game.Tests.CrossPromo;

/// <summary>A consent service whose statuses a test sets; every change is announced.</summary>
public sealed class FakeConsent : IConsentService
{
    private readonly Dictionary<ConsentType, ConsentStatus> statuses = [];

    public event Action<ConsentType, ConsentStatus>? ConsentStatusChanged;

    public bool IsInitialized => true;

    public void Initialize()
    {
    }

    public void Deinitialize()
    {
    }

    /// <summary>
    /// A type that was not set reads as Unknown, the same as a player who has not been asked.
    /// </summary>
    public ConsentStatus GetConsentStatus(ConsentType consentType) => statuses.TryGetValue(consentType, out var s) ? s : ConsentStatus.Unknown;

    public void SetConsentStatus(ConsentType consentType, ConsentStatus consentStatus)
    {
        // Stored before the event is raised, so a listener that reads the status back sees the new
        // one. Setting the same status again also raises it.
        statuses[consentType] = consentStatus;
        ConsentStatusChanged?.Invoke(consentType, consentStatus);
    }

    /// <summary>
    /// Completes at once with an error, so a caller that asks gets no consent and does not hang.
    /// </summary>
    public Task<ConsentViewResult> AskForConsentAsync(ConsentType consentType) => Task.FromResult(ConsentViewResult.FromError("not asked in tests"));

    public Task<ConsentViewResult> OpenConsentManagementAsync() => Task.FromResult(ConsentViewResult.FromError("not asked in tests"));
}
