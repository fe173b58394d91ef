using System.Numerics;

namespace Ropeburn.Content.Kits.Meshes;

/// <summary>
/// Cuts a simple polygon (convex or not, no holes) into triangles by clipping ears. Side profiles of car
/// bodies are concave at their wheel arches, so a fan is not enough.
/// </summary>
public static class Triangulator
{
    /// <summary>Index triples into <paramref name="polygon"/>, each wound like the polygon itself.</summary>
    public static List<int> Triangulate(IReadOnlyList<Vector2> polygon)
    {
        var result = new List<int>();
        var n = polygon.Count;
        if (n < 3) return result;
        var ccw = SignedArea(polygon) > 0;
        var remaining = new List<int>(n);
        for (var i = 0; i < n; i++) remaining.Add(i);
        var guard = 0;
        while (remaining.Count > 3 && guard++ < n * n)
        {
            var clipped = false;
            for (var i = 0; i < remaining.Count; i++)
            {
                var ia = remaining[(i + remaining.Count - 1) % remaining.Count];
                var ib = remaining[i];
                var ic = remaining[(i + 1) % remaining.Count];
                if (!IsEar(polygon, remaining, ia, ib, ic, ccw)) continue;
                result.Add(ia);
                result.Add(ib);
                result.Add(ic);
                remaining.RemoveAt(i);
                clipped = true;
                break;
            }
            // A polygon that touches itself has no ear left; drop the flattest corner rather than loop.
            if (!clipped) remaining.RemoveAt(FlattestCorner(polygon, remaining));
        }
        if (remaining.Count == 3)
        {
            result.Add(remaining[0]);
            result.Add(remaining[1]);
            result.Add(remaining[2]);
        }
        return result;
    }

    /// <summary>Positive when the points go counter-clockwise in a plane with x right and y up.</summary>
    public static float SignedArea(IReadOnlyList<Vector2> polygon)
    {
        var area = 0f;
        for (var i = 0; i < polygon.Count; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Count];
            area += a.X * b.Y - b.X * a.Y;
        }
        return area / 2f;
    }

    private static bool IsEar(IReadOnlyList<Vector2> p, List<int> remaining, int ia, int ib, int ic, bool ccw)
    {
        var a = p[ia];
        var b = p[ib];
        var c = p[ic];
        var cross = Cross(b - a, c - b);
        if (ccw ? cross <= 1e-9f : cross >= -1e-9f) return false;
        foreach (var k in remaining)
        {
            if (k == ia || k == ib || k == ic) continue;
            if (p[k] == a || p[k] == b || p[k] == c) continue;
            if (Inside(p[k], a, b, c)) return false;
        }
        return true;
    }

    private static int FlattestCorner(IReadOnlyList<Vector2> p, List<int> remaining)
    {
        var best = 0;
        var bestCross = float.MaxValue;
        for (var i = 0; i < remaining.Count; i++)
        {
            var a = p[remaining[(i + remaining.Count - 1) % remaining.Count]];
            var b = p[remaining[i]];
            var c = p[remaining[(i + 1) % remaining.Count]];
            var cross = MathF.Abs(Cross(b - a, c - b));
            if (cross < bestCross)
            {
                bestCross = cross;
                best = i;
            }
        }
        return best;
    }

    private static bool Inside(Vector2 q, Vector2 a, Vector2 b, Vector2 c)
    {
        var d1 = Cross(b - a, q - a);
        var d2 = Cross(c - b, q - b);
        var d3 = Cross(a - c, q - c);
        var hasNeg = d1 < 0 || d2 < 0 || d3 < 0;
        var hasPos = d1 > 0 || d2 > 0 || d3 > 0;
        return !(hasNeg && hasPos);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
