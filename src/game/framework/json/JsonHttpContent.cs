using System.Text;

namespace Arbolith.Json;

/// <summary>An HTTP request body: an object as compact framework JSON, "application/json".</summary>
public sealed class JsonHttpContent : StringContent
{
    public JsonHttpContent(object? value)
        : this(value, Encoding.UTF8)
    {
    }

    public JsonHttpContent(object? value, Encoding encoding)
        : base(Json.SerializeToString(value), encoding, "application/json")
    {
    }
}
