/*
 * Builds an engine mesh from finished kit geometry by converting the vertex colours, handing over
 * the other vertex arrays as they are, then setting triangle lists and bounds.
 */
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;

namespace Ropeburn.Content.Kits.Meshes;

/// <summary>Turns kit geometry into the engine's meshes, one submesh per surface in the same order.</summary>
public static class MeshExport
{
    public static Mesh ToMesh(this MeshData data)
    {
        var colors = new Color[data.Colors.Length];
        for (var i = 0; i < colors.Length; i++)
        {
            var c = data.Colors[i];
            colors[i] = new Color(c.X, c.Y, c.Z, c.W);
        }
        var mesh = new Mesh(data.Name)
        {
            Vertices = data.Positions,
            Normals = data.Normals,
            Uv = data.Uvs,
            Colors = colors,
        };
        // Only the outer array is new: the inner index lists are the ones data holds, and their
        // order must stay, since position decides the surface.
        var lists = new int[data.Triangles.Length][];
        for (var i = 0; i < lists.Length; i++) lists[i] = data.Triangles[i];
        mesh.SetSubmeshes(lists);
        mesh.Bounds = Bounds.FromMinMax(data.BoundsMin, data.BoundsMax);
        return mesh;
    }
}
