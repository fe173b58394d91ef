using System.Numerics;

namespace Ropeburn.Content.Kits.Meshes;

/// <summary>
/// A finished piece of geometry from the kits: vertex arrays and one triangle list per surface. It is
/// plain data, so content can build, merge and test meshes without a renderer; the platform mesh is made
/// from it in one step.
/// </summary>
public sealed class MeshData
{
    public MeshData(string name, Vector3[] positions, Vector3[] normals, Vector2[] uvs, Vector4[] colors,
        Surface[] surfaces, int[][] triangles)
    {
        if (normals.Length != positions.Length || uvs.Length != positions.Length || colors.Length != positions.Length)
            throw new ArgumentException($"Mesh '{name}': every vertex array must have {positions.Length} entries.");
        if (surfaces.Length != triangles.Length)
            throw new ArgumentException($"Mesh '{name}': one triangle list per surface is needed.");
        Name = name;
        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        Colors = colors;
        Surfaces = surfaces;
        Triangles = triangles;
        (BoundsMin, BoundsMax) = ComputeBounds(positions);
    }

    public string Name { get; }
    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public Vector2[] Uvs { get; }
    /// <summary>Linear RGBA, 0..1.</summary>
    public Vector4[] Colors { get; }
    /// <summary>The surface of each submesh, in submesh order.</summary>
    public Surface[] Surfaces { get; }
    /// <summary>Vertex indices, three per triangle, one array per submesh.</summary>
    public int[][] Triangles { get; }
    public Vector3 BoundsMin { get; }
    public Vector3 BoundsMax { get; }
    public Vector3 Size => BoundsMax - BoundsMin;
    public int VertexCount => Positions.Length;

    public int TriangleCount
    {
        get
        {
            var n = 0;
            foreach (var list in Triangles) n += list.Length / 3;
            return n;
        }
    }

    /// <summary>The triangle list of a surface, or an empty one when the mesh has none of it.</summary>
    public int[] TrianglesOf(Surface surface)
    {
        for (var i = 0; i < Surfaces.Length; i++)
            if (Surfaces[i] == surface) return Triangles[i];
        return [];
    }

    /// <summary>
    /// The lowest height at which a vertical line through (x, z) meets the mesh, or null where it misses:
    /// the underside of a panel seen from below.
    /// </summary>
    public float? LowestAt(float x, float z)
    {
        float? lowest = null;
        foreach (var list in Triangles)
        {
            for (var t = 0; t + 2 < list.Length; t += 3)
            {
                var a = Positions[list[t]];
                var b = Positions[list[t + 1]];
                var c = Positions[list[t + 2]];
                // Barycentric weights of (x, z) in the triangle's footprint.
                var d = ((b.Z - c.Z) * (a.X - c.X)) + ((c.X - b.X) * (a.Z - c.Z));
                if (MathF.Abs(d) < 1e-9f) continue;
                var wa = (((b.Z - c.Z) * (x - c.X)) + ((c.X - b.X) * (z - c.Z))) / d;
                var wb = (((c.Z - a.Z) * (x - c.X)) + ((a.X - c.X) * (z - c.Z))) / d;
                var wc = 1f - wa - wb;
                if (wa < 0f || wb < 0f || wc < 0f) continue;
                var y = (wa * a.Y) + (wb * b.Y) + (wc * c.Y);
                if (lowest is null || y < lowest) lowest = y;
            }
        }
        return lowest;
    }

    private static (Vector3, Vector3) ComputeBounds(Vector3[] positions)
    {
        if (positions.Length == 0) return (Vector3.Zero, Vector3.Zero);
        var min = positions[0];
        var max = positions[0];
        foreach (var p in positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min, max);
    }
}
