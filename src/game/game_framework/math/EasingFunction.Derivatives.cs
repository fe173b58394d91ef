/*
 * Gives the slope of each float curve at v, in the same (s, e, v) shape, so that the methods fit
 * the Function delegate and can sit in the Derivatives table behind GetEasingFunctionDerivative.
 * The closed formulas depend on s and e through the difference e - s alone, and none of them
 * clamps v. Curves without a closed formula here go through Numeric, which calls the float curve
 * itself on both sides of v. EaseInOutSineD is the one in-out closed formula that gives the full
 * rate in v.
 */
namespace Ropeburn.GameFramework.Maths;

/// <summary>
/// The rates of change of the curves for the same start, end and value. The in-out forms of the power,
/// exponential, circular and bounce families give the rate with respect to w = 2 v, that is half the rate
/// with respect to the value; the spring, in-out back and elastic forms are worked out numerically.
/// </summary>
public static partial class EasingFunction
{
    /// <summary>
    /// The factor 10 ln 2 comes from differentiating 2^(10 v); the next constant is half of it.
    /// </summary>
    private const float Ln2Times10 = 6.931472f;
    private const float Ln2Times5 = 3.465736f;

    public static float LinearD(float s, float e, float v) => e - s;

    public static float SpringD(float s, float e, float v) => Numeric(Spring, s, e, v);

    public static float EaseInQuadD(float s, float e, float v) => 2f * (e - s) * v;

    public static float EaseOutQuadD(float s, float e, float v) => 2f * (e - s) * (1f - v);

    /// <summary>
    /// Both halves reach e - s at v = 0.5, so the slope has no jump there. At v = 0.25, w is 0.5
    /// and the result 0.5 (e - s); a caller who needs the rate per unit of v doubles it to e - s.
    /// </summary>
    public static float EaseInOutQuadD(float s, float e, float v)
    {
        var w = v * 2f;
        return w < 1f ? (e - s) * w : (e - s) * (2f - w);
    }

    public static float EaseInCubicD(float s, float e, float v) => 3f * (e - s) * v * v;

    public static float EaseOutCubicD(float s, float e, float v) => 3f * (e - s) * (v - 1f) * (v - 1f);

    public static float EaseInOutCubicD(float s, float e, float v)
    {
        var w = v * 2f;
        return w < 1f ? 1.5f * (e - s) * w * w : 1.5f * (e - s) * (w - 2f) * (w - 2f);
    }

    public static float EaseInQuartD(float s, float e, float v) => 4f * (e - s) * v * v * v;

    public static float EaseOutQuartD(float s, float e, float v)
    {
        // u is negative before the end, and so is its cube; the factor -4 makes the slope of a
        // rising curve positive. At v = 0.5 the cube is -0.125 and the result 0.5 (e - s).
        var u = v - 1f;
        return -4f * (e - s) * u * u * u;
    }

    public static float EaseInOutQuartD(float s, float e, float v)
    {
        var w = v * 2f;
        if (w < 1f)
            return 2f * (e - s) * w * w * w;
        var u = w - 2f;
        return -2f * (e - s) * u * u * u;
    }

    public static float EaseInQuintD(float s, float e, float v) => 5f * (e - s) * v * v * v * v;

    public static float EaseOutQuintD(float s, float e, float v)
    {
        var u = v - 1f;
        return 5f * (e - s) * u * u * u * u;
    }

    public static float EaseInOutQuintD(float s, float e, float v)
    {
        var w = v * 2f;
        if (w < 1f)
            return 2.5f * (e - s) * w * w * w * w;
        var u = w - 2f;
        return 2.5f * (e - s) * u * u * u * u;
    }

    public static float EaseInSineD(float s, float e, float v) => Pi / 2f * (e - s) * MathF.Sin(v * Pi / 2f);

    public static float EaseOutSineD(float s, float e, float v) => Pi / 2f * (e - s) * MathF.Cos(v * Pi / 2f);

    // The true rate of −c (cos(π v) − 1) / 2 is (π/2) c sin(π v); a cosine here would be plainly wrong.
    public static float EaseInOutSineD(float s, float e, float v) => Pi / 2f * (e - s) * MathF.Sin(Pi * v);

    public static float EaseInExpoD(float s, float e, float v) => Ln2Times10 * (e - s) * MathF.Pow(2f, 10f * (v - 1f));

