using System.Numerics;

namespace Ropeburn.Platform.Rendering;

/// <summary>
/// What the canvas hands to the renderer each frame: textured, coloured triangles in window pixels (origin at
/// the bottom left), in drawing order, cut into commands that share a texture and a clip rectangle. Reused from
/// frame to frame without allocating once it has grown.
/// </summary>
public sealed class DrawList2D
{
    private Vertex2D[] vertices = new Vertex2D[1024];
    private int[] indices = new int[1536];
    private readonly List<DrawCommand2D> commands = [];

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    public ReadOnlySpan<Vertex2D> Vertices => vertices.AsSpan(0, VertexCount);

    public ReadOnlySpan<int> Indices => indices.AsSpan(0, IndexCount);

    public IReadOnlyList<DrawCommand2D> Commands => commands;

    /// <summary>Bumped on every <see cref="Clear"/>, so a reader can tell frames apart.</summary>
    public int Version { get; private set; }

    public void Clear()
    {
        VertexCount = 0;
        IndexCount = 0;
        commands.Clear();
        Version++;
    }

    /// <summary>Adds an axis-aligned quad.</summary>
    public void AddQuad(Texture2D texture, Rect rect, Rect uv, Color color, Rect? clip = null) =>
        AddQuad(texture, new Vector2(rect.X, rect.Y), new Vector2(rect.XMax, rect.Y), new Vector2(rect.XMax, rect.YMax), new Vector2(rect.X, rect.YMax), uv, color, clip);

    /// <summary>Adds a quad by its corners, counter-clockwise from the bottom left.</summary>
    public void AddQuad(Texture2D texture, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Rect uv, Color color, Rect? clip = null)
    {
        var start = Reserve(texture, clip, 4, 6);
        vertices[start] = new Vertex2D(p0, new Vector2(uv.X, uv.Y), color);
        vertices[start + 1] = new Vertex2D(p1, new Vector2(uv.XMax, uv.Y), color);
        vertices[start + 2] = new Vertex2D(p2, new Vector2(uv.XMax, uv.YMax), color);
        vertices[start + 3] = new Vertex2D(p3, new Vector2(uv.X, uv.YMax), color);
        var i = IndexCount - 6;
        indices[i] = start;
        indices[i + 1] = start + 1;
        indices[i + 2] = start + 2;
        indices[i + 3] = start;
        indices[i + 4] = start + 2;
        indices[i + 5] = start + 3;
    }

    /// <summary>Adds any triangles; indices are relative to the given vertices.</summary>
    public void AddTriangles(Texture2D texture, ReadOnlySpan<Vertex2D> verts, ReadOnlySpan<int> tris, Rect? clip = null)
    {
        var start = Reserve(texture, clip, verts.Length, tris.Length);
        verts.CopyTo(vertices.AsSpan(start));
        var i = IndexCount - tris.Length;
        for (var k = 0; k < tris.Length; k++)
            indices[i + k] = start + tris[k];
    }

    private int Reserve(Texture2D texture, Rect? clip, int vertexCount, int indexCount)
    {
        if (VertexCount + vertexCount > vertices.Length)
            Array.Resize(ref vertices, Math.Max(vertices.Length * 2, VertexCount + vertexCount));
        if (IndexCount + indexCount > indices.Length)
            Array.Resize(ref indices, Math.Max(indices.Length * 2, IndexCount + indexCount));
        var last = commands.Count - 1;
        if (last >= 0 && commands[last].Texture == texture && commands[last].Clip == clip)
            commands[last] = commands[last] with { IndexCount = commands[last].IndexCount + indexCount };
        else
            commands.Add(new DrawCommand2D(texture, IndexCount, indexCount, clip));
        var start = VertexCount;
        VertexCount += vertexCount;
        IndexCount += indexCount;
        return start;
    }
}
