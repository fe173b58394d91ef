using Ropeburn.Platform;
using Ropeburn.Platform.Bridge;

namespace Ropeburn.Sdk.Device;

/// <summary>
/// Small questions about the device, asked of the native utility class: whether it lacks Google services (the
/// Firebase-based calls are then skipped), which store the build is for, system properties, and turning
/// parameter maps into the native side's bundles and maps. Main thread only.
/// </summary>
public static class AndroidUtils
{
    public const string UtilsClass = "com.zor.tarvoandroidnative.Utils";

    private static bool hmsOnlyCached;
    private static bool hmsOnlyValue;

    /// <summary>
    /// True when the device has no Google services, or the build forces it; fixed for the run once asked. The
    /// build's switch is read from the SDK's property list itself: the framework's services ask this while the
    /// framework starts, and starting the SDK then, before the consent service is ready, would leave it waiting
    /// for an analytics decision that it never hears of.
    /// </summary>
    public static bool IsHmsOnly()
    {
        if (hmsOnlyCached)
            return hmsOnlyValue;
        var native = Utils().Call<bool>("IsHmsOnly");
        hmsOnlyValue = native || ForcedHms();
        hmsOnlyCached = true;
        return hmsOnlyValue;
    }

    private static bool ForcedHms()
    {
        if (Resources.LoadText(LumoSDK.ConfigurationResource) is not { } text)
            return false;
        try
        {
            return PropertyList.ParseRootDictionary(text) is { } local && local.TryGetValue("FORCE_HMS", out var value) && value.ToLowerInvariant() == "true";
        }
        catch (System.Xml.XmlException)
        {
            return false;
        }
    }

    public static Storefront GetCurrentStorefront() =>
        App.Identifier.EndsWith(".huawei", StringComparison.Ordinal) ? Storefront.HuaweiAppGallery : Storefront.GooglePlayStore;

    public static string GetProp(string key) => Utils().Call<string>("GetAndroidSystemProperty", key) ?? string.Empty;

    internal static NativeObject Utils()
    {
        using var cls = new NativeClass(UtilsClass);
        return new NativeObject(cls.CallStatic<NativeInstance>("instance"));
    }

    /// <summary>A native bundle of the map's entries; values of other types than text, flag, integer and decimal are left out.</summary>
    public static NativeObject CreateAndroidBundleFromDictionary(IReadOnlyDictionary<string, object?> map)
    {
        var bundle = new NativeObject("android.os.Bundle");
        foreach (var (key, value) in map)
        {
            var put = value switch
            {
                string => "putString",
                bool => "putBoolean",
                int => "putInt",
                long => "putLong",
                float => "putFloat",
                double => "putDouble",
                _ => null,
            };
            if (put is not null)
                bundle.Call(put, key, value);
        }
        return bundle;
    }
}
