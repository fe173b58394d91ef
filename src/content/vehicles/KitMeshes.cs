using Ropeburn.Content.Kits.Meshes;
using Ropeburn.Platform.Rendering;

namespace Ropeburn.Content.Vehicles;

/// <summary>
/// Kit geometry as engine meshes. A painter's colour reaches every material of the renderers it is given, so
/// what takes paint and what keeps its own colour (glass, lamps, chrome, tyres) are drawn by separate renderers.
/// </summary>
public static class KitMeshes
{
    private static Material? cut;

    /// <summary>
    /// A material that draws nothing whatever colour it is given: it stands for the sub-meshes that a renderer
    /// sharing a merged mesh leaves to another renderer, which the renderer skips. Its texture is clear too, and the
    /// paint only tints that.
    /// </summary>
    public static Material Cut => cut ??= new Material(ShaderKind.Transparent, "Left to another renderer")
    {
        DrawsNothing = true,
        Color = Platform.Color.White,
        MainTexture = new Texture2D(1, 1, new byte[4], "Clear"),
    };

    /// <summary>A mesh with one sub-mesh per surface kind, empty where the part has none of it.</summary>
    public static Mesh BySurface(MeshData data)
    {
        var mesh = data.ToMesh();
        var all = Enum.GetValues<Surface>();
        var lists = new int[all.Length][];
        for (var i = 0; i < all.Length; i++)
            lists[i] = data.TrianglesOf(all[i]);
        mesh.SetSubmeshes(lists);
        return mesh;
    }

    /// <summary>The painted surface of a kit mesh alone, and everything else with its own materials.</summary>
    public static (Mesh Painted, Mesh Others, Material[] OtherMaterials) Split(MeshData data, Surface painted)
    {
        var paint = data.ToMesh();
        paint.SetSubmeshes([data.TrianglesOf(painted)]);
        var rest = data.ToMesh();
        var lists = new List<int[]>();
        var materials = new List<Material>();
        for (var i = 0; i < data.Surfaces.Length; i++)
        {
            if (data.Surfaces[i] == painted)
                continue;
            lists.Add(data.Triangles[i]);
            materials.Add(SurfaceMaterials.For(data.Surfaces[i]));
        }
        rest.SetSubmeshes([.. lists]);
        return (paint, rest, [.. materials]);
    }

    /// <summary>
    /// Materials for a merged mesh laid out by <see cref="BySurface"/>: the surfaces asked for keep theirs and
    /// the others are cut, so that two renderers can share the mesh and only one of them takes paint.
    /// </summary>
    public static Material[] Surfaces(Func<Surface, bool> keep)
    {
        var all = Enum.GetValues<Surface>();
        var list = new Material[all.Length];
        for (var i = 0; i < all.Length; i++)
            list[i] = keep(all[i]) ? SurfaceMaterials.For(all[i]) : Cut;
        return list;
    }
}
