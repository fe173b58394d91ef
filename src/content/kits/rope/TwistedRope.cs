using System.Numerics;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;

namespace Ropeburn.Content.Kits.Rope;

/// <summary>
/// The duel's thick rope as a mesh rebuilt each frame from the rope's points: a tube whose surface rises
/// in strands that twist along it, darker in the grooves. Arrays are reused while the point count stays
/// the same, so a frame allocates nothing. Main thread only.
/// </summary>
public sealed class TwistedRope
{
    private const int Sides = 12;
    private const int Strands = 3;
    private const float GrooveDepth = 0.22f;       // share of the radius the grooves sink in
    private const float TwistsPerMetre = 2.2f;

    private static readonly Color Fibre = Color.FromHex("#D8B27A");
    private static readonly Color Groove = Color.FromHex("#8C6A3E");

    private Vector3[] vertices = [];
    private Vector3[] normals = [];
    private Vector2[] uv = [];
    private Color[] colors = [];
    private int[] triangles = [];

    public TwistedRope(float radius) => Radius = radius;

    public float Radius { get; }

    public Mesh Mesh { get; } = new("TwistedRope") { IsDynamic = true };

    /// <summary>Rebuilds the mesh along <paramref name="points"/> (two or more, in world or local space).</summary>
    public void Update(ReadOnlySpan<Vector3> points)
    {
        if (points.Length < 2) return;
        var ring = Sides + 1;
        var count = points.Length * ring;
        var fresh = vertices.Length != count;
        if (fresh)
        {
            vertices = new Vector3[count];
            normals = new Vector3[count];
            uv = new Vector2[count];
            colors = new Color[count];
            triangles = new int[(points.Length - 1) * Sides * 6];
            var t = 0;
            for (var r = 0; r + 1 < points.Length; r++)
            {
                for (var s = 0; s < Sides; s++)
                {
                    var a = r * ring + s;
                    var b = a + ring;
                    // Clockwise seen from outside, the engine's front face.
                    triangles[t++] = a;
                    triangles[t++] = a + 1;
                    triangles[t++] = b;
                    triangles[t++] = a + 1;
                    triangles[t++] = b + 1;
                    triangles[t++] = b;
                }
            }
        }
        var tangent = Direction(points, 0);
        var normal = Perpendicular(tangent);
        var along = 0f;
        var min = points[0];
        var max = points[0];
        for (var r = 0; r < points.Length; r++)
        {
            if (r > 0)
            {
                along += Vector3.Distance(points[r], points[r - 1]);
                var next = Direction(points, r);
                // Carry the frame along the bend so the strands do not spin where the rope curves.
                normal -= next * Vector3.Dot(normal, next);
                normal = normal.LengthSquared() > 1e-10f ? Vector3.Normalize(normal) : Perpendicular(next);
                tangent = next;
            }
            var binormal = Vector3.Cross(tangent, normal);
            var twist = along * TwistsPerMetre * MathF.Tau;
            for (var s = 0; s <= Sides; s++)
            {
                var angle = s * MathF.Tau / Sides;
                var dir = normal * MathF.Cos(angle) + binormal * MathF.Sin(angle);
                // Each strand is a ridge; the phase runs along the rope, which is what makes it twist.
                var ridge = MathF.Abs(MathF.Cos((angle * Strands - twist) / 2f));
                var radius = Radius * (1f - GrooveDepth + GrooveDepth * ridge);
                var i = r * ring + s;
                var p = points[r] + dir * radius;
                vertices[i] = p;
                normals[i] = dir;
                uv[i] = new Vector2(s / (float)Sides, along);
                colors[i] = Color.Lerp(Groove, Fibre, ridge);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        Mesh.Vertices = vertices;
        Mesh.Normals = normals;
        Mesh.Uv = uv;
        Mesh.Colors = colors;
        if (fresh) Mesh.Triangles = triangles;
        Mesh.Bounds = Bounds.FromMinMax(min, max);
    }

    private static Vector3 Direction(ReadOnlySpan<Vector3> p, int i)
    {
        var a = p[Math.Max(0, i - 1)];
        var b = p[Math.Min(p.Length - 1, i + 1)];
        var d = b - a;
        return d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : Vector3.UnitX;
    }

    private static Vector3 Perpendicular(Vector3 t)
    {
        var n = Vector3.Cross(t, MathF.Abs(t.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
        return Vector3.Normalize(n);
    }
}
