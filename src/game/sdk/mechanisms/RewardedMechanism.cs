using System.Collections;
using Arbolith;
using Arbolith.CrossPromo;
using Ropeburn.Platform;
using Ropeburn.Sdk.Providers;
using Ropeburn.Sdk.Remote;

namespace Ropeburn.Sdk.Mechanisms;

/// <summary>
/// Chooses for each rewarded video whether it comes from the ad provider or is a house ad of the publisher's
/// cross-promotion: every N-th video (N from "ZumblRewardedInterval") is a house ad, and a house ad also stands
/// in when the provider has none. Whatever the source, one set of events reports the outcome. Main thread only.
/// </summary>
public class RewardedMechanism : Actor
{
    public const string ObjectName = "RewardedMechanism";
    public const string IntervalKey = "ZumblRewardedInterval";

    private int normalAdsCounter;
    private int cpRewardedInterval = HouseAdInterval.Off;
    private Rewarded? cpRewarded;
    private string lastPlacement = string.Empty;
    private IAdsProvider? adsProvider;

    public event Action? VideoCachedSuccessfulEvent;

    public event Action<string>? VideoDisplayEvent;

    public event Action? VideoSuccessEvent;

    public event Action<string>? VideoFailEvent;

    public event Action? VideoCanceledEvent;

    public event Action? VideoClickEvent;

    /// <summary>The house-ad interval N; -1 while house ads are off.</summary>
    public int Interval => cpRewardedInterval;

    /// <summary>Takes the provider once; a later one is ignored.</summary>
    public IAdsProvider? AdsProvider
    {
        set
        {
            if (adsProvider is not null || value is null)
                return;
            adsProvider = value;
            value.VideoCachedSuccessfulEvent += OnVideoCachedSuccessfulEvent;
            value.VideoDisplayEvent += OnVideoDisplayEvent;
            value.VideoSuccessEvent += OnVideoSuccessEvent;
            value.VideoFailEvent += OnVideoFailEvent;
            value.VideoCaneceledEvent += OnVideoCanceledEvent;
            value.VideoClickEvent += OnVideoClickEvent;
        }
    }

    public void Initialize()
    {
        GetConfiguration();
        FirebaseRemoteConfig.FirebaseRemoteConfigFetchedSuccessfulEvent += GetConfiguration;
    }

    public bool IsRewardedReady(string placement) =>
        adsProvider is not null ? adsProvider.IsVideoAvailable(placement) : IsCpRewardedReady();

    public bool IsRewardedShowed() => adsProvider?.IsVideoShowed() ?? false;

    public bool IsCpRewardedReady()
    {
        if (cpRewarded is null)
            LoadCpRewarded();
        return cpRewarded is not null;
    }

    public void ShowRewarded(string placement)
    {
        lastPlacement = placement;
        if (cpRewardedInterval >= 1 && normalAdsCounter + 1 >= cpRewardedInterval && IsCpRewardedReady())
        {
            ShowHouseAd();
            return;
        }
        if (adsProvider is not null && adsProvider.IsVideoAvailable(placement))
        {
            normalAdsCounter++;
            adsProvider.ShowVideo(placement);
            return;
        }
        if (cpRewardedInterval >= 0 && IsCpRewardedReady())
        {
            ShowHouseAd();
            return;
        }
        StartRoutine(AtEndOfFrame(() => OnVideoFailEvent(lastPlacement)));
    }

    public void GetConfiguration()
    {
        if (HouseAdInterval.Read(IntervalKey, ref cpRewardedInterval) && cpRewardedInterval > 0 && cpRewarded is null)
            LoadCpRewarded();
    }

    public void LoadCpRewarded()
    {
        if (cpRewardedInterval < 0)
            return;
        if (Core.GetService<CrossPromoService>()?.GetAd(AdUnit.Rewarded) is not Rewarded ad)
        {
            cpRewarded = null;
            return;
        }
        cpRewarded = ad;
        ad.Clicked += OnVideoClickEvent;
        ad.Shown += OnHouseAdShown;
        ad.Hidden += OnHouseAdHidden;
        ad.ShowFailed += OnHouseAdShowFailed;
    }

    public void DestroyCpRewarded()
    {
        if (cpRewarded is not { } ad)
            return;
        ad.Clicked -= OnVideoClickEvent;
        ad.Shown -= OnHouseAdShown;
        ad.Hidden -= OnHouseAdHidden;
        ad.ShowFailed -= OnHouseAdShowFailed;
        ad.Destroy();
        cpRewarded = null;
    }

    // Every outcome, from either source, is raised through these, so a derived mechanism sees them all in one place.
    protected virtual void OnVideoCachedSuccessfulEvent() => VideoCachedSuccessfulEvent?.Invoke();

    protected virtual void OnVideoDisplayEvent(string placement) => VideoDisplayEvent?.Invoke(placement);

    protected virtual void OnVideoSuccessEvent() => VideoSuccessEvent?.Invoke();

    protected virtual void OnVideoFailEvent(string placement) => VideoFailEvent?.Invoke(placement);

    protected virtual void OnVideoCanceledEvent() => VideoCanceledEvent?.Invoke();

    protected virtual void OnVideoClickEvent() => VideoClickEvent?.Invoke();

    private void ShowHouseAd()
    {
        normalAdsCounter = 0;
        cpRewarded!.Show();
    }

    private void OnHouseAdShown() => OnVideoDisplayEvent(lastPlacement);

    private void OnHouseAdHidden()
    {
        var granted = cpRewarded?.GrantReward == true;
        StartRoutine(AtEndOfFrame(() =>
        {
            // The next house ad is made ready whatever a listener of the outcome does.
            try
            {
                if (granted)
                    OnVideoSuccessEvent();
                else
                    OnVideoCanceledEvent();
            }
            finally
            {
                DestroyCpRewarded();
                LoadCpRewarded();
            }
        }));
    }

    private void OnHouseAdShowFailed() => StartRoutine(AtEndOfFrame(() =>
    {
        try
        {
            OnVideoFailEvent(lastPlacement);
        }
        finally
        {
            DestroyCpRewarded();
            LoadCpRewarded();
        }
    }));

    private static IEnumerator AtEndOfFrame(Action action)
    {
        yield return WaitEndOfFrame.Instance;
        action();
    }
}
