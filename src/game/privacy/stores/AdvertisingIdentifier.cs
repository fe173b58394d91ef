using Ropeburn.Platform.Bridge;

namespace Arbolith.Privacy;

/// <summary>
/// The platform's advertising-identifier request through the native layer: whether it is supported here, and
/// later a callback with the identifier, whether tracking is allowed, and an error text.
/// </summary>
public static class AdvertisingIdentifier
{
    public const string NativeClassName = "com.northgale.privacy.AdvertisingIdentifier";
    public const string RequestMethod = "requestAdvertisingIdentifierAsync";
    public const string CallbackInterface = "com.northgale.privacy.AdvertisingIdentifierCallback";

    /// <summary>False when the platform has no such request (or no native layer answers for it).</summary>
    public static bool Request(Action<string, bool, string> callback)
    {
        if (!NativeBridge.IsRegistered(NativeClassName))
            return false;
        using var native = new NativeClass(NativeClassName);
        return native.CallStatic<bool>(RequestMethod, new Callback(callback));
    }

    private sealed class Callback(Action<string, bool, string> callback) : NativeListener(CallbackInterface)
    {
        public void onAdvertisingIdentifier(string advertisingId, bool trackingEnabled, string error) => callback(advertisingId, trackingEnabled, error);
    }
}
