using Arbolith.Data.Config;

namespace Arbolith.Assets;

/// <summary>Marks a field whose value is one of the configured resource identifiers; only editing tools read it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AssetsResourceSelectorAttribute() : ConfigValueSelectorAttribute("CoreAssets/resources", "identifier");
