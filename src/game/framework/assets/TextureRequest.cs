/*
 * Gives a picture load its progress and end events, each raised after the value is stored or the
 * base step has run.
 */
using Ropeburn.Platform.Rendering;

namespace Arbolith.Assets;

/// <summary>A request for a picture that tells its progress and its end.</summary>
public sealed class TextureRequest : AssetRequest, ITextureRequest
{
    private float progress;
    private Action<ITextureRequest>? FinishedInternal;
    private Action<ITextureRequest>? ProgressUpdatedInternal;

    public Texture2D? LoadedTexture { get; set; }

    public event Action<ITextureRequest>? Finished
    {
        // Nothing is replayed: a handler added after Finish has run does not hear of that end.
        add => FinishedInternal += value;
        remove => FinishedInternal -= value;
    }

    public event Action<ITextureRequest>? ProgressUpdated
    {
        add => ProgressUpdatedInternal += value;
        remove => ProgressUpdatedInternal -= value;
    }

    public override float Progress
    {
        get => progress;
        set
        {
            progress = value;
            // Raised on each assignment, even one that repeats the old value.
            ProgressUpdatedInternal?.Invoke(this);
        }
    }

    public override void Finish(bool success)
    {
        base.Finish(success);
        FinishedInternal?.Invoke(this);
    }

    public override void CancelDownload()
    {
        base.CancelDownload();
        // Only a cancel that ends with this status is announced as an end here.
        if (StatusCode == AssetsRequestStatusCode.ClientClosedRequest)
            FinishedInternal?.Invoke(this);
    }
}
