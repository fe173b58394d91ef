using Ropeburn.Platform;

namespace Ropeburn.StandIns.Sdk.Ads;

/// <summary>
/// The MoPub plugin on the local ad network, for one provider: it starts on a later frame, loads what it is asked
/// for, shows on the local ad screen, reports a rewarded video's reward when it has run to its end (before its
/// close) and every shown ad as an impression without revenue. Consent and configuration are only kept, as
/// nothing leaves the machine. Main thread only.
/// </summary>
public sealed class LocalMoPub(IMoPubCallbacks callbacks) : ILocalAdListener
{
    public const string RewardLabel = "coins";

    private readonly HashSet<string> readyInterstitials = new(StringComparer.Ordinal);
    private readonly HashSet<string> readyRewarded = new(StringComparer.Ordinal);
    private readonly HashSet<string> loadedBanners = new(StringComparer.Ordinal);
    private bool initializing;

    public bool IsSdkInitialized { get; private set; }

    public MoPubConfiguration? Configuration { get; private set; }

    /// <summary>Whether the user allowed personal data: granted or revoked after the start.</summary>
    public bool CanCollectPersonalInfo { get; private set; }

    /// <summary>The ad units whose adapters were prepared, by kind.</summary>
    public IReadOnlyList<string> PreparedUnits => preparedUnits;

    /// <summary>The banner's requested place and largest size, as the last request gave them.</summary>
    public (string Position, float Width, float Height) BannerRequest { get; private set; }

    private readonly List<string> preparedUnits = [];

    public void LoadPlugins(string[] bannerUnits, string[] interstitialUnits, string[] rewardedUnits)
    {
        preparedUnits.AddRange(bannerUnits);
        preparedUnits.AddRange(interstitialUnits);
        preparedUnits.AddRange(rewardedUnits);
    }

    public void InitializeSdk(MoPubConfiguration configuration)
    {
        if (initializing || IsSdkInitialized)
            return;
        initializing = true;
        Configuration = configuration;
        MainThread.Run(() =>
        {
            IsSdkInitialized = true;
            callbacks.OnSdkInitializedEvent(configuration.AdUnitId);
        });
    }

    public void GrantConsent() => CanCollectPersonalInfo = true;

    public void RevokeConsent() => CanCollectPersonalInfo = false;

    public void RequestInterstitialAd(string adUnitId, string keywords, string userDataKeywords) =>
        LocalAdNetwork.Load(LocalAdFormat.Interstitial, adUnitId, this);

    public bool IsInterstitialReady(string adUnitId) => readyInterstitials.Contains(adUnitId);

    public void ShowInterstitialAd(string adUnitId)
    {
        readyInterstitials.Remove(adUnitId);
        LocalAdNetwork.Show(LocalAdFormat.Interstitial, adUnitId, this);
    }

    public void RequestRewardedVideo(string adUnitId, string? mediationSettings, string keywords, string userDataKeywords, double latitude, double longitude, string? customerId) =>
        LocalAdNetwork.Load(LocalAdFormat.Rewarded, adUnitId, this);

    public bool HasRewardedVideo(string adUnitId) => readyRewarded.Contains(adUnitId);

    public void ShowRewardedVideo(string adUnitId, string? customData)
    {
        readyRewarded.Remove(adUnitId);
        LocalAdNetwork.Show(LocalAdFormat.Rewarded, adUnitId, this);
    }

    public void RequestBanner(string adUnitId, string position, float maxWidth, float maxHeight, string keywords, string userDataKeywords)
    {
        BannerRequest = (position, maxWidth, maxHeight);
        LocalAdNetwork.Load(LocalAdFormat.Banner, adUnitId, this);
    }

    /// <summary>Shows or hides a loaded banner; a banner that never loaded shows nothing.</summary>
    public void ShowBanner(string adUnitId, bool shouldShow)
    {
        if (!shouldShow)
            LocalAdNetwork.HideBanner();
        else if (loadedBanners.Contains(adUnitId))
            LocalAdNetwork.ShowBanner(adUnitId, this);
    }

    public void DestroyBanner(string adUnitId)
    {
        loadedBanners.Remove(adUnitId);
        LocalAdNetwork.HideBanner();
    }

    /// <summary>Lets every loaded ad expire, as the network does with ads kept too long; a test asks for it.</summary>
    public void ExpireAll()
    {
        foreach (var unit in readyInterstitials.ToArray())
        {
            readyInterstitials.Remove(unit);
            MainThread.Run(() => callbacks.OnInterstitialExpired(unit));
        }
        foreach (var unit in readyRewarded.ToArray())
        {
            readyRewarded.Remove(unit);
            MainThread.Run(() => callbacks.OnRewardedVideoExpired(unit));
        }
    }

    void ILocalAdListener.OnAdLoaded(LocalAdFormat format, string unitId)
    {
        switch (format)
        {
            case LocalAdFormat.Rewarded:
                readyRewarded.Add(unitId);
                callbacks.OnRewardedVideoLoaded(unitId);
                break;
            case LocalAdFormat.Interstitial:
                readyInterstitials.Add(unitId);
                callbacks.OnInterstitialLoaded(unitId);
                break;
            default:
                loadedBanners.Add(unitId);
                callbacks.OnAdLoaded(unitId, BannerRequest.Height);
                break;
        }
    }

    void ILocalAdListener.OnAdLoadFailed(LocalAdFormat format, string unitId, string error)
    {
        switch (format)
        {
            case LocalAdFormat.Rewarded:
                callbacks.OnRewardedVideoFailed(unitId, error);
                break;
            case LocalAdFormat.Interstitial:
                callbacks.OnInterstitialFailed(unitId, error);
                break;
            default:
                callbacks.OnAdFailed(unitId, error);
                break;
        }
    }

    void ILocalAdListener.OnAdShown(LocalAdFormat format, string unitId)
    {
        if (format == LocalAdFormat.Rewarded)
            callbacks.OnRewardedVideoShown(unitId);
        else if (format == LocalAdFormat.Interstitial)
            callbacks.OnInterstitialShown(unitId);
        var name = format.ToString().ToLowerInvariant();
        var impression = new MoPubImpressionData(unitId, "local " + name, name, "local", "USD", null);
        callbacks.OnImpressionTracked(unitId, impression);
        // The attribution service's revenue connector hears the plugin's impressions itself, once started for MoPub.
        Attribution.LocalAttribution.ReportAdRevenue(Attribution.LocalAttribution.MoPubNetwork, unitId, impression.AdUnitFormat, impression.Currency, impression.PublisherRevenue);
    }

    void ILocalAdListener.OnAdShowFailed(LocalAdFormat format, string unitId, string error)
    {
        if (format == LocalAdFormat.Rewarded)
            callbacks.OnRewardedVideoFailedToPlay(unitId, error);
        else
            callbacks.OnInterstitialFailed(unitId, error);
    }

    void ILocalAdListener.OnAdClicked(LocalAdFormat format, string unitId)
    {
        if (format == LocalAdFormat.Interstitial)
            callbacks.OnInterstitialClicked(unitId);
        else if (format == LocalAdFormat.Banner)
            callbacks.OnAdClicked(unitId);
    }

    void ILocalAdListener.OnAdRewarded(string unitId) => callbacks.OnRewardedVideoReceivedReward(unitId, RewardLabel, 1f);

    void ILocalAdListener.OnAdClosed(LocalAdFormat format, string unitId)
    {
        if (format == LocalAdFormat.Rewarded)
            callbacks.OnRewardedVideoClosed(unitId);
        else if (format == LocalAdFormat.Interstitial)
            callbacks.OnInterstitialDismissed(unitId);
    }
}
