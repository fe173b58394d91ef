using Ropeburn.Platform.Bridge;

namespace Ropeburn.StandIns.Sdk.Device;

/// <summary>The phone's parameter bundle: typed puts into an ordered map that the other stand-ins read back.</summary>
public static class AndroidBundleStandIn
{
    public const string ClassName = "android.os.Bundle";

    public static void Register()
    {
        var d = new NativeClassDefinition(ClassName)
        {
            Constructor = _ =>
            {
                var entries = new Dictionary<string, object?>(StringComparer.Ordinal);
                var b = new NativeInstance(ClassName);
                foreach (var put in new[] { "putString", "putBoolean", "putInt", "putLong", "putFloat", "putDouble" })
                {
                    b.Methods[put] = args =>
                    {
                        entries[(string)args[0]!] = args[1];
                        return null;
                    };
                }
                b.Methods["size"] = _ => entries.Count;
                b.Methods["entries"] = _ => entries;
                return b;
            },
        };
        NativeBridge.Register(d);
    }

    /// <summary>A copy of a bundle's entries, in the order they were put.</summary>
    public static Dictionary<string, object?> EntriesOf(NativeObject bundle) =>
        new(bundle.Call<Dictionary<string, object?>>("entries"), StringComparer.Ordinal);
}
