namespace Arbolith.Json;

/// <summary>JSON mark: the value is written as a quoted text (an enumeration by its name).</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Enum)]
public sealed class SerializeToJsonAsStringAttribute : Attribute
{
}
