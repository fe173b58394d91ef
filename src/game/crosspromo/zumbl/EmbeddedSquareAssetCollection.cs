namespace Arbolith.CrossPromo;

/// <summary>An embedded-square creative's clip.</summary>
public sealed class EmbeddedSquareAssetCollection
{
    public string videoUrl = string.Empty;
}
