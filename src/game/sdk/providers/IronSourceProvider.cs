/*
 * Runs the three ad formats over one mediation service, which is created in Initialize and answers
 * through the callback methods of this same class. Each show or load call checks and sets flags
 * that the callbacks later clear, which keeps loads and shows from overlapping. Before Initialize
 * there is no service, and the public calls either do nothing or report that no ad is ready;
 * consent alone is remembered. Work that must not happen inside the current call is put off with
 * AtEndOfFrame.
 */
using System.Collections;
using Ropeburn.Platform;
using Ropeburn.Sdk.Analytics;
using Ropeburn.Sdk.Device;
using Ropeburn.StandIns.Sdk.Ads;

namespace Ropeburn.Sdk.Providers;

/// <summary>
/// The ad provider over the IronSource mediation. Its service loads rewarded videos by itself; interstitials are
/// loaded on request and again after each one shown; the banner shows only while it is wanted. The user is
/// described to the service as a segment and the privacy consent is passed as meta data. Main thread only.
/// </summary>
public sealed partial class IronSourceProvider : Actor, IAdsProvider, IMediationCallbacks
{
    public const string AdMediationName = "IronSource";
    public const float RewardDecisionSeconds = 1f;

    /// <summary>
    /// Cleared at each show, set by the reward callback and read by DecideReward.
    /// </summary>
    private bool wasRewarded;
    private bool isVideoShowed;
    private bool isBannerVisible;
    private bool isBannerCached;
    /// <summary>
    /// Whether the game wants the banner, not whether it is on screen; isBannerVisible holds that.
    /// </summary>
    private bool bannerShowed;
    private bool isBannerCaching;
    private bool consent;
    /// <summary>
    /// True from a successful show request until the close or show-failure callback.
    /// </summary>
    private bool isAdShow;
    /// <summary>
    /// True while a load is running; both load callbacks clear it.
    /// </summary>
    private bool whileCachingInterstitial;
    private string lastInterstitialPlacement = string.Empty;
    private string lastRewardedPlacement = string.Empty;
    private LocalMediation? sdk;
    private Impressions.AdImpressionTracker? impressionTracker;

    public bool IsBannerVisible => isBannerVisible;

    /// <summary>The mediation service this provider drives, once started.</summary>
    public LocalMediation? Service => sdk;

    /// <summary>The privacy consent, before the start or for the running service.</summary>
    public void SetConsent(bool hasConsent) => ApplyConsent(hasConsent);

    /// <summary>
    /// The order matters: the service must exist before SetSegment and ApplyConsent can write to
    /// it, and both run before Init so that the service starts with the segment and consent in
    /// place. Only the first id is used, as the key for Init; an empty array gives an empty string.
    /// </summary>
    public void Initialize(string[] ids, bool autoInterstitialCaching)
    {
        var trackerObject = new SceneObject(Impressions.AdImpressionTracker.ObjectName);
        trackerObject.Transform.SetParent(Transform, false);
        impressionTracker = trackerObject.AddComponent<Impressions.AdImpressionTracker>();
        impressionTracker.Initialize();
        sdk = new LocalMediation("ironsource", this);
        SetSegment();
        isBannerVisible = false;
        bannerShowed = false;
        isBannerCaching = false;
        // Applies the value stored by an earlier SetConsent, which had no service to reach yet.
        ApplyConsent(consent);
        sdk.Init(ids.Length > 0 ? ids[0] : string.Empty);
        if (autoInterstitialCaching)
            AtEndOfFrame(LoadInterstitial);
    }

    /// <summary>A later change of the privacy consent reaches the service too.</summary>
    public void ApplyConsent(bool hasConsent)
    {
        if (hasConsent)
            FacebookAdSettings.SetEmptyDataProcessingOptions();
        consent = hasConsent;
        if (sdk is null)
            return;
        sdk.HasConsent = hasConsent;
        // The flag is the opposite of consent: consent given writes "false", consent refused
        // writes "true".
        sdk.MetaData["do_not_sell"] = hasConsent ? "false" : "true";
    }

    public void StartCachingInterstitial()
    {
        // The pattern is false for a null service as well, so nothing is loaded before the start.
        if (sdk is { IsInterstitialReady: false })
            LoadInterstitial();
    }

    /// <summary>
    /// Asking has a side effect: a "no" from a running service also requests a load, unless one is
    /// already under way, so repeated asking is enough to get an ad cached.
    /// </summary>
    public bool IsInterstitialReady(string placement)
    {
        if (sdk is null)
            return false;
        if (sdk.IsInterstitialReady)
            return true;
        LoadInterstitial();
        return false;
    }

    public void ShowAdWithLocation(string placement)
    {
        // One interstitial at a time: a second request during a show is dropped without an event.
        if (isAdShow || sdk is null)
            return;
        if (sdk.IsInterstitialReady)
        {
            // Set before the show call, because the close and failure callbacks ignore anything
            // that arrives while it is false.
            isAdShow = true;
            lastInterstitialPlacement = placement;
            sdk.ShowInterstitial(placement);
            return;
        }
        if (!whileCachingInterstitial)
            LoadInterstitial();
        isAdShow = false;
    }

