namespace Arbolith.Json;

/// <summary>JSON mark: the object's concrete class is written with it.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct | AttributeTargets.Field)]
public sealed class EncodeInstanceTypeToJsonAttribute : Attribute
{
}
