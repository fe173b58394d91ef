namespace Ropeburn.Platform;

/// <summary>A colour over 0..1 from colour keys and alpha keys, blended linearly; used for sky, particles and trails.</summary>
public sealed class Gradient
{
    private readonly float[] colorTimes;
    private readonly Color[] colors;
    private readonly float[] alphaTimes;
    private readonly float[] alphas;

    public Gradient((float Time, Color Color)[] colorKeys, (float Time, float Alpha)[]? alphaKeys = null)
    {
        if (colorKeys.Length == 0)
            throw new ArgumentException("A gradient needs at least one colour key", nameof(colorKeys));
        var c = colorKeys.OrderBy(k => k.Time).ToArray();
        colorTimes = [.. c.Select(k => k.Time)];
        colors = [.. c.Select(k => k.Color)];
        var a = alphaKeys is { Length: > 0 } ? alphaKeys.OrderBy(k => k.Time).ToArray() : [(0f, 1f)];
        alphaTimes = [.. a.Select(k => k.Time)];
        alphas = [.. a.Select(k => k.Alpha)];
    }

    public static Gradient Of(Color from, Color to) => new([(0f, from), (1f, to)], [(0f, from.A), (1f, to.A)]);

    public Color Evaluate(float t)
    {
        var (i, f) = Locate(colorTimes, t);
        var rgb = f <= 0f ? colors[i] : Color.LerpUnclamped(colors[i], colors[i + 1], f);
        var (j, g) = Locate(alphaTimes, t);
        var alpha = g <= 0f ? alphas[j] : MathX.LerpUnclamped(alphas[j], alphas[j + 1], g);
        return rgb with { A = alpha };
    }

    // The key at or before t, and how far t lies towards the next one (0 at or beyond the ends).
    private static (int Index, float Fraction) Locate(float[] times, float t)
    {
        if (t <= times[0])
            return (0, 0f);
        for (var i = 1; i < times.Length; i++)
        {
            if (t <= times[i])
            {
                var span = times[i] - times[i - 1];
                return span <= 0f ? (i, 0f) : (i - 1, (t - times[i - 1]) / span);
            }
        }
        return (times.Length - 1, 0f);
    }
}
