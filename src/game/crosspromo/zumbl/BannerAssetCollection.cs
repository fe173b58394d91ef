namespace Arbolith.CrossPromo;

/// <summary>A banner creative's pictures: the phone size and the tablet size.</summary>
public sealed class BannerAssetCollection
{
    public string standardBannerUrl = string.Empty;
    public string ipadBannerUrl = string.Empty;
}
