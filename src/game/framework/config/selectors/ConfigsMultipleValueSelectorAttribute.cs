namespace Arbolith.Data.Config;

/// <summary>Editor mark: the field's value is picked from the values under any of several configuration keys.</summary>
public class ConfigsMultipleValueSelectorAttribute(params string[] configKeys) : SelectorAttribute
{
    public IReadOnlyList<string> ConfigKeys { get; } = configKeys;
}