    public bool IsVideoAvailable(string placement) => sdk is { IsRewardedAvailable: true };

    public bool IsVideoShowed() => isVideoShowed;

    public void ShowVideo(string placement)
    {
        // Stored even when no video is available, since the failure event below reports it.
        lastRewardedPlacement = placement;
        if (IsVideoAvailable(placement))
        {
            isVideoShowed = true;
            GetVideoRequestEvent?.Invoke();
            // Cleared before the show so that a reward from an earlier video cannot count for this
            // one.
            wasRewarded = false;
            RewardedCounters.Add(RewardedCounters.ShowedKey, 1);
            // The service cannot be null here: IsVideoAvailable is true only when it exists.
            sdk!.ShowRewarded(placement);
            return;
        }
        // Put off so that the caller gets control back before its failure handler runs.
        AtEndOfFrame(() => VideoFailEvent?.Invoke(lastRewardedPlacement));
    }

    protected override void OnPause(bool paused)
    {
        // The local service has nothing to pause; a phone's would be told here.
    }

    /// <summary>
    /// The single way to request an interstitial. The flag lets one load run at a time, so callers
    /// need not check first, and the request event is raised only for loads that really start.
    /// </summary>
    private void LoadInterstitial()
    {
        if (whileCachingInterstitial || sdk is null)
            return;
        GetInterstitialRequestEvent?.Invoke();
        whileCachingInterstitial = true;
        sdk.LoadInterstitial();
    }

    private void SetSegment()
    {
        var segment = new Dictionary<string, string>(StringComparer.Ordinal);
        var name = Remote.FirebaseRemoteConfig.GetValueForKey("ironsource_segment_custom_property_name");
        var value = Remote.FirebaseRemoteConfig.GetValueForKey("ironsource_segment_custom_property_value");
        // The remote property is added only when both its name and value are set. The fixed
        // entries below are written later and so replace it if the names are equal.
        if (name.Length > 0 && value.Length > 0)
            segment[name] = value;
        segment["CancelPercent"] = RewardedCounters.CancelPercent();
        segment["RAMMemory"] = App.SystemMemoryMb.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Dots are spelled out, so a version "1.2.3" would be sent as "1dot2dot3".
        segment["LumoSDKVersion"] = LumoSDKVersion.Version.Replace(".", "dot", StringComparison.Ordinal);
        // The entry is left out when no source is stored; otherwise hyphens, underscores and
        // spaces are removed, so "my-ad_source" becomes "myadsource".
        if (Prefs.HasKey(Attribution.AppsFlyerProvider.AdSourceKey))
            segment["AdSource"] = Prefs.GetString(Attribution.AppsFlyerProvider.AdSourceKey).Replace("-", "", StringComparison.Ordinal).Replace("_", "", StringComparison.Ordinal).Replace(" ", "", StringComparison.Ordinal);
        // A missing whitelist instance gives "FALSE", the same as the app not being installed.
        segment["FbInstalled"] = WhitelistMechanism.instance?.IsFbInstalled() == true ? "TRUE" : "FALSE";
        sdk!.Segment = segment;
    }

    private void AtEndOfFrame(Action action) => StartRoutine(EndOfFrame(action));

    private static IEnumerator EndOfFrame(Action action)
    {
        yield return WaitEndOfFrame.Instance;
        action();
    }

    /// <summary>
    /// Started when a video closes. The wait lets a reward callback that comes after the close
    /// still count: one arriving 0.4 seconds later gives success, while none within the second
    /// counts as a cancellation and adds one to the cancelled counter.
    /// </summary>
    private IEnumerator DecideReward()
    {
        yield return new WaitRealSeconds(RewardDecisionSeconds);
        if (wasRewarded)
        {
            VideoSuccessEvent?.Invoke();
            yield break;
        }
        RewardedCounters.Add(RewardedCounters.CanceledKey, 1);
        VideoCaneceledEvent?.Invoke();
    }

    private void SendImpression(IReadOnlyDictionary<string, object?> data, double? revenue)
    {
        // The parameter switches off only the tracker, and only when it is exactly "TRUE"; the
        // Firebase event below is sent either way. There, a missing data key gives null and a
        // missing revenue gives 0.
        if (LumoSDK.GetParameter("LumoSDK_DISABLE_SENDING_IMPRESSION_DATA_IS") != "TRUE")
            impressionTracker?.TrackImpression(data, AdMediationName, revenue);
        FirebaseBinding.LogEvent("ad_impression", new Dictionary<string, object?>
        {
            ["ad_platform"] = "ironSource",
            ["ad_source"] = data.TryGetValue("adNetwork", out var network) ? network?.ToString() : null,
            ["ad_format"] = data.TryGetValue("adUnit", out var unit) ? unit?.ToString() : null,
            ["ad_unit_name"] = data.TryGetValue("instanceName", out var instance) ? instance?.ToString() : null,
            ["currency"] = "USD",
            ["value"] = revenue ?? 0d,
        });
    }
}
