namespace Arbolith.CrossPromo;

/// <summary>An interstitial creative's host page and its content file.</summary>
public sealed class InterstitialAssetCollection
{
    public string htmlUrl = string.Empty;
    public string videoUrl = string.Empty;
}
