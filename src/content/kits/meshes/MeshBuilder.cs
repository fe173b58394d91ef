using System.Numerics;

namespace Ropeburn.Content.Kits.Meshes;

/// <summary>
/// Collects triangles into one submesh per <see cref="Surface"/>. Faces are flat-shaded by default, each
/// triangle with its own vertices and face normal, which gives the faceted toy look (the two halves of a flat
/// quad share the corners of their diagonal, which look the same on both). A triangle's front is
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

    // How far apart (squared) the two halves' normals of a quad may be for it to count as flat: rounding, not a bend.
    private const float FlatQuadTolerance = 1e-10f;

    public int VertexCount => positions.Count;

    /// <summary>
    /// Metres: boxes whose bevel is narrower than this are built with square edges. Plainer versions of scenery
    /// seen from afar set it, where such a bevel is less than a pixel wide; 0 (the default) keeps every bevel.
    /// </summary>
    public float SquareBelow { get; set; } = MeshDetail.Current.SquareBelow;

    /// <summary>How finely round things are faceted; the detail in use when the builder was made.</summary>
    public MeshDetail Detail { get; init; } = MeshDetail.Current;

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

    /// <summary>
    /// Two smooth triangles a-b-c and a-c-d with their own normals; they share the diagonal's corners, which carry
    /// the same normal in both. A quad with a sliver half draws only its other half.
    /// </summary>
    public void SmoothQuad(Vector3 a, Vector3 na, Vector3 b, Vector3 nb, Vector3 c, Vector3 nc, Vector3 d, Vector3 nd, Surface surface, Vector4 color)
    {
        var pa = Vector3.Transform(a, Transform);
        var pb = Vector3.Transform(b, Transform);
        var pc = Vector3.Transform(c, Transform);
        var pd = Vector3.Transform(d, Transform);
        if (Vector3.Cross(pb - pa, pc - pa).LengthSquared() < 1e-24f || Vector3.Cross(pc - pa, pd - pa).LengthSquared() < 1e-24f)
        {
            SmoothTriangle(a, na, b, nb, c, nc, surface, color);
            SmoothTriangle(a, na, c, nc, d, nd, surface, color);
            return;
        }
        var first = positions.Count;
        AddVertex(pa, TransformNormal(na), BoxUv(pa, na), color);
        AddVertex(pb, TransformNormal(nb), BoxUv(pb, nb), color);
        AddVertex(pc, TransformNormal(nc), BoxUv(pc, nc), color);
        AddVertex(pd, TransformNormal(nd), BoxUv(pd, nd), color);
        AddQuadIndices(first, ListOf(surface));
    }

    // The two triangles a-b-c and a-c-d of four vertices added from first on, sharing the diagonal a-c.
    private static void AddQuadIndices(int first, List<int> list)
    {
        list.Add(first);
        list.Add(first + 1);
        list.Add(first + 2);
        list.Add(first);
        list.Add(first + 2);
        list.Add(first + 3);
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
        var pa = Vector3.Transform(a, Transform);
        var pb = Vector3.Transform(b, Transform);
        var pc = Vector3.Transform(c, Transform);
        var pd = Vector3.Transform(d, Transform);
        var n1 = Vector3.Cross(pb - pa, pc - pa);
        var n2 = Vector3.Cross(pc - pa, pd - pa);
        var len1 = n1.Length();
        var len2 = n2.Length();
        // A flat quad's two halves share their diagonal's corners: four vertices instead of six, which the
        // renderer then lights and transforms once. A bent quad, or one with a sliver, keeps two separate triangles.
        if (len1 < 1e-12f || len2 < 1e-12f || Vector3.DistanceSquared(n1 / len1, n2 / len2) > FlatQuadTolerance)
        {
            Triangle(a, b, c, surface, color);
            Triangle(a, c, d, surface, color);
            return;
        }
        var n = n1 / len1;
        var first = positions.Count;
        AddVertex(pa, n, BoxUv(pa, n), color);
        AddVertex(pb, n, BoxUv(pb, n), color);
        AddVertex(pc, n, BoxUv(pc, n), color);
        AddVertex(pd, n, BoxUv(pd, n), color);
        AddQuadIndices(first, ListOf(surface));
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
        var placed = new int[mesh.VertexCount];
        Array.Fill(placed, -1);
        for (var s = 0; s < mesh.Surfaces.Length; s++)
        {
            var list = ListOf(mesh.Surfaces[s]);
            foreach (var index in mesh.Triangles[s])
            {
                // A vertex that several of the part's triangles share stays shared in the whole.
                if (placed[index] < 0)
                {
                    placed[index] = positions.Count;
                    AddVertex(Vector3.Transform(mesh.Positions[index], Transform), TransformNormal(mesh.Normals[index]),
                        mesh.Uvs[index], mesh.Colors[index]);
                }
                list.Add(placed[index]);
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
        AddVertex(p, n, uv, color);
    }

    private void AddVertex(Vector3 p, Vector3 n, Vector2 uv, Vector4 color)
    {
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
