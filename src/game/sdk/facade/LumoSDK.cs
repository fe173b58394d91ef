using System.Globalization;
using Arbolith;
using Ropeburn.Platform;
using Ropeburn.Sdk.Analytics;
using Ropeburn.Sdk.Attribution;
using Ropeburn.Sdk.Consent;
using Ropeburn.Sdk.Crash;
using Ropeburn.Sdk.Device;
using Ropeburn.Sdk.Messaging;
using Ropeburn.Sdk.Remote;

namespace Ropeburn.Sdk;

/// <summary>
/// The publisher SDK's facade: one component on a persistent object, reached through static members. It owns the
/// local property list and the rule that a remote value overrides a local one, the first-session flag, and the
/// children that do the work; it starts each outside service once consent allows (see the provider check).
/// The game talks to it, never to a service directly. Main thread only.
/// </summary>
public sealed partial class LumoSDK : Actor
{
    public const string ObjectName = "LumoSDK";
    public const string ConfigurationResource = "Android/AndroidConfiguration";
    public const string FirstSessionKey = "LumoSDK_FIRST_SESSION";

    private static LumoSDK? instance;
    private static bool wasDestroyed;
    private static bool initializationComplete;
    private static Action? frameworkInitialized;
    private static Action? frameworkWillDeinitialize;

    private Dictionary<string, string>? configuration;
    private AppsFlyerProvider? appsFlyer;
    private AnalyticsTracker? analyticsTracker;
    private WhitelistMechanism? whitelistMechanism;
    private DeviceRegionMechanism? deviceRegionMechanism;
    private bool isFirstSession;
    private bool isPaused;
    private bool reviewPopupShowed;

    public static event Action? BackFromBackgroundEvent;

    /// <summary>Ads start: raised once, before an ad provider is chosen.</summary>
    public static event Action? InitializationStartEvent;

    /// <summary>Kept for a games-service sign-in; the SDK signs in to no games service, so nothing raises it.</summary>
    public static event Action? LoginInGCSuccessfullEvent
    {
        add { }
        remove { }
    }

    /// <summary>Kept for a failed games-service sign-in; nothing raises it.</summary>
    public static event Action? LoginInGCFailEvent
    {
        add { }
        remove { }
    }

    /// <summary>Kept for a games-service sign-out; nothing raises it.</summary>
    public static event Action? LoggedOutGC
    {
        add { }
        remove { }
    }

    /// <summary>Ads have started (or, without providers, were declared started).</summary>
    public static bool InitializationComplete => initializationComplete;

    /// <summary>The facade; none once it was destroyed. The first use starts the SDK.</summary>
    public static LumoSDK? Instance
    {
        get
        {
            if (wasDestroyed)
                return null;
            if (instance is null)
                StartLumoSDK();
            return instance;
        }
    }

    /// <summary>Whether the facade has been started and not destroyed, asked without starting it.</summary>
    public static bool IsRunning => instance is not null && !wasDestroyed;

    public bool IsFirstSession => isFirstSession;

    public static IFirebaseCrashlyticsService? FirebaseCrashlytics
    {
        get => Core.GetService<IFirebaseCrashlyticsService>();
        set { }
    }

    public static IFirebaseMessagingService? FirebaseMessaging
    {
        get => Core.GetService<IFirebaseMessagingService>();
        set { }
    }

    /// <summary>Starts the SDK once per run; nothing after its destruction or when it already runs.</summary>
    public static void StartLumoSDK()
    {
        if (wasDestroyed || instance is not null)
            return;
        var host = new SceneObject(ObjectName);
        SceneObject.DontDestroyOnLoad(host);
        var sdk = host.AddComponent<LumoSDK>();
        instance = sdk;
        sdk.LoadConfiguration();
        _ = sdk.Local("Lumo_MidCore").ToUpperInvariant() == "TRUE" ? new MidCoreConversionReporter() : new ConversionReporter();
        sdk.InitInterstitialMechanism();
        sdk.InitRewardedMechanism();
        sdk.PrepareFirebaase();
        if (Prefs.GetInt(FirstSessionKey, 1) == 1)
        {
            sdk.isFirstSession = true;
            Prefs.SetInt(FirstSessionKey, 0);
        }
        SdkConsent.Source.StatusChanged += OnConsentStatusChanged;
        sdk.InitWhitelist();
        sdk.InitDeviceRegion();
        sdk.analyticsTracker = new AnalyticsTracker();
        sdk.CheckAndInitProviders();
        // The game's ads policy must be there before the first remote fetch, so that from then on its pacing
        // follows the game states; it stays out of the way until then.
        _ = Pacing.AdsConfig.Instance;
        frameworkInitialized ??= static () =>
        {
            SdkConsent.Source.StatusChanged -= OnConsentStatusChanged;
            SdkConsent.Source.StatusChanged += OnConsentStatusChanged;
        };
        frameworkWillDeinitialize ??= static () => SdkConsent.Source.StatusChanged -= OnConsentStatusChanged;
        Core.InitializationSucceeded -= frameworkInitialized;
        Core.InitializationSucceeded += frameworkInitialized;
        Core.WillDeinitialize -= frameworkWillDeinitialize;
        Core.WillDeinitialize += frameworkWillDeinitialize;
    }

    /// <summary>The local value's text; empty when the SDK is gone, there is no property list or no such key.</summary>
    public static string GetLocalParameter(string key)
    {
        var sdk = Instance;
        if (sdk?.configuration is null)
            return string.Empty;
        return sdk.configuration.TryGetValue(key, out var v) ? v : string.Empty;
    }

    public static string GetRemoteParameter(string key) => FirebaseRemoteConfig.GetValueForKey(key);

