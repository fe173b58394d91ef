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

    /// <summary>
    /// Whether scenery that comes in two versions shows the full one (a crowd of rounded people) or the plainer
    /// one (the same crowd with fewer triangles; see <see cref="QualityMesh"/>).
    /// </summary>
    public bool FullDetail { get; init; } = true;

    /// <summary>
    /// Whether every lit pixel works out its own light. When not, the renderers that allow it
    /// (<see cref="MeshRenderer.VertexLightingAllowed"/>) are lit at their vertices instead.
    /// </summary>
    public bool PixelLighting { get; init; } = true;

    /// <summary>Side of the square shadow map in pixels.</summary>
    public int ShadowResolution { get; init; } = 2048;
}
