using Arbolith;
using Ropeburn.Platform;
using Ropeburn.Sdk;
using Ropeburn.Sdk.Remote;

namespace Ropeburn.GameFramework.Startup;

/// <summary>
/// Brings up the framework and the publisher SDK for the splash and tells it when remote configuration has
/// answered: fetched, failed, or already over before the splash asked. Exceptions logged from then on also go
/// to crash reporting.
/// </summary>
public static class SdkInitializer
{
    private static Action? initialized;
    private static bool isRemoteConfigCompleted;
    private static Action<LogMessage>? logMessageReceived;

    public static void Init(Action onInitialized)
    {
        initialized = onInitialized;
        if (Core.IsInitialized)
            InitSdk();
        else
            Core.Initialize(_ => InitSdk());
    }

    private static void InitSdk()
    {
        isRemoteConfigCompleted = false;
        FirebaseRemoteConfig.FirebaseRemoteConfigFetchedFailEvent += RemoteConfigFetchFail;
        FirebaseRemoteConfig.FirebaseRemoteConfigFetchedSuccessfulEvent += RemoteConfigFetchSuccess;
        FirebaseRemoteConfig.FirebaseRemoteConfigInitializedFailEvent += RemoteConfigInitFailed;
        FirebaseRemoteConfig.FirebaseRemoteConfigInitializedSuccessfulEvent += RemoteConfigInitSuccess;
        LumoSDK.StartLumoSDK();
        PerformanceController.FindOrCreate()?.Init(false);
        logMessageReceived ??= OnLogMessage;
        EngineLog.MessageLogged -= logMessageReceived;
        EngineLog.MessageLogged += logMessageReceived;
        // A fetch that ended before these subscriptions, either way, has already answered the wait.
        if (RemoteConfig.IsReady || FirebaseRemoteConfig.FirebaseConfigFetched)
            RemoteConfigCompleted();
    }

    private static void OnLogMessage(LogMessage message)
    {
        if (message.Severity == LogSeverity.Exception && LumoSDK.Instance is not null)
            LumoSDK.FirebaseCrashlytics?.LogMessage(message.StackTrace);
    }

    private static void RemoteConfigFetchSuccess()
    {
        Debug.Log("Remote fetch success");
        RemoteConfigCompleted();
    }

    private static void RemoteConfigFetchFail()
    {
        Debug.Log("Remote fetch fail");
        RemoteConfigCompleted();
    }

    private static void RemoteConfigInitFailed()
    {
        Debug.Log("Remote init fail");
        RemoteConfigCompleted();
    }

    private static void RemoteConfigInitSuccess() => Debug.Log("Remote init success");

    private static void RemoteConfigCompleted()
    {
        Debug.Log("RemoteConfigCompleted");
        if (isRemoteConfigCompleted)
            return;
        isRemoteConfigCompleted = true;
        initialized?.Invoke();
    }
}
