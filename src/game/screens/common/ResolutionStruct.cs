/*
 * Carries the values RenderToTextureScript builds its texture from and compares to decide on a new
 * one; the two-argument constructor sets anti-aliasing to 1.
 */
namespace Ropeburn.Screens;

/// <summary>The size and anti-aliasing of a preview picture.</summary>
public struct ResolutionStruct
{
    public int width;
    public int height;
    public int antiAliasing;

    public ResolutionStruct(int width, int height)
        : this(width, height, 1)
    {
    }

    public ResolutionStruct(int width, int height, int antiAliasing)
    {
        this.width = width;
        this.height = height;
        this.antiAliasing = antiAliasing;
    }
}
