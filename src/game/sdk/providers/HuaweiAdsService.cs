/*
 * Drives interstitials, rewarded videos and banners by sending method names to one native object.
 * Initialize has to come first: it fetches that object, attaches the message receiver, passes on
 * identifiers and consent, and schedules the first loads. After that the receiver calls the
 * internal On methods, which raise the public events and, after a close or a failed load, schedule
 * another load. Before Initialize, questions answer false and commands do nothing, because Ask and
 * Call both allow for a missing native object.
 */
using Arbolith.Native;
using Ropeburn.Platform.Bridge;

namespace Ropeburn.Sdk.Providers;

/// <summary>
/// The ad provider of the Huawei store build, over the native Huawei ads class: the native side holds every ad
/// and answers each readiness question; this side keeps the identifiers, the consent, the automatic-caching
/// switch and the pauses before the next load, which double after each failure (0.5, 1, 2, 4 … seconds) and
/// start again after a success. Messages come back through a named receiver. Main thread only.
/// </summary>
public sealed class HuaweiAdsService : IAdsProvider
{
    public const string JavaClassName = "com.northgale.plugins.huawei.ads.HuaweiAds";
    public const float STARTING_INTERSTITIAL_LOAD_DELAY = 0.5f;
    public const float STARTING_VIDEO_LOAD_DELAY = 0.5f;

    private NativeClass? javaClass;
    private NativeObject? javaObject;
    private string sceneObjectName = string.Empty;
    /// <summary>
    /// Read once, when Initialize passes it to the native side.
    /// </summary>
    private bool hasConsent;
    private string interstitialId = string.Empty;
    private string videoId = string.Empty;
    private string bannerId = string.Empty;
    /// <summary>
    /// Governs interstitials only; videos are loaded again whatever its value.
    /// </summary>
    private bool shouldAutoloadInterstitials;
    /// <summary>
    /// The pause for the next scheduled load, not for one already waiting: a failure uses the
    /// current value and then leaves double that value here.
    /// </summary>
    private float interstitialLoadDelay = STARTING_INTERSTITIAL_LOAD_DELAY;
    private float videoLoadDelay = STARTING_VIDEO_LOAD_DELAY;
    /// <summary>
    /// The game's last wish, set by ShowBanner and cleared by HideBanner. It is needed because a
    /// load can finish after the game has changed its mind.
    /// </summary>
    private bool bannerWanted;
    private HuaweiAdsComponent? receiver;

    public event Action? AdFailEvent;

    public event Action? EndOfAdEvent;

    public event Action? InterstitialCachedSuccessfulEvent;

    public event Action? InterstitialCachedFailEvent;

    public event Action<string>? InterstitialDisplayEvent;

    public event Action? InterstitialClickedEvent;

    /// <summary>Never raised: the native side sends no request report.</summary>
    public event Action? GetInterstitialRequestEvent
    {
        add { }
        remove { }
    }

    public event Action? VideoCachedSuccessfulEvent;

    public event Action? VideoCachedFailEvent;

    public event Action<string>? VideoDisplayEvent;

    public event Action? VideoSuccessEvent;

    public event Action<string>? VideoFailEvent;

    public event Action? VideoCaneceledEvent;

    public event Action? VideoClickEvent;

    /// <summary>Never raised: the native side sends no request report.</summary>
    public event Action? GetVideoRequestEvent
    {
        add { }
        remove { }
    }

    public event Action? BannerShowEvent;

    public event Action? BannerHideEvent;

    public event Action? BannerIsNotShownEvent;

    public event Action<string>? ClickOnBannerEvent;

    /// <summary>The pauses the next loads will wait, in seconds.</summary>
    public (float Interstitial, float Video) LoadDelays => (interstitialLoadDelay, videoLoadDelay);

    public HuaweiAdsComponent? Receiver => receiver;