    /// <summary>
    /// The extra 1 in the exponent doubles the factor 5 ln 2, so the slope starts at 10 ln 2 (e -
    /// s) when v = 0.
    /// </summary>
    public static float EaseOutExpoD(float s, float e, float v) => Ln2Times5 * (e - s) * MathF.Pow(2f, 1f - (10f * v));

    public static float EaseInOutExpoD(float s, float e, float v)
    {
        var w = v * 2f;
        return w < 1f ? Ln2Times5 * (e - s) * MathF.Pow(2f, 10f * (w - 1f)) : Ln2Times5 * (e - s) / MathF.Pow(2f, 10f * (w - 1f));
    }

    /// <summary>
    /// The tangent is vertical at v = 1: the root becomes zero and the slope infinite. EaseOutCircD
    /// has the same limit at v = 0.
    /// </summary>
    public static float EaseInCircD(float s, float e, float v) => (e - s) * v / MathF.Sqrt(1f - (v * v));

    public static float EaseOutCircD(float s, float e, float v)
    {
        var u = v - 1f;
        return -(e - s) * u / MathF.Sqrt(1f - (u * u));
    }

    public static float EaseInOutCircD(float s, float e, float v)
    {
        var w = v * 2f;
        if (w < 1f)
            return (e - s) * w / (2f * MathF.Sqrt(1f - (w * w)));
        var u = w - 2f;
        return -(e - s) * u / (2f * MathF.Sqrt(1f - (u * u)));
    }

    public static float EaseOutBounceD(float s, float e, float v)
    {
        // o is the v at which the current parabola has its turning point, where the slope is zero.
        // Before it the slope is negative, as the curve dips between bounces: v = 0.5 falls in the
        // second arc and gives 15.125 * (0.5 - 0.5455), about -0.69 (e - s). The slope jumps at
        // each limit, so these limits must match those of the curve.
        float o;
        if (v < 1f / 2.75f)
            o = 0f;
        else if (v < 2f / 2.75f)
            o = 1.5f / 2.75f;
        else if (v < 2.5f / 2.75f)
            o = 2.25f / 2.75f;
        else
            o = 2.625f / 2.75f;
        return 2f * 7.5625f * (e - s) * (v - o);
    }

    /// <summary>
    /// Mirroring the curve changes the sign twice, once for the value and once for 1 - v, so no
    /// minus is needed.
    /// </summary>
    public static float EaseInBounceD(float s, float e, float v) => EaseOutBounceD(0f, e - s, 1f - v);

    public static float EaseInOutBounceD(float s, float e, float v) =>
        v < 0.5f ? EaseOutBounceD(0f, e - s, 1f - (v * 2f)) * 0.5f : EaseOutBounceD(0f, e - s, (v * 2f) - 1f) * 0.5f;

    /// <summary>
    /// With a positive BackS the slope is negative from v = 0 up to 2 BackS / (3 (BackS + 1)), the
    /// stretch where the curve backs away from its target.
    /// </summary>
    public static float EaseInBackD(float s, float e, float v) => (e - s) * ((3f * (BackS + 1f) * v * v) - (2f * BackS * v));

    public static float EaseOutBackD(float s, float e, float v)
    {
        var u = v - 1f;
        return (e - s) * ((3f * (BackS + 1f) * u * u) + (2f * BackS * u));
    }

    /// <summary>
    /// Numeric steps v itself, so this is the full rate and must not be doubled like that of
    /// EaseInOutQuadD.
    /// </summary>
    public static float EaseInOutBackD(float s, float e, float v) => Numeric(EaseInOutBack, s, e, v);

    public static float EaseInElasticD(float s, float e, float v) => Numeric(EaseInElastic, s, e, v);

    public static float EaseOutElasticD(float s, float e, float v) => Numeric(EaseOutElastic, s, e, v);

    public static float EaseInOutElasticD(float s, float e, float v) => Numeric(EaseInOutElastic, s, e, v);

    // A central difference: these curves have no caller that needs more than a good estimate.
    private static float Numeric(Function f, float s, float e, float v)
    {
        // The curve is read at v - 0.001 and v + 0.001, so at v = 0 or 1 one reading falls outside
        // 0..1. A much smaller step would lose the difference in float rounding.
        const float h = 1e-3f;
        return (f(s, e, v + h) - f(s, e, v - h)) / (2f * h);
    }
}
