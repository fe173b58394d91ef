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

    public const string JavaMapClass = "java.util.HashMap";

    /// <summary>The JNI signature by which the map's "put" is found: object key and value, the old value back.</summary>
    public const string MapPutSignature = "(Ljava/lang/Object;Ljava/lang/Object;)Ljava/lang/Object;";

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

    /// <summary>
    /// A native hash map of the map's entries: each key as a Java string, each value boxed as the Java type of its
    /// own (text, flag, 32- or 64-bit integer, single or double decimal). Any other value, or an absent one,
    /// raises <see cref="ArgumentException"/> before the map is made, so that nothing is silently dropped.
    /// </summary>
    public static NativeObject CreateJavaMapFromDictionary(IReadOnlyDictionary<string, object?> map)
    {
        foreach (var (key, value) in map)
        {
            if (JavaBoxClass(value) is null)
                throw new ArgumentException($"The value of '{key}' is {(value is null ? "absent" : "a " + value.GetType().Name)}; a Java map takes text, flags, integers and decimals only", nameof(map));
        }
        var javaMap = new NativeObject(JavaMapClass);
        foreach (var (key, value) in map)
        {
            using var javaKey = new NativeObject("java.lang.String", key);
            using var javaValue = new NativeObject(JavaBoxClass(value)!, value);
            javaMap.CallWithSignature<object?>("put", MapPutSignature, javaKey, javaValue);
        }
        return javaMap;
    }

    private static string? JavaBoxClass(object? value) => value switch
    {
        string => "java.lang.String",
        bool => "java.lang.Boolean",
        int => "java.lang.Integer",
        long => "java.lang.Long",
        float => "java.lang.Float",
        double => "java.lang.Double",
        _ => null,
    };
}
