namespace Arbolith.Data.Config;

/// <summary>Editor mark: the field's value is picked from the values under one configuration key.</summary>
public class ConfigValueSelectorAttribute(string configKey) : SelectorAttribute
{
    /// <summary>The "/"-separated path of the sub-tree whose values are offered.</summary>
    public string ConfigKey { get; } = configKey;
}