    /// <summary>The remote value when there is one, else the local one.</summary>
    public static string GetParameter(string key)
    {
        var remote = GetRemoteParameter(key);
        return remote.Length > 0 ? remote : GetLocalParameter(key);
    }

    public static string GetAppId() => GetLocalParameter("appId");

    public static string GetDeviceRegion() => Instance?.deviceRegionMechanism?.GetDeviceLocalization() ?? "US";

    public static void SendEvent(string name) => FirebaseBinding.LogEvent(name);

    public static void SendEvent(string name, IReadOnlyDictionary<string, object?> parameters) => FirebaseBinding.LogEvent(name, parameters);

    public static void SetProperty(string name, string value) => FirebaseBinding.SetProperty(name, value);

    public static void RegisterNotification() => FirebaseBinding.ManualRegisterNotification();

    public static void CrashlyticsSetCustomKey(string key, string value) => Crash()?.SetCustomKey(key, value);

    public static void CrashlyticsSetCustomKey(string key, int value) => Crash()?.SetCustomKey(key, value);

    public static void CrashlyticsSetCustomKey(string key, float value) => Crash()?.SetCustomKey(key, value);

    public static void CrashlyticsSetCustomKey(string key, bool value) => Crash()?.SetCustomKey(key, value);

    public static void CrashlyticsLogMessage(string message) => Crash()?.LogMessage(message);

    public static void CrashlyticsSetUserId(string identifier) => Crash()?.SetUserId(identifier);

    public static void CrashlyticsLogException(Exception exception) => Crash()?.LogException(exception);

    public static void SetCrashlyticsCollectionEnabled(bool enabled) => Crash()?.SetCrashlyticsCollectionEnabled(enabled);

    /// <summary>Opens the system's Wi-Fi settings through the current activity; the bridge's errors pass out to the caller.</summary>
    public static void ShowWifiSettings()
    {
        var activity = CurrentActivity.Get();
        using var intent = new Platform.Bridge.NativeObject("android.content.Intent", "android.settings.WIFI_SETTINGS");
        activity.Call("startActivity", intent);
    }

    /// <summary>Asks for the privacy policy and analytics consent together; completes when the asking ends.</summary>
    public static Task ShowConsent() => SdkConsent.Source.AskAsync(SdkConsentType.PrivacyPolicy | SdkConsentType.Analytics);

    /// <summary>In review mode, asks once per run for the advertising identifier unless it was denied or the prompt is switched off.</summary>
    public static void SetReviewMode(bool reviewMode)
    {
        var sdk = Instance;
        if (!reviewMode || sdk is null || sdk.reviewPopupShowed || GetParameter("LumoSDK_SHOW_IDFA_POPUP").ToUpperInvariant() == "FALSE")
            return;
        sdk.reviewPopupShowed = true;
        if (!SdkConsent.Source.HasService || SdkConsent.Get(SdkConsentType.AdvertisingIdentifier) == SdkConsentStatus.Denied)
            return;
        _ = AskReviewPopup();
    }

    protected override void OnPause(bool paused)
    {
        if (isPaused && !paused)
            BackFromBackgroundEvent?.Invoke();
        isPaused = paused;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
        wasDestroyed = true;
        SdkConsent.Source.StatusChanged -= OnConsentStatusChanged;
    }

    private static async Task AskReviewPopup()
    {
        try
        {
            await SdkConsent.Source.AskAsync(SdkConsentType.AdvertisingIdentifier);
        }
        catch (Exception e)
        {
            Debug.Log("Error while showing popup " + e.Message);
        }
    }

    private static IFirebaseCrashlyticsService? Crash() => Instance is null ? null : FirebaseCrashlytics;

    private static void OnConsentStatusChanged(SdkConsentType type, SdkConsentStatus status) => instance?.CheckAndInitProviders();

    private void LoadConfiguration()
    {
        var text = Resources.LoadText(ConfigurationResource);
        if (text is null)
        {
            EngineLog.Warning($"The SDK's property list '{ConfigurationResource}' is missing; every local setting reads as empty");
            return;
        }
        try
        {
            configuration = PropertyList.ParseRootDictionary(text);
        }
        catch (System.Xml.XmlException e)
        {
            EngineLog.Warning($"The SDK's property list could not be read: {e.Message}");
        }
    }

    private void PrepareFirebaase()
    {
        var manager = new SceneObject(FirebaseManager.ObjectName);
        manager.Transform.SetParent(Transform, false);
        manager.AddComponent<FirebaseManager>();
        try
        {
            FirebaseBinding.RequestAppInstanceId();
        }
        catch (Platform.Bridge.NativeBridgeException e)
        {
            EngineLog.Warning($"The analytics instance id is not available: {e.Message}");
        }
    }

    private void InitWhitelist()
    {
        whitelistMechanism = AddChild<WhitelistMechanism>("WhitelistMechanism");
        WhitelistMechanism.instance = whitelistMechanism;
    }

    private void InitDeviceRegion() => deviceRegionMechanism = AddChild<DeviceRegionMechanism>("DeviceRegionMechanism");

    private T AddChild<T>(string name)
        where T : Component, new()
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(Transform, false);
        return child.AddComponent<T>();
    }

    private string Local(string key) => configuration is not null && configuration.TryGetValue(key, out var v) ? v : string.Empty;

    /// <summary>A key the next step cannot do without: its absence ends that step, with a message naming it.</summary>
    private string Required(string key) =>
        configuration is not null && configuration.TryGetValue(key, out var v) ? v : throw new KeyNotFoundException($"The SDK's property list has no '{key}'");

    private static bool TryParseDecimal(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);
}
