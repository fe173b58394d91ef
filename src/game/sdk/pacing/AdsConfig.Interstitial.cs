using Arbolith;
using Ropeburn.GameFramework;
using Ropeburn.Platform;

namespace Ropeburn.Sdk.Pacing;

/// <summary>The interstitial pacing: a count gate and a time gate, and the sound around the ad.</summary>
public sealed partial class AdsConfig
{
    /// <summary>
    /// The time gate opens once the calendar clock is past this moment. Kept in UTC: a local time would shut the gate
    /// for an extra hour, or open it early, whenever the clocks change for summer time.
    /// </summary>
    public static DateTime nextInterstitialDateTime;

    public int interstitialsDisplayTries;
    public bool omitNextInterstitial;
    private bool handlersAttached;

    /// <summary>True from the moment an interstitial is decided until it is requested.</summary>
    public bool InterstitialWillShow { get; set; }

    /// <summary>Seconds until the time gate opens; 0 once it is open.</summary>
    public static double SecondsToNextInterstitial => Math.Max(0, (nextInterstitialDateTime - Now).TotalSeconds);

    // A remote interval too long for the calendar shuts the gate for good rather than failing the whole read.
    private static DateTime After(double seconds)
    {
        var now = Now;
        if (!(seconds < (DateTime.MaxValue - now).TotalSeconds))
            return DateTime.MaxValue;
        return seconds > -(now - DateTime.MinValue).TotalSeconds ? now.AddSeconds(seconds) : DateTime.MinValue;
    }

    // The calendar clock goes on while the game is paused, so time spent away from the game counts towards the gate.
    private static DateTime Now => ServerTime.Provider.GetUtcNow().UtcDateTime;

    /// <summary>The decision on entering a listed game state; an interstitial follows after the configured delay.</summary>
    public void ShowInterstitial()
    {
        if (!CanShowAds)
            return;
        if (omitNextInterstitial)
        {
            omitNextInterstitial = false;
            return;
        }
        if (!showInterstitial)
            return;
        if (GameController.Instance.IsFirstLaunch && !showInterstitialOnFirstSession)
        {
            EngineLog.Info("Skipping interstitial because this is first session.");
            return;
        }
        if (!CanShowInterstitial() || vostrelNewInterestialSystem || ReviewMode)
            return;
        InterstitialWillShow = true;
        if (Core.ActorHost is { } host)
            host.InvokeAfter(ForceShowInterstitial, showInterstitialDelay);
        else
            ForceShowInterstitial();
    }

    /// <summary>Shows an interstitial at once, past the first-run rule, the gates and the delay; meant for a scene's control.</summary>
    public void IterestalShowVostrel()
    {
        if (!CanShowAds || ReviewMode || !showInterstitial)
            return;
        InterstitialWillShow = true;
        ForceShowInterstitial();
    }

    /// <summary>The combined gates. Each call moves the count gate: a closed one counts up, an open one starts again.</summary>
    public bool CanShowInterstitial()
    {
        var n = callsBetweenInterstitals;
        var countOpen = n == 0 || interstitialsDisplayTries + 1 >= n;
        interstitialsDisplayTries = countOpen ? 0 : interstitialsDisplayTries + 1;
        var timeOpen = timeBetweenInterstitial == 0 || Now > nextInterstitialDateTime;
        if (timeBetweenInterstitial == 0 || n == 0)
            return countOpen && timeOpen;
        return adIntervalDependency switch
        {
            AdIntervalDependency.or => countOpen || timeOpen,
            AdIntervalDependency.and => countOpen && timeOpen,
            _ => false,
        };
    }

    /// <summary>Requests the interstitial and restarts both gates, whether or not one is shown.</summary>
    public void ForceShowInterstitial()
    {
        InterstitialWillShow = false;
        AttachInterstitialHandlers();
        adsSDK.ShowInterstitial(interstitialPlacement);
        ResetInterstitialCounter(timeBetweenInterstitial);
    }

    /// <summary>Closes the time gate for the given seconds and starts the count again.</summary>
    public void ResetInterstitialCounter(float seconds)
    {
        nextInterstitialDateTime = After(seconds);
        interstitialsDisplayTries = 0;
    }

    /// <summary>Swallows the next interstitial decision (after a rewarded video was watched).</summary>
    public void OmitNextInterstitial() => omitNextInterstitial = true;

    private void InterstitialDisplayEvent()
    {
        adsSDK.InterstitialDisplayEvent -= InterstitialDisplayEvent;
        SoundsController.Instance.Muted = true;
    }

    private void InterstitialCloseEvent()
    {
        WindowsManager.Generic.processingScreen?.Hide();
        DetachInterstitialHandlers();
        SoundsController.Instance.Muted = false;
    }

    // A failed interstitial ends like a closed one: without this the game could stay muted behind a screen that never
    // comes, and the handlers would stay attached to fire on the next interstitial.
    private void InterstitialFailEvent() => InterstitialCloseEvent();

    private void AttachInterstitialHandlers()
    {
        // One set per request at most, so two quick requests cannot leave a second set behind.
        DetachInterstitialHandlers();
        adsSDK.InterstitialDisplayEvent += InterstitialDisplayEvent;
        adsSDK.InterstitialCloseEvent += InterstitialCloseEvent;
        adsSDK.InterstitialFailEvent += InterstitialFailEvent;
        handlersAttached = true;
    }

    private void DetachInterstitialHandlers()
    {
        if (!handlersAttached)
            return;
        adsSDK.InterstitialDisplayEvent -= InterstitialDisplayEvent;
        adsSDK.InterstitialCloseEvent -= InterstitialCloseEvent;
        adsSDK.InterstitialFailEvent -= InterstitialFailEvent;
        handlersAttached = false;
    }
}
