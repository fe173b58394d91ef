using Ropeburn.Platform.Bridge;
using Ropeburn.StandIns.Sdk.Device;

namespace Ropeburn.StandIns.Sdk.Analytics;

/// <summary>
/// The native analytics class, kept on this machine: events and user properties go as JSON lines to
/// "analytics.jsonl" in the data folder, and only once consent has been given. Until the game passes its
/// decision nothing is written; a denial stops the writing. The instance id is a local one.
/// </summary>
public static class AnalyticsStandIn
{
    public const string ClassName = "com.northgale.sdk.firebase.core.Analytics";
    public const string InstanceIdReceiver = "FirebaseManager";

    private static JsonLinesFile? file;
    private static volatile bool consented;

    /// <summary>Whether events are written now: true once consent was given and not since withdrawn.</summary>
    public static bool HasConsent => consented;

    public static void Register()
    {
        var d = new NativeClassDefinition(ClassName);
        d.StaticMethods["logEvent"] = args =>
        {
            var record = StandInFiles.Record("event");
            record["name"] = args.Length > 0 ? args[0]?.ToString() : null;
            if (args.Length > 1 && args[1] is NativeObject bundle)
                record["parameters"] = AndroidBundleStandIn.EntriesOf(bundle);
            Write(record);
            return null;
        };
        d.StaticMethods["setConsent"] = args =>
        {
            consented = args.Length > 0 && args[0] is true;
            return null;
        };
        d.StaticMethods["setUserProperty"] = args =>
        {
            var record = StandInFiles.Record("user_property");
            record["name"] = args.Length > 0 ? args[0]?.ToString() : null;
            record["value"] = args.Length > 1 ? args[1]?.ToString() : null;
            Write(record);
            return null;
        };
        d.StaticMethods["getAppInstanceId"] = _ =>
        {
            NativeBridge.SendMessage(InstanceIdReceiver, "AppInstanceIdReceived", LocalInstallation.Id);
            return null;
        };
        NativeBridge.Register(d);
    }

    private static void Write(Dictionary<string, object?> record)
    {
        if (!consented)
            return;
        file ??= new JsonLinesFile(StandInFiles.InDataFolder(StandInFiles.Analytics));
        file.Append(record);
    }
}