    /// <summary>
    /// Only stores the value; Initialize hands it to the native side, so it must be set before that
    /// call to be included.
    /// </summary>
    public void SetConsent(bool consent) => hasConsent = consent;

    /// <summary>
    /// The three ad identifiers come from local parameters, not from the ids argument.
    /// </summary>
    public void Initialize(string[] ids, bool autoInterstitialCaching)
    {
        shouldAutoloadInterstitials = autoInterstitialCaching;
        javaClass = new NativeClass(JavaClassName);
        javaObject = new NativeObject(javaClass.CallStatic<NativeInstance>("getInstance"));
        // The native class names the scene object it sends its messages to, so the receiver has to
        // live on an object of exactly that name.
        sceneObjectName = javaClass.GetStatic<string>("STAGE_SCENE_OBJECT");
        receiver = NativeProxyUtility.GetOrAddNativeProxy<HuaweiAdsComponent>(sceneObjectName);
        // Attached before the native "initialize" call, so that a message sent during start-up
        // already finds its service.
        receiver.Service = this;
        interstitialId = LumoSDK.GetLocalParameter("HUAWEI_ADS_INTERSTITIAL_ID");
        videoId = LumoSDK.GetLocalParameter("HUAWEI_ADS_VIDEO_ID");
        bannerId = LumoSDK.GetLocalParameter("HUAWEI_ADS_BANNER_ID");
        javaObject.Call("initialize", interstitialId, videoId, bannerId);
        // Lower-casing makes "True" and "TRUE" count as well; an empty or different value leaves
        // test mode off.
        javaObject.Call("setTestMode", LumoSDK.GetLocalParameter("HUAWEI_ADS_TEST_MODE").ToLowerInvariant() == "true");
        javaObject.Call("setConsent", hasConsent);
        if (shouldAutoloadInterstitials)
            StartNextInterstitialLoad(interstitialLoadDelay);
        // Unlike the interstitial load above, this one does not depend on the caching switch.
        StartNextVideoLoad(videoLoadDelay);
    }

    public void StartCachingInterstitial() => Call("loadInterstitial");

    public bool IsInterstitialReady(string placement) => Ask("isInterstitialLoaded");

    /// <summary>
    /// Shows a loaded interstitial, or else starts a load unless one is already running. In the
    /// second case nothing is shown later by itself and no event is raised here, so the caller has
    /// to ask again. The placement is not passed on.
    /// </summary>
    public void ShowAdWithLocation(string placement)
    {
        if (Ask("isInterstitialLoaded"))
            Call("showInterstitial");
        else if (!Ask("isInterstitialLoading"))
            Call("loadInterstitial");
    }

    public bool IsVideoAvailable(string placement) => Ask("isRewardedVideoLoaded");

    public bool IsVideoShowed() => Ask("isRewardedVideoShown");

    /// <summary>
    /// With no loaded video the failure event is raised inside this call, before it returns, and
    /// carries the video's identifier rather than the placement. No load is started here; loads are
    /// scheduled at the start, after a failed load and after a close.
    /// </summary>
    public void ShowVideo(string placement)
    {
        if (Ask("isRewardedVideoLoaded"))
            Call("showRewardedVideo");
        else
            VideoFailEvent?.Invoke(videoId);
    }

    /// <summary>
    /// If the banner is not loaded yet this only starts the load; OnBannerLoadSucceeded calls back
    /// in here to show it.
    /// </summary>
    public void ShowBanner()
    {
        bannerWanted = true;
        Call(Ask("isBannerLoaded") ? "showBanner" : "loadBanner");
    }

    public void HideBanner()
    {
        // Cleared so that a load still running does not bring the banner up when it finishes.
        bannerWanted = false;
        Call("hideBanner");
    }

    internal void OnInterstitialLoadSucceeded()
    {
        InterstitialCachedSuccessfulEvent?.Invoke();
        // Back to 0.5, so the load after this ad has closed waits the short pause again.
        interstitialLoadDelay = STARTING_INTERSTITIAL_LOAD_DELAY;
    }

