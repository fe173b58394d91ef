/*
 * Turns progress v into a value between s and e by scaling a fixed shape by e − s, so a curve
 * serves falling values as well as rising ones. The methods keep no state, and only Spring clamps
 * v; the others evaluate whatever they are given. Apart from the sine one, the in-out curves
 * double v and join two half-size pieces at v = 0.5, where both must give the midpoint. The bounce
 * curves all derive from one private helper.
 */
namespace Ropeburn.GameFramework.Maths;

/// <summary>The float curves: start + (end − start) × g(value).</summary>
public static partial class EasingFunction
{
    private const float Pi = MathF.PI;
    private const float BackS = 1.70158f;
    private const float ElasticP = 0.3f;
    /// <summary>
    /// A quarter period turns the sine back by 90 degrees, so it is −1 where the elastic envelope
    /// is 1; the out curve therefore starts at s and the in curve ends at e.
    /// </summary>
    private const float ElasticS = ElasticP / 4f;

    public static float Linear(float s, float e, float v) => s + ((e - s) * v);

    public static float Spring(float s, float e, float v)
    {
        // Above 1, the fractional power of the negative 1 − v below would be NaN.
        v = Math.Clamp(v, 0f, 1f);
        // The sine term fades with 1 − v and the last factor falls to 1, so g ends at exactly 1
        // after overshooting: v = 0.5 already gives about 1.05.
        var g = ((MathF.Sin(v * Pi * (0.2f + (2.5f * v * v * v))) * MathF.Pow(1f - v, 2.2f)) + v) * (1f + (1.2f * (1f - v)));
        return s + ((e - s) * g);
    }

    public static float EaseInQuad(float s, float e, float v) => s + ((e - s) * v * v);

    public static float EaseOutQuad(float s, float e, float v) => s + ((e - s) * -v * (v - 2f));

    public static float EaseInOutQuad(float s, float e, float v)
    {
        var c = e - s;
        var w = v * 2f;
        if (w < 1f)
            return s + (c * w * w / 2f);
        // Here u runs from 0 to 1: v = 0.75 gives u = 0.5 and g = 0.875.
        var u = w - 1f;
        return s + (-c * ((u * (u - 2f)) - 1f) / 2f);
    }

    public static float EaseInCubic(float s, float e, float v) => s + ((e - s) * v * v * v);

    public static float EaseOutCubic(float s, float e, float v)
    {
        var u = v - 1f;
        return s + ((e - s) * ((u * u * u) + 1f));
    }

    public static float EaseInOutCubic(float s, float e, float v)
    {
        var c = e - s;
        var w = v * 2f;
        if (w < 1f)
            return s + (c * w * w * w / 2f);
        // Here u runs from −1 to 0, so the odd power is negative and adding 2 before halving takes
        // g from 0.5 to 1.
        var u = w - 2f;
        return s + (c * ((u * u * u) + 2f) / 2f);
    }

    public static float EaseInQuart(float s, float e, float v) => s + ((e - s) * v * v * v * v);

    public static float EaseOutQuart(float s, float e, float v)
    {
        var u = v - 1f;
        // An even power loses the sign of u, hence the negated form, unlike cubic and quint: v =
        // 0.5 gives 1 − 0.0625 = 0.9375.
        return s + (-(e - s) * ((u * u * u * u) - 1f));
    }

    public static float EaseInOutQuart(float s, float e, float v)
    {
        var c = e - s;
        var w = v * 2f;
        if (w < 1f)
            return s + (c * w * w * w * w / 2f);
        var u = w - 2f;
        return s + (-c * ((u * u * u * u) - 2f) / 2f);
    }

    public static float EaseInQuint(float s, float e, float v) => s + ((e - s) * v * v * v * v * v);

    public static float EaseOutQuint(float s, float e, float v)
    {
        var u = v - 1f;
        return s + ((e - s) * ((u * u * u * u * u) + 1f));
    }

    public static float EaseInOutQuint(float s, float e, float v)
    {
        var c = e - s;
        var w = v * 2f;
        if (w < 1f)
            return s + (c * w * w * w * w * w / 2f);
        var u = w - 2f;
        return s + (c * ((u * u * u * u * u) + 2f) / 2f);
    }

    public static float EaseInSine(float s, float e, float v) => s + ((e - s) * (1f - MathF.Cos(v * Pi / 2f)));

    public static float EaseOutSine(float s, float e, float v) => s + ((e - s) * MathF.Sin(v * Pi / 2f));

    /// <summary>The gameplay camera's fly-to curve: start + (−0.5 × c) × (cos(π v) − 1).</summary>
    public static float EaseInOutSine(float s, float e, float v) => s + (-0.5f * (e - s) * (MathF.Cos(Pi * v) - 1f));

    public static float EaseInExpo(float s, float e, float v) => s + ((e - s) * MathF.Pow(2f, 10f * (v - 1f)));

    /// <summary>
    /// The remaining distance halves with every 0.1 of v, leaving 2^−10, about 0.001 of it, at v =
    /// 1.
    /// </summary>
    public static float EaseOutExpo(float s, float e, float v) => s + ((e - s) * (1f - MathF.Pow(2f, -10f * v)));

