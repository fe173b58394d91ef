using System.Numerics;
using Ropeburn.Platform.Rendering;

namespace Ropeburn.Platform.Physics;

/// <summary>
/// Builds a round tube along a line of points into a mesh, reusing its arrays while the counts stay the
/// same. The ring frames are carried along the line so the tube does not twist on a bend; u runs around,
/// v along the length in metres, so a striped texture shows a twisted rope. Main thread only.
/// </summary>
public static class RopeTube
{
    public static void Fill(Mesh mesh, ReadOnlySpan<Vector3> points, float radius, int sides)
    {
        sides = Math.Max(3, sides);
        var rings = points.Length;
        if (rings < 2)
            return;
        var ringSize = sides + 1;
        var vertexCount = rings * ringSize;
        var indexCount = (rings - 1) * sides * 6;
        var vertices = mesh.Vertices.Length == vertexCount ? mesh.Vertices : new Vector3[vertexCount];
        var normals = mesh.Normals.Length == vertexCount ? mesh.Normals : new Vector3[vertexCount];
        var uv = mesh.Uv.Length == vertexCount ? mesh.Uv : new Vector2[vertexCount];
        var fresh = mesh.Triangles.Length != indexCount;
        var triangles = fresh ? new int[indexCount] : mesh.Triangles;

        // Every ring goes round at the same angles: their sines and cosines are taken once, not once a ring.
        Span<float> cos = sides <= 64 ? stackalloc float[sides + 1] : new float[sides + 1];
        Span<float> sin = sides <= 64 ? stackalloc float[sides + 1] : new float[sides + 1];
        for (var s = 0; s <= sides; s++)
        {
            var angle = s * (2f * MathF.PI / sides);
            cos[s] = MathF.Cos(angle);
            sin[s] = MathF.Sin(angle);
        }

        var tangent = Direction(points, 0);
        var normal = Perpendicular(tangent);
        var along = 0f;
        var min = points[0];
        var max = points[0];
        for (var r = 0; r < rings; r++)
        {
            if (r > 0)
            {
                along += Vector3.Distance(points[r], points[r - 1]);
                var next = Direction(points, r);
                // Carry the frame: turn last ring's normal by the bend from the old tangent to the new.
                normal -= next * Vector3.Dot(normal, next);
                normal = normal.LengthSquared() > 1e-10f ? Vector3.Normalize(normal) : Perpendicular(next);
                tangent = next;
            }
            var binormal = Vector3.Cross(tangent, normal);
            for (var s = 0; s <= sides; s++)
            {
                var n = (normal * cos[s]) + (binormal * sin[s]);
                var i = (r * ringSize) + s;
                var p = points[r] + (n * radius);
                vertices[i] = p;
                normals[i] = n;
                uv[i] = new Vector2((float)s / sides, along);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }

        if (fresh)
        {
            var k = 0;
            for (var r = 0; r < rings - 1; r++)
            {
                for (var s = 0; s < sides; s++)
                {
                    var a = (r * ringSize) + s;
                    var b = a + ringSize;
                    triangles[k++] = a;
                    triangles[k++] = b;
                    triangles[k++] = a + 1;
                    triangles[k++] = a + 1;
                    triangles[k++] = b;
                    triangles[k++] = b + 1;
                }
            }
        }

        mesh.IsDynamic = true;
        if (!ReferenceEquals(mesh.Vertices, vertices))
            mesh.Vertices = vertices;
        if (!ReferenceEquals(mesh.Normals, normals))
            mesh.Normals = normals;
        if (!ReferenceEquals(mesh.Uv, uv))
            mesh.Uv = uv;
        if (fresh)
            mesh.Triangles = triangles;
        mesh.Bounds = Bounds.FromMinMax(min, max);
        mesh.Touch();
    }

    private static Vector3 Direction(ReadOnlySpan<Vector3> points, int i)
    {
        var a = points[Math.Max(i - 1, 0)];
        var b = points[Math.Min(i + 1, points.Length - 1)];
        var d = b - a;
        return d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : Vector3.UnitX;
    }

    private static Vector3 Perpendicular(Vector3 t)
    {
        var up = MathF.Abs(t.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        return Vector3.Normalize(Vector3.Cross(up, t));
    }
}
