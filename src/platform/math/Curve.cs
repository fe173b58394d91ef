/*
 * Evaluates a curve through timed keys, each with a slope on either side. The constructor copies
 * and sorts the keys, and the factory methods only work out slopes before calling it. Evaluate
 * first wraps the time, then finds the two keys around it and blends their values and slopes.
 */
namespace Ropeburn.Platform;

/// <summary>
/// A value over time made of Hermite segments between keys, as designers draw them: engine torque over
/// engine speed, opacity over a fade, size over a particle's life. Keys are kept sorted by time.
/// </summary>
public sealed class Curve
{
    private readonly CurveKey[] keys;

    public Curve(params CurveKey[] keys)
    {
        // Sorting a copy leaves the caller's array in its own order.
        this.keys = (CurveKey[])keys.Clone();
        Array.Sort(this.keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public CurveWrap PreWrap { get; set; } = CurveWrap.Clamp;
    public CurveWrap PostWrap { get; set; } = CurveWrap.Clamp;

    public ReadOnlySpan<CurveKey> Keys => keys;
    public int Length => keys.Length;
    public CurveKey this[int index] => keys[index];

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static Curve Linear(float t0, float v0, float t1, float v1)
    {
        var slope = t1 == t0 ? 0f : (v1 - v0) / (t1 - t0);
        return new Curve(new CurveKey(t0, v0, slope, slope), new CurveKey(t1, v1, slope, slope));
    }

    public static Curve Constant(float t0, float t1, float value) =>
        new(new CurveKey(t0, value), new CurveKey(t1, value));

    /// <summary>Keys through the given points with slopes that make a smooth line (Catmull-Rom).</summary>
    public static Curve Smooth(params (float Time, float Value)[] points)
    {
        var k = new CurveKey[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            // At the ends the point stands in for its missing neighbour, giving a one-sided slope.
            // Points (0,0), (1,2), (3,3) get slopes 2, 1 and 0.5. Neighbours are taken by index
            // before any sorting, so points must come in time order.
            var prev = points[Math.Max(0, i - 1)];
            var next = points[Math.Min(points.Length - 1, i + 1)];
            var dt = next.Time - prev.Time;
            var slope = dt == 0f ? 0f : (next.Value - prev.Value) / dt;
            k[i] = new CurveKey(points[i].Time, points[i].Value, slope, slope);
        }
        return new Curve(k);
    }

    public float Evaluate(float time)
    {
        if (keys.Length == 0)
            return 0f;
        if (keys.Length == 1)
            return keys[0].Value;
        var first = keys[0].Time;
        var last = keys[^1].Time;
        var span = last - first;
        if (time < first)
            time = Wrap(time, first, span, PreWrap);
        else if (time > last)
            time = Wrap(time, first, span, PostWrap);
        // Clamp leaves the time outside the keys, and these two tests turn it into the end values.
        if (time <= first)
            return keys[0].Value;
        if (time >= last)
            return keys[^1].Value;

        // Time is now below the last key's, so the scan stops before running off the array.
        var hi = 1;
        while (keys[hi].Time < time)
            hi++;
        var a = keys[hi - 1];
        var b = keys[hi];
        var dt = b.Time - a.Time;
        if (dt <= 0f)
            return b.Value;
        var t = (time - a.Time) / dt;
        // An infinite slope would spoil the sum below, so the segment holds its left value as a
        // step.
        if (float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent))
            return a.Value;
        var t2 = t * t;
        var t3 = t2 * t;
        var h00 = (2 * t3) - (3 * t2) + 1;
        var h10 = t3 - (2 * t2) + t;
        var h01 = (-2 * t3) + (3 * t2);
        var h11 = t3 - t2;
        // Slopes are per unit of time, so dt scales them to the segment. At t = 0.5 the weights
        // are 0.5, 0.125, 0.5 and -0.125.
        return (h00 * a.Value) + (h10 * dt * a.OutTangent) + (h01 * b.Value) + (h11 * dt * b.InTangent);
    }

    private static float Wrap(float time, float first, float span, CurveWrap wrap)
    {
        if (span <= 0f)
            return first;
        // With keys from 0 to 2, time 2.5 becomes 0.5 under Loop and 1.5 under PingPong.
        return wrap switch
        {
            CurveWrap.Loop => first + MathX.Repeat(time - first, span),
            CurveWrap.PingPong => first + MathX.PingPong(time - first, span),
            _ => time,
        };
    }
}
