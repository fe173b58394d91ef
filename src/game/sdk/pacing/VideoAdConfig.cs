using Ropeburn.GameFramework;
using Ropeburn.Platform;

namespace Ropeburn.Sdk.Pacing;

/// <summary>
/// One rewarded placement: it checks that a video is ready, refuses a second start within two seconds of the last
/// one (over all placements), mutes the game while the video plays, and on success swallows the next interstitial.
/// Only one video is followed at a time: a new start first fails the one still waiting for its end, so that no
/// reward is paid twice or for another video. Times are the run's real seconds, not the wall clock, so changing
/// the system time cannot open or shut the two-second rule. Main thread only.
/// </summary>
public sealed class VideoAdConfig
{
    /// <summary>The shortest time between two video starts, in seconds.</summary>
    public const double MinSecondsBetweenStarts = 2;

    // The clock starts when the first placement is made, that is when the ads policy is loaded.
    private static bool clockStarted;
    private static double lastTimeShown;
    private static VideoAdConfig? pending;

    /// <summary>The SDK placement asked for readiness and shown.</summary>
    public string placement = string.Empty;

    /// <summary>The kind of video this placement serves.</summary>
    public AdsConfig.VideoAdEnum type;

    /// <summary>The callbacks of the video in progress; cleared when it ends.</summary>
    public Action? displayed;
    public Action? success;
    public Action? failed;

    internal AdsConfig? owner;
    private bool listening;

    public VideoAdConfig()
    {
        if (clockStarted)
            return;
        clockStarted = true;
        lastTimeShown = Time.Real;
    }

    public AdsConfig.VideoAdEnum Type => type;

    /// <summary>Whether the SDK has a video ready for this placement.</summary>
    public bool IsAvailable => AdsConfig.adsSDK.IsRewardedReady(placement);

    /// <summary>True from a start until its video has ended.</summary>
    public bool IsShowing => listening;

    public void Show(Action? onDisplayed, Action? onSuccess, Action? onFailed)
    {
        if (!IsAvailable)
        {
            Policy?.ShowVideoNotAvailable();
            onFailed?.Invoke();
            return;
        }
        if (Time.Real - lastTimeShown < MinSecondsBetweenStarts)
        {
            onDisplayed?.Invoke();
            onFailed?.Invoke();
            return;
        }
        pending?.AbandonPending();
        lastTimeShown = Time.Real;
        displayed = onDisplayed;
        success = onSuccess;
        failed = onFailed;
        AddListeners();
        pending = this;
        AdsConfig.adsSDK.ShowRewarded(placement);
    }

    public void AddListeners()
    {
        if (listening)
            return;
        var sdk = AdsConfig.adsSDK;
        sdk.VideoDisplayEvent += VideoDisplayed;
        sdk.VideoSuccessEvent += VideoWatchingSuccess;
        sdk.VideoCancelEvent += VideoWatchingFailed;
        sdk.VideoFailEvent += VideoWatchingFailed;
        listening = true;
    }

    public void RemoveListeners()
    {
        if (listening)
        {
            var sdk = AdsConfig.adsSDK;
            sdk.VideoDisplayEvent -= VideoDisplayed;
            sdk.VideoSuccessEvent -= VideoWatchingSuccess;
            sdk.VideoCancelEvent -= VideoWatchingFailed;
            sdk.VideoFailEvent -= VideoWatchingFailed;
            listening = false;
        }
        displayed = success = failed = null;
        if (pending == this)
            pending = null;
    }

    public void VideoDisplayed()
    {
        SoundsController.Instance.Muted = true;
        displayed?.Invoke();
    }

    public void VideoWatchingSuccess()
    {
        SoundsController.Instance.Muted = false;
        if (Policy is { } policy)
        {
            if (policy.RewardedVideoResetsInterstitialDelay)
                policy.ResetInterstitialCounter(policy.timeToNextInterstitialAfterReset);
            policy.OmitNextInterstitial();
        }
        // Let go before paying, so a caller that starts the next video from its callback starts clean.
        var paid = success;
        RemoveListeners();
        paid?.Invoke();
    }

    public void VideoWatchingFailed()
    {
        SoundsController.Instance.Muted = false;
        Policy?.ShowVideoNotAvailable();
        var callback = failed;
        RemoveListeners();
        callback?.Invoke();
    }

    private AdsConfig? Policy => owner ?? AdsConfig.Instance;

    // A video whose end never came: its caller hears that it failed, and its handlers can no longer take another's end.
    private void AbandonPending()
    {
        SoundsController.Instance.Muted = false;
        var callback = failed;
        RemoveListeners();
        callback?.Invoke();
    }
}
