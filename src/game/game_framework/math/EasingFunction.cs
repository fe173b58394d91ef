/*
 * Turns an Ease value into a delegate for the float, slope, vector or quaternion form of a curve.
 * Floats is the master table: the vector and quaternion tables are built from it once, when the
 * type is initialised, by wrapping each entry in PerComponent or QuaternionCalculations.
 * Derivatives is a separate list that must be kept in step by hand.
 */
using System.Numerics;

namespace Ropeburn.GameFramework.Maths;

/// <summary>
/// The standard easing equations, a linear and a spring curve, for floats, 3D vectors (per component) and
/// quaternions (per component, not normalised), with lookup by <see cref="Ease"/> and rate-of-change forms.
/// Values outside 0..1 extrapolate; only the spring clamps. Pure functions.
/// </summary>
public static partial class EasingFunction
{
    public const float NATURAL_LOG_OF_2 = 0.6931472f;

    public delegate float Function(float s, float e, float v);

    public delegate Vector3 Vector3Function(Vector3 s, Vector3 e, float v);

    public delegate void QuaternionFunction(Quaternion s, Quaternion e, float v, ref Quaternion current);

    /// <summary>
    /// The position is the numeric value of Ease, so the order must follow that enum: entry 0 is
    /// EaseInQuad and entry 21 is Linear. Inserting a curve in the middle shifts the ones after it.
    /// </summary>
    private static readonly Function[] Floats =
    [
        EaseInQuad, EaseOutQuad, EaseInOutQuad, EaseInCubic, EaseOutCubic, EaseInOutCubic, EaseInQuart, EaseOutQuart, EaseInOutQuart,
        EaseInQuint, EaseOutQuint, EaseInOutQuint, EaseInSine, EaseOutSine, EaseInOutSine, EaseInExpo, EaseOutExpo, EaseInOutExpo,
        EaseInCirc, EaseOutCirc, EaseInOutCirc, Linear, Spring, EaseInBounce, EaseOutBounce, EaseInOutBounce,
        EaseInBack, EaseOutBack, EaseInOutBack, EaseInElastic, EaseOutElastic, EaseInOutElastic,
    ];

    /// <summary>
    /// Same order and length as Floats; a swapped entry would compile and pair a curve with the
    /// wrong slope.
    /// </summary>
    private static readonly Function[] Derivatives =
    [
        EaseInQuadD, EaseOutQuadD, EaseInOutQuadD, EaseInCubicD, EaseOutCubicD, EaseInOutCubicD, EaseInQuartD, EaseOutQuartD, EaseInOutQuartD,
        EaseInQuintD, EaseOutQuintD, EaseInOutQuintD, EaseInSineD, EaseOutSineD, EaseInOutSineD, EaseInExpoD, EaseOutExpoD, EaseInOutExpoD,
        EaseInCircD, EaseOutCircD, EaseInOutCircD, LinearD, SpringD, EaseInBounceD, EaseOutBounceD, EaseInOutBounceD,
        EaseInBackD, EaseOutBackD, EaseInOutBackD, EaseInElasticD, EaseOutElasticD, EaseInOutElasticD,
    ];

    /// <summary>
    /// Static fields are initialised in textual order, so these two must stay below Floats; above
    /// it they would read a null table and the type would fail to load.
    /// </summary>
    private static readonly Vector3Function[] Vectors = BuildVectors();
    private static readonly QuaternionFunction[] Quaternions = BuildQuaternions();

    /// <summary>
    /// The cast to uint turns a negative value into a huge one, so a single comparison rejects both
    /// -1 and 32. The caller gets null for these and must test for it.
    /// </summary>
    public static Function? GetEasingFunction(Ease ease) => (uint)ease < (uint)Floats.Length ? Floats[(int)ease] : null;

    public static Function? GetEasingFunctionDerivative(Ease ease) => (uint)ease < (uint)Derivatives.Length ? Derivatives[(int)ease] : null;

    public static Vector3Function? GetEasingVector3Function(Ease ease) => (uint)ease < (uint)Vectors.Length ? Vectors[(int)ease] : null;

    public static QuaternionFunction? GetEasingQuaterionFunction(Ease ease) => (uint)ease < (uint)Quaternions.Length ? Quaternions[(int)ease] : null;

    /// <summary>The shared quaternion step: the float curve on x, y, z and w, written to <paramref name="current"/> as they are.</summary>
    public static void QuaternionCalculations(Function function, Quaternion start, Quaternion end, float value, ref Quaternion current) =>
        current = new Quaternion(function(start.X, end.X, value), function(start.Y, end.Y, value), function(start.Z, end.Z, value), function(start.W, end.W, value));

    private static Vector3 PerComponent(Function f, Vector3 s, Vector3 e, float v) => new(f(s.X, e.X, v), f(s.Y, e.Y, v), f(s.Z, e.Z, v));

    private static Vector3Function[] BuildVectors()
    {
        var result = new Vector3Function[Floats.Length];
        for (var i = 0; i < result.Length; i++)
        {
            // The copy gives each lambda its own curve. Capturing i instead would leave them all
            // reading the final index, 32, which is past the end.
            var f = Floats[i];
            result[i] = (s, e, v) => PerComponent(f, s, e, v);
        }
        return result;
    }

    private static QuaternionFunction[] BuildQuaternions()
    {
        var result = new QuaternionFunction[Floats.Length];
        for (var i = 0; i < result.Length; i++)
        {
            var f = Floats[i];
            result[i] = (Quaternion s, Quaternion e, float v, ref Quaternion current) => QuaternionCalculations(f, s, e, v, ref current);
        }
        return result;
    }
}
