namespace Arbolith.Json;

/// <summary>JSON mark: written and read even when not public or marked non-serialized.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeToJsonAttribute : Attribute
{
}
