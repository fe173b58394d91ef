namespace Ropeburn.Sdk.Pacing;

/// <summary>The one way the game asks for ads; the running game forwards it to the SDK facade.</summary>
public interface IAdsSDK
{
    void ShowBanner();

    void HideBanner();

    void ShowInterstitial(string placement);

    bool IsRewardedReady(string placement);

    void ShowRewarded(string placement);

    event Action VideoDisplayEvent;

    event Action VideoSuccessEvent;

    event Action VideoCancelEvent;

    event Action VideoFailEvent;

    event Action InterstitialDisplayEvent;

    event Action InterstitialCloseEvent;

    /// <summary>An interstitial could not be shown; without it a failed request would leave the game muted and locked.</summary>
    event Action InterstitialFailEvent;
}
