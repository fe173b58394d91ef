/*
 * Drives one LocalMoPub instance and holds the state that its callbacks update. SetConsent comes
 * first, then Initialize, which builds the plugin object with this provider as its callback
 * receiver. Until the plugin reports itself initialized, Started is false, and load and show
 * requests do nothing beyond remembering a wanted banner. Readiness queries double as load
 * triggers: when nothing is ready they ask for a load and return false. Flags keep a second
 * interstitial or rewarded request from starting while one is pending, and delayed work runs as
 * routines on this object.
 */
using System.Collections;
using Ropeburn.Platform;
using Ropeburn.Sdk.Consent;
using Ropeburn.StandIns.Sdk.Ads;
using Ropeburn.StandIns.Sdk.Attribution;

namespace Ropeburn.Sdk.Providers;

/// <summary>
/// The ad provider over the MoPub mediation. Once its plugin has started it keeps one interstitial (when it caches
/// them by itself) and one rewarded video loaded, retrying failed loads after 0, 2, 4 … seconds; it shows one
/// bottom banner while the banner is wanted; and it reports every impression to the upload and to analytics.
/// Whether a closed video earned its reward is decided one second after the close. Main thread only.
/// </summary>
public partial class MoPubProvider : Actor, IAdsProvider, IMoPubCallbacks
{
    public const string AdMediationName = "MoPub";
    public const float RewardDecisionSeconds = 1f;
    public const float RetryStepSeconds = 2f;
    public const float BannerMaxWidth = 320f;
    public const float BannerMaxHeight = 50f;

    /// <summary>The plugin's latitude and longitude meaning "no location".</summary>
    public const double NoLocation = 99999;

    private string rewardedId = string.Empty;
    private string interstitialId = string.Empty;
    private string bannerId = string.Empty;
    private bool consent;
    private bool autoInterstitialCaching;
    private Impressions.AdImpressionTracker? impressionTracker;
    private bool whileCachingInterstitial;
    /// <summary>
    /// Set by ShowAdWithLocation and cleared by the dismissal or failure callback. It blocks a
    /// second show and tells those callbacks that they concern a showing, not a load.
    /// </summary>
    private bool isAdShow;
    /// <summary>
    /// Counts retries since the last successful load: Retry raises it after its pause, and
    /// OnInterstitialLoaded sets it back to 0.
    /// </summary>
    private int interstitialFailCoint;
    private string lastInterstitialPlacement = string.Empty;
    private bool whileVideoCaching;
    private bool isVideoShowed;
    private bool wasRewarded;
    private int videoFailCount;
    private string lastRewardedPlacement = string.Empty;
    private bool isBannerCaching;
    private bool isBannerCached;
    /// <summary>
    /// Whether the game wants a banner, not whether one is visible: it can be true while the banner
    /// is still loading.
    /// </summary>
    private bool bannerShowed;
    private LocalMoPub? sdk;

    /// <summary>The plugin this provider drives, once initialised.</summary>
    public LocalMoPub? Service => sdk;

    public bool IsBannerWanted => bannerShowed;

    /// <summary>
    /// Also false while sdk is null, which is why code behind this check can use sdk! without a
    /// test of its own.
    /// </summary>
    private bool Started => sdk is { IsSdkInitialized: true };

    /// <summary>
    /// Just stores the choice. Initialize and OnSdkInitializedEvent read it, so call this before
    /// Initialize.
    /// </summary>
    public void SetConsent(bool hasConsent) => consent = hasConsent;

    /// <summary>
    /// The ids are read by position: rewarded, interstitial, banner. A missing entry becomes empty
    /// text, so an array of two leaves bannerId empty; the array itself must not be null.
    /// </summary>
    public void Initialize(string[] ids, bool autoInterstitialCaching)
    {
        EngineLog.Info("START Init MoPub");
        var trackerObject = new SceneObject(Impressions.AdImpressionTracker.ObjectName);
        // The tracker is made before the plugin starts, so the first impression already finds it.
        impressionTracker = trackerObject.AddComponent<Impressions.AdImpressionTracker>();
        impressionTracker.Initialize();
        trackerObject.Transform.SetParent(Transform, false);
        rewardedId = ids.Length > 0 ? ids[0] : string.Empty;
        interstitialId = ids.Length > 1 ? ids[1] : string.Empty;
        bannerId = ids.Length > 2 ? ids[2] : string.Empty;
        this.autoInterstitialCaching = autoInterstitialCaching;
        sdk = new LocalMoPub(this);
        if (consent)
            FacebookAdSettings.SetEmptyDataProcessingOptions();
        _ = SdkConsent.Get(SdkConsentType.AdvertisingIdentifier);
        LocalAttribution.StartAdRevenue(LocalAttribution.MoPubNetwork);
        // The order here is banner, interstitial, rewarded: the reverse of the ids array.
        sdk.LoadPlugins([bannerId], [interstitialId], [rewardedId]);
        sdk.InitializeSdk(MoPubConfigurator.GetConfiguration(rewardedId));
        EngineLog.Info("END Init MoPub");
    }

    public void StartCachingInterstitial()
    {
        if (Started && !sdk!.IsInterstitialReady(interstitialId))
            LoadInterstitial();
    }

    /// <summary>
    /// The placement does not affect the answer, as one ad unit serves them all. A false answer
    /// after the start also asks for a load, so repeated polling does not need a separate caching
    /// call.
    /// </summary>
    public bool IsInterstitialReady(string placement)
    {
        if (!Started)
            return false;
        if (sdk!.IsInterstitialReady(interstitialId))
            return true;
        LoadInterstitial();
        return false;
    }

