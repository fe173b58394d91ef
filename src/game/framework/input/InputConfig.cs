using Arbolith.Data.Config;

namespace Arbolith.Input;

/// <summary>Whether the input service makes the scene's pointer-event system.</summary>
public class InputConfig : ConfigNode
{
    public const string ConfigKey = "inputConfig";
    public const string DefaultNodeFileName = "Input Config Node";

    public bool createEventSystem = true;

    public override string Key => ConfigKey;

    public override bool SupportsCache => false;
}
