namespace Arbolith.Assets;

/// <summary>A named remote resource: a list of variants, or a single default variant.</summary>
[Serializable]
public class AssetsResource
{
    public string identifier = string.Empty;
    public AssetsResourceVariant? defaultVariant;
    public List<AssetsResourceVariant> variants = [];

    public string Identifier => identifier;

    public List<AssetsResourceVariant> Variants => variants;

    public bool HasVariants => variants.Count > 0;

    public IEnumerable<AssetsResourceVariant> GetVariants()
    {
        if (HasVariants)
            return variants;
        return defaultVariant is null ? [] : [defaultVariant];
    }

    /// <summary>The default variant: the only one, or the first of this resource's list that the service names as default.</summary>
    public AssetsResourceVariant GetVariant()
    {
        if (!HasVariants)
            return defaultVariant ?? throw new ArgumentException($"Resource with identifier \"{identifier}\" has no default variant.");
        var defaults = Core.GetService<IAssetsService>()?.GetDefaultVariants() ?? [];
        foreach (var v in variants)
        {
            if (defaults.Contains(v.identifier))
                return v;
        }
        throw new ArgumentException($"Resource with identifier \"{identifier}\" contains at least one variant. None from default variants were found. Use GetVariant with variantName instead.");
    }

    public AssetsResourceVariant GetVariant(string variantIdentifier)
    {
        foreach (var v in variants)
        {
            if (string.Equals(v.identifier, variantIdentifier, StringComparison.Ordinal))
                return v;
        }
        throw new ArgumentException($"Variant with identifier \"{variantIdentifier}\" does not exist in \"{identifier}\" resource.");
    }
}
