namespace Ropeburn.Sdk.Pacing;

/// <summary>
/// An ads interface without ads, for running the game without the SDK: every video is ready and none ever ends,
/// and nothing else is shown. Nothing in the running game installs it.
/// </summary>
public sealed class EditorAdsWrapper : IAdsSDK
{
    public event Action? VideoDisplayEvent;

    public event Action? VideoSuccessEvent;

    public event Action? VideoCancelEvent;

    public event Action? VideoFailEvent;

    public event Action? InterstitialDisplayEvent;

    public event Action? InterstitialCloseEvent;

    public event Action? InterstitialFailEvent;

    /// <summary>How many listeners wait on the video events; they are kept and never raised.</summary>
    public int VideoListeners =>
        (VideoDisplayEvent?.GetInvocationList().Length ?? 0) + (VideoSuccessEvent?.GetInvocationList().Length ?? 0)
        + (VideoCancelEvent?.GetInvocationList().Length ?? 0) + (VideoFailEvent?.GetInvocationList().Length ?? 0);

    /// <summary>How many listeners wait on the interstitial events.</summary>
    public int InterstitialListeners =>
        (InterstitialDisplayEvent?.GetInvocationList().Length ?? 0) + (InterstitialCloseEvent?.GetInvocationList().Length ?? 0)
        + (InterstitialFailEvent?.GetInvocationList().Length ?? 0);

    public void ShowBanner()
    {
    }

    public void HideBanner()
    {
    }

    public void ShowInterstitial(string placement)
    {
    }

    public bool IsRewardedReady(string placement) => true;

    public void ShowRewarded(string placement)
    {
    }
}
