using Ropeburn.Platform;

namespace Ropeburn.StandIns.Sdk;

/// <summary>Where the SDK's stand-ins keep their files: all in the game's data folder, nothing leaves the machine.</summary>
public static class StandInFiles
{
    public const string RemoteConfig = "remote-config.json";
    public const string Analytics = "analytics.jsonl";
    public const string Attribution = "attribution.jsonl";
    public const string CrashReports = "crash-reports.jsonl";

    public static string InDataFolder(string name) => Path.Combine(App.DataPath, name);

    /// <summary>A record stamped with the wall clock, which only these local files see.</summary>
    public static Dictionary<string, object?> Record(string kind)
    {
        return new Dictionary<string, object?>(StringComparer.Ordinal)
        {
            ["time"] = DateTimeOffset.UtcNow.ToString("O", System.Globalization.CultureInfo.InvariantCulture),
            ["kind"] = kind,
        };
    }
}
