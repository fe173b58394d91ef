namespace Arbolith.Data.Config;

/// <summary>Editor mark: the field's value is one of the values of <see cref="FieldName"/> in the entries under any of several paths.</summary>
public class ConfigsMultipleValueSelectorAttribute(string fieldName, params string[] paths) : SelectorAttribute
{
    public string FieldName { get; } = fieldName;

    public IReadOnlyList<string> Paths { get; } = paths;
}
