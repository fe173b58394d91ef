namespace Arbolith.Data.Config;

/// <summary>
/// Editor mark: the field's value is one of the values of <see cref="FieldName"/> in the entries under
/// <see cref="Path"/> of the configuration.
/// </summary>
public class ConfigValueSelectorAttribute(string path, string fieldName) : SelectorAttribute
{
    /// <summary>The "/"-separated path of the entries whose values are offered.</summary>
    public string Path { get; } = path;

    /// <summary>The field, in each entry, whose value is offered.</summary>
    public string FieldName { get; } = fieldName;
}
