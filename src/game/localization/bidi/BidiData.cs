namespace Arbolith.Localization;

/// <summary>The normalization data resource: decompositions by decimal code point, and canonical pair compositions.</summary>
[Serializable]
public class BidiData
{
    public Dictionary<string, string> decomMapping = [];
    public Dictionary<string, string> composeMapping = [];
}