    // The pause before a retry is the one in force when the load failed; only the next one doubles.
    internal void OnInterstitialLoadFailed()
    {
        InterstitialCachedFailEvent?.Invoke();
        // Saved before doubling. From the start, the first failure retries after 0.5 seconds and
        // leaves 1; the second retries after 1 and leaves 2.
        var pause = interstitialLoadDelay;
        interstitialLoadDelay *= 2;
        if (shouldAutoloadInterstitials)
            StartNextInterstitialLoad(pause);
    }

    internal void OnInterstitialOpened() => InterstitialDisplayEvent?.Invoke(interstitialId);

    internal void OnInterstitialClicked() => InterstitialClickedEvent?.Invoke();

    /// <summary>
    /// The shown ad is used up, so the next one is scheduled here when automatic caching is on. A
    /// failed show, in contrast, only raises its event.
    /// </summary>
    internal void OnInterstitialClosed()
    {
        EndOfAdEvent?.Invoke();
        if (shouldAutoloadInterstitials)
            StartNextInterstitialLoad(interstitialLoadDelay);
    }

    internal void OnInterstitialFailed() => AdFailEvent?.Invoke();

    internal void OnVideoLoadSucceeded()
    {
        VideoCachedSuccessfulEvent?.Invoke();
        videoLoadDelay = STARTING_VIDEO_LOAD_DELAY;
    }

    /// <summary>
    /// Same doubling as for interstitials, but the retry is scheduled unconditionally.
    /// </summary>
    internal void OnVideoLoadFailed()
    {
        VideoCachedFailEvent?.Invoke();
        var pause = videoLoadDelay;
        videoLoadDelay *= 2;
        StartNextVideoLoad(pause);
    }

    internal void OnVideoOpened() => VideoDisplayEvent?.Invoke(videoId);

    internal void OnVideoClicked() => VideoClickEvent?.Invoke();

    /// <summary>
    /// Only schedules the next load. The outcome reaches subscribers through the rewarded,
    /// cancelled or failed message, so closing raises no event.
    /// </summary>
    internal void OnVideoClosed() => StartNextVideoLoad(videoLoadDelay);

    internal void OnVideoCancelled() => VideoCaneceledEvent?.Invoke();

    internal void OnVideoRewarded() => VideoSuccessEvent?.Invoke();

    internal void OnVideoFailed() => VideoFailEvent?.Invoke(videoId);

    // A banner that finishes loading shows only while it is still wanted: one the game hid stays hidden.
    internal void OnBannerLoadSucceeded()
    {
        if (bannerWanted)
            ShowBanner();
    }

    internal void OnBannerOpened() => BannerShowEvent?.Invoke();

    internal void OnBannerClicked() => ClickOnBannerEvent?.Invoke(bannerId);

    internal void OnBannerClosed() => BannerHideEvent?.Invoke();

    internal void OnBannerFailed() => BannerIsNotShownEvent?.Invoke();

    /// <summary>
    /// Readiness is checked before the pause, not after it: an ad already loaded schedules nothing,
    /// but once scheduled, the load call goes out when the pause ends.
    /// </summary>
    private void StartNextInterstitialLoad(float pause)
    {
        if (Ask("isInterstitialLoaded"))
            return;
        receiver?.After(pause, () => Call("loadInterstitial"));
    }

    private void StartNextVideoLoad(float pause)
    {
        if (Ask("isRewardedVideoLoaded"))
            return;
        receiver?.After(pause, () => Call("loadRewardedVideo"));
    }

    /// <summary>
    /// False also stands for "not initialized", so callers treat a missing native object as an ad
    /// that is not loaded.
    /// </summary>
    private bool Ask(string method) => javaObject is not null && javaObject.Call<bool>(method);

    private void Call(string method) => javaObject?.Call(method);
}
