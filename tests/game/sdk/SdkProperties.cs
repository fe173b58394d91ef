/*
 * Turns a key-value map into an Android property list on disk and points the game's text resources
 * at it, so a test controls what the SDK reads as its build settings. It must run before the code
 * that reads those settings.
 */
using System.Text;
using Ropeburn.Platform;

namespace Ropeburn.Game.Tests.Sdk;

/// <summary>Writes the SDK's property list for a test into a resources folder of its own.</summary>
internal static class SdkProperties
{
    public static readonly Dictionary<string, string> Shipped = new()
    {
        ["appId"] = "com.ropeburn.game",
        ["AppsFlyer_appId"] = "ropeburn",
        ["AppsFlyer_devKey"] = "local",
        ["Facebook_appId"] = "0",
        ["IronSource_id"] = "local",
        ["ads_mediation"] = "IS",
    };

    public static void Write(string dataFolder, IReadOnlyDictionary<string, string> values)
    {
        var folder = Path.Combine(dataFolder, "resources");
        Directory.CreateDirectory(Path.Combine(folder, "Android"));
        var text = new StringBuilder("<?xml version=\"1.0\"?>\n<plist version=\"1.0\"><dict>\n");
        // Keys and values go in unescaped, so they must already be valid XML text.
        foreach (var (k, v) in values)
            text.Append("<key>").Append(k).Append("</key><string>").Append(v).Append("</string>\n");
        text.Append("</dict></plist>\n");
        File.WriteAllText(Path.Combine(folder, "Android", "AndroidConfiguration.plist"), text.ToString());
        // Static state: the redirect outlasts this call, and names the parent of the Android
        // folder.
        Resources.TextFolder = folder;
    }
}
