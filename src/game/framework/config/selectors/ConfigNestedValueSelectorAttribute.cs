namespace Arbolith.Data.Config;

/// <summary>Editor mark: like <see cref="ConfigValueSelectorAttribute"/>, with the entries found one level further down, under <see cref="NestedPath"/> of each entry at the path.</summary>
public class ConfigNestedValueSelectorAttribute(string path, string nestedPath, string fieldName) : ConfigValueSelectorAttribute(path, fieldName)
{
    public string NestedPath { get; } = nestedPath;
}