    public void ShowAdWithLocation(string placement)
    {
        if (!Started || isAdShow)
            return;
        if (sdk!.IsInterstitialReady(interstitialId))
        {
            // Set before the call, so that a callback arriving during it is already treated as
            // belonging to a showing.
            isAdShow = true;
            lastInterstitialPlacement = placement;
            sdk.ShowInterstitialAd(interstitialId);
            return;
        }
        LoadInterstitial();
    }

    public bool IsVideoAvailable(string placement)
    {
        if (!Started)
            return false;
        if (sdk!.HasRewardedVideo(rewardedId))
            return true;
        LoadRewardedVideo();
        return false;
    }

    public bool IsVideoShowed() => isVideoShowed;

    public void ShowVideo(string placement)
    {
        if (!Started)
            return;
        lastRewardedPlacement = placement;
        if (!IsVideoAvailable(placement))
        {
            // Deferred so that the caller has returned before the failure is announced. It reports
            // this call's placement even if another ShowVideo changes lastRewardedPlacement
            // meanwhile.
            AtEndOfFrame(() => VideoFailEvent?.Invoke(placement));
            return;
        }
        isVideoShowed = true;
        OnGetVideoRequestEvent();
        // Cleared before showing, or the previous video's reward would count for this one.
        wasRewarded = false;
        RewardedCounters.Add(RewardedCounters.ShowedKey, 1);
        sdk!.ShowRewardedVideo(rewardedId, null);
    }

    // A wish for a banner made before the plugin has started is kept, and the banner loads once it has.
    public void ShowBanner()
    {
        if (!Started)
        {
            bannerShowed = true;
            return;
        }
        if (isBannerCaching)
            return;
        bannerShowed = true;
        if (!isBannerCached)
        {
            LoadBanner();
            return;
        }
        BannerShowEvent?.Invoke();
        sdk!.ShowBanner(bannerId, true);
    }

    // Hiding always takes the wish away, so a banner that finishes loading or reloading later stays hidden.
    public void HideBanner()
    {
        bannerShowed = false;
        if (!Started)
            return;
        if (isBannerCached && !isBannerCaching)
            HideLoadedBanner();
    }

    protected virtual void OnGetVideoRequestEvent() => GetVideoRequestEvent?.Invoke();

    protected virtual void OnVideoCachedSuccessfulEvent() => VideoCachedSuccessfulEvent?.Invoke();

    protected virtual void OnVideoCachedFailEvent() => VideoCachedFailEvent?.Invoke();

    protected virtual void OnVideoClickEvent() => VideoClickEvent?.Invoke();

    protected virtual void OnVideoDisplayEvent() => VideoDisplayEvent?.Invoke(lastRewardedPlacement);

    private void LoadInterstitial()
    {
        if (!Started || whileCachingInterstitial)
            return;
        GetInterstitialRequestEvent?.Invoke();
        // Set before the request, so that an answer given during the call is not overwritten. It
        // blocks further requests until a callback clears it.
        whileCachingInterstitial = true;
        sdk!.RequestInterstitialAd(interstitialId, string.Empty, string.Empty);
    }

    private void LoadRewardedVideo()
    {
        if (!Started || whileVideoCaching)
            return;
        whileVideoCaching = true;
        sdk!.RequestRewardedVideo(rewardedId, null, string.Empty, string.Empty, NoLocation, NoLocation, null);
    }

    private void LoadBanner()
    {
        if (!Started)
            return;
        isBannerCached = false;
        isBannerCaching = true;
        sdk!.RequestBanner(bannerId, "BottomCenter", BannerMaxWidth, BannerMaxHeight, string.Empty, string.Empty);
    }

    private void HideLoadedBanner()
    {
        if (!Started)
            return;
        sdk!.ShowBanner(bannerId, false);
        // Listeners hear of the hiding at the end of the frame, after the plugin has been told to
        // hide.
        AtEndOfFrame(() => BannerHideEvent?.Invoke());
    }

    private void AtEndOfFrame(Action action) => StartRoutine(EndOfFrame(action));

    private static IEnumerator EndOfFrame(Action action)
    {
        yield return WaitEndOfFrame.Instance;
        action();
    }

    // One routine per failure: the pause is read when it starts, so 0, 2, 4 … seconds after successive failures.
    private IEnumerator Retry(bool interstitial)
    {
        // With the counter at 2 the pause is 2 * 2 = 4 seconds. It has no upper limit, and a
        // successful load brings the counter back to 0.
        var pause = (interstitial ? interstitialFailCoint : videoFailCount) * RetryStepSeconds;
        yield return new WaitRealSeconds(pause);
        // A zero pause still yields once more, so the first retry does not depend on how a
        // zero-length wait behaves.
        if (pause <= 0)
            yield return null;
        if (interstitial)
        {
            // Raised before the load, so that a failure reported during the call already gets the
            // next, longer pause.
            interstitialFailCoint++;
            LoadInterstitial();
        }
        else
        {
            videoFailCount++;
            LoadRewardedVideo();
        }
    }

    private IEnumerator CloseRewarded()
    {
        yield return WaitEndOfFrame.Instance;
        // The next video is requested before the reward decision, so loading is not held up by the
        // wait.
        LoadRewardedVideo();
        yield return new WaitRealSeconds(RewardDecisionSeconds);
        // The reward callback has had until now to arrive. One of the two events follows, and just
        // the unrewarded case is counted as canceled.
        if (wasRewarded)
        {
            VideoSuccessEvent?.Invoke();
            yield break;
        }
        RewardedCounters.Add(RewardedCounters.CanceledKey, 1);
        VideoCaneceledEvent?.Invoke();
    }
}
