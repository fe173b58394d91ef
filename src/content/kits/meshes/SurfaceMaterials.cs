using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;

namespace Ropeburn.Content.Kits.Meshes;

/// <summary>
/// The shared material of each <see cref="Surface"/>: one per surface for the whole game, so that painters
/// change colours through property blocks and never through copies.
/// </summary>
public static class SurfaceMaterials
{
    /// <summary>Shading, base colour (times vertex colour) and gloss of each surface.</summary>
    private static readonly (Surface Surface, ShaderKind Kind, string Color, float Gloss)[] Table =
    [
        (Surface.Paint, ShaderKind.Lit, "#FFFFFF", 0.85f),
        (Surface.RimPaint, ShaderKind.Lit, "#FFFFFF", 0.75f),
        (Surface.Glass, ShaderKind.Lit, "#1C2433", 0.95f),
        (Surface.Trim, ShaderKind.Lit, "#FFFFFF", 0.25f),
        (Surface.Chrome, ShaderKind.Lit, "#D9DDE4", 1f),
        (Surface.Lamp, ShaderKind.Unlit, "#FFFFFF", 0f),
        (Surface.Rubber, ShaderKind.Lit, "#232326", 0.08f),
        (Surface.Matte, ShaderKind.Lit, "#FFFFFF", 0.12f),
    ];

    private static readonly Dictionary<Surface, Material> Made = [];

    public static Material For(Surface surface)
    {
        if (Made.TryGetValue(surface, out var m)) return m;
        foreach (var row in Table)
        {
            if (row.Surface != surface) continue;
            m = new Material(row.Kind, $"Kit{surface}") { Color = Color.FromHex(row.Color), Glossiness = row.Gloss };
            Made[surface] = m;
            return m;
        }
        throw new ArgumentOutOfRangeException(nameof(surface), surface, "No material is set for this surface.");
    }

    /// <summary>The materials of a kit mesh, in its submesh order.</summary>
    public static Material[] For(MeshData mesh)
    {
        var list = new Material[mesh.Surfaces.Length];
        for (var i = 0; i < list.Length; i++) list[i] = For(mesh.Surfaces[i]);
        return list;
    }
}
