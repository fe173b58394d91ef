using Ropeburn.Platform;
using Ropeburn.Sdk.Consent;
using Ropeburn.Sdk.Remote;

namespace Ropeburn.GameFramework.Startup;

/// <summary>
/// The splash's two consent steps: data processing first, then the advertising identifier, optionally behind the
/// game's own tracking pre-prompt. A step that fails is logged and still completes, with the statuses as they were,
/// so that the game always loads.
/// </summary>
public static class ConsentHandler
{
    public const SdkConsentType GDPR = SdkConsentType.PrivacyPolicy | SdkConsentType.Analytics | SdkConsentType.Profiling | SdkConsentType.Over16YearsOld;
    public const SdkConsentType IDFA = SdkConsentType.AdvertisingIdentifier;

    private static bool shouldShowCustomIdfa = true;
    private static Action? completed;

    public static void ShowGDPR(Action? onCompleted) => _ = ShowGdprRoutine(onCompleted);

    public static void ShowIDFA(Action? onCompleted)
    {
        completed = onCompleted;
        RemoteConfig.GetRemoteValue("show_custom_idfa", ref shouldShowCustomIdfa);
        if (shouldShowCustomIdfa)
            ShowCustomIDFA();
        else
            _ = ShowIdfaRoutine(askOnlyWhenUnknown: true);
    }

    private static async Task ShowGdprRoutine(Action? onCompleted)
    {
        try
        {
            var consent = SdkConsent.Source;
            if (consent.GetStatus(SdkConsentType.PrivacyPolicy) == SdkConsentStatus.Unknown)
            {
                await consent.AskAsync(GDPR);
                consent.SetStatus(GDPR, SdkConsentStatus.Granted);
            }
        }
        catch (Exception e)
        {
            EngineLog.Warning($"The data-processing consent could not be asked: {e.Message}");
        }
        onCompleted?.Invoke();
    }

    private static void ShowCustomIDFA()
    {
        var window = PrePromptWindow();
        if (SdkConsent.Get(IDFA) != SdkConsentStatus.Unknown || window is null)
        {
            // Without the pre-prompt window the plain ask still runs, so that the decision is never skipped.
            if (window is null)
                _ = ShowIdfaRoutine(askOnlyWhenUnknown: true);
            else
                completed?.Invoke();
            return;
        }
        // Subscribed first: a window that reports its show at once is still followed.
        window.Shown += OnCustomIdfaShown;
        window.Show();
    }

    // A game without its windows (a bare test, a broken content build) still asks, just without the pre-prompt.
    private static WindowConfig? PrePromptWindow()
    {
        try
        {
            return WindowsManager.Generic.idfa;
        }
        catch (InvalidOperationException e)
        {
            EngineLog.Warning($"The tracking pre-prompt is not available: {e.Message}");
            return null;
        }
    }

    private static void OnCustomIdfaShown()
    {
        var window = WindowsManager.Generic.idfa!;
        window.Shown -= OnCustomIdfaShown;
        window.Hidden += OnCustomIdfaClosed;
    }

    private static void OnCustomIdfaClosed()
    {
        WindowsManager.Generic.idfa!.Hidden -= OnCustomIdfaClosed;
        _ = ShowIdfaAfterCustomPopup();
    }

    // After the game's own note the system's question is asked whatever was stored.
    private static Task ShowIdfaAfterCustomPopup() => ShowIdfaRoutine(askOnlyWhenUnknown: false);

    private static async Task ShowIdfaRoutine(bool askOnlyWhenUnknown)
    {
        try
        {
            if (!askOnlyWhenUnknown || SdkConsent.Get(IDFA) == SdkConsentStatus.Unknown)
                await SdkConsent.Source.AskAsync(IDFA);
        }
        catch (Exception e)
        {
            EngineLog.Warning($"The advertising-identifier consent could not be asked: {e.Message}");
        }
        completed?.Invoke();
    }
}
