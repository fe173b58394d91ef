using Arbolith.Data.Config;

namespace Arbolith.Json;

/// <summary>A value read from JSON text: its text, its kind, and whether it is written back in quotes.</summary>
public sealed class JsonProperty : SmartProperty<string>
{
    public JsonProperty(string value, JsonObjectType objectType)
        : base(value)
    {
        ObjectType = objectType;
        EnquoteValue = objectType == JsonObjectType.String;
    }

    public JsonObjectType ObjectType { get; }

    public bool EnquoteValue { get; }
}
