using Arbolith;
using Ropeburn.Platform.Bridge;

namespace Ropeburn.Sdk.Crash;

/// <summary>
/// The framework service that hands crash-report data to the native crash-report class. Collection stays off
/// until the SDK passes the analytics consent. Exceptions go over as their type, message and stack in one text,
/// since the bridge carries only plain values.
/// </summary>
public sealed class AndroidFirebaseCrashlyticsService : AsyncCoreService, IFirebaseCrashlyticsService
{
    public const string FirebaseCrashlyticsJavaClass = "com.northgale.sdk.firebase.FCrashlytics";

    public void SetCustomKey(string key, string value) => Call("setCustomKey", key, value);

    public void SetCustomKey(string key, int value) => Call("setCustomKey", key, value);

    public void SetCustomKey(string key, float value) => Call("setCustomKey", key, value);

    public void SetCustomKey(string key, bool value) => Call("setCustomKey", key, value);

    public void LogMessage(string message) => Call("logMessage", message);

    public void SetUserId(string identifier) => Call("setUserId", identifier);

    public void LogException(Exception exception) => Call("logException", exception.ToString());

    public void SetCrashlyticsCollectionEnabled(bool enabled) => Call("setCrashlyticsCollectionEnabled", enabled);

    public void CrashlyticsCrash() => Call("crashTest");

    protected override void Initialize(Action<bool> callback)
    {
        SdkLog.InfoFormat("{0}::Initialize", GetType().Name);
        callback(true);
    }

    protected override void Deinitialize(Action callback)
    {
        SdkLog.InfoFormat("{0}::Deinitialize", GetType().Name);
        callback();
    }

    private static void Call(string method, params object?[] args)
    {
        using var cls = new NativeClass(FirebaseCrashlyticsJavaClass);
        cls.CallStatic(method, args);
    }
}
