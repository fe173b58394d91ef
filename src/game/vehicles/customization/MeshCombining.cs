/*
 * Appends every part's vertices to shared lists in the order given, then hands the finished arrays
 * to the target. Two passes over the parts come first, because the sub-mesh count and the need for
 * colours must be known before the first vertex is added.
 */
using System.Numerics;
using Ropeburn.Platform.Rendering;

namespace Ropeburn.Vehicles;

/// <summary>
/// Merges meshes into one, each placed by its matrix. Sub-meshes of the same index are merged together, so
/// that parts drawn with one material per surface keep those materials once merged.
/// </summary>
public static class MeshCombining
{
    public static void Combine(Mesh target, List<CombineInstance> parts)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uv = new List<Vector2>();
        var colors = new List<Platform.Color>();
        var subCount = 0;
        // Parts with 1 and 3 sub-meshes give 3 lists; the first part then fills only list 0.
        foreach (var part in parts)
            subCount = Math.Max(subCount, part.mesh.SubmeshCount);
        var triangles = new List<int>[subCount];
        for (var s = 0; s < subCount; s++)
            triangles[s] = [];
        var anyColors = false;
        foreach (var part in parts)
            anyColors |= part.mesh.Colors.Length > 0;
        foreach (var part in parts)
        {
            var m = part.mesh;
            // Read before this part's vertices go in: after a part of 24 vertices, its index 5
            // becomes 29.
            var offset = vertices.Count;
            var src = m.Vertices;
            var n = m.Normals;
            var u = m.Uv;
            var c = m.Colors;
            for (var i = 0; i < src.Length; i++)
            {
                vertices.Add(Vector3.Transform(src[i], part.transform));
                // Normals turn and scale but ignore translation, and missing ones point up, which
                // keeps one entry per vertex.
                normals.Add(i < n.Length ? Vector3.Normalize(Vector3.TransformNormal(n[i], part.transform)) : Vector3.UnitY);
                uv.Add(i < u.Length ? u[i] : Vector2.Zero);
                // One coloured part is enough to need a colour for every vertex, so uncoloured
                // parts add white.
                if (anyColors)
                    colors.Add(i < c.Length ? c[i] : Platform.Color.White);
            }
            for (var s = 0; s < m.SubmeshCount; s++)
            {
                foreach (var index in m.GetTriangles(s))
                    triangles[s].Add(index + offset);
            }
        }
        target.Vertices = [.. vertices];
        target.Normals = [.. normals];
        target.Uv = [.. uv];
        if (anyColors)
            target.Colors = [.. colors];
        var lists = new int[subCount][];
        for (var s = 0; s < subCount; s++)
            lists[s] = [.. triangles[s]];
        target.SetSubmeshes(lists);
        target.RecalculateBounds();
    }
}
