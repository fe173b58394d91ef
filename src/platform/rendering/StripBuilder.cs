using System.Numerics;

namespace Ropeburn.Platform.Rendering;

/// <summary>
/// Turns a polyline into a ribbon of triangles two vertices wide, with width and colour along its length.
/// Used for line and trail renderers; the output arrays grow as needed and are reused frame after frame.
/// </summary>
public static class StripBuilder
{
    /// <summary>
    /// Writes two vertices per point and six indices per segment after <paramref name="vertexCount"/> and
    /// <paramref name="indexCount"/>, which it advances. <paramref name="faceNormal"/> is used for
    /// <see cref="LineAlignment.TransformZ"/>; otherwise each point faces <paramref name="viewPosition"/>.
    /// </summary>
    public static void Build(
        ReadOnlySpan<Vector3> points,
        StripStyle style,
        bool loop,
        LineAlignment alignment,
        Vector3 viewPosition,
        Vector3 faceNormal,
        ref StripVertex[] vertices,
        ref int vertexCount,
        ref int[] indices,
        ref int indexCount)
    {
        int n = points.Length;
        if (n < 2)
            return;
        int segments = loop ? n : n - 1;
        int pointCount = loop ? n + 1 : n;
        Ensure(ref vertices, vertexCount + (pointCount * 2));
        Ensure(ref indices, indexCount + (segments * 6));

        float total = 0f;
        for (int i = 1; i < pointCount; i++)
            total += Vector3.Distance(points[i % n], points[i - 1]);
        if (total <= 0f)
            total = 1f;

        int first = vertexCount;
        float along = 0f;
        var lastSide = Vector3.UnitY;
        for (int i = 0; i < pointCount; i++)
        {
            var p = points[i % n];
            if (i > 0)
                along += Vector3.Distance(p, points[i - 1]);
            var tangent = Tangent(points, i, n, loop);
            var normal = alignment == LineAlignment.View ? viewPosition - p : faceNormal;
            var side = Vector3.Cross(tangent, normal);
            float len = side.Length();
            // A segment that points straight at the viewer has no side; keep the previous one to avoid a pinch.
            side = len > 1e-8f ? side / len : lastSide;
            lastSide = side;
            float t = along / total;
            float half = style.WidthAt(t) * 0.5f;
            var c = style.ColorAt(t).ToVector4();
            vertices[vertexCount++] = new StripVertex(p - (side * half), new Vector2(t, 0f), c);
            vertices[vertexCount++] = new StripVertex(p + (side * half), new Vector2(t, 1f), c);
        }

        for (int s = 0; s < segments; s++)
        {
            int a = first + (s * 2);
            // Clockwise from the side the strip faces, as every front face in our space.
            indices[indexCount++] = a;
            indices[indexCount++] = a + 1;
            indices[indexCount++] = a + 2;
            indices[indexCount++] = a + 1;
            indices[indexCount++] = a + 3;
            indices[indexCount++] = a + 2;
        }
    }

    static Vector3 Tangent(ReadOnlySpan<Vector3> points, int i, int n, bool loop)
    {
        Vector3 prev, next;
        if (loop)
        {
            prev = points[(i - 1 + n) % n];
            next = points[(i + 1) % n];
        }
        else
        {
            prev = points[Math.Max(0, i - 1)];
            next = points[Math.Min(n - 1, i + 1)];
        }
        var d = next - prev;
        float len = d.Length();
        return len > 1e-8f ? d / len : Vector3.UnitX;
    }

    /// <summary>
    /// Writes one quad centred on <paramref name="center"/>, spanning <paramref name="halfRight"/> and
    /// <paramref name="halfUp"/> each way, with the texture part <paramref name="uv"/> (x, y, width, height).
    /// The arrays must have room for four more vertices and six more indices.
    /// </summary>
    public static void AddQuad(Vector3 center, Vector3 halfRight, Vector3 halfUp, Vector4 color, Vector4 uv,
        StripVertex[] vertices, ref int vertexCount, int[] indices, ref int indexCount)
    {
        float u0 = uv.X, v0 = uv.Y, u1 = uv.X + uv.Z, v1 = uv.Y + uv.W;
        int b = vertexCount;
        vertices[vertexCount++] = new StripVertex(center - halfRight - halfUp, new Vector2(u0, v0), color);
        vertices[vertexCount++] = new StripVertex(center + halfRight - halfUp, new Vector2(u1, v0), color);
        vertices[vertexCount++] = new StripVertex(center + halfRight + halfUp, new Vector2(u1, v1), color);
        vertices[vertexCount++] = new StripVertex(center - halfRight + halfUp, new Vector2(u0, v1), color);
        // Clockwise seen from the side the quad faces.
        indices[indexCount++] = b;
        indices[indexCount++] = b + 3;
        indices[indexCount++] = b + 2;
        indices[indexCount++] = b;
        indices[indexCount++] = b + 2;
        indices[indexCount++] = b + 1;
    }

    internal static void Ensure<T>(ref T[] array, int size)
    {
        if (array.Length < size)
            Array.Resize(ref array, Math.Max(size, array.Length * 2));
    }
}
