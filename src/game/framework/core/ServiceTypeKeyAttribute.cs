namespace Arbolith;

/// <summary>Makes a service interface a configurable kind: the configuration names its class under <see cref="TypeKey"/>.</summary>
[AttributeUsage(AttributeTargets.Interface, Inherited = false)]
public sealed class ServiceTypeKeyAttribute(string typeKey, string defaultType) : Attribute
{
    public string TypeKey { get; } = typeKey;

    /// <summary>The full class name used when the configuration names none; empty for no class.</summary>
    public string DefaultType { get; } = defaultType;
}
