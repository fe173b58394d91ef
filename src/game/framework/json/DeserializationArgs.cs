using System.Reflection;

namespace Arbolith.Json;

/// <summary>What one deserialization shares: each class's field list, computed once.</summary>
public sealed class DeserializationArgs
{
    private readonly Dictionary<Type, List<FieldInfo>> fields = [];

    public List<FieldInfo> FieldsOf(Type type)
    {
        if (!fields.TryGetValue(type, out var list))
            fields[type] = list = JsonUtility.GetSerializableFields(type);
        return list;
    }
}
