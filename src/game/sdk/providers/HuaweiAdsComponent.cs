/*
 * Turns the messages of the native ads class into calls on the attached service. The handlers all
 * go through Forward, which logs the message's name and then runs its delegate if a service is
 * attached; the message text itself is not read. The service attaches itself during its own
 * Initialize and calls After when it wants a load to wait. OnDestroy detaches it.
 */
using System.Collections;
using Ropeburn.Platform;

namespace Ropeburn.Sdk.Providers;

/// <summary>
/// The named receiver of the Huawei ads class's messages: it hands each one to its service, and runs the
/// service's load pauses, which a plain object cannot. Once destroyed, messages are dropped. Main thread only.
/// </summary>
public sealed class HuaweiAdsComponent : Actor
{
    /// <summary>
    /// Null until the service's Initialize sets it, just after it obtains this component, and null
    /// again once the component is destroyed.
    /// </summary>
    public HuaweiAdsService? Service { get; set; }

    public void OnInterstitialLoadSucceeded(string message) => Forward(nameof(OnInterstitialLoadSucceeded), s => s.OnInterstitialLoadSucceeded());

    public void OnInterstitialLoadFailed(string message) => Forward(nameof(OnInterstitialLoadFailed), s => s.OnInterstitialLoadFailed());

    public void OnInterstitialOpened(string message) => Forward(nameof(OnInterstitialOpened), s => s.OnInterstitialOpened());

    public void OnInterstitialClicked(string message) => Forward(nameof(OnInterstitialClicked), s => s.OnInterstitialClicked());

    public void OnInterstitialClosed(string message) => Forward(nameof(OnInterstitialClosed), s => s.OnInterstitialClosed());

    public void OnInterstitialFailed(string message) => Forward(nameof(OnInterstitialFailed), s => s.OnInterstitialFailed());

    public void OnVideoLoadSucceeded(string message) => Forward(nameof(OnVideoLoadSucceeded), s => s.OnVideoLoadSucceeded());

    public void OnVideoLoadFailed(string message) => Forward(nameof(OnVideoLoadFailed), s => s.OnVideoLoadFailed());

    public void OnVideoOpened(string message) => Forward(nameof(OnVideoOpened), s => s.OnVideoOpened());

    public void OnVideoClicked(string message) => Forward(nameof(OnVideoClicked), s => s.OnVideoClicked());

    public void OnVideoClosed(string message) => Forward(nameof(OnVideoClosed), s => s.OnVideoClosed());

    /// <summary>
    /// Leaves only a log line: the service takes a video's outcome from the rewarded, cancelled and
    /// failed messages.
    /// </summary>
    public void OnVideoFinished(string message) => Forward(nameof(OnVideoFinished), _ => { });

    public void OnVideoCancelled(string message) => Forward(nameof(OnVideoCancelled), s => s.OnVideoCancelled());

    public void OnVideoRewarded(string message) => Forward(nameof(OnVideoRewarded), s => s.OnVideoRewarded());

    public void OnVideoFailed(string message) => Forward(nameof(OnVideoFailed), s => s.OnVideoFailed());

    public void OnBannerLoadSucceeded(string message) => Forward(nameof(OnBannerLoadSucceeded), s => s.OnBannerLoadSucceeded());

    /// <summary>
    /// Logged and taken no further, so this message raises no event on the service.
    /// </summary>
    public void OnBannerLoadFailed(string message) => Forward(nameof(OnBannerLoadFailed), _ => { });

    public void OnBannerOpened(string message) => Forward(nameof(OnBannerOpened), s => s.OnBannerOpened());

    public void OnBannerClicked(string message) => Forward(nameof(OnBannerClicked), s => s.OnBannerClicked());

    public void OnBannerClosed(string message) => Forward(nameof(OnBannerClosed), s => s.OnBannerClosed());

    public void OnBannerFailed(string message) => Forward(nameof(OnBannerFailed), s => s.OnBannerFailed());

    /// <summary>Calls the action after the given real seconds.</summary>
    public void After(float seconds, Action action) => StartRoutine(Wait(seconds, action));

    /// <summary>
    /// Clearing the reference is what makes Forward drop later messages.
    /// </summary>
    protected override void OnDestroy() => Service = null;

    /// <summary>
    /// The name is the handler's own, so a closed video logs "HuaweiAdsComponent::OnVideoClosed".
    /// The line is written before the service is checked, so a dropped message still shows in the
    /// log.
    /// </summary>
    private void Forward(string name, Action<HuaweiAdsService> deliver)
    {
        Debug.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}::", nameof(HuaweiAdsComponent)) + name);
        // The property is read once into a local, so the check and the call use the same service.
        if (Service is { } service)
            deliver(service);
    }

    private static IEnumerator Wait(float seconds, Action action)
    {
        // Control goes back to the platform here; the action runs once, when the routine is
        // resumed.
        yield return new WaitRealSeconds(seconds);
        action();
    }
}
