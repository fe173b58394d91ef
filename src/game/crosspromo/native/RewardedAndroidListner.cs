using Arbolith.Stage;
using Ropeburn.Platform;
using Ropeburn.Platform.Bridge;

namespace Arbolith.CrossPromo;

/// <summary>
/// The listener handed to the native rewarded view with each show. The native side calls it on a thread of its
/// own; it writes one log line there and hands the event to the main thread.
/// </summary>
public sealed class RewardedAndroidListner : NativeListener
{
    public RewardedAndroidListner()
        : base(WebViewCalls.ListenerInterface)
    {
    }

    public void OnAdEventReceived(string adId, string eventId, string data)
    {
        EngineLog.Info("ENTER callback OnAndroidAdEventReceived: " + adId + " " + eventId + " " + data);
        ThreadUtility.ExecuteOnMainThread(() => RewardedController.HandleAdEvent(adId, eventId, data));
    }
}
