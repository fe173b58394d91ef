using Ropeburn.Platform;
using Ropeburn.Platform.Bridge;
using Ropeburn.Sdk.Device;

namespace Ropeburn.Sdk.Analytics;

/// <summary>
/// The binding to the native analytics class: events, user properties, the consent and the instance id. On a
/// device without Google services everything but the instance-id request is skipped. Main thread only.
/// </summary>
public static class FirebaseBinding
{
    public const string FirebaseAnalyticsJavaClass = "com.northgale.sdk.firebase.core.Analytics";

    public static void LogEvent(string name)
    {
        if (AndroidUtils.IsHmsOnly())
            return;
        using var cls = new NativeClass(FirebaseAnalyticsJavaClass);
        cls.CallStatic("logEvent", name);
    }

    public static void LogEvent(string name, IReadOnlyDictionary<string, object?> parameters)
    {
        if (AndroidUtils.IsHmsOnly())
            return;
        using var cls = new NativeClass(FirebaseAnalyticsJavaClass);
        using var bundle = AndroidUtils.CreateAndroidBundleFromDictionary(parameters);
        cls.CallStatic("logEvent", name, bundle);
    }

    /// <summary>Sends the event only the first time in this installation; the flag is kept even where nothing is sent.</summary>
    public static void LogEventOnce(string name)
    {
        var key = "event_" + name + "_tracked";
        if (Prefs.GetInt(key, 0) != 0)
            return;
        Prefs.SetInt(key, 1);
        LogEvent(name);
    }

    public static void SetConsent(bool hasConsent)
    {
        if (AndroidUtils.IsHmsOnly())
            return;
        using var cls = new NativeClass(FirebaseAnalyticsJavaClass);
        cls.CallStatic("setConsent", hasConsent);
    }

    public static void SetProperty(string name, string value)
    {
        if (AndroidUtils.IsHmsOnly())
            return;
        using var cls = new NativeClass(FirebaseAnalyticsJavaClass);
        cls.CallStatic("setUserProperty", name, value);
    }

    /// <summary>Asks for the instance id; the answer comes as a message to the "FirebaseManager" object.</summary>
    public static void RequestAppInstanceId()
    {
        using var cls = new NativeClass(FirebaseAnalyticsJavaClass);
        cls.CallStatic("getAppInstanceId");
    }

    public static string? GetAppInstanceId() => FirebaseManager.AppInstanceId;

    /// <summary>Remote configuration has a binding of its own; the analytics binding leaves its set-up alone.</summary>
    public static void InitializeConfig(long interval)
    {
    }

    /// <summary>Remote configuration fetches through its own binding; nothing to do here.</summary>
    public static void FetchConfig()
    {
    }

    /// <summary>The native layer registers for push messages by itself; nothing to do.</summary>
    public static void ManualRegisterNotification()
    {
    }
}
