using Arbolith.Data.Config;

namespace Arbolith.Initialization;

/// <summary>Names the remote-configuration value that carries a patch of the framework configuration.</summary>
public class PluginsRemoteHandlerConfig : ConfigNode
{
    public const string ConfigKey = "PluginsRemoteHandlerConfig";
    public const string DefaultNodeFileName = "Plugins Remote Handler Config Node";

    public string coreDiffKey = string.Empty;

    public override string Key => ConfigKey;
}
