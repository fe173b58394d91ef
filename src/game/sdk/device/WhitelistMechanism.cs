using Ropeburn.Platform;
using Ropeburn.Platform.Bridge;

namespace Ropeburn.Sdk.Device;

/// <summary>Tells whether another app is installed; the ads use it to see whether the Facebook app is there.</summary>
public sealed class WhitelistMechanism : Actor
{
    private static readonly string[] FacebookPackages = ["com.facebook.orca", "com.facebook.mlite", "com.facebook.lite", "com.facebook.katana"];

    public static WhitelistMechanism? instance;

    public void Initialize() => instance = this;

    public bool IsFbInstalled()
    {
        foreach (var package in FacebookPackages)
        {
            if (HasApp(package))
                return true;
        }
        return false;
    }

    /// <summary>True when the package manager has a launch intent for the package; any error counts as not installed.</summary>
    public bool HasApp(string package)
    {
        // The desktop has no current activity, so every test ends in the bridge's error: nothing is installed.
        try
        {
            var manager = new NativeObject(CurrentActivity.Get().Call<NativeInstance>("getPackageManager"));
            return manager.Call<NativeInstance?>("getLaunchIntentForPackage", package) is not null;
        }
        catch (NativeBridgeException)
        {
            return false;
        }
    }
}
