namespace Arbolith.Json;

/// <summary>JSON mark: the field is written and read under this key instead of its name.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeToJsonAsAttribute(string alias) : Attribute
{
    public string Alias { get; } = alias;
}
