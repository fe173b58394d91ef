using System.Numerics;

namespace Ropeburn.Content.Kits.Meshes;

/// <summary>
/// A closed side profile in the body's side plane: X of each point is the length axis (z, forward) and Y
/// is the height. Each corner can carry a bevel that rounds it; arcs are added as runs of points, so a
/// wheel arch is one call.
/// </summary>
public sealed class Outline
{
    private readonly List<Vector2> points = [];
    private readonly List<float> bevels = [];

    /// <summary>Facets in each rounded corner.</summary>
    public int BevelSegments { get; init; } = 2;

    public int Count => points.Count;

    public Outline Add(float z, float y, float bevel = 0f)
    {
        var p = new Vector2(z, y);
        // A repeated point makes a zero-length edge, which has no direction to bevel or inset along.
        if (points.Count > 0 && Vector2.DistanceSquared(points[^1], p) < 1e-10f) return this;
        points.Add(p);
        bevels.Add(bevel);
        return this;
    }

    /// <summary>Points on a circle from one angle to another (degrees, 0 = forward, 90 = up), both ends included.</summary>
    public Outline Arc(Vector2 center, float radius, float fromDegrees, float toDegrees, int steps)
    {
        for (var i = 0; i <= steps; i++)
        {
            var a = (fromDegrees + (toDegrees - fromDegrees) * i / steps) * MathF.PI / 180f;
            Add(center.X + MathF.Cos(a) * radius, center.Y + MathF.Sin(a) * radius);
        }
        return this;
    }

    /// <summary>The outline with its bevelled corners rounded, counter-clockwise in the (z, y) plane.</summary>
    public List<Vector2> Resolve()
    {
        var n = points.Count;
        if (n > 1 && Vector2.DistanceSquared(points[0], points[^1]) < 1e-10f) n--;
        var result = new List<Vector2>(n * (BevelSegments + 1));
        for (var i = 0; i < n; i++)
        {
            var p = points[i];
            var bevel = bevels[i];
            if (bevel <= 0f)
            {
                result.Add(p);
                continue;
            }
            var prev = points[(i + n - 1) % n];
            var next = points[(i + 1) % n];
            // The cut may use at most a little less than half of each edge, so neighbouring bevels never cross.
            var ta = MathF.Min(bevel, Vector2.Distance(prev, p) * 0.48f);
            var tb = MathF.Min(bevel, Vector2.Distance(next, p) * 0.48f);
            var a = p + Vector2.Normalize(prev - p) * ta;
            var b = p + Vector2.Normalize(next - p) * tb;
            for (var s = 0; s <= BevelSegments; s++)
            {
                var t = (float)s / BevelSegments;
                var u = 1 - t;
                result.Add(u * u * a + 2 * u * t * p + t * t * b);
            }
        }
        if (Triangulator.SignedArea(result) < 0) result.Reverse();
        return result;
    }

    /// <summary>The polygon moved inwards by <paramref name="distance"/> along each corner's bisector.</summary>
    public static List<Vector2> Inset(IReadOnlyList<Vector2> polygon, float distance)
    {
        var n = polygon.Count;
        var result = new List<Vector2>(n);
        var ccw = Triangulator.SignedArea(polygon) > 0;
        for (var i = 0; i < n; i++)
        {
            var prev = polygon[(i + n - 1) % n];
            var p = polygon[i];
            var next = polygon[(i + 1) % n];
            var n1 = InwardNormal(prev, p, ccw);
            var n2 = InwardNormal(p, next, ccw);
            var sum = n1 + n2;
            var denom = 1f + Vector2.Dot(n1, n2);
            // A mitre on a very sharp corner would shoot far out; cap it at three times the distance.
            var mitre = denom > 0.22f ? sum / denom : (sum.LengthSquared() > 1e-8f ? Vector2.Normalize(sum) * 3f : n1);
            result.Add(p + mitre * distance);
        }
        return result;
    }

    private static Vector2 InwardNormal(Vector2 a, Vector2 b, bool ccw)
    {
        var d = Vector2.Normalize(b - a);
        return ccw ? new Vector2(-d.Y, d.X) : new Vector2(d.Y, -d.X);
    }
}
