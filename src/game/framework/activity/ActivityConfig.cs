using Arbolith.Data.Config;

namespace Arbolith;

/// <summary>Which state of the state service stands for an activity.</summary>
public class ActivityConfig : ConfigNode
{
    public const string ConfigKey = "activityConfig";
    public const string DefaultNodeFileName = "Activity Config Node";

    public string activityStateKey = "activity";

    public override string Key => ConfigKey;

    public override bool SupportsCache => false;
}
