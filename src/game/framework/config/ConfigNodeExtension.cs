namespace Arbolith.Data.Config;

/// <summary>Adds values to a node of another type; none exists yet.</summary>
public abstract class ConfigNodeExtension
{
    public abstract Type ExtendedType { get; }

    public abstract void MergeTo(ConfigNode node);
}
