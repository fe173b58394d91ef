namespace Ropeburn.StandIns.Sdk.Ads;

/// <summary>What the local mediation service reports to its provider; on the main thread, on a later frame than the request.</summary>
public interface IMediationCallbacks
{
    void OnRewardedAvailabilityChanged(bool available);

    void OnRewardedOpened();

    void OnRewardedRewarded();

    void OnRewardedClosed();

    void OnRewardedShowFailed(string error);

    void OnInterstitialReady();

    void OnInterstitialLoadFailed(string error);

    void OnInterstitialOpened();

    void OnInterstitialClicked();

    void OnInterstitialClosed();

    void OnInterstitialShowFailed(string error);

    void OnBannerLoaded();

    void OnBannerLoadFailed(string error);

    void OnBannerClicked();

    void OnImpression(IReadOnlyDictionary<string, object?> data, double? revenue);
}
