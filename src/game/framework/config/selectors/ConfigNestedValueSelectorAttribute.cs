namespace Arbolith.Data.Config;

/// <summary>Editor mark: the field's value is picked from the values found at one path inside each entry under a key.</summary>
public class ConfigNestedValueSelectorAttribute(string configKey, string nestedPath) : ConfigValueSelectorAttribute(configKey)
{
    /// <summary>The path, inside each entry, of the value offered.</summary>
    public string NestedPath { get; } = nestedPath;
}
