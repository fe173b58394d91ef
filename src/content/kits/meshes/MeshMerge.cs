using System.Numerics;

namespace Ropeburn.Content.Kits.Meshes;

/// <summary>
/// Joins finished meshes into one, each placed by its own matrix. Triangles of the same surface end up in
/// one submesh, so a merged car still needs only one material per surface.
/// </summary>
public static class MeshMerge
{
    public static MeshData Merge(string name, IEnumerable<(MeshData Mesh, Matrix4x4 Transform)> parts)
    {
        var b = new MeshBuilder();
        foreach (var (mesh, transform) in parts)
        {
            using (b.Push(transform)) b.Append(mesh);
        }
        return b.Build(name);
    }

    public static MeshData Merge(string name, params MeshData[] meshes)
    {
        var b = new MeshBuilder();
        foreach (var mesh in meshes) b.Append(mesh);
        return b.Build(name);
    }

    /// <summary>All triangles in one submesh of the given surface, for a renderer that draws a part with one material.</summary>
    public static MeshData Flatten(MeshData mesh, Surface surface)
    {
        var all = new List<int>(mesh.TriangleCount * 3);
        foreach (var list in mesh.Triangles) all.AddRange(list);
        return new MeshData(mesh.Name, mesh.Positions, mesh.Normals, mesh.Uvs, mesh.Colors, [surface], [[.. all]]);
    }
}
