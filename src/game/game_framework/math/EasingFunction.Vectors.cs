/*
 * Offers each float curve under the same name for vectors and quaternions. The overloads hold no
 * maths of their own: the Vector3 form hands the float curve to PerComponent and returns the
 * result, and the quaternion form hands it to QuaternionCalculations, which writes to the caller's
 * variable. A change to a float curve therefore reaches both forms at once. A new curve needs its
 * pair here and, for lookup by Ease, an entry in the tables, which build their own delegates and
 * do not use these overloads.
 */
using System.Numerics;

namespace Ropeburn.GameFramework.Maths;

/// <summary>The vector and quaternion forms of every curve: the float curve on each component.</summary>
public static partial class EasingFunction
{
    /// <summary>
    /// The bare name Linear stands for three overloads; the Function parameter of PerComponent
    /// makes the compiler pick the float one, so this does not call itself.
    /// </summary>
    public static Vector3 Linear(Vector3 s, Vector3 e, float v) => PerComponent(Linear, s, e, v);

    /// <summary>
    /// The incoming value of current is ignored and overwritten. Halfway from (0, 0, 0, 1) to (0,
    /// 1, 0, 0) the result is (0, 0.5, 0, 0.5), whose length is about 0.71, so a caller that needs
    /// a unit rotation must normalise it.
    /// </summary>
    public static void Linear(Quaternion s, Quaternion e, float v, ref Quaternion current) => QuaternionCalculations(Linear, s, e, v, ref current);

    public static Vector3 Spring(Vector3 s, Vector3 e, float v) => PerComponent(Spring, s, e, v);

    /// <summary>
    /// A quaternion and its negative stand for the same rotation, but the components are eased as
    /// given, with no test of the dot product. The signs of s and e therefore decide which way
    /// round the turn goes.
    /// </summary>
    public static void Spring(Quaternion s, Quaternion e, float v, ref Quaternion current) => QuaternionCalculations(Spring, s, e, v, ref current);

    /// <summary>
    /// Each component moves by the same fraction of its own distance, so the point stays on the
    /// straight line from s to e. At v = 0.5 that fraction is 0.25.
    /// </summary>
    public static Vector3 EaseInQuad(Vector3 s, Vector3 e, float v) => PerComponent(EaseInQuad, s, e, v);

    public static void EaseInQuad(Quaternion s, Quaternion e, float v, ref Quaternion current) => QuaternionCalculations(EaseInQuad, s, e, v, ref current);

    public static Vector3 EaseOutQuad(Vector3 s, Vector3 e, float v) => PerComponent(EaseOutQuad, s, e, v);

    public static void EaseOutQuad(Quaternion s, Quaternion e, float v, ref Quaternion current) => QuaternionCalculations(EaseOutQuad, s, e, v, ref current);

    /// <summary>
    /// The halves join at v = 0.5, midway between s and e; at v = 0.25 the point has covered 0.125
    /// of the way.
    /// </summary>
    public static Vector3 EaseInOutQuad(Vector3 s, Vector3 e, float v) => PerComponent(EaseInOutQuad, s, e, v);

    public static void EaseInOutQuad(Quaternion s, Quaternion e, float v, ref Quaternion current) => QuaternionCalculations(EaseInOutQuad, s, e, v, ref current);

    public static Vector3 EaseInCubic(Vector3 s, Vector3 e, float v) => PerComponent(EaseInCubic, s, e, v);

    public static void EaseInCubic(Quaternion s, Quaternion e, float v, ref Quaternion current) => QuaternionCalculations(EaseInCubic, s, e, v, ref current);

    /// <summary>
    /// The cubic ease-out covers 0.875 of the way by v = 0.5, against 0.125 for EaseInCubic, its
    /// mirror image.
    /// </summary>
    public static Vector3 EaseOutCubic(Vector3 s, Vector3 e, float v) => PerComponent(EaseOutCubic, s, e, v);

    public static void EaseOutCubic(Quaternion s, Quaternion e, float v, ref Quaternion current) => QuaternionCalculations(EaseOutCubic, s, e, v, ref current);

    public static Vector3 EaseInOutCubic(Vector3 s, Vector3 e, float v) => PerComponent(EaseInOutCubic, s, e, v);

    public static void EaseInOutCubic(Quaternion s, Quaternion e, float v, ref Quaternion current) => QuaternionCalculations(EaseInOutCubic, s, e, v, ref current);

