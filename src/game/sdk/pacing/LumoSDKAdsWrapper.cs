namespace Ropeburn.Sdk.Pacing;

/// <summary>
/// Forwards every ad request and listener to the SDK facade. A listener added twice is attached twice and needs two
/// removals, and removing one that is not attached does nothing, exactly as the facade's own events behave.
/// </summary>
public sealed class LumoSDKAdsWrapper : IAdsSDK
{
    public void ShowBanner() => LumoSDK.ShowBanner();

    public void HideBanner() => LumoSDK.HideBanner();

    public void ShowInterstitial(string placement) => LumoSDK.ShowInterstitial(placement);

    public bool IsRewardedReady(string placement) => LumoSDK.IsRewardedReady(placement);

    public void ShowRewarded(string placement) => LumoSDK.ShowRewarded(placement);

    public event Action VideoDisplayEvent
    {
        add => LumoSDK.VideoDisplayEvent += value;
        remove => LumoSDK.VideoDisplayEvent -= value;
    }

    public event Action VideoSuccessEvent
    {
        add => LumoSDK.VideoSuccessEvent += value;
        remove => LumoSDK.VideoSuccessEvent -= value;
    }

    public event Action VideoCancelEvent
    {
        add => LumoSDK.VideoCancelEvent += value;
        remove => LumoSDK.VideoCancelEvent -= value;
    }

    public event Action VideoFailEvent
    {
        add => LumoSDK.VideoFailEvent += value;
        remove => LumoSDK.VideoFailEvent -= value;
    }

    public event Action InterstitialDisplayEvent
    {
        add => LumoSDK.InterstitialDisplayEvent += value;
        remove => LumoSDK.InterstitialDisplayEvent -= value;
    }

    public event Action InterstitialCloseEvent
    {
        add => LumoSDK.InterstitialCloseEvent += value;
        remove => LumoSDK.InterstitialCloseEvent -= value;
    }

    public event Action InterstitialFailEvent
    {
        add => LumoSDK.InterstitialFailEvent += value;
        remove => LumoSDK.InterstitialFailEvent -= value;
    }
}
