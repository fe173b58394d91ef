using Ropeburn.Platform.Bundles;

namespace Arbolith.Assets;

/// <summary>A request for an asset bundle.</summary>
public interface IBundleRequest : IAssetRequest
{
    AssetBundle? Bundle { get; set; }

    event Action<IBundleRequest>? ProgressUpdated;

    event Action<IBundleRequest>? Finished;
}
