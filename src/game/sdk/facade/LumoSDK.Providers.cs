using System.Collections;
using Ropeburn.Platform;
using Ropeburn.Sdk.Analytics;
using Ropeburn.Sdk.Attribution;
using Ropeburn.Sdk.Consent;
using Ropeburn.Sdk.Device;
using Ropeburn.Sdk.Providers;
using Ropeburn.Sdk.Remote;

namespace Ropeburn.Sdk;

/// <summary>The consent-gated start of the SDK's outside services: each starts at most once, when consent and the others allow.</summary>
public sealed partial class LumoSDK
{
    public const float DefaultDeeplinkWaitSeconds = 6f;

    private SdkConsentStatus appliedAnalyticsConsent = SdkConsentStatus.Unknown;
    private bool fConsent;
    private bool adsInitialized;
    private IAdsProvider? adsProvider;

    /// <summary>The one ad provider, once ads have started.</summary>
    public IAdsProvider? AdsProvider => adsProvider;

    /// <summary>The provider's banner has loaded or appeared.</summary>
    public static event Action? BannerDisplayEvent;

    /// <summary>Decides again what consent and the other services now allow; runs at start and after every consent change.</summary>
    public void CheckAndInitProviders()
    {
        var analytics = SdkConsent.Get(SdkConsentType.Analytics);
        InitBannerMechanism();
        Step("attribution", () =>
        {
            if (analytics != SdkConsentStatus.Unknown && appsFlyer is null)
                InitAppsFlyer();
            else if (appsFlyer is not null)
                appsFlyer.ChangeConsent(analytics == SdkConsentStatus.Granted);
        });
        Step("analytics consent", () => ApplyAnalyticsConsent(analytics));
        Step("ads", () =>
        {
            if (adsInitialized || appsFlyer is null)
                return;
            if (Local("initialize_after_remote_config") == "TRUE" && !FirebaseRemoteConfig.FirebaseConfigFetched)
            {
                FirebaseRemoteConfig.FirebaseRemoteConfigFetchedSuccessfulEvent -= WaitForFetchConfig;
                FirebaseRemoteConfig.FirebaseRemoteConfigFetchedFailEvent -= WaitForFetchConfig;
                FirebaseRemoteConfig.FirebaseRemoteConfigFetchedSuccessfulEvent += WaitForFetchConfig;
                FirebaseRemoteConfig.FirebaseRemoteConfigFetchedFailEvent += WaitForFetchConfig;
            }
            else
            {
                StartRoutine(WaitBeforeInitAdsProvider());
            }
        });
        // A later change of the privacy consent reaches the ad provider that is already running.
        Step("ads consent", () => adsProvider?.SetConsent(SdkConsent.IsGranted(SdkConsentType.PrivacyPolicy)));
        Step("Facebook", StartFacebook);
        Step("Facebook consent", ApplyFacebookConsent);
        Step("tablet check", () => analyticsTracker?.TrackNoTablet());
    }

    /// <summary>True when the first session waits for a deep link before ads start, and for how long.</summary>
    public bool ShouldWaitBeforeIS(out float seconds)
    {
        seconds = DefaultDeeplinkWaitSeconds;
        if (!isFirstSession || Local("wait_for_deeplink") != "TRUE")
            return false;
        var text = Local("deepling_wait_time");
        if (text.Length > 0 && TryParseDecimal(text, out var parsed))
            seconds = parsed;
        return true;
    }

    // Each step stands alone: one that fails (a key missing from the property list) is reported and the rest still run.
    private static void Step(string name, Action step)
    {
        try
        {
            step();
        }
        catch (KeyNotFoundException e)
        {
            EngineLog.Error($"SDK: {name} was not started: {e.Message}");
        }
        catch (Platform.Bridge.NativeBridgeException e)
        {
            EngineLog.Error($"SDK: {name} failed: {e.Message}");
        }
    }

    // The first decision also starts remote configuration; a later change still reaches analytics and crash reporting.
    private void ApplyAnalyticsConsent(SdkConsentStatus analytics)
    {
        if (analytics == SdkConsentStatus.Unknown || analytics == appliedAnalyticsConsent)
            return;
        appliedAnalyticsConsent = analytics;
        var granted = analytics == SdkConsentStatus.Granted;
        FirebaseBinding.SetConsent(granted);
        SetCrashlyticsCollectionEnabled(granted);
        if (fConsent)
            return;
        fConsent = true;
        InitRemoteConfig();
    }

    private void InitAppsFlyer()
    {
        var provider = AddChild<AppsFlyerProvider>(AppsFlyerProvider.ObjectName);
        appsFlyer = provider;
        provider.hasGdprConsent = SdkConsent.IsGranted(SdkConsentType.Analytics);
        provider.Initialize(Required("AppsFlyer_appId"), Required("AppsFlyer_devKey"));
    }

