/*
 * Requests go out to LocalAdNetwork with this object as the listener, and the answers come back
 * through the OnAd methods, which update the flags first and then pass the event to the callbacks.
 * Rewarded videos run in a loop: Init starts the first load, and a close or a failed show asks for
 * the next. Interstitials and banners have no such loop, so the caller must load one before each
 * interstitial show, and before a banner can be displayed.
 */
namespace Ropeburn.StandIns.Sdk.Ads;

/// <summary>
/// A mediation service on the local ad network, for one provider: it keeps a rewarded video loaded by itself
/// (reporting each change of availability), loads interstitials and banners when asked, and reports every shown
/// ad as an impression with no revenue. Consent and segment are only kept, as nothing leaves the machine.
/// Main thread only.
/// </summary>
public sealed class LocalMediation(string unitPrefix, IMediationCallbacks callbacks) : ILocalAdListener
{
    /// <summary>
    /// Changed only through SetRewardedAvailable, so that the callbacks hear of each change.
    /// </summary>
    private bool rewardedAvailable;
    /// <summary>
    /// True from a rewarded request until it loads or fails, which keeps a second request from
    /// overlapping it.
    /// </summary>
    private bool rewardedLoading;
    private bool interstitialReady;
    private bool bannerLoaded;
    private bool started;

    public bool HasConsent { get; set; }

    public IReadOnlyDictionary<string, string> Segment { get; set; } = new Dictionary<string, string>();

    public Dictionary<string, string> MetaData { get; } = new(StringComparer.Ordinal);

    public bool IsRewardedAvailable => rewardedAvailable;

    public bool IsInterstitialReady => interstitialReady;

    private string Rewarded => unitPrefix + "-rewarded";

    private string Interstitial => unitPrefix + "-interstitial";

    private string Banner => unitPrefix + "-banner";

    public void Init(string appKey)
    {
        // An empty key leaves this false, and LoadRewarded then returns without asking the
        // network.
        started = appKey.Length > 0;
        if (started)
            LoadRewarded();
    }

    public void LoadInterstitial() => LocalAdNetwork.Load(LocalAdFormat.Interstitial, Interstitial, this);

    public void ShowInterstitial(string placement)
    {
        // Cleared before the show, so the ad counts as used even when showing fails.
        interstitialReady = false;
        LocalAdNetwork.Show(LocalAdFormat.Interstitial, Interstitial, this);
    }

    public void ShowRewarded(string placement)
    {
        // Must come before the show: LoadRewarded does nothing while a video counts as available,
        // so the reload after the close would be skipped.
        SetRewardedAvailable(false);
        LocalAdNetwork.Show(LocalAdFormat.Rewarded, Rewarded, this);
    }

    public void LoadBanner() => LocalAdNetwork.Load(LocalAdFormat.Banner, Banner, this);

    public void DisplayBanner()
    {
        // Without a loaded banner the call does nothing and reports nothing.
        if (bannerLoaded)
            LocalAdNetwork.ShowBanner(Banner, this);
    }

    public void HideBanner() => LocalAdNetwork.HideBanner();

    public void DestroyBanner()
    {
        // Unlike HideBanner, this forgets the load, so DisplayBanner needs a new LoadBanner first.
        bannerLoaded = false;
        LocalAdNetwork.HideBanner();
    }

    public void OnAdLoaded(LocalAdFormat format, string unitId)
    {
        switch (format)
        {
            case LocalAdFormat.Rewarded:
                rewardedLoading = false;
                SetRewardedAvailable(true);
                break;
            case LocalAdFormat.Interstitial:
                interstitialReady = true;
                callbacks.OnInterstitialReady();
                break;
            default:
                bannerLoaded = true;
                callbacks.OnBannerLoaded();
                break;
        }
    }

    public void OnAdLoadFailed(LocalAdFormat format, string unitId, string error)
    {
        switch (format)
        {
            case LocalAdFormat.Rewarded:
                // Cleared on failure too, or the guard in LoadRewarded would block later requests.
                rewardedLoading = false;
                SetRewardedAvailable(false);
                break;
            case LocalAdFormat.Interstitial:
                callbacks.OnInterstitialLoadFailed(error);
                break;
            default:
                callbacks.OnBannerLoadFailed(error);
                break;
        }
    }

    public void OnAdShown(LocalAdFormat format, string unitId)
    {
        if (format == LocalAdFormat.Rewarded)
            callbacks.OnRewardedOpened();
        else if (format == LocalAdFormat.Interstitial)
            callbacks.OnInterstitialOpened();
        // Banners reach this line as well, though they have no opened callback. With the prefix
        // "x", a rewarded video gives adUnit "rewarded" and instanceName "x-rewarded".
        callbacks.OnImpression(new Dictionary<string, object?> { ["adNetwork"] = "local", ["adUnit"] = format.ToString().ToLowerInvariant(), ["instanceName"] = unitId }, null);
    }

    public void OnAdShowFailed(LocalAdFormat format, string unitId, string error)
    {
        if (format == LocalAdFormat.Rewarded)
        {
            callbacks.OnRewardedShowFailed(error);
            LoadRewarded();
        }
        else
        {
            callbacks.OnInterstitialShowFailed(error);
        }
    }

    public void OnAdClicked(LocalAdFormat format, string unitId)
    {
        // A click on a rewarded video is not passed on.
        if (format == LocalAdFormat.Interstitial)
            callbacks.OnInterstitialClicked();
        else if (format == LocalAdFormat.Banner)
            callbacks.OnBannerClicked();
    }

    public void OnAdRewarded(string unitId) => callbacks.OnRewardedRewarded();

    public void OnAdClosed(LocalAdFormat format, string unitId)
    {
        if (format == LocalAdFormat.Rewarded)
        {
            callbacks.OnRewardedClosed();
            // The receiver hears of the close before the next load is requested.
            LoadRewarded();
        }
        else if (format == LocalAdFormat.Interstitial)
        {
            callbacks.OnInterstitialClosed();
        }
    }

    private void LoadRewarded()
    {
        if (!started || rewardedLoading || rewardedAvailable)
            return;
        rewardedLoading = true;
        LocalAdNetwork.Load(LocalAdFormat.Rewarded, Rewarded, this);
    }

    private void SetRewardedAvailable(bool available)
    {
        if (rewardedAvailable == available)
            return;
        // Set before the callback, so a receiver that reads IsRewardedAvailable there sees the new
        // value.
        rewardedAvailable = available;
        callbacks.OnRewardedAvailabilityChanged(available);
    }
}
