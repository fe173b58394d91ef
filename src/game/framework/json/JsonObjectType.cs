namespace Arbolith.Json;

/// <summary>The kind of a parsed JSON value.</summary>
public enum JsonObjectType
{
    String = 0,
    Object = 1,
    Number = 2,
    Boolean = 3,
    Array = 4,
    Null = 5,
}
