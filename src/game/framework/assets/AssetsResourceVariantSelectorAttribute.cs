using Arbolith.Data.Config;

namespace Arbolith.Assets;

/// <summary>Marks a variant-identifier field; only editing tools read it, and its list of choices stays empty.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AssetsResourceVariantSelectorAttribute : SelectorAttribute
{
    private bool isInitialized;
    private List<string> variants = [];

    public IReadOnlyList<string> Elements
    {
        get
        {
            if (!isInitialized)
            {
                isInitialized = true;
                variants = [];
            }
            return variants;
        }
    }
}
