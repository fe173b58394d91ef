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

    public JsonObjectType ObjectType { get; private set; }

    public bool EnquoteValue { get; private set; }

    /// <summary>Takes the kind of a value merged over this one, so that a number patched to a text is written as a text.</summary>
    public void TakeKindOf(SmartProperty<string> other)
    {
        ObjectType = other is JsonProperty j ? j.ObjectType : JsonObjectType.String;
        EnquoteValue = ObjectType == JsonObjectType.String;
    }
}
