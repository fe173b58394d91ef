namespace Ropeburn.Platform.Rendering;

/// <summary>How a texture is sampled between pixels.</summary>
public enum TextureFilter
{
    Point,
    Bilinear,
    Trilinear,
}