    private void InitRemoteConfig()
    {
        var text = Local("delay_for_remote_config");
        if (text.Length > 0 && TryParseDecimal(text, out var delay) && delay > 0)
            StartRoutine(WaitBeforeRemoteConfig(delay));
        else
            StartRemoteConfig();
    }

    private IEnumerator WaitBeforeRemoteConfig(float seconds)
    {
        yield return new WaitRealSeconds(seconds);
        StartRemoteConfig();
    }

    private void StartRemoteConfig()
    {
        if (FirebaseRemoteConfig.FirebaseConfigInitialized)
            return;
        AddChild<FirebaseRemoteConfig>(FirebaseRemoteConfig.ObjectName);
        BackFromBackgroundEvent += FirebaseRemoteConfig.FetchFirebaseRemoteConfig;
        FirebaseRemoteConfig.FirebaseRemoteConfigInitializedSuccessfulEvent -= OnRemoteConfigInitialized;
        FirebaseRemoteConfig.FirebaseRemoteConfigInitializedSuccessfulEvent += OnRemoteConfigInitialized;
        FirebaseRemoteConfig.Initialize();
    }

    private static void OnRemoteConfigInitialized() => FirebaseRemoteConfig.FetchFirebaseRemoteConfig();

    private void WaitForFetchConfig()
    {
        FirebaseRemoteConfig.FirebaseRemoteConfigFetchedSuccessfulEvent -= WaitForFetchConfig;
        FirebaseRemoteConfig.FirebaseRemoteConfigFetchedFailEvent -= WaitForFetchConfig;
        StartRoutine(WaitBeforeInitAdsProvider());
    }

    private IEnumerator WaitBeforeInitAdsProvider()
    {
        adsInitialized = true;
        yield return WaitEndOfFrame.Instance;
        if (ShouldWaitBeforeIS(out var seconds))
            yield return new WaitRealSeconds(seconds);
        if (appsFlyer is null)
            yield break;
        if (appsFlyer.HasConversionData)
            InitAds();
        else
            appsFlyer.ReceivedConversionData += InitAds;
    }

    private void InitAds()
    {
        if (appsFlyer is not null)
            appsFlyer.ReceivedConversionData -= InitAds;
        if (!SdkConsent.Source.HasService || initializationComplete)
            return;
        initializationComplete = true;
        InitializationStartEvent?.Invoke();
        Step("ads provider", StartAdsProvider);
    }

    private void StartAdsProvider()
    {
        var autoInterstitialCaching = Local("manual_interstitial_caching") != "TRUE";
        IAdsProvider provider;
        if (AndroidUtils.GetCurrentStorefront() == Storefront.HuaweiAppGallery)
        {
            provider = new HuaweiAdsService();
            StartProvider(provider, [], autoInterstitialCaching);
            return;
        }
        var tag = GetParameter("ads_mediation");
        var ids = GetAdIds(tag);
        provider = CreateProviderObject(tag);
        StartProvider(provider, ids, autoInterstitialCaching);
    }

    private void StartProvider(IAdsProvider provider, string[] ids, bool autoInterstitialCaching)
    {
        adsProvider = provider;
        provider.SetConsent(SdkConsent.IsGranted(SdkConsentType.PrivacyPolicy));
        SetAdEvents(provider);
        SetCustomDataWithMediationOnAppsFlyer(GetParameter("ads_mediation"));
        provider.Initialize(ids, autoInterstitialCaching);
        if (bannerMechanism is not null)
            bannerMechanism.AdsProvider = provider;
        if (interstitialMechanism is not null)
            interstitialMechanism.AdsProvider = provider;
        if (rewardedMechanism is not null)
            rewardedMechanism.AdsProvider = provider;
    }

    // The mechanisms' own events are wired where each mechanism is made; the provider adds its banner's show.
    private static void SetAdEvents(IAdsProvider provider) => provider.BannerShowEvent += RaiseBannerDisplay;

    /// <summary>Tells attribution which mediation serves the ads: the tag, or "IS" when it is empty.</summary>
    public void SetCustomDataWithMediationOnAppsFlyer(string providerTag) =>
        appsFlyer?.SetAdditionalData(new Dictionary<string, string> { ["mediation"] = providerTag.Length == 0 ? "IS" : providerTag });

    /// <summary>The ad-unit ids for a mediation: MoPub's rewarded, interstitial and banner units, else IronSource's app key.</summary>
    public string[] GetAdIds(string providerTag) => providerTag == "MP"
        ? [Required("MoPub_rewarded"), Required("MoPub_interstitial"), Required("MoPub_banner")]
        : [Required("IronSource_id")];

    /// <summary>The provider's child object for a mediation: MoPub for "MP", IronSource for anything else.</summary>
    public IAdsProvider CreateProviderObject(string providerTag) => providerTag == "MP"
        ? AddChild<MoPubProvider>("MoPubProvider")
        : AddChild<IronSourceProvider>("IronSourceProvider");

    private static void RaiseBannerDisplay() => BannerDisplayEvent?.Invoke();
}
