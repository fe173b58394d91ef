/*
 * Gives the game static calls and events for rewarded videos that do not depend on when ads start.
 * StartLumoSDK creates the mechanism and its handlers first, and StartProvider hands over the ad
 * provider later. A show request runs from here to the mechanism, and its outcome comes back
 * through the handlers wired below, which also feed the analytics tracker.
 */
using Ropeburn.Sdk.Analytics;
using Ropeburn.Sdk.Mechanisms;

namespace Ropeburn.Sdk;

/// <summary>The facade's rewarded videos: the game's requests go to the rewarded mechanism, whose reports become static events and analytics.</summary>
public sealed partial class LumoSDK
{
    private RewardedMechanism? rewardedMechanism;
    private bool rewardedEventsSet;

    public static event Action? VideoDisplayEvent;

    public static event Action? VideoSuccessEvent;

    public static event Action? VideoFailEvent;

    public static event Action? VideoCancelEvent;

    public static event Action? VideoClickEvent;

    public static void ShowRewarded(string placement)
    {
        if (wasDestroyed || Instance?.rewardedMechanism is not { } mechanism)
            return;
        // Only a ready video is announced to the banner, while the request itself is always passed
        // on.
        if (mechanism.IsRewardedReady(placement))
            Instance.bannerMechanism?.FullscreenAdShowed();
        mechanism.ShowRewarded(placement);
    }

    /// <summary>
    /// Reading Instance starts the SDK on first use, so even this question can trigger the whole
    /// start.
    /// </summary>
    public static bool IsRewardedReady(string placement) =>
        !wasDestroyed && Instance?.rewardedMechanism is { } mechanism && mechanism.IsRewardedReady(placement);

    public static bool IsRewardedShowed() =>
        !wasDestroyed && Instance?.rewardedMechanism is { } mechanism && mechanism.IsRewardedShowed();

    public static void TrackNoRewardedVideo(string placement)
    {
        // Records the failure in analytics alone; a failure reported by the mechanism also raises
        // VideoFailEvent.
        if (!wasDestroyed)
            Instance?.analyticsTracker?.TrackAdFail(AdType.rewarded, placement);
    }

    private void InitRewardedMechanism()
    {
        // Must run before StartProvider, which sets the provider once and skips a mechanism that
        // is still null.
        rewardedMechanism = AddChild<RewardedMechanism>(RewardedMechanism.ObjectName);
        rewardedMechanism.Initialize();
        SetRewardedEvents();
    }

    // Wired once: the mechanism's reports reach the game through these events whether a provider exists or not.
    private void SetRewardedEvents()
    {
        // The flag belongs to the facade, so handlers are attached to the first mechanism only.
        if (rewardedEventsSet || rewardedMechanism is not { } m)
            return;
        rewardedEventsSet = true;
        m.VideoCachedSuccessfulEvent += () => analyticsTracker?.TrackFill(AdType.rewarded);
        m.VideoCanceledEvent += () =>
        {
            SdkEvents.Raise(VideoCancelEvent, nameof(VideoCancelEvent));
            analyticsTracker?.TrackFill(AdType.rewarded);
        };
        m.VideoClickEvent += () => SdkEvents.Raise(VideoClickEvent, nameof(VideoClickEvent));
        m.VideoSuccessEvent += () => SdkEvents.Raise(VideoSuccessEvent, nameof(VideoSuccessEvent));
        m.VideoFailEvent += placement =>
        {
            // The placement goes to analytics only, since the game's event carries no argument.
            analyticsTracker?.TrackAdFail(AdType.rewarded, placement);
            SdkEvents.Raise(VideoFailEvent, nameof(VideoFailEvent));
        };
        m.VideoDisplayEvent += placement =>
        {
            analyticsTracker?.TrackDisplay(AdType.rewarded, placement);
            SdkEvents.Raise(VideoDisplayEvent, nameof(VideoDisplayEvent));
        };
    }
}
