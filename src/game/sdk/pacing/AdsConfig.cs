using GameCore.Utils;
using Ropeburn.GameFramework;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Sdk.Remote;

namespace Ropeburn.Sdk.Pacing;

/// <summary>
/// The game's ads policy: on every game-state change it decides whether an interstitial is due, and it reads its
/// pacing from remote configuration. It never talks to an ad network; every request goes through <see cref="adsSDK"/>.
/// Loaded from the resources on first use and kept for the run. Main thread only.
/// </summary>
public sealed partial class AdsConfig
{
    public const string configPath = "Configs/AdsConfig";

    private static AdsConfig? instance;

    /// <summary>The ads interface every request goes through; installed when the policy is first used.</summary>
    public static IAdsSDK adsSDK = new LumoSDKAdsWrapper();

    public string reviewModeAppVersion = "0";
    public int showAdsSinceChunk = 3;
    public bool showBanner = true;
    public bool showBannerOnFirstSession;
    public List<GameState> bannerGameStates = [];
    public bool showInterstitial = true;
    public string interstitialPlacement = string.Empty;
    public bool showInterstitialOnFirstSession;
    public float timeBetweenInterstitial = 60f;
    public int callsBetweenInterstitals = 2;
    public float showInterstitialDelay = 0.5f;
    public AdIntervalDependency adIntervalDependency = AdIntervalDependency.and;
    public bool vostrelNewInterestialSystem;
    public float timeToNextInterstitialAfterReset = 60f;
    public List<GameState> interstitialGameStates = [];
    public bool rewardedVideoResetsInterstitialDelay;

    private bool subscribedToGameStates;

    /// <summary>The policy, loaded and started on first use; null when the game ships without it.</summary>
    public static AdsConfig? Instance
    {
        get
        {
            if (instance is null && Resources.Load<AdsConfig>(configPath) is { } loaded)
            {
                instance = loaded;
                loaded.Initialize();
            }
            return instance;
        }
    }

    /// <summary>True while the running version is the one under store review: then the game shows no banner or interstitial.</summary>
    public bool ReviewMode => string.Equals(App.Version, reviewModeAppVersion, StringComparison.Ordinal);

    /// <summary>Ads wait until the player has beaten enough rivals on the first level; any later level shows them at once.</summary>
    public bool CanShowAds =>
        (WorldsConfigs.Instance?.CurrentLevelIndex ?? 0) != 0
        || LevelChunksController.TotalChunkCompleteCount + 1 >= showAdsSinceChunk;

    /// <summary>The banner decision of a game state: not under review, not too early, and not on a first run unless allowed.</summary>
    public void ShowBanner()
    {
        if (ReviewMode || !CanShowAds || !showBanner)
            return;
        if (GameController.Instance.IsFirstLaunch && !showBannerOnFirstSession)
        {
            EngineLog.Info("[AdsConfig] Skipping banner because this is first session.");
            return;
        }
        adsSDK.ShowBanner();
    }

    public void HideBanner() => adsSDK.HideBanner();

    public bool RewardedVideoResetsInterstitialDelay => rewardedVideoResetsInterstitialDelay;

    /// <summary>Drops the cached policy and its subscriptions, as when the policy is unloaded.</summary>
    public static void Unload()
    {
        instance?.Disable();
        instance = null;
    }

    private void Initialize()
    {
        adsSDK = new LumoSDKAdsWrapper();
        if (RemoteConfig.IsReady)
            GetRemoteParameters();
        else
            RemoteConfig.RemoteConfigReady += GetRemoteParameters;
    }

    private void GetRemoteParameters()
    {
        RemoteConfig.RemoteConfigReady -= GetRemoteParameters;
        RemoteConfig.GetRemoteValue("Interstitial_ad_time_interval", ref timeBetweenInterstitial);
        RemoteConfig.GetRemoteValue("Interstitial_ad_frequency_interval", ref callsBetweenInterstitals);
        ReadDependency("Interstitial_ad _interval_dependency");
        RemoteConfig.GetRemoteValue("SHOW_BANNER", ref showBanner);
        RemoteConfig.GetRemoteValue("SHOW_INTERSTITIAL", ref showInterstitial);
        var review = RemoteConfig.GetRemoteValue("REVIEW_MODE");
        if (review.Length > 0)
            reviewModeAppVersion = review;
        RemoteConfig.GetRemoteValue("interstitial_first_session", ref showInterstitialOnFirstSession);
        RemoteConfig.GetRemoteValue("banners_first_session", ref showBannerOnFirstSession);
        RemoteConfig.GetRemoteValue("interstitial_freq_video_reset", ref rewardedVideoResetsInterstitialDelay);
        RemoteConfig.GetRemoteValue("show_ads_since_chunk", ref showAdsSinceChunk);
        RemoteConfig.GetRemoteValue("time_to_next_interstitial_after_reset", ref timeToNextInterstitialAfterReset);
        RemoteConfig.GetRemoteValue("show_interstitial_delay", ref showInterstitialDelay);
        ResetInterstitialCounter(timeBetweenInterstitial);
        if (!subscribedToGameStates)
        {
            GameController.Instance.OnGameStateChangedEvent += GameStateChanged;
            subscribedToGameStates = true;
        }
        EngineLog.Info("[AdsConfig] Remote Config red.");
    }

    // The remote key has never carried a settled form, so like any value that does not convert it is logged and the
    // shipped dependency stays in force.
    private static void ReadDependency(string key)
    {
        var text = RemoteConfig.GetRemoteValue(key);
        if (text.Length > 0)
            RemoteConfig.CannotParse(key, text);
    }

    private void Disable()
    {
        RemoteConfig.RemoteConfigReady -= GetRemoteParameters;
        if (subscribedToGameStates && GameController.InstanceExists)
            GameController.Instance.OnGameStateChangedEvent -= GameStateChanged;
        subscribedToGameStates = false;
        DetachInterstitialHandlers();
    }

    private void GameStateChanged(GameState state, object[] args)
    {
        if (bannerGameStates.Contains(state))
            ShowBanner();
        else
            HideBanner();
        if (interstitialGameStates.Contains(state))
            MethodInvoker.Instance.CallAfterFrames(ShowInterstitialAtGameState, 1, false, null);
    }

    private void ShowInterstitialAtGameState(object[]? args)
    {
        if (interstitialGameStates.Contains(GameController.Instance.CurrentGameState))
            ShowInterstitial();
    }
}
