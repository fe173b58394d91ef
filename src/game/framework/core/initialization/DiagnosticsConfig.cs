using Arbolith.Data.Config;

namespace Arbolith.Initialization;

/// <summary>Whether framework errors are raised or only logged.</summary>
public class DiagnosticsConfig : ConfigNode
{
    public const string ConfigKey = "diagnostics";
    public const string DefaultNodeFileName = "Diagnostics Config Node";

    public bool throwExceptions = true;

    public override string Key => ConfigKey;
}
