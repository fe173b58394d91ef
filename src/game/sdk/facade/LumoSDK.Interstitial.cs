/*
 * Keeps the interstitial side of the facade on one mechanism, a child object that StartLumoSDK
 * creates and wires before the first provider check. StartProvider gives it the ad provider later,
 * once ads start. After the facade is destroyed, calls here do nothing or answer false.
 */
using Ropeburn.Sdk.Analytics;
using Ropeburn.Sdk.Mechanisms;

namespace Ropeburn.Sdk;

/// <summary>The facade's interstitials: requests go to the interstitial mechanism, whose reports become static events and analytics.</summary>
public sealed partial class LumoSDK
{
    private InterstitialMechanism? interstitialMechanism;

    public static event Action? InterstitialDisplayEvent;

    public static event Action? InterstitialCloseEvent;

    public static event Action? InterstitialClickEvent;

    public static event Action? InterstitialFailEvent;

    /// <summary>Asks for an interstitial at the placement; a failure comes back as <see cref="InterstitialFailEvent"/>.</summary>
    public static void ShowInterstitial(string placement)
    {
        if (wasDestroyed || Instance?.interstitialMechanism is not { } mechanism)
            return;
        // The banner hears of the ad beforehand, and only when one is ready; the show call follows
        // either way, so an unready placement still reaches the mechanism.
        if (mechanism.IsInterstitialReady(placement))
            Instance.bannerMechanism?.FullscreenAdShowed();
        mechanism.ShowInterstitial(placement);
    }

    public static bool IsInterstitialReady(string placement) =>
        !wasDestroyed && Instance?.interstitialMechanism is { } mechanism && mechanism.IsInterstitialReady(placement);

    public static void StartCachingInterstitial()
    {
        // Goes straight to the provider, which is null until ads start, so an earlier request is
        // dropped, not queued.
        if (!wasDestroyed)
            Instance?.adsProvider?.StartCachingInterstitial();
    }

    private void InitInterstitialMechanism()
    {
        var m = AddChild<InterstitialMechanism>(InterstitialMechanism.ObjectName);
        interstitialMechanism = m;
        m.Initialize();
        m.InterstitialCloseEvent += () => InterstitialCloseEvent?.Invoke();
        m.InterstitialDisplayEvent += placement =>
        {
            // The tracker is created after this wiring, so the handler reads the field when the
            // event fires.
            analyticsTracker?.TrackDisplay(AdType.interstitial, placement);
            InterstitialDisplayEvent?.Invoke();
        };
        m.InterstitialClickEvent += () => InterstitialClickEvent?.Invoke();
        m.InterstitialFailEvent += () => InterstitialFailEvent?.Invoke();
    }
}
