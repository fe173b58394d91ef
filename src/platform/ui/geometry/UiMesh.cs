using System.Numerics;
using Ropeburn.Platform.Rendering;

namespace Ropeburn.Platform.Ui;

/// <summary>
/// The triangles one graphic adds to its canvas, kept between frames and rebuilt only when the graphic
/// changes. Buffers grow and are reused, so rebuilding allocates nothing once they are large enough.
/// </summary>
public sealed class UiMesh
{
    Vertex2D[] vertices = new Vertex2D[16];
    int[] indices = new int[24];

    public int VertexCount { get; private set; }
    public int IndexCount { get; private set; }
    public ReadOnlySpan<Vertex2D> Vertices => vertices.AsSpan(0, VertexCount);
    public ReadOnlySpan<int> Indices => indices.AsSpan(0, IndexCount);

    public void Clear()
    {
        VertexCount = 0;
        IndexCount = 0;
    }

    public int AddVertex(Vector2 position, Vector2 uv, Color color)
    {
        if (VertexCount == vertices.Length) Array.Resize(ref vertices, vertices.Length * 2);
        vertices[VertexCount] = new Vertex2D(position, uv, color);
        return VertexCount++;
    }

    public void AddTriangle(int a, int b, int c)
    {
        if (IndexCount + 3 > indices.Length) Array.Resize(ref indices, indices.Length * 2);
        indices[IndexCount++] = a;
        indices[IndexCount++] = b;
        indices[IndexCount++] = c;
    }

    /// <summary>Adds an axis-aligned quad from its lower-left and upper-right corners and their texture coordinates.</summary>
    public void AddQuad(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color color)
    {
        if (max.X <= min.X || max.Y <= min.Y) return;
        var a = AddVertex(min, uvMin, color);
        var b = AddVertex(new Vector2(min.X, max.Y), new Vector2(uvMin.X, uvMax.Y), color);
        var c = AddVertex(max, uvMax, color);
        var d = AddVertex(new Vector2(max.X, min.Y), new Vector2(uvMax.X, uvMin.Y), color);
        AddTriangle(a, b, c);
        AddTriangle(c, d, a);
    }
}
