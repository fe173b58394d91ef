using System.Numerics;

namespace Ropeburn.Content.Kits.Meshes;

/// <summary>
/// Turns a side profile around the y axis: wheels, cylinders, cones, domes and lamps. The profile is a
/// list of (radius, height) points; faces point away from the axis side of the profile's walk, so a
/// profile walked bottom centre → outside → top centre gives a closed solid.
/// </summary>
public static class Lathe
{
    public static void Revolve(MeshBuilder builder, ReadOnlySpan<Vector2> profile, int segments, Surface surface,
        Vector4 color, bool smooth = false, float startDegrees = 0f, bool inward = false)
    {
        if (segments < 3) throw new ArgumentOutOfRangeException(nameof(segments), "A lathe needs three segments or more.");
        segments = builder.Detail.LatheSegments(segments);
        var start = startDegrees * MathF.PI / 180f;
        for (var k = 0; k + 1 < profile.Length; k++)
        {
            var p0 = profile[k];
            var p1 = profile[k + 1];
            // Outward in the profile's plane: the walk turned a quarter to the right.
            var edge = p1 - p0;
            var n2 = new Vector2(edge.Y, -edge.X);
            if (inward) n2 = -n2;
            for (var j = 0; j < segments; j++)
            {
                var a0 = start + MathF.Tau * j / segments;
                var a1 = start + MathF.Tau * (j + 1) / segments;
                var d0 = new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0));
                var d1 = new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1));
                var q00 = d0 * p0.X + Vector3.UnitY * p0.Y;
                var q01 = d1 * p0.X + Vector3.UnitY * p0.Y;
                var q10 = d0 * p1.X + Vector3.UnitY * p1.Y;
                var q11 = d1 * p1.X + Vector3.UnitY * p1.Y;
                var mid = Vector3.Normalize(d0 + d1);
                var outward = mid * n2.X + Vector3.UnitY * n2.Y;
                if (smooth)
                {
                    var n0 = Vector3.Normalize(d0 * n2.X + Vector3.UnitY * n2.Y);
                    var n1 = Vector3.Normalize(d1 * n2.X + Vector3.UnitY * n2.Y);
                    SmoothQuad(builder, q00, n0, q01, n1, q11, n1, q10, n0, outward, surface, color);
                }
                else if (p0.X < 1e-6f)
                {
                    builder.TriangleFacing(q00, q11, q10, outward, surface, color);
                }
                else if (p1.X < 1e-6f)
                {
                    builder.TriangleFacing(q00, q01, q10, outward, surface, color);
                }
                else
                {
                    builder.QuadFacing(q00, q01, q11, q10, outward, surface, color);
                }
            }
        }
    }

    private static void SmoothQuad(MeshBuilder b, Vector3 a, Vector3 na, Vector3 c, Vector3 nc, Vector3 d, Vector3 nd,
        Vector3 e, Vector3 ne, Vector3 outward, Surface surface, Vector4 color)
    {
        var n = Vector3.Cross(c - a, d - a) + Vector3.Cross(d - a, e - a);
        if (Vector3.Dot(n, outward) < 0)
        {
            (c, e) = (e, c);
            (nc, ne) = (ne, nc);
        }
        b.SmoothQuad(a, na, c, nc, d, nd, e, ne, surface, color);
    }
}
