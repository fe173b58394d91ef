using Arbolith.Data.Config;
using Arbolith.Json;

namespace Arbolith.Assets;

/// <summary>The remote-assets configuration ("CoreAssets"): the default server, the transfer time-out, the retention of temporary files, and the named resources.</summary>
public class AssetsConfigNode : ConfigNode
{
    public const string ConfigKey = "CoreAssets";
    public const string DefaultNodeFileName = "Assets Config Node";

    /// <summary>Milliseconds a transfer may stall.</summary>
    public int timeout = 60000;

    /// <summary>Days after its last access that a temporary file is removed at start-up.</summary>
    public int temporaryResourcesRetention = 7;

    public AssetsServerConfig? serverConfig;
    public List<AssetsResource> resources = [];

    [DontSerializeToJson]
    public TimeSpan temporaryResourcesRetentionTimeSpan = TimeSpan.MinValue;

    public override string Key => ConfigKey;

    /// <summary>The retention as a time span, computed on first read and kept.</summary>
    public TimeSpan TemporaryResourcesRetentionTimeSpan
    {
        get
        {
            if (temporaryResourcesRetentionTimeSpan == TimeSpan.MinValue)
                temporaryResourcesRetentionTimeSpan = TimeSpan.FromDays(temporaryResourcesRetention);
            return temporaryResourcesRetentionTimeSpan;
        }
    }

    public AssetsResource FindResource(string resourceName)
    {
        foreach (var r in resources)
        {
            if (string.Equals(r.identifier, resourceName, StringComparison.Ordinal))
                return r;
        }
        throw new ArgumentException($"Could not find resource named \"{resourceName}\" in Assets config.");
    }
}
