using System.Numerics;
using Ropeburn.Platform.Rendering;

namespace Ropeburn.Vehicles;

/// <summary>Merges meshes into one, each placed by its matrix, all sub-meshes into a single one.</summary>
public static class MeshCombining
{
    public static void Combine(Mesh target, List<CombineInstance> parts)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uv = new List<Vector2>();
        var colors = new List<Platform.Color>();
        var triangles = new List<int>();
        var anyColors = false;
        foreach (var part in parts)
            anyColors |= part.mesh.Colors.Length > 0;
        foreach (var part in parts)
        {
            var m = part.mesh;
            var offset = vertices.Count;
            var src = m.Vertices;
            var n = m.Normals;
            var u = m.Uv;
            var c = m.Colors;
            for (var i = 0; i < src.Length; i++)
            {
                vertices.Add(Vector3.Transform(src[i], part.transform));
                normals.Add(i < n.Length ? Vector3.Normalize(Vector3.TransformNormal(n[i], part.transform)) : Vector3.UnitY);
                uv.Add(i < u.Length ? u[i] : Vector2.Zero);
                if (anyColors)
                    colors.Add(i < c.Length ? c[i] : Platform.Color.White);
            }
            for (var s = 0; s < m.SubmeshCount; s++)
            {
                foreach (var index in m.GetTriangles(s))
                    triangles.Add(index + offset);
            }
        }
        target.Vertices = [.. vertices];
        target.Normals = [.. normals];
        target.Uv = [.. uv];
        if (anyColors)
            target.Colors = [.. colors];
        target.Triangles = [.. triangles];
        target.RecalculateBounds();
    }
}
