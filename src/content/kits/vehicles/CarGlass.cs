using System.Numerics;
using Ropeburn.Content.Kits.Meshes;

namespace Ropeburn.Content.Kits.Vehicles;

/// <summary>
/// Dark glass laid onto a cabin made by <see cref="ProfileExtruder"/>: side windows that follow the cabin's
/// outline, painted pillars over them, and the windscreen and rear glass on the cabin's slopes.
/// </summary>
public static class CarGlass
{
    private const float GlassProud = 0.008f;   // metres the glass stands off the paint, against z-fighting
    private const float PillarProud = 0.014f;

    private static readonly Vector4 Tint = Vector4.One;

    /// <summary>Side windows: the cabin outline moved in by the pillar width, with pillars at the given lengths.</summary>
    public static void SideWindows(MeshBuilder b, List<Vector2> cabinOutline, ExtrudeSettings cabin, ProfileExtruder.Extent extent,
        float pillarWidth, float minHeight, ReadOnlySpan<float> pillarsAtZ)
    {
        var glass = Outline.Inset(cabinOutline, pillarWidth);
        for (var i = 0; i < glass.Count; i++)
            if (glass[i].Y < minHeight) glass[i] = glass[i] with { Y = minHeight };
        var tris = Triangulator.Triangulate(glass);
        for (var side = -1; side <= 1; side += 2)
        {
            for (var t = 0; t + 2 < tris.Count; t += 3)
            {
                var a = ProfileExtruder.OnSide(glass[tris[t]], side, cabin, extent, GlassProud);
                var c = ProfileExtruder.OnSide(glass[tris[t + 1]], side, cabin, extent, GlassProud);
                var d = ProfileExtruder.OnSide(glass[tris[t + 2]], side, cabin, extent, GlassProud);
                b.TriangleFacing(a, c, d, Vector3.UnitX * side, Surface.Glass, Tint);
            }
            foreach (var z in pillarsAtZ)
            {
                // The pillar spans the glass's height at its length; it leans with the cabin's taper.
                var (lo, hi) = HeightAt(glass, z);
                var w = pillarWidth * 0.7f;
                var p0 = ProfileExtruder.OnSide(new Vector2(z - w, lo - 0.01f), side, cabin, extent, PillarProud);
                var p1 = ProfileExtruder.OnSide(new Vector2(z + w, lo - 0.01f), side, cabin, extent, PillarProud);
                var p2 = ProfileExtruder.OnSide(new Vector2(z + w, hi + 0.01f), side, cabin, extent, PillarProud);
                var p3 = ProfileExtruder.OnSide(new Vector2(z - w, hi + 0.01f), side, cabin, extent, PillarProud);
                b.QuadFacing(p0, p1, p2, p3, Vector3.UnitX * side, Surface.Paint, CarColors.White);
            }
        }
    }

    /// <summary>Glass on the slope from <paramref name="from"/> to <paramref name="to"/> (side-plane points), inset from its ends and sides.</summary>
    public static void Slope(MeshBuilder b, Vector2 from, Vector2 to, ExtrudeSettings cabin, ProfileExtruder.Extent extent,
        float endMargin, float sideMargin, Vector3 outward)
    {
        var dir = to - from;
        var len = dir.Length();
        var s0 = from + dir * (endMargin / len);
        var s1 = to - dir * (endMargin / len);
        var n2 = Vector2.Normalize(new Vector2(outward.Z, outward.Y));
        s0 += n2 * GlassProud;
        s1 += n2 * GlassProud;
        var w0 = cabin.HalfWidthAt(s0.X, s0.Y, extent.Length, extent.Height) - sideMargin;
        var w1 = cabin.HalfWidthAt(s1.X, s1.Y, extent.Length, extent.Height) - sideMargin;
        b.QuadFacing(new Vector3(-w0, s0.Y, s0.X), new Vector3(w0, s0.Y, s0.X), new Vector3(w1, s1.Y, s1.X), new Vector3(-w1, s1.Y, s1.X),
            outward, Surface.Glass, Tint);
    }

    private static (float Low, float High) HeightAt(List<Vector2> polygon, float z)
    {
        var lo = float.MaxValue;
        var hi = float.MinValue;
        for (var i = 0; i < polygon.Count; i++)
        {
            var a = polygon[i];
            var c = polygon[(i + 1) % polygon.Count];
            if ((a.X - z) * (c.X - z) > 0 || MathF.Abs(a.X - c.X) < 1e-6f) continue;
            var y = a.Y + (c.Y - a.Y) * (z - a.X) / (c.X - a.X);
            lo = MathF.Min(lo, y);
            hi = MathF.Max(hi, y);
        }
        return lo <= hi ? (lo, hi) : (0, 0);
    }
}
