/*
 * Reacts to the ad plugin's callbacks: it updates the loading and showing flags, raises the
 * matching events and starts follow-up loads. A load result clears its loading flag before
 * listeners hear of it, so a listener may ask for another load. Failed interstitial and rewarded
 * loads go through Retry, which spaces them out, while a failed banner is reloaded at the end of
 * the frame if still wanted. A closed rewarded video is settled by CloseRewarded, which reads
 * wasRewarded after a delay.
 */
using Ropeburn.Sdk.Analytics;
using Ropeburn.StandIns.Sdk.Ads;

namespace Ropeburn.Sdk.Providers;

/// <summary>The MoPub provider's answers to its plugin's callbacks, and its events.</summary>
public partial class MoPubProvider
{
    /// <summary>
    /// Raised when a failure arrives while isAdShow is set, so it means a failed showing; a failed
    /// load raises InterstitialCachedFailEvent instead.
    /// </summary>
    public event Action? AdFailEvent;

    public event Action? EndOfAdEvent;

    public event Action? InterstitialCachedSuccessfulEvent;

    /// <summary>
    /// Raised after a failed load, and also when a dismissal arrives while isAdShow is not set.
    /// </summary>
    public event Action? InterstitialCachedFailEvent;

    public event Action<string>? InterstitialDisplayEvent;

    public event Action? InterstitialClickedEvent;

    public event Action? GetInterstitialRequestEvent;

    public event Action? VideoCachedSuccessfulEvent;

    public event Action? VideoCachedFailEvent;

    public event Action<string>? VideoDisplayEvent;

    public event Action? VideoSuccessEvent;

    public event Action<string>? VideoFailEvent;

    public event Action? VideoCaneceledEvent;

    /// <summary>The plugin's rewarded clicks are not followed; never raised.</summary>
    public event Action? VideoClickEvent;

    public event Action? GetVideoRequestEvent;

    public event Action? BannerShowEvent;

    public event Action? BannerHideEvent;

    public event Action? BannerIsNotShownEvent;

    public event Action<string>? ClickOnBannerEvent;

    public void OnSdkInitializedEvent(string adUnitId)
    {
        // The choice is handed over before the loads below are requested, so the plugin knows it
        // by the time it is asked for ads.
        if (consent)
            sdk!.GrantConsent();
        else
            sdk!.RevokeConsent();
        if (autoInterstitialCaching)
            AtEndOfFrame(LoadInterstitial);
        LoadRewardedVideo();
        if (bannerShowed)
            LoadBanner();
    }

    public void OnImpressionTracked(string adUnitId, MoPubImpressionData impression)
    {
        // The tracker receives the revenue as it came, possibly null, while the analytics event
        // sends 0 for a missing amount.
        impressionTracker?.TrackImpression(impression.ToDictionary(), AdMediationName, impression.PublisherRevenue);
        FirebaseBinding.LogEvent("ad_impression", new Dictionary<string, object?>
        {
            ["ad_platform"] = AdMediationName,
            ["ad_source"] = impression.NetworkName,
            ["ad_format"] = impression.AdUnitFormat,
            ["ad_unit_name"] = impression.AdUnitName,
            ["currency"] = impression.Currency,
            ["value"] = impression.PublisherRevenue ?? 0d,
        });
    }

    public void OnRewardedVideoLoaded(string adUnitId)
    {
        videoFailCount = 0;
        whileVideoCaching = false;
        OnVideoCachedSuccessfulEvent();
    }

    public void OnRewardedVideoFailed(string adUnitId, string error)
    {
        // Must be cleared before the retry, or LoadRewardedVideo would take the failed request for
        // a pending one and return.
        whileVideoCaching = false;
        OnVideoCachedFailEvent();
        StartRoutine(Retry(interstitial: false));
    }

    public void OnRewardedVideoShown(string adUnitId) => OnVideoDisplayEvent();

    /// <summary>
    /// Just notes the reward. CloseRewarded reads the flag about a second after the close, so this
    /// may arrive shortly before or after OnRewardedVideoClosed.
    /// </summary>
    public void OnRewardedVideoReceivedReward(string adUnitId, string label, float amount) => wasRewarded = true;

    public void OnRewardedVideoClosed(string adUnitId)
    {
        isVideoShowed = false;
        StartRoutine(CloseRewarded());
    }

    public void OnRewardedVideoFailedToPlay(string adUnitId, string error)
    {
        isVideoShowed = false;
        AtEndOfFrame(() => VideoFailEvent?.Invoke(lastRewardedPlacement));
        // Takes back the count that ShowVideo added, so a video that failed to play does not
        // dilute the cancel percentage. With 1 canceled of 4 showed, a failed attempt moves the
        // count 4, 5, 4 and the share stays 25.
        RewardedCounters.Add(RewardedCounters.ShowedKey, -1);
    }

    public void OnRewardedVideoExpired(string adUnitId) => LoadRewardedVideo();

    public void OnInterstitialLoaded(string adUnitId)
    {
        interstitialFailCoint = 0;
        whileCachingInterstitial = false;
        InterstitialCachedSuccessfulEvent?.Invoke();
    }

    public void OnInterstitialFailed(string adUnitId, string error)
    {
        // isAdShow tells a failed showing from a failed load. After a failed showing the next ad
        // is requested at once; a failed load goes to the paused retry below.
        if (isAdShow)
        {
            isAdShow = false;
            AdFailEvent?.Invoke();
            LoadInterstitial();
            return;
        }
        whileCachingInterstitial = false;
        InterstitialCachedFailEvent?.Invoke();
        StartRoutine(Retry(interstitial: true));
    }

    public void OnInterstitialShown(string adUnitId) => InterstitialDisplayEvent?.Invoke(lastInterstitialPlacement);

    public void OnInterstitialClicked(string adUnitId) => InterstitialClickedEvent?.Invoke();

    public void OnInterstitialDismissed(string adUnitId)
    {
        if (isAdShow)
        {
            // Cleared before the event, since ShowAdWithLocation returns early while it is set.
            isAdShow = false;
            EndOfAdEvent?.Invoke();
            LoadInterstitial();
            return;
        }
        whileCachingInterstitial = false;
        InterstitialCachedFailEvent?.Invoke();
    }

    public void OnInterstitialExpired(string adUnitId) => LoadInterstitial();

    // A banner that arrives unwanted is hidden at once: one that the game hid must not come back by loading.
    public void OnAdLoaded(string adUnitId, float height)
    {
        isBannerCaching = false;
        isBannerCached = true;
        if (!bannerShowed)
        {
            HideLoadedBanner();
            return;
        }
        BannerShowEvent?.Invoke();
        BannerShowEvent?.Invoke();
        sdk!.ShowBanner(bannerId, true);
    }

    public void OnAdFailed(string adUnitId, string error)
    {
        sdk!.DestroyBanner(adUnitId);
        isBannerCaching = false;
        isBannerCached = false;
        BannerIsNotShownEvent?.Invoke();
        // The wish is checked now but the load runs at the end of the frame, with no growing
        // pause. If the banner is hidden in between, OnAdLoaded hides the result.
        if (bannerShowed)
            AtEndOfFrame(LoadBanner);
    }

    public void OnAdClicked(string adUnitId) => ClickOnBannerEvent?.Invoke(AdMediationName);
}
