/*
 * CreateClock starts a routine that lays the line's points along z, then colours the line by
 * sampling the torque curve. It draws once from the car found at that moment, so it must be called
 * again after a change of car, and it draws nothing when no car is there yet.
 */
using System.Collections;
using System.Numerics;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;

namespace Ropeburn.Gameplay;

/// <summary>
/// The arc of the three-dimensional rev gauge, coloured from red to green by the torque curve, so that the
/// player sees where the engine pulls best.
/// </summary>
public class ClockBackground : Actor
{
    public float howLongClock = 2f;
    public SceneObject? spawn;
    public int howManyColorKeys = 8;
    public bool ColorKeysAtAnimationCurveKeysOnly;
    /// <summary>
    /// ClockArrow waits for at least four points before it takes the arc's ends, so a smaller
    /// number leaves its slide without them.
    /// </summary>
    public int howManyPositions = 8;
    public Car? car;
    public LineRenderer? lr;
    public float biggestTorque;
    public bool curved;

    protected override void OnCreate() => lr = GetComponent<LineRenderer>();

    public void CreateClock() => StartRoutine(Build());

    private IEnumerator Build()
    {
        car = spawn?.GetComponentInChildren<Car>();
        if (car is not null && lr is not null)
        {
            var engine = car.Engine;
            var curve = engine.RpmToTorque;
            biggestTorque = engine.PeakTorque;
            var n = howManyPositions;
            var h = howLongClock;
            var points = new Vector3[n];
            for (var k = 0; k < n; k++)
            {
                // Points sit in the middle of equal slices, not on the ends: with a length of 2
                // and 8 points, z runs from -0.875 to 0.875. A curved arc takes y from a half
                // circle of radius h / 2, about 0.484 at those outer points.
                var z = (-h / 2f) + (h / n * (k + 0.5f));
                var y = curved ? h / 2f * MathF.Sqrt(MathF.Max(0f, 1f - ((z / (h / 2f)) * (z / (h / 2f))))) : 0f;
                points[k] = new Vector3(0f, y, z);
            }
            lr.PositionCount = n;
            lr.SetPositions(points);
            var keys = new List<(float Time, Color Color)>();
            if (ColorKeysAtAnimationCurveKeysOnly)
            {
                for (var i = 0; i < curve.Length; i++)
                    keys.Add((curve[i].Time / engine.MaxRpm, ColorAt(curve, curve[i].Time / engine.MaxRpm, engine.MaxRpm)));
            }
            else
            {
                for (var i = 0; i < howManyColorKeys; i++)
                {
                    var t = (i + 1f) / howManyColorKeys;
                    keys.Add((t, ColorAt(curve, t, engine.MaxRpm)));
                }
            }
            lr.ColorGradient = new Gradient([.. keys], [(0f, 1f), (1f, 1f)]);
        }
        yield return null;
    }

    private Color ColorAt(Curve curve, float t, float maxRpm)
    {
        // The share of peak torque, so biggestTorque must be set first. Full pull gives pure
        // green, half gives (0.5, 0.5, 0) and none gives pure red.
        var b = curve.Evaluate(t * maxRpm) / biggestTorque;
        return new Color(MathF.Abs(b - 1f), b, 0f);
    }
}
