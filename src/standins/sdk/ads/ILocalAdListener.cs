namespace Ropeburn.StandIns.Sdk.Ads;

/// <summary>
/// What an ad network stand-in tells the provider that asked it. Every call comes on the main thread, on a frame
/// after the request.
/// </summary>
public interface ILocalAdListener
{
    void OnAdLoaded(LocalAdFormat format, string unitId);

    void OnAdLoadFailed(LocalAdFormat format, string unitId, string error);

    void OnAdShown(LocalAdFormat format, string unitId);

    void OnAdShowFailed(LocalAdFormat format, string unitId, string error);

    void OnAdClicked(LocalAdFormat format, string unitId);

    /// <summary>A rewarded video was watched to its end; comes before its close.</summary>
    void OnAdRewarded(string unitId);

    void OnAdClosed(LocalAdFormat format, string unitId);
}
