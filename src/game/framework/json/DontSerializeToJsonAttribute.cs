namespace Arbolith.Json;

/// <summary>JSON mark: never written or read.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DontSerializeToJsonAttribute : Attribute
{
}
