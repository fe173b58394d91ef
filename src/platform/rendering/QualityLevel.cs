namespace Ropeburn.Platform.Rendering;

/// <summary>One named rung of the quality ladder: how sharp and how rich the picture is.</summary>
public sealed record QualityLevel(string Name)
{
    /// <summary>The 3D picture's resolution as a share of the window's, 0.25 to 1; the interface stays sharp.</summary>
    public float RenderScale { get; init; } = 1f;

    /// <summary>Whether the sun casts a shadow map at this level.</summary>
    public bool Shadows { get; init; }

    /// <summary>Edge smoothing samples per pixel: 1 (none), 2, 4 or 8.</summary>
    public int AntiAliasing { get; init; } = 1;

    /// <summary>Side of the square shadow map in pixels.</summary>
    public int ShadowResolution { get; init; } = 2048;
}