    /// <summary>
    /// A higher power holds the point near s for longer: at v = 0.5 the quartic form has covered
    /// 0.0625 of the way and the quintic one 0.03125.
    /// </summary>
    public static Vector3 EaseInQuart(Vector3 s, Vector3 e, float v) => PerComponent(EaseInQuart, s, e, v);

    public static void EaseInQuart(Quaternion s, Quaternion e, float v, ref Quaternion current) => QuaternionCalculations(EaseInQuart, s, e, v, ref current);

    public static Vector3 EaseOutQuart(Vector3 s, Vector3 e, float v) => PerComponent(EaseOutQuart, s, e, v);

    public static void EaseOutQuart(Quaternion s, Quaternion e, float v, ref Quaternion current) => QuaternionCalculations(EaseOutQuart, s, e, v, ref current);

    public static Vector3 EaseInOutQuart(Vector3 s, Vector3 e, float v) => PerComponent(EaseInOutQuart, s, e, v);

    public static void EaseInOutQuart(Quaternion s, Quaternion e, float v, ref Quaternion current) => QuaternionCalculations(EaseInOutQuart, s, e, v, ref current);

    public static Vector3 EaseInQuint(Vector3 s, Vector3 e, float v) => PerComponent(EaseInQuint, s, e, v);

    public static void EaseInQuint(Quaternion s, Quaternion e, float v, ref Quaternion current) => QuaternionCalculations(EaseInQuint, s, e, v, ref current);

    public static Vector3 EaseOutQuint(Vector3 s, Vector3 e, float v) => PerComponent(EaseOutQuint, s, e, v);

    public static void EaseOutQuint(Quaternion s, Quaternion e, float v, ref Quaternion current) => QuaternionCalculations(EaseOutQuint, s, e, v, ref current);

    public static Vector3 EaseInOutQuint(Vector3 s, Vector3 e, float v) => PerComponent(EaseInOutQuint, s, e, v);

    public static void EaseInOutQuint(Quaternion s, Quaternion e, float v, ref Quaternion current) => QuaternionCalculations(EaseInOutQuint, s, e, v, ref current);

    public static Vector3 EaseInSine(Vector3 s, Vector3 e, float v) => PerComponent(EaseInSine, s, e, v);

    /// <summary>
    /// The four components share one v, so they start and finish together even when their distances
    /// differ.
    /// </summary>
    public static void EaseInSine(Quaternion s, Quaternion e, float v, ref Quaternion current) => QuaternionCalculations(EaseInSine, s, e, v, ref current);

    public static Vector3 EaseOutSine(Vector3 s, Vector3 e, float v) => PerComponent(EaseOutSine, s, e, v);

    public static void EaseOutSine(Quaternion s, Quaternion e, float v, ref Quaternion current) => QuaternionCalculations(EaseOutSine, s, e, v, ref current);

    public static Vector3 EaseInOutSine(Vector3 s, Vector3 e, float v) => PerComponent(EaseInOutSine, s, e, v);

    public static void EaseInOutSine(Quaternion s, Quaternion e, float v, ref Quaternion current) => QuaternionCalculations(EaseInOutSine, s, e, v, ref current);

    /// <summary>
    /// The speed doubles with each 0.1 added to v, as EaseInExpoD shows, so nearly all of the
    /// movement falls in the last few tenths.
    /// </summary>
    public static Vector3 EaseInExpo(Vector3 s, Vector3 e, float v) => PerComponent(EaseInExpo, s, e, v);

    public static void EaseInExpo(Quaternion s, Quaternion e, float v, ref Quaternion current) => QuaternionCalculations(EaseInExpo, s, e, v, ref current);

    public static Vector3 EaseOutExpo(Vector3 s, Vector3 e, float v) => PerComponent(EaseOutExpo, s, e, v);

    public static void EaseOutExpo(Quaternion s, Quaternion e, float v, ref Quaternion current) => QuaternionCalculations(EaseOutExpo, s, e, v, ref current);

    public static Vector3 EaseInOutExpo(Vector3 s, Vector3 e, float v) => PerComponent(EaseInOutExpo, s, e, v);

    public static void EaseInOutExpo(Quaternion s, Quaternion e, float v, ref Quaternion current) => QuaternionCalculations(EaseInOutExpo, s, e, v, ref current);

    /// <summary>
    /// The point has covered only 0.2 of the way at v = 0.6, and its speed grows without limit as v
    /// nears 1, so equal steps of v give a large last move.
    /// </summary>
    public static Vector3 EaseInCirc(Vector3 s, Vector3 e, float v) => PerComponent(EaseInCirc, s, e, v);

