using Ropeburn.Platform.Bridge;

namespace Ropeburn.StandIns.Sdk.Crash;

/// <summary>
/// The native crash-report class, kept on this machine: log lines, keys, the user id and exceptions go as JSON
/// lines to "crash-reports.jsonl", and only while collection is switched on, which it is not until the game
/// passes the user's consent.
/// </summary>
public static class CrashReportStandIn
{
    public const string ClassName = "com.northgale.sdk.firebase.FCrashlytics";

    private static JsonLinesFile? file;
    private static volatile bool collecting;

    public static bool IsCollecting => collecting;

    public static void Register()
    {
        var d = new NativeClassDefinition(ClassName);
        d.StaticMethods["setCrashlyticsCollectionEnabled"] = args =>
        {
            collecting = args.Length > 0 && args[0] is true;
            return null;
        };
        d.StaticMethods["setCustomKey"] = args => Write("key", ("key", args[0]), ("value", args[1]));
        d.StaticMethods["logMessage"] = args => Write("log", ("message", args[0]));
        d.StaticMethods["setUserId"] = args => Write("user", ("id", args[0]));
        d.StaticMethods["logException"] = args => Write("exception", ("exception", args[0]?.ToString()));
        d.StaticMethods["crashTest"] = _ => Write("crash_test");
        NativeBridge.Register(d);
    }

    private static object? Write(string kind, params (string Name, object? Value)[] fields)
    {
        if (!collecting)
            return null;
        var record = StandInFiles.Record(kind);
        foreach (var (name, value) in fields)
            record[name] = value;
        file ??= new JsonLinesFile(StandInFiles.InDataFolder(StandInFiles.CrashReports));
        file.Append(record);
        return null;
    }
}
