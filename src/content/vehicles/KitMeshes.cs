using Ropeburn.Content.Kits.Meshes;
using Ropeburn.Platform.Rendering;

namespace Ropeburn.Content.Vehicles;

/// <summary>Kit geometry as engine meshes whose sub-meshes follow the surfaces in their fixed order.</summary>
public static class KitMeshes
{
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
}
