using System.Numerics;

namespace Ropeburn.Platform.Physics;

/// <summary>
/// The rope as the eye sees it: a chain of points moved by Verlet steps under gravity and pulled back to
/// their spacing, with both ends pinned. It hangs in a curve when its ends are closer than its length and
/// lies straight when pulled out. It pushes on nothing; the bodies are held by a <see cref="RopeLink"/>.
/// </summary>
internal sealed class VerletRope
{
    private Vector3[] points = [];
    private Vector3[] previous = [];
    private float length;

    public ReadOnlySpan<Vector3> Points => points;

    public int SegmentCount => Math.Max(points.Length - 1, 0);

    /// <summary>Lays the rope straight from <paramref name="a"/> to <paramref name="b"/> in <paramref name="segments"/> pieces.</summary>
    public void Reset(Vector3 a, Vector3 b, int segments, float ropeLength)
    {
        segments = Math.Max(1, segments);
        if (points.Length != segments + 1)
        {
            points = new Vector3[segments + 1];
            previous = new Vector3[segments + 1];
        }
        length = MathF.Max(ropeLength, 1e-4f);
        for (var i = 0; i <= segments; i++)
            points[i] = previous[i] = Vector3.Lerp(a, b, (float)i / segments);
    }

    public void Step(float dt, Vector3 gravity, Vector3 a, Vector3 b, int iterations, float damping)
    {
        var n = points.Length;
        if (n < 2)
            return;
        var keep = 1f - Math.Clamp(damping, 0f, 1f);
        var pull = gravity * (dt * dt);
        for (var i = 1; i < n - 1; i++)
        {
            var p = points[i];
            points[i] = p + ((p - previous[i]) * keep) + pull;
            previous[i] = p;
        }
        previous[0] = points[0];
        previous[n - 1] = points[n - 1];
        points[0] = a;
        points[n - 1] = b;

        var spacing = length / (n - 1);
        for (var k = 0; k < iterations; k++)
        {
            for (var i = 0; i < n - 1; i++)
            {
                var d = points[i + 1] - points[i];
                var dist = d.Length();
                if (dist <= 1e-6f)
                    continue;
                var correction = d * ((dist - spacing) / dist);
                // Pinned ends do not move; an inner point next to one takes the whole correction.
                var first = i == 0;
                var last = i + 1 == n - 1;
                if (first && last)
                    continue;
                if (first)
                    points[i + 1] -= correction;
                else if (last)
                    points[i] += correction;
                else
                {
                    points[i] += correction * 0.5f;
                    points[i + 1] -= correction * 0.5f;
                }
            }
        }

        // Pulled to its length or beyond, a rope is a straight line; the solver alone would leave a kink.
        var span = Vector3.Distance(a, b);
        if (span >= length * 0.999f)
        {
            for (var i = 1; i < n - 1; i++)
                points[i] = previous[i] = Vector3.Lerp(a, b, (float)i / (n - 1));
        }
    }

    /// <summary>How far the lowest point hangs below the straight line between the ends, metres.</summary>
    public float Sag()
    {
        var n = points.Length;
        if (n < 3)
            return 0f;
        var a = points[0];
        var b = points[n - 1];
        var deepest = 0f;
        for (var i = 1; i < n - 1; i++)
        {
            var line = Vector3.Lerp(a, b, (float)i / (n - 1));
            deepest = MathF.Max(deepest, line.Y - points[i].Y);
        }
        return deepest;
    }
}
