/*
 * Routes each ShowInterstitial call to one of two sources and merges their outcomes into one set
 * of events. The provider's events are forwarded directly, while the house ad's pass through
 * handlers that add the placement or wait for the end of the frame. A house ad is used once:
 * LoadCpInterstitial subscribes to it, and DestroyCpInterstitial unsubscribes and clears it after
 * it is hidden or fails. The next one is loaded when readiness is asked or a configuration
 * arrives. Set AdsProvider and call Initialize before showing ads, or neither source is available.
 */
using System.Collections;
using Arbolith;
using Arbolith.CrossPromo;
using Ropeburn.Platform;
using Ropeburn.Sdk.Providers;
using Ropeburn.Sdk.Remote;

namespace Ropeburn.Sdk.Mechanisms;

/// <summary>
/// Chooses for each interstitial whether it comes from the ad provider or is a house interstitial: every N-th one
/// (N from "ZumblInterstitialInterval") is a house ad, and a house ad also stands in when the provider has none.
/// Displayed, closed, clicked and failed are reported alike for both sources. Main thread only.
/// </summary>
public sealed class InterstitialMechanism : Actor
{
    public const string ObjectName = "InterstitialMechanism";
    public const string IntervalKey = "ZumblInterstitialInterval";

    /// <summary>
    /// Provider ads shown since the last house ad.
    /// </summary>
    private int normalAdsCounter;
    private int cpInterstitialInterval = HouseAdInterval.Off;
    private IAd? cpInterstitial;
    /// <summary>
    /// Kept because the house ad's Shown event carries no placement to report.
    /// </summary>
    private string lastPlacement = string.Empty;
    private IAdsProvider? adsProvider;

    public event Action? InterstitialCloseEvent;

    public event Action<string>? InterstitialDisplayEvent;

    public event Action? InterstitialClickEvent;

    public event Action? InterstitialFailEvent;

    /// <summary>The house-ad interval N; -1 while house ads are off.</summary>
    public int Interval => cpInterstitialInterval;

    public IAdsProvider? AdsProvider
    {
        set
        {
            // The first provider stays; a later one is ignored, so outcomes are not raised from
            // two providers.
            if (adsProvider is not null || value is null)
                return;
            adsProvider = value;
            value.EndOfAdEvent += RaiseClose;
            value.InterstitialClickedEvent += RaiseClick;
            value.InterstitialDisplayEvent += RaiseDisplay;
            value.AdFailEvent += RaiseFail;
        }
    }

    public void Initialize()
    {
        // Applies the value at hand now, then reads again after each successful remote fetch.
        GetConfiguration();
        FirebaseRemoteConfig.FirebaseRemoteConfigFetchedSuccessfulEvent += GetConfiguration;
    }

    public bool IsInterstitialReady(string placement) =>
        (adsProvider is not null && adsProvider.IsInterstitialReady(placement)) || IsCpInterstitalReady();

    /// <summary>
    /// Not a plain query: it tries to load a house ad when none is held, so a failed load is tried
    /// again at the next call.
    /// </summary>
    public bool IsCpInterstitalReady()
    {
        if (cpInterstitial is null)
            LoadCpInterstitial();
        return cpInterstitial is not null;
    }

    public void StartCachingInterstitial() => adsProvider?.StartCachingInterstitial();

    public void ShowInterstitial(string placement)
    {
        lastPlacement = placement;
        // With N = 3 the counter goes 0, 1, 2: two provider ads, then 2 + 1 >= 3 gives the house
        // its turn. If no house ad can be had, the provider is tried and the turn stays due.
        if (cpInterstitialInterval >= 1 && normalAdsCounter + 1 >= cpInterstitialInterval && IsCpInterstitalReady())
        {
            ShowHouseAd();
            return;
        }
        if (adsProvider is not null && adsProvider.IsInterstitialReady(placement))
        {
            normalAdsCounter++;
            adsProvider.ShowAdWithLocation(placement);
            return;
        }
        if (cpInterstitialInterval >= 0 && IsCpInterstitalReady())
        {
            ShowHouseAd();
            return;
        }
        // Delayed so that the caller has returned from ShowInterstitial before it hears of the
        // failure.
        StartRoutine(AtEndOfFrame(RaiseFail));
    }

    public void GetConfiguration()
    {
        // Loads ahead only when N is above 0; with N = 0 the house ad is fetched when first
        // needed.
        if (HouseAdInterval.Read(IntervalKey, ref cpInterstitialInterval) && cpInterstitialInterval > 0 && cpInterstitial is null)
            LoadCpInterstitial();
    }

    private void LoadCpInterstitial()
    {
        if (cpInterstitialInterval < 0)
            return;
        cpInterstitial = Core.GetService<CrossPromoService>()?.GetAd(AdUnit.Interstitial);
        if (cpInterstitial is not { } ad)
            return;
        ad.Clicked += RaiseClick;
        ad.Shown += OnHouseAdShown;
        ad.Hidden += OnHouseAdHidden;
        ad.ShowFailed += OnHouseAdShowFailed;
    }

    /// <summary>
    /// Must remove the same handlers that LoadCpInterstitial adds; clearing the field is what lets
    /// a new ad be loaded.
    /// </summary>
    private void DestroyCpInterstitial()
    {
        if (cpInterstitial is not { } ad)
            return;
        ad.Clicked -= RaiseClick;
        ad.Shown -= OnHouseAdShown;
        ad.Hidden -= OnHouseAdHidden;
        ad.ShowFailed -= OnHouseAdShowFailed;
        ad.Destroy();
        cpInterstitial = null;
    }

    private void ShowHouseAd()
    {
        normalAdsCounter = 0;
        cpInterstitial!.Show();
    }

    private void RaiseClose() => InterstitialCloseEvent?.Invoke();

    private void RaiseClick() => InterstitialClickEvent?.Invoke();

    private void RaiseDisplay(string placement) => InterstitialDisplayEvent?.Invoke(placement);

    private void RaiseFail() => InterstitialFailEvent?.Invoke();

    private void OnHouseAdShown() => RaiseDisplay(lastPlacement);

    /// <summary>
    /// Waits so the ad is not destroyed inside its own event, and destroys it before raising the
    /// close, so a listener that asks for another interstitial does not get the used one.
    /// </summary>
    private void OnHouseAdHidden() => StartRoutine(AtEndOfFrame(() =>
    {
        DestroyCpInterstitial();
        RaiseClose();
    }));

    private void OnHouseAdShowFailed() => StartRoutine(AtEndOfFrame(() =>
    {
        DestroyCpInterstitial();
        RaiseFail();
    }));

    private static IEnumerator AtEndOfFrame(Action action)
    {
        yield return WaitEndOfFrame.Instance;
        action();
    }
}
