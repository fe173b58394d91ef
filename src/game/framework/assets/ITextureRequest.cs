/*
 * Adds to the common request the loaded picture and events that pass the request itself.
 */
using Ropeburn.Platform.Rendering;

namespace Arbolith.Assets;

/// <summary>A request for a picture.</summary>
public interface ITextureRequest : IAssetRequest
{
    Texture2D? LoadedTexture { get; set; }

    event Action<ITextureRequest>? ProgressUpdated;

    event Action<ITextureRequest>? Finished;
}
