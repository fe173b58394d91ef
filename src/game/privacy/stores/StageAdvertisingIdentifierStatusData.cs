using Arbolith.FilteredLogger;
using Ropeburn.Platform;

namespace Arbolith.Privacy;

/// <summary>
/// The advertising-identifier status, taken from the platform's answer on whether the user allows tracking and
/// kept in the preference store. Each launch asks again, so a changed setting is heard about after the answer.
/// </summary>
public class StageAdvertisingIdentifierStatusData : IAdvertisingIdentifierStatusData
{
    private static readonly string Key = ConsentStatusDataUtility.GetConsentStatusPrefKey(ConsentType.AdvertisingIdentifier);

    private TaskCompletionSource<bool>? askingForAdvertisingIdentifier;
    private bool receivedCallback;

    public event Action<ConsentStatus>? ConsentStatusChanged;

    public StageAdvertisingIdentifierStatusData() => RequestAdvertisingIdentifier();

    private void RequestAdvertisingIdentifier()
    {
        if (askingForAdvertisingIdentifier is { Task.IsCompleted: false })
            return;
        var asking = askingForAdvertisingIdentifier = new TaskCompletionSource<bool>();
        receivedCallback = false;
        if (AdvertisingIdentifier.Request(OnAdvertisingIdentifier))
            return;
        if (Prefs.GetInt(Key, 0) != (int)ConsentStatus.Denied)
        {
            Prefs.SetInt(Key, (int)ConsentStatus.Denied);
            ConsentStatusChanged?.Invoke(ConsentStatus.Denied);
        }
        asking.TrySetResult(false);
    }

    private async void OnAdvertisingIdentifier(string advertisingId, bool trackingEnabled, string error)
    {
        if (receivedCallback)
            return;
        receivedCallback = true;
        var asking = askingForAdvertisingIdentifier;
        var status = trackingEnabled ? ConsentStatus.Granted : ConsentStatus.Denied;
        if (Prefs.GetInt(Key, 0) != (int)status)
        {
            Prefs.SetInt(Key, (int)status);
            // The value is stored before anyone hears of it; listeners hear a moment later, on the main thread.
            await MainThread.Delay(0.001f, unscaled: true);
            ConsentStatusChanged?.Invoke(status);
        }
        asking?.TrySetResult(true);
    }

    public Task WaitForInitialization() => askingForAdvertisingIdentifier!.Task;

    public ConsentStatus GetConsentStatus()
    {
        if (Prefs.HasKey(Key))
            return (ConsentStatus)Prefs.GetInt(Key, 0);
        RequestAdvertisingIdentifier();
        return ConsentStatus.Unknown;
    }

    public void SetConsentStatus(ConsentStatus consentStatus) =>
        Log.Warning("You can't set advertising identifier consent status. This action will have no effect!");
}
