/*
 * Keeps each show or hide request as text, in call order, and plays nothing, so a request has no
 * outcome until a test calls Raise. The ad code under test subscribes to the events as it would
 * with a real SDK, and the listener counts let a test check that it has let go of them afterwards.
 */
using Ropeburn.Sdk.Pacing;

namespace Ropeburn.Game.Tests.Sdk;

/// <summary>An ads interface that records requests and lets a test raise the outcomes by hand.</summary>
internal sealed class RecordingAdsSdk : IAdsSDK
{
    public List<string> Requests { get; } = [];

    public event Action? VideoDisplayEvent;

    public event Action? VideoSuccessEvent;

    public event Action? VideoCancelEvent;

    public event Action? VideoFailEvent;

    public event Action? InterstitialDisplayEvent;

    public event Action? InterstitialCloseEvent;

    public event Action? InterstitialFailEvent;

    /// <summary>
    /// Counts subscriptions, not subscribers: a handler added twice counts twice, and an event
    /// without handlers is null and counts as 0.
    /// </summary>
    public int InterstitialListeners =>
        (InterstitialDisplayEvent?.GetInvocationList().Length ?? 0)
        + (InterstitialCloseEvent?.GetInvocationList().Length ?? 0)
        + (InterstitialFailEvent?.GetInvocationList().Length ?? 0);

    public void ShowBanner() => Requests.Add("show banner");

    public void HideBanner() => Requests.Add("hide banner");

    public void ShowInterstitial(string placement) => Requests.Add("interstitial " + placement);

    /// <summary>Whether a rewarded video is ready; a test turns it off to see the toast path.</summary>
    public bool RewardedReady { get; set; } = true;

    /// <summary>
    /// One placement following all four video events gives 4; 0 means nobody is waiting for a video
    /// any more.
    /// </summary>
    public int VideoListeners =>
        (VideoDisplayEvent?.GetInvocationList().Length ?? 0)
        + (VideoSuccessEvent?.GetInvocationList().Length ?? 0)
        + (VideoCancelEvent?.GetInvocationList().Length ?? 0)
        + (VideoFailEvent?.GetInvocationList().Length ?? 0);

    /// <summary>
    /// The answer is the same for any placement name.
    /// </summary>
    public bool IsRewardedReady(string placement) => RewardedReady;

    public void ShowRewarded(string placement) => Requests.Add("rewarded " + placement);

    /// <summary>
    /// Interstitial outcomes have bare names and video outcomes start with "video ". An unknown
    /// name throws, so a misspelt outcome fails the test, while an outcome nobody listens to does
    /// nothing.
    /// </summary>
    public void Raise(string outcome)
    {
        var handler = outcome switch
        {
            "display" => InterstitialDisplayEvent,
            "close" => InterstitialCloseEvent,
            "fail" => InterstitialFailEvent,
            "video display" => VideoDisplayEvent,
            "video success" => VideoSuccessEvent,
            "video cancel" => VideoCancelEvent,
            "video fail" => VideoFailEvent,
            _ => throw new ArgumentException(outcome),
        };
        // The handler list was read beforehand and delegates are immutable, so a listener may
        // unsubscribe while it is being called.
        handler?.Invoke();
    }
}
