using System.Text.Json;
using Ropeburn.Platform;
using Ropeburn.Platform.Bridge;
using Ropeburn.Sdk.Device;

namespace Ropeburn.Sdk.Remote;

/// <summary>
/// The SDK's store of remote values: drives the native remote-configuration class, takes its answers as messages
/// to this object, keeps the fetched pairs and announces initialization and fetch results through static events.
/// The flags are only ever set. A fetch that cannot happen or cannot be read is a failure and keeps the values
/// that were there. Main thread only.
/// </summary>
public sealed class FirebaseRemoteConfig : Actor
{
    public const string NativeClassName = "com.northgale.sdk.firebaseremoteconfig.NativeFirebaseRemoteConfig";
    public const string ObjectName = "FirebaseRemoteConfig";
    public const int MinimumFetchIntervalSeconds = 3600;

    public static FirebaseRemoteConfig? instance;
    private static bool firebaseConfigReady;
    private static bool firebaseConfigFetched;

    private static Action? initializedFail;

    private NativeObject? remoteConfigJava;
    private Dictionary<string, string> remoteConfigs = new(StringComparer.Ordinal);

    public static event Action? FirebaseRemoteConfigInitializedSuccessfulEvent;

    /// <summary>Declared for initialization failures, which are reported as fetch failures instead; never raised.</summary>
    public static event Action? FirebaseRemoteConfigInitializedFailEvent
    {
        add => initializedFail += value;
        remove => initializedFail -= value;
    }

    public static event Action? FirebaseRemoteConfigFetchedSuccessfulEvent;

    public static event Action? FirebaseRemoteConfigFetchedFailEvent;

    /// <summary>Initialization was asked for in this run.</summary>
    public static bool FirebaseConfigInitialized { get; private set; }

    /// <summary>A fetch has succeeded in this run.</summary>
    public static bool FirebaseConfigReady => firebaseConfigReady;

    /// <summary>A fetch has ended, either way, or initialization failed.</summary>
    public static bool FirebaseConfigFetched => firebaseConfigFetched;

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    /// <summary>
    /// Starts the native remote configuration. Without Google services, or when the bridge refuses, the start
    /// ends as a failed fetch on a later frame, so that nothing waiting for the first result waits for ever.
    /// </summary>
    public static void Initialize()
    {
        FirebaseConfigInitialized = true;
        if (instance is not { } store)
            return;
        try
        {
            if (AndroidUtils.IsHmsOnly())
            {
                store.FailLater("this device has no Google services");
                return;
            }
            using var cls = new NativeClass(NativeClassName);
            store.remoteConfigJava = new NativeObject(cls.CallStatic<NativeInstance>("getInstance"));
            store.remoteConfigJava.Call("initialize", MinimumFetchIntervalSeconds);
        }
        catch (NativeBridgeException e)
        {
            store.FailLater(e.Message);
        }
    }

    public static void FetchFirebaseRemoteConfig()
    {
        if (instance is not { } store)
            return;
        try
        {
            if (AndroidUtils.IsHmsOnly())
            {
                store.FailLater("this device has no Google services");
                return;
            }
            if (store.remoteConfigJava is null)
                throw new NativeBridgeException("remote configuration was not initialized");
            store.remoteConfigJava.Call("fetch");
        }
        catch (NativeBridgeException e)
        {
            store.FailLater(e.Message);
        }
    }

    /// <summary>The stored value of the key; the empty text when there is none. Never null.</summary>
    public static string GetValueForKey(string key) =>
        instance is { } store && store.remoteConfigs.TryGetValue(key, out var v) ? v : string.Empty;

    public void OnInitializeSucceeded(string _) => FirebaseRemoteConfigInitializedSuccessfulEvent?.Invoke();

    public void ConfigInitialized(string _) => FirebaseRemoteConfigInitializedSuccessfulEvent?.Invoke();

    public void OnInitializeFailed(string _) => Failed();

    public void OnFetchFailed(string _) => Failed();

    public void ConfigLoadFailed(string _) => Failed();

    public void OnFetchSucceeded(string _)
    {
        Dictionary<string, string> values;
        try
        {
            values = ReadNativeValues();
        }
        catch (NativeBridgeException e)
        {
            EngineLog.Warning($"Remote configuration: the fetched values could not be read ({e.Message})");
            Failed();
            return;
        }
        remoteConfigs = values;
        FetchSucceeded();
    }

    /// <summary>All values at once as a JSON object. Text that is not a JSON object is a failed fetch and keeps the old values.</summary>
    public void ConfigJsonReceiver(string json)
    {
        if (string.IsNullOrEmpty(json))
        {
            FetchSucceeded();
            return;
        }
        try
        {
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException("the root is not an object");
            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var p in doc.RootElement.EnumerateObject())
                values[p.Name] = p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString()! : p.Value.GetRawText();
            remoteConfigs = values;
        }
        catch (JsonException e)
        {
            EngineLog.Warning($"Remote configuration: the values could not be read ({e.Message})");
            Failed();
            return;
        }
        FetchSucceeded();
    }

    private Dictionary<string, string> ReadNativeValues()
    {
        if (remoteConfigJava is null)
            throw new NativeBridgeException("remote configuration was not initialized");
        var list = new NativeObject(remoteConfigJava.Call<NativeInstance>("getRemoteConfigs"));
        var size = list.Call<int>("size");
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        for (var i = 0; i < size; i++)
        {
            var entry = new NativeObject(list.Call<NativeInstance>("get", i));
            values[entry.Get<string>("key")] = entry.Get<string>("value") ?? string.Empty;
        }
        return values;
    }

    private void FailLater(string reason)
    {
        EngineLog.Warning($"Remote configuration is not available: {reason}");
        MainThread.Run(Failed);
    }

    private static void Failed()
    {
        firebaseConfigFetched = true;
        FirebaseRemoteConfigFetchedFailEvent?.Invoke();
    }

    private static void FetchSucceeded()
    {
        firebaseConfigReady = true;
        firebaseConfigFetched = true;
        FirebaseRemoteConfigFetchedSuccessfulEvent?.Invoke();
    }
}
