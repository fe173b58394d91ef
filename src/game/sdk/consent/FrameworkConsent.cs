using Arbolith;
using Arbolith.Privacy;

namespace Ropeburn.Sdk.Consent;

/// <summary>
/// The framework's consent service as the SDK sees it, looked up on every use. Until the service exists (or when
/// the build has none) every kind counts as denied, so that nothing is collected and the start-up, which waits
/// for the analytics decision, still goes on. Its changes are passed on from whichever service is registered.
/// </summary>
public sealed class FrameworkConsent : ISdkConsent
{
    private IConsentService? hooked;
    private Action<SdkConsentType, SdkConsentStatus>? changed;
    private bool listensToFramework;

    public bool HasService => Service() is not null;

    public event Action<SdkConsentType, SdkConsentStatus>? StatusChanged
    {
        add
        {
            changed += value;
            Hook();
        }
        remove => changed -= value;
    }

    public SdkConsentStatus GetStatus(SdkConsentType type) =>
        Service() is { } service ? (SdkConsentStatus)service.GetConsentStatus((ConsentType)type) : SdkConsentStatus.Denied;

    public void SetStatus(SdkConsentType mask, SdkConsentStatus status) =>
        Service()?.SetConsentStatus((ConsentType)mask, (ConsentStatus)status);

    /// <summary>Asks through the service's views; an error answer fails the task with its text.</summary>
    public async Task AskAsync(SdkConsentType mask)
    {
        if (Service() is not { } service)
            return;
        var result = await service.AskForConsentAsync((ConsentType)mask);
        if (result.IsError)
            throw new InvalidOperationException(result.Error);
    }

    private static IConsentService? Service() => Core.GetService<IConsentService>();

    // The service may come later than the first listener, or be made anew by a second framework start.
    private void Hook()
    {
        if (!listensToFramework)
        {
            listensToFramework = true;
            Core.InitializationSucceeded += Hook;
        }
        var service = Service();
        if (ReferenceEquals(service, hooked))
            return;
        if (hooked is not null)
            hooked.ConsentStatusChanged -= Forward;
        hooked = service;
        if (hooked is not null)
            hooked.ConsentStatusChanged += Forward;
    }

    private void Forward(ConsentType type, ConsentStatus status) => changed?.Invoke((SdkConsentType)type, (SdkConsentStatus)status);
}
