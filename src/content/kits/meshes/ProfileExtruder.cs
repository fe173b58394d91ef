using System.Numerics;

namespace Ropeburn.Content.Kits.Meshes;

/// <summary>
/// Extrudes a side profile across the width (x) into a closed, bevelled solid: the way car bodies, cabins,
/// bumpers and barn walls are made, so that silhouettes come from drawn outlines and not stacked boxes.
/// </summary>
public static class ProfileExtruder
{
    /// <summary>The solid's extent in the side plane, for placing details on it afterwards.</summary>
    public readonly record struct Extent(Vector2 Length, Vector2 Height);

    public static Extent Extrude(MeshBuilder b, Outline outline, ExtrudeSettings s)
    {
        var profile = outline.Resolve();
        return Extrude(b, profile, s);
    }

    public static Extent Extrude(MeshBuilder b, List<Vector2> profile, ExtrudeSettings s)
    {
        if (profile.Count < 3) throw new ArgumentException("A profile needs three points or more.", nameof(profile));
        if (Triangulator.SignedArea(profile) < 0) profile.Reverse();
        var extent = Measure(profile);
        var inset = s.SideBevel > 0 ? Outline.Inset(profile, s.SideBevel) : profile;
        var triangles = Triangulator.Triangulate(inset);
        if (s.InnerHalfWidth is { } inner)
        {
            // Each piece of a pair runs from the inner plane out to the tapered outer side.
            Piece(b, profile, inset, triangles, s, extent, p => -Outer(p, s, extent), _ => -inner, true, false);
            Piece(b, profile, inset, triangles, s, extent, _ => inner, p => Outer(p, s, extent), false, true);
        }
        else
        {
            Piece(b, profile, inset, triangles, s, extent, p => -Outer(p, s, extent), p => Outer(p, s, extent), true, true);
        }
        return extent;
    }

    // One solid between two side planes given as functions of the profile point: `left` < `right` in x.
    private static void Piece(MeshBuilder b, List<Vector2> profile, List<Vector2> inset, List<int> triangles, ExtrudeSettings s,
        Extent extent, Func<Vector2, float> left, Func<Vector2, float> right, bool leftTapered, bool rightTapered)
    {
        var bevel = s.SideBevel;
        var n = profile.Count;
        Vector3 At(Vector2 p, float x) => new(x, p.Y, p.X);
        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            var p0 = profile[i];
            var p1 = profile[j];
            var d = p1 - p0;
            // Outward of a counter-clockwise walk in (z, y) is the walk turned right.
            var outward = new Vector3(0, -d.X, d.Y);
            var l0 = At(p0, left(p0) + bevel);
            var l1 = At(p1, left(p1) + bevel);
            var r0 = At(p0, right(p0) - bevel);
            var r1 = At(p1, right(p1) - bevel);
            b.QuadFacing(l0, l1, r1, r0, outward, s.Surface, s.Color);
            if (bevel <= 0) continue;
            var o = Vector3.Normalize(outward) * 0.7f;
            b.QuadFacing(l0, l1, At(inset[j], left(inset[j])), At(inset[i], left(inset[i])), o - Vector3.UnitX * 0.7f, s.Surface, s.Color);
            b.QuadFacing(r0, r1, At(inset[j], right(inset[j])), At(inset[i], right(inset[i])), o + Vector3.UnitX * 0.7f, s.Surface, s.Color);
        }
        for (var t = 0; t + 2 < triangles.Count; t += 3)
        {
            var pa = inset[triangles[t]];
            var pb = inset[triangles[t + 1]];
            var pc = inset[triangles[t + 2]];
            CapTriangle(b, s, extent, pa, pb, pc, left, -1, leftTapered);
            CapTriangle(b, s, extent, pa, pb, pc, right, 1, rightTapered);
        }
    }

    // A tapered side is curved, and ear clipping leaves long slivers on it; flat-shaded they would streak,
    // so tapered sides carry the normal of the true surface at each corner instead.
    private static void CapTriangle(MeshBuilder b, ExtrudeSettings s, Extent e, Vector2 pa, Vector2 pb, Vector2 pc,
        Func<Vector2, float> x, int side, bool tapered)
    {
        var a = new Vector3(x(pa), pa.Y, pa.X);
        var c = new Vector3(x(pb), pb.Y, pb.X);
        var d = new Vector3(x(pc), pc.Y, pc.X);
        var outward = Vector3.UnitX * side;
        if (Vector3.Dot(Vector3.Cross(c - a, d - a), outward) < 0)
        {
            (c, d) = (d, c);
            (pb, pc) = (pc, pb);
        }
        if (!tapered)
        {
            b.Triangle(a, c, d, s.Surface, s.Color);
            return;
        }
        b.SmoothTriangle(a, SideNormal(pa, side, s, e), c, SideNormal(pb, side, s, e), d, SideNormal(pc, side, s, e), s.Surface, s.Color);
    }

    private static Vector3 SideNormal(Vector2 p, int side, ExtrudeSettings s, Extent e)
    {
        const float h = 0.01f;
        var dy = (s.HalfWidthAt(p.X, p.Y + h, e.Length, e.Height) - s.HalfWidthAt(p.X, p.Y - h, e.Length, e.Height)) / (2 * h);
        var dz = (s.HalfWidthAt(p.X + h, p.Y, e.Length, e.Height) - s.HalfWidthAt(p.X - h, p.Y, e.Length, e.Height)) / (2 * h);
        return Vector3.Normalize(new Vector3(side, -dy, -dz));
    }

    private static float Outer(Vector2 p, ExtrudeSettings s, Extent e) => s.HalfWidthAt(p.X, p.Y, e.Length, e.Height);

    /// <summary>A point on the side face of a solid made with these settings, a little proud of it.</summary>
    public static Vector3 OnSide(Vector2 zy, int side, ExtrudeSettings s, Extent extent, float proud = 0.006f) =>
        new(side * (s.HalfWidthAt(zy.X, zy.Y, extent.Length, extent.Height) + proud), zy.Y, zy.X);

    public static Extent Measure(IReadOnlyList<Vector2> profile)
    {
        var min = profile[0];
        var max = profile[0];
        foreach (var p in profile)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return new Extent(new Vector2(min.X, max.X), new Vector2(min.Y, max.Y));
    }
}
