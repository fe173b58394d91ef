using Ropeburn.Platform;

namespace Ropeburn.Gameplay;

/// <summary>
/// Questions asked of a torque curve by its keys, not by sampling between them: where the peak lies, how high
/// it is. Every query needs a curve with at least one key; ties go to the first key.
/// </summary>
public static class FAST_AnimationCuvers
{
    public static float animBiggestValue(Curve curve) => curve[animBiggestValueKey(curve)].Value;

    public static float animLowestValue(Curve curve) => curve[animLowestValueKey(curve)].Value;

    public static int animBiggestValueKey(Curve curve)
    {
        var best = 0;
        for (var i = 1; i < curve.Length; i++)
        {
            if (curve[i].Value > curve[best].Value)
                best = i;
        }
        return best;
    }

    public static int animLowestValueKey(Curve curve)
    {
        var best = 0;
        for (var i = 1; i < curve.Length; i++)
        {
            if (curve[i].Value < curve[best].Value)
                best = i;
        }
        return best;
    }

    /// <summary>The time of the highest key: for a torque curve, the engine speed of peak torque.</summary>
    public static float animBiggestValueTime(Curve curve) => curve[animBiggestValueKey(curve)].Time;

    public static float animAverageValue(Curve curve) => (animBiggestValue(curve) + animLowestValue(curve)) / 2f;

    public static bool isValueBiggerThanKey(Curve curve, int key, float currentValue) =>
        KeyExists(curve, key) && curve.Evaluate(curve[key].Time) < currentValue;

    public static bool isValueSmallerThanKey(Curve curve, int key, float currentValue) =>
        KeyExists(curve, key) && currentValue < curve.Evaluate(curve[key].Time);

    public static bool isTimeFurtherThanKey(Curve curve, int key, float currentTime) =>
        KeyExists(curve, key) && curve[key].Time < currentTime;

    private static bool KeyExists(Curve curve, int key)
    {
        if (key >= 0 && key < curve.Length)
            return true;
        Debug.Log("Wrong Key");
        return false;
    }
}