    public static float EaseInOutExpo(float s, float e, float v)
    {
        var c = e - s;
        var w = v * 2f;
        if (w < 1f)
            return s + (c * MathF.Pow(2f, 10f * (w - 1f)) / 2f);
        var u = w - 1f;
        return s + (c * (2f - MathF.Pow(2f, -10f * u)) / 2f);
    }

    /// <summary>
    /// Follows a quarter circle, so v = 0.6 gives 1 − 0.8 = 0.2; beyond 1 the root's argument is
    /// negative and the result NaN.
    /// </summary>
    public static float EaseInCirc(float s, float e, float v) => s + (-(e - s) * (MathF.Sqrt(1f - (v * v)) - 1f));

    public static float EaseOutCirc(float s, float e, float v)
    {
        var u = v - 1f;
        return s + ((e - s) * MathF.Sqrt(1f - (u * u)));
    }

    public static float EaseInOutCirc(float s, float e, float v)
    {
        var c = e - s;
        var w = v * 2f;
        if (w < 1f)
            return s + (-c * (MathF.Sqrt(1f - (w * w)) - 1f) / 2f);
        var u = w - 2f;
        return s + (c * (MathF.Sqrt(1f - (u * u)) + 1f) / 2f);
    }

    public static float EaseOutBounce(float s, float e, float v) => s + ((e - s) * Bounce(v));

    /// <summary>
    /// Plays the out bounce backwards, flipping both progress and height.
    /// </summary>
    public static float EaseInBounce(float s, float e, float v) => s + ((e - s) * (1f - Bounce(1f - v)));

    public static float EaseInOutBounce(float s, float e, float v)
    {
        var c = e - s;
        if (v < 0.5f)
            return s + (c * (1f - Bounce(1f - (v * 2f))) * 0.5f);
        return s + (c * ((Bounce((v * 2f) - 1f) * 0.5f) + 0.5f));
    }

    /// <summary>
    /// Four parabolas share the steepness k = 2.75², each later one centred on its own stretch and
    /// lifted so that neighbours meet at 1. The second is 0.5 / 2.75 wide on either side, which
    /// adds 0.25 to its 0.75.
    /// </summary>
    private static float Bounce(float v)
    {
        const float k = 7.5625f;
        if (v < 1f / 2.75f)
            return k * v * v;
        if (v < 2f / 2.75f)
        {
            v -= 1.5f / 2.75f;
            return (k * v * v) + 0.75f;
        }
        if (v < 2.5f / 2.75f)
        {
            v -= 2.25f / 2.75f;
            return (k * v * v) + 0.9375f;
        }
        v -= 2.625f / 2.75f;
        return (k * v * v) + 0.984375f;
    }

    /// <summary>
    /// Dips to about −0.1 of the distance near v = 0.42 before rising, so results leave the range
    /// from s to e.
    /// </summary>
    public static float EaseInBack(float s, float e, float v) => s + ((e - s) * v * v * (((BackS + 1f) * v) - BackS));

    public static float EaseOutBack(float s, float e, float v)
    {
        var u = v - 1f;
        return s + ((e - s) * ((u * u * (((BackS + 1f) * u) + BackS)) + 1f));
    }

    public static float EaseInOutBack(float s, float e, float v)
    {
        // Each half covers only half the distance, so a larger constant is needed to keep the dip
        // near 0.1 of the whole.
        const float k = BackS * 1.525f;
        var c = e - s;
        var w = v * 2f;
        if (w < 1f)
            return s + (c * (w * w * (((k + 1f) * w) - k)) / 2f);
        var u = w - 2f;
        return s + (c * ((u * u * (((k + 1f) * u) + k)) + 2f) / 2f);
    }

    public static float EaseInElastic(float s, float e, float v)
    {
        // The formula would leave about −0.0005 of the distance here, so the start is returned
        // exactly.
        if (v == 0f)
            return s;
        if (v == 1f)
            return e;
        var u = v - 1f;
        return s + ((e - s) * -(MathF.Pow(2f, 10f * u) * MathF.Sin((u - ElasticS) * (2f * Pi) / ElasticP)));
    }

    public static float EaseOutElastic(float s, float e, float v)
    {
        if (v == 0f)
            return s;
        if (v == 1f)
            return e;
        return s + ((e - s) * ((MathF.Pow(2f, -10f * v) * MathF.Sin((v - ElasticS) * (2f * Pi) / ElasticP)) + 1f));
    }

    public static float EaseInOutElastic(float s, float e, float v)
    {
        if (v == 0f)
            return s;
        var w = v * 2f;
        if (w == 2f)
            return e;
        var c = e - s;
        // At the join u is 0 and the sine −1, so both branches give 0.5.
        var u = w - 1f;
        if (w < 1f)
            return s + (c * -0.5f * MathF.Pow(2f, 10f * u) * MathF.Sin((u - ElasticS) * (2f * Pi) / ElasticP));
        return s + (c * ((0.5f * MathF.Pow(2f, -10f * u) * MathF.Sin((u - ElasticS) * (2f * Pi) / ElasticP)) + 1f));
    }
}
