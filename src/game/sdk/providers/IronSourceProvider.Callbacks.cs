/*
 * Turns the mediation service's callbacks into the provider's events and keeps the banner and
 * interstitial flags in step with them. The flags are shared with the other methods of the class:
 * a show or load sets them, and the callback that answers it clears them. Some events are put off
 * to the end of the frame, and a rewarded video's outcome is decided only some time after it
 * closes. The banner's show, hide and load steps are here too, since they depend on the same
 * flags.
 */
namespace Ropeburn.Sdk.Providers;

/// <summary>The IronSource provider's answers to its mediation service, and its events.</summary>
public sealed partial class IronSourceProvider
{
    public event Action? AdFailEvent;

    public event Action? EndOfAdEvent;

    public event Action? InterstitialCachedSuccessfulEvent;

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

    /// <summary>This service does not report clicks on rewarded videos; never raised.</summary>
    public event Action? VideoClickEvent
    {
        add { }
        remove { }
    }

    public event Action? GetVideoRequestEvent;

    public event Action? BannerShowEvent;

    public event Action? BannerHideEvent;

    public event Action? BannerIsNotShownEvent;

    public event Action<string>? ClickOnBannerEvent;

    public void ShowBanner()
    {
        // Before the start, or while a load is running, the call changes nothing.
        if (isBannerCaching || sdk is null)
            return;
        bannerShowed = true;
        if (isBannerCached)
        {
            isBannerVisible = true;
            BannerShowEvent?.Invoke();
            sdk.DisplayBanner();
        }
        else
        {
            LoadBanner();
        }
    }

    /// <summary>
    /// During a load only the wish is withdrawn; OnBannerLoaded sees it and hides the banner on
    /// arrival. With no banner loaded there is nothing to hide, and no hide event is raised.
    /// </summary>
    public void HideBanner()
    {
        if (isBannerCaching)
        {
            bannerShowed = false;
            return;
        }
        bannerShowed = false;
        if (isBannerCached)
            HideLoadedBanner();
    }

    public void OnRewardedAvailabilityChanged(bool available)
    {
        if (available)
            VideoCachedSuccessfulEvent?.Invoke();
        else
            VideoCachedFailEvent?.Invoke();
    }

    public void OnRewardedOpened() => VideoDisplayEvent?.Invoke(lastRewardedPlacement);

    /// <summary>
    /// Only notes the reward. The success event comes from DecideReward, after the video has
    /// closed.
    /// </summary>
    public void OnRewardedRewarded() => wasRewarded = true;

    /// <summary>
    /// The video no longer counts as showing from here on, although its outcome is still open until
    /// DecideReward has waited.
    /// </summary>
    public void OnRewardedClosed()
    {
        isVideoShowed = false;
        StartRoutine(DecideReward());
    }

    public void OnRewardedShowFailed(string error)
    {
        isVideoShowed = false;
        // Takes back the one that ShowVideo added, so a video that failed to show is not counted
        // as shown.
        RewardedCounters.Add(RewardedCounters.ShowedKey, -1);
        AtEndOfFrame(() => VideoFailEvent?.Invoke(lastRewardedPlacement));
    }

    public void OnInterstitialReady()
    {
        // Cleared before the event, so a subscriber that asks for a load is not turned away by the
        // flag.
        whileCachingInterstitial = false;
        InterstitialCachedSuccessfulEvent?.Invoke();
    }

    public void OnInterstitialLoadFailed(string error)
    {
        whileCachingInterstitial = false;
        InterstitialCachedFailEvent?.Invoke();
    }

    public void OnInterstitialOpened() => InterstitialDisplayEvent?.Invoke(lastInterstitialPlacement);

    public void OnInterstitialClicked() => InterstitialClickedEvent?.Invoke();

    public void OnInterstitialClosed()
    {
        // A show has one ending: whichever of close and failure comes first clears the flag, and a
        // second callback is ignored, with no event and no extra load.
        if (!isAdShow)
            return;
        isAdShow = false;
        EndOfAdEvent?.Invoke();
        LoadInterstitial();
    }

    public void OnInterstitialShowFailed(string error)
    {
        if (!isAdShow)
            return;
        isAdShow = false;
        AdFailEvent?.Invoke();
        LoadInterstitial();
    }

    // A banner that arrives unwanted is hidden at once and never shown, so one that was hidden stays hidden.
    public void OnBannerLoaded()
    {
        isBannerCaching = false;
        isBannerCached = true;
        if (bannerShowed)
        {
            isBannerVisible = true;
            BannerShowEvent?.Invoke();
            sdk?.DisplayBanner();
            return;
        }
        HideLoadedBanner();
    }

    public void OnBannerLoadFailed(string error)
    {
        // The failed banner is destroyed and its flags reset before a retry. The retry waits for
        // the end of the frame and happens only if the banner is still wanted.
        sdk?.DestroyBanner();
        isBannerCaching = false;
        isBannerVisible = false;
        isBannerCached = false;
        BannerIsNotShownEvent?.Invoke();
        if (bannerShowed)
            AtEndOfFrame(LoadBanner);
    }

    public void OnBannerClicked() => ClickOnBannerEvent?.Invoke(AdMediationName);

    public void OnImpression(IReadOnlyDictionary<string, object?> data, double? revenue) => SendImpression(data, revenue);

    private void LoadBanner()
    {
        if (sdk is null)
            return;
        // Both flags are set before the service is called, so that an answer arriving during the
        // call is not overwritten.
        isBannerCached = false;
        isBannerCaching = true;
        sdk.LoadBanner();
    }

    /// <summary>
    /// The banner stays cached, so a later ShowBanner can display it without another load.
    /// </summary>
    private void HideLoadedBanner()
    {
        isBannerVisible = false;
        sdk?.HideBanner();
        AtEndOfFrame(() => BannerHideEvent?.Invoke());
    }
}