    public static void EaseInCirc(Quaternion s, Quaternion e, float v, ref Quaternion current) => QuaternionCalculations(EaseInCirc, s, e, v, ref current);

    public static Vector3 EaseOutCirc(Vector3 s, Vector3 e, float v) => PerComponent(EaseOutCirc, s, e, v);

    public static void EaseOutCirc(Quaternion s, Quaternion e, float v, ref Quaternion current) => QuaternionCalculations(EaseOutCirc, s, e, v, ref current);

    public static Vector3 EaseInOutCirc(Vector3 s, Vector3 e, float v) => PerComponent(EaseInOutCirc, s, e, v);

    public static void EaseInOutCirc(Quaternion s, Quaternion e, float v, ref Quaternion current) => QuaternionCalculations(EaseInOutCirc, s, e, v, ref current);

    public static Vector3 EaseInBounce(Vector3 s, Vector3 e, float v) => PerComponent(EaseInBounce, s, e, v);

    public static void EaseInBounce(Quaternion s, Quaternion e, float v, ref Quaternion current) => QuaternionCalculations(EaseInBounce, s, e, v, ref current);

    /// <summary>
    /// The point reaches e at v = 1 / 2.75, falls back to 0.75 of the way, and returns in smaller
    /// arcs. At v = 0.5 it is at about 0.766 of the way.
    /// </summary>
    public static Vector3 EaseOutBounce(Vector3 s, Vector3 e, float v) => PerComponent(EaseOutBounce, s, e, v);

    public static void EaseOutBounce(Quaternion s, Quaternion e, float v, ref Quaternion current) => QuaternionCalculations(EaseOutBounce, s, e, v, ref current);

    public static Vector3 EaseInOutBounce(Vector3 s, Vector3 e, float v) => PerComponent(EaseInOutBounce, s, e, v);

    public static void EaseInOutBounce(Quaternion s, Quaternion e, float v, ref Quaternion current) => QuaternionCalculations(EaseInOutBounce, s, e, v, ref current);

    /// <summary>
    /// With a positive BackS the point first moves away from e, behind s, so the path is not
    /// bounded by the two ends. Code that sizes bounds or limits from s and e must allow for this.
    /// </summary>
    public static Vector3 EaseInBack(Vector3 s, Vector3 e, float v) => PerComponent(EaseInBack, s, e, v);

    public static void EaseInBack(Quaternion s, Quaternion e, float v, ref Quaternion current) => QuaternionCalculations(EaseInBack, s, e, v, ref current);

    public static Vector3 EaseOutBack(Vector3 s, Vector3 e, float v) => PerComponent(EaseOutBack, s, e, v);

    public static void EaseOutBack(Quaternion s, Quaternion e, float v, ref Quaternion current) => QuaternionCalculations(EaseOutBack, s, e, v, ref current);

    public static Vector3 EaseInOutBack(Vector3 s, Vector3 e, float v) => PerComponent(EaseInOutBack, s, e, v);

    public static void EaseInOutBack(Quaternion s, Quaternion e, float v, ref Quaternion current) => QuaternionCalculations(EaseInOutBack, s, e, v, ref current);

    /// <summary>
    /// The float curve runs once for each component, so its work is done three times here and four
    /// times in the quaternion form.
    /// </summary>
    public static Vector3 EaseInElastic(Vector3 s, Vector3 e, float v) => PerComponent(EaseInElastic, s, e, v);

    public static void EaseInElastic(Quaternion s, Quaternion e, float v, ref Quaternion current) => QuaternionCalculations(EaseInElastic, s, e, v, ref current);

    public static Vector3 EaseOutElastic(Vector3 s, Vector3 e, float v) => PerComponent(EaseOutElastic, s, e, v);

    public static void EaseOutElastic(Quaternion s, Quaternion e, float v, ref Quaternion current) => QuaternionCalculations(EaseOutElastic, s, e, v, ref current);

    /// <summary>
    /// The delegate that GetEasingVector3Function returns for the table entry EaseInOutElastic also
    /// ends in PerComponent with the same float curve, so both routes give the same vector.
    /// </summary>
    public static Vector3 EaseInOutElastic(Vector3 s, Vector3 e, float v) => PerComponent(EaseInOutElastic, s, e, v);

    public static void EaseInOutElastic(Quaternion s, Quaternion e, float v, ref Quaternion current) => QuaternionCalculations(EaseInOutElastic, s, e, v, ref current);
}
