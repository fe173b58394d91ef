using System.Numerics;

namespace Ropeburn.Content.Kits.Meshes;

/// <summary>
/// Collects triangles into one submesh per <see cref="Surface"/>. Faces are flat-shaded by default, each
/// triangle with its own vertices and face normal, which gives the faceted toy look. A triangle's front is
/// where cross(b − a, c − a) points: clockwise when seen from outside, in our left-handed space.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<Vector4> colors = [];
    private readonly Dictionary<Surface, List<int>> lists = [];
    private readonly List<Surface> order = [];
    private readonly Stack<Matrix4x4> saved = new();

    /// <summary>Applied to every point and normal added; change it with <see cref="Push(Matrix4x4)"/>.</summary>
    public Matrix4x4 Transform { get; private set; } = Matrix4x4.Identity;

    public int VertexCount => positions.Count;

    /// <summary>Places what follows by <paramref name="local"/> inside the current transform, until the returned scope ends.</summary>
    public Scope Push(Matrix4x4 local)
    {
        saved.Push(Transform);
        Transform = local * Transform;
        return new Scope(this);
    }

    public Scope Push(Vector3 position, Quaternion rotation) =>
        Push(Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position));

    public Scope Push(Vector3 position) => Push(Matrix4x4.CreateTranslation(position));

    /// <summary>A flat triangle; uv from a box projection when none is given.</summary>
    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Surface surface, Vector4 color)
    {
        a = Vector3.Transform(a, Transform);
        b = Vector3.Transform(b, Transform);
        c = Vector3.Transform(c, Transform);
        var n = Vector3.Cross(b - a, c - a);
        var len = n.Length();
        if (len < 1e-12f) return; // a sliver adds nothing and would carry a NaN normal
        n /= len;
        var list = ListOf(surface);
        AddWorld(a, n, BoxUv(a, n), color, list);
        AddWorld(b, n, BoxUv(b, n), color, list);
        AddWorld(c, n, BoxUv(c, n), color, list);
    }

    /// <summary>A triangle with its own normals, for surfaces that should look round (tyre treads, hills).</summary>
    public void SmoothTriangle(Vector3 a, Vector3 na, Vector3 b, Vector3 nb, Vector3 c, Vector3 nc, Surface surface, Vector4 color)
    {
        var pa = Vector3.Transform(a, Transform);
        var pb = Vector3.Transform(b, Transform);
        var pc = Vector3.Transform(c, Transform);
        if (Vector3.Cross(pb - pa, pc - pa).LengthSquared() < 1e-24f) return;
        var list = ListOf(surface);
        AddWorld(pa, TransformNormal(na), BoxUv(pa, na), color, list);
        AddWorld(pb, TransformNormal(nb), BoxUv(pb, nb), color, list);
        AddWorld(pc, TransformNormal(nc), BoxUv(pc, nc), color, list);
    }

    /// <summary>A triangle with given texture coordinates, for pieces drawn with a picture.</summary>
    public void TexturedTriangle(Vector3 a, Vector2 ua, Vector3 b, Vector2 ub, Vector3 c, Vector2 uc, Surface surface, Vector4 color)
    {
        a = Vector3.Transform(a, Transform);
        b = Vector3.Transform(b, Transform);
        c = Vector3.Transform(c, Transform);
        var n = Vector3.Cross(b - a, c - a);
        if (n.LengthSquared() < 1e-24f) return;
        n = Vector3.Normalize(n);
        var list = ListOf(surface);
        AddWorld(a, n, ua, color, list);
        AddWorld(b, n, ub, color, list);
        AddWorld(c, n, uc, color, list);
    }

    /// <summary>Two flat triangles a-b-c and a-c-d; points go clockwise seen from the front.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Surface surface, Vector4 color)
    {
        Triangle(a, b, c, surface, color);
        Triangle(a, c, d, surface, color);
    }

    /// <summary>A triangle turned so that its front faces <paramref name="outward"/>, whatever order the points came in.</summary>
    public void TriangleFacing(Vector3 a, Vector3 b, Vector3 c, Vector3 outward, Surface surface, Vector4 color)
    {
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), outward) < 0) (b, c) = (c, b);
        Triangle(a, b, c, surface, color);
    }

    /// <summary>A quad turned so that its front faces <paramref name="outward"/>; the points go round its edge in either direction.</summary>
    public void QuadFacing(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 outward, Surface surface, Vector4 color)
    {
        var n = Vector3.Cross(b - a, c - a) + Vector3.Cross(c - a, d - a);
        if (Vector3.Dot(n, outward) < 0) (b, d) = (d, b);
        Quad(a, b, c, d, surface, color);
    }

    /// <summary>A convex polygon as a fan, clockwise seen from the front.</summary>
    public void ConvexPolygon(ReadOnlySpan<Vector3> points, Surface surface, Vector4 color)
    {
        for (var i = 1; i + 1 < points.Length; i++)
            Triangle(points[0], points[i], points[i + 1], surface, color);
    }

    /// <summary>A convex polygon as a fan, turned to face <paramref name="outward"/>.</summary>
    public void ConvexPolygonFacing(ReadOnlySpan<Vector3> points, Vector3 outward, Surface surface, Vector4 color)
    {
        for (var i = 1; i + 1 < points.Length; i++)
            TriangleFacing(points[0], points[i], points[i + 1], outward, surface, color);
    }

    /// <summary>Adds every surface of a finished mesh, placed by the current transform.</summary>
    public void Append(MeshData mesh)
    {
        for (var s = 0; s < mesh.Surfaces.Length; s++)
        {
            var list = ListOf(mesh.Surfaces[s]);
            foreach (var index in mesh.Triangles[s])
            {
                AddWorld(Vector3.Transform(mesh.Positions[index], Transform), TransformNormal(mesh.Normals[index]),
                    mesh.Uvs[index], mesh.Colors[index], list);
            }
        }
    }

    /// <summary>Multiplies the colour of every vertex added since <paramref name="firstVertex"/>, to tint a finished part.</summary>
    public void Tint(int firstVertex, Vector4 factor)
    {
        for (var i = firstVertex; i < colors.Count; i++) colors[i] *= factor;
    }

    public MeshData Build(string name)
    {
        var surfaces = new Surface[order.Count];
        var triangles = new int[order.Count][];
        for (var i = 0; i < order.Count; i++)
        {
            surfaces[i] = order[i];
            triangles[i] = [.. lists[order[i]]];
        }
        return new MeshData(name, [.. positions], [.. normals], [.. uvs], [.. colors], surfaces, triangles);
    }

    private List<int> ListOf(Surface surface)
    {
        if (!lists.TryGetValue(surface, out var list))
        {
            list = [];
            lists[surface] = list;
            order.Add(surface);
        }
        return list;
    }

    private void AddWorld(Vector3 p, Vector3 n, Vector2 uv, Vector4 color, List<int> list)
    {
        list.Add(positions.Count);
        positions.Add(p);
        normals.Add(n);
        uvs.Add(uv);
        colors.Add(color);
    }

    private Vector3 TransformNormal(Vector3 n)
    {
        // Scales in our content are positive and near uniform, so the plain linear part keeps normals right.
        var t = Vector3.TransformNormal(n, Transform);
        var len = t.Length();
        return len > 1e-12f ? t / len : n;
    }

    private static Vector2 BoxUv(Vector3 p, Vector3 n)
    {
        var a = Vector3.Abs(n);
        if (a.Y >= a.X && a.Y >= a.Z) return new Vector2(p.X, p.Z);
        return a.X >= a.Z ? new Vector2(p.Z, p.Y) : new Vector2(p.X, p.Y);
    }

    /// <summary>Restores the transform that was current before its <see cref="Push(Matrix4x4)"/>.</summary>
    public readonly struct Scope(MeshBuilder owner) : IDisposable
    {
        public void Dispose() => owner.Transform = owner.saved.Pop();
    }
}
