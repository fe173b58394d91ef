namespace Arbolith.CrossPromo;

/// <summary>A rewarded creative's host page and its content file.</summary>
public sealed class RewardedAssetCollection
{
    public string htmlUrl = string.Empty;
    public string videoUrl = string.Empty;
}
