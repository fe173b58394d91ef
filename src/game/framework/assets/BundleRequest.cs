/*
 * Hands a bundle load's progress and end to its subscribers, storing the value or running the base
 * step before the event goes out.
 */
using Ropeburn.Platform.Bundles;

namespace Arbolith.Assets;

/// <summary>A request for an asset bundle that tells its progress and its end.</summary>
public sealed class BundleRequest : AssetRequest, IBundleRequest
{
    private float progress;

    public AssetBundle? Bundle { get; set; }

    public event Action<IBundleRequest>? ProgressUpdated;

    public event Action<IBundleRequest>? Finished;

    public override float Progress
    {
        get => progress;
        set
        {
            progress = value;
            ProgressUpdated?.Invoke(this);
        }
    }

    public override void Finish(bool success)
    {
        base.Finish(success);
        Finished?.Invoke(this);
    }

    public override void CancelDownload()
    {
        base.CancelDownload();
        // Tested after the base call, so a cancel that leaves any other status raises no Finished
        // from here.
        if (StatusCode == AssetsRequestStatusCode.ClientClosedRequest)
            Finished?.Invoke(this);
    }
}
