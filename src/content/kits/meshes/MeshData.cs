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
