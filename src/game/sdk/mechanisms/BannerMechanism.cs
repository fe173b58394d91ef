using System.Globalization;
using Arbolith;
using Arbolith.CrossPromo;
using Ropeburn.Platform;
using Ropeburn.Sdk.Providers;
using Ropeburn.Sdk.Remote;

namespace Ropeburn.Sdk.Mechanisms;

/// <summary>
/// Keeps one bottom banner up while the game wants one, rotating between the provider's banner and a house banner
/// (every N-th turn, N from "ZumblBannerInterval"); a turn lasts one refresh period. The banner steps aside while a
/// full-screen ad is on screen and comes back afterwards if it is still wanted. Times are unscaled seconds since
/// start, so a paused game or a changed wall clock does not stretch a turn. Main thread only.
/// </summary>
public sealed class BannerMechanism : Actor
{
    public const string ObjectName = "BannerMechanism";
    public const float DefaultRefreshSeconds = 20f;

    private bool bannerOnScreen;
    private bool bannerShouldBeShowed;
    private int count;
    private int interval;
    private double timer;
    private float refreshTimer;
    private bool timerRunning;
    private double zumblBannerTime;
    private bool zumblOnScreen;
    private bool interstitialOnScreen;
    private IAdsProvider? adsProvider;
    private IAd? currentlyDisplayedCrossPromoBanner;
    private Action? listenersOnHouseBanner;

    public static BannerMechanism? Instance { get; private set; }

    /// <summary>Raised when a banner is shown; a house banner raises it through its own Shown event.</summary>
    public event Action? BannerShown;

    public event Action? BannerShowedEvent
    {
        add => BannerShown += value;
        remove => BannerShown -= value;
    }

    public IAdsProvider? AdsProvider
    {
        set
        {
            if (value is null)
                return;
            adsProvider = value;
            value.BannerShowEvent += CatchBanner;
        }
    }

    public bool IsBannerOnScreen => bannerOnScreen;

    public bool IsHouseBannerTurn => zumblOnScreen;

    protected override void OnCreate()
    {
        Instance = this;
        LumoSDK.InterstitialCloseEvent += AfterFullscreenAd;
        LumoSDK.InterstitialFailEvent += AfterFullscreenAd;
        LumoSDK.VideoCancelEvent += AfterFullscreenAd;
        LumoSDK.VideoFailEvent += AfterFullscreenAd;
        LumoSDK.VideoSuccessEvent += AfterFullscreenAd;
    }

    protected override void OnUpdate()
    {
        if (timerRunning && Time.Unscaled - timer > refreshTimer)
            ReloadBanners();
    }

    public void ShowBanner()
    {
        if (bannerOnScreen || interstitialOnScreen)
            return;
        HideBanner(true);
        bannerShouldBeShowed = true;
        refreshTimer = ReadRefreshTime(refreshTimer);
        timerRunning = true;
        timer = Time.Unscaled;
        interval = ReadInterval();
        if (interval >= 1 && count % interval == 0)
        {
            zumblOnScreen = true;
            currentlyDisplayedCrossPromoBanner ??= Core.GetService<CrossPromoService>()?.GetAd(AdUnit.Banner);
            if (currentlyDisplayedCrossPromoBanner is { } ad)
            {
                listenersOnHouseBanner = BannerShown;
                ad.Shown += listenersOnHouseBanner;
                ad.Show();
            }
            adsProvider?.HideBanner();
            bannerOnScreen = true;
            count++;
            return;
        }
        if (adsProvider is null)
            return;
        adsProvider.ShowBanner();
        bannerOnScreen = true;
        count++;
    }

    public void HideBanner(bool userAction)
    {
        if (zumblOnScreen)
            zumblBannerTime += Time.Unscaled - timer;
        if (userAction)
            bannerShouldBeShowed = false;
        zumblOnScreen = bannerOnScreen = timerRunning = false;
        if (currentlyDisplayedCrossPromoBanner is { } ad)
        {
            ad.Shown -= listenersOnHouseBanner;
            listenersOnHouseBanner = null;
            if (zumblBannerTime > refreshTimer)
            {
                ad.Destroy();
                zumblBannerTime = 0;
                currentlyDisplayedCrossPromoBanner = null;
            }
            else
            {
                ad.Hide();
            }
        }
        adsProvider?.HideBanner();
    }

    public void ReloadBanners()
    {
        if (interval == 0)
            return;
        HideBanner(false);
        ShowBanner();
    }

    /// <summary>A full-screen ad is about to show: the running turn ends, but the game's wish for a banner stays.</summary>
    public void FullscreenAdShowed()
    {
        interstitialOnScreen = true;
        if (bannerOnScreen)
            HideBanner(false);
    }

    public void AfterFullscreenAd()
    {
        interstitialOnScreen = false;
        if (bannerShouldBeShowed && !bannerOnScreen)
            ShowBanner();
    }

    // A provider banner that finishes loading during a house turn must not cover the house banner.
    private void CatchBanner()
    {
        if (zumblOnScreen)
            adsProvider?.HideBanner();
    }

    private static float ReadRefreshTime(float previous)
    {
        var text = FirebaseRemoteConfig.GetValueForKey("BannerRefreshTime");
        if (string.IsNullOrEmpty(text))
            return DefaultRefreshSeconds;
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || !float.IsFinite(seconds))
        {
            Debug.LogWarning("zumbl banner time refresh parse error: " + $"'{RemoteConfig.Quote(text)}' is not a number");
            return previous == 0 ? DefaultRefreshSeconds : previous;
        }
        return seconds == 0 ? DefaultRefreshSeconds : seconds;
    }

    private static int ReadInterval()
    {
        var text = FirebaseRemoteConfig.GetValueForKey("ZumblBannerInterval");
        if (string.IsNullOrEmpty(text))
            return 0;
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n))
            return n;
        Debug.LogWarning("kov banner config parse error: " + $"'{RemoteConfig.Quote(text)}' is not a whole number");
        return 0;
    }
}
