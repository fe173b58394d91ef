/*
 * Declares one-way notifications that return nothing and name the ad unit first, so that a single
 * implementer can tell several units apart.
 */
namespace Ropeburn.StandIns.Sdk.Ads;

/// <summary>What the local MoPub plugin reports to its provider; on the main thread, on a later frame than the request.</summary>
public interface IMoPubCallbacks
{
    void OnSdkInitializedEvent(string adUnitId);

    void OnImpressionTracked(string adUnitId, MoPubImpressionData impression);

    void OnRewardedVideoLoaded(string adUnitId);

    void OnRewardedVideoFailed(string adUnitId, string error);

    void OnRewardedVideoShown(string adUnitId);

    void OnRewardedVideoReceivedReward(string adUnitId, string label, float amount);

    void OnRewardedVideoClosed(string adUnitId);

    /// <summary>
    /// Separate from OnRewardedVideoFailed, so that a receiver can tell a failure to play from the
    /// other kind.
    /// </summary>
    void OnRewardedVideoFailedToPlay(string adUnitId, string error);

    void OnRewardedVideoExpired(string adUnitId);

    void OnInterstitialLoaded(string adUnitId);

    void OnInterstitialFailed(string adUnitId, string error);

    void OnInterstitialShown(string adUnitId);

    void OnInterstitialClicked(string adUnitId);

    void OnInterstitialDismissed(string adUnitId);

    void OnInterstitialExpired(string adUnitId);

    /// <summary>
    /// This and the two below name no format, while rewarded videos and interstitials have events
    /// of their own; only this one carries a height.
    /// </summary>
    void OnAdLoaded(string adUnitId, float height);

    void OnAdFailed(string adUnitId, string error);

    void OnAdClicked(string adUnitId);
}
