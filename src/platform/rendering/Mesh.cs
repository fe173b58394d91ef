using System.Numerics;

namespace Ropeburn.Platform.Rendering;

/// <summary>
/// Triangles to draw: positions, normals, uvs and optional vertex colours, with one index list per submesh
/// (one material each). Bump <see cref="Version"/> (the setters do) so the renderer uploads it again.
/// </summary>
public sealed class Mesh
{
    private Vector3[] vertices = [];
    private Vector3[] normals = [];
    private Vector2[] uv = [];
    private Color[] colors = [];
    private int[][] submeshes = [[]];

    public Mesh(string name = "Mesh") => Name = name;

    public string Name { get; set; }

    public int Version { get; private set; }

    /// <summary>True for meshes rebuilt every frame (a rope, a trail), so the renderer streams them.</summary>
    public bool IsDynamic { get; set; }

    public Vector3[] Vertices
    {
        get => vertices;
        set
        {
            vertices = value;
            Touch();
        }
    }

    public Vector3[] Normals
    {
        get => normals;
        set
        {
            normals = value;
            Touch();
        }
    }

    public Vector2[] Uv
    {
        get => uv;
        set
        {
            uv = value;
            Touch();
        }
    }

    /// <summary>Per-vertex colours, or empty for white.</summary>
    public Color[] Colors
    {
        get => colors;
        set
        {
            colors = value;
            Touch();
        }
    }

    public int SubmeshCount => submeshes.Length;

    public Bounds Bounds { get; set; }

    /// <summary>Indices of the whole mesh (submesh 0) when there is only one.</summary>
    public int[] Triangles
    {
        get => submeshes[0];
        set
        {
            submeshes = [value];
            Touch();
        }
    }

    public int[] GetTriangles(int submesh) => submeshes[submesh];

    public void SetSubmeshes(int[][] lists)
    {
        submeshes = lists.Length == 0 ? [[]] : lists;
        Touch();
    }

    /// <summary>Marks the mesh changed after its arrays were edited in place.</summary>
    public void Touch() => Version++;

    public void RecalculateBounds()
    {
        if (vertices.Length == 0)
        {
            Bounds = default;
            return;
        }
        var min = vertices[0];
        var max = vertices[0];
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        Bounds = Bounds.FromMinMax(min, max);
    }

    public int TriangleCount
    {
        get
        {
            var n = 0;
            foreach (var s in submeshes)
                n += s.Length / 3;
            return n;
        }
    }
}
