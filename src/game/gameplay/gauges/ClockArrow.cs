/*
 * AssignCar starts two routines: one looks for the car under spawn until it appears, the other
 * waits for that car and then for the arc drawn by ClockBackground, whose first and last points
 * become the ends of the needle's slide. OnUpdate moves the needle as soon as a car is known.
 */
using System.Collections;
using System.Numerics;
using Ropeburn.Platform;

namespace Ropeburn.Gameplay;

/// <summary>The needle of the three-dimensional rev gauge: it turns, or slides along the arc, with the engine speed.</summary>
public class ClockArrow : Actor
{
    // The arc needs this many points before its ends are known.
    private const int MinArcPoints = 4;

    public Car? car;
    public ClockBackground? cb;
    public bool rotating;
    public float minRPM;
    public float maxRPM = 9000f;
    public float minXRot;
    public float maxXRot = 180f;
    public Vector3 minPos;
    public Vector3 maxPos;
    public Vector3 startPos;
    public SceneObject? spawn;

    public void AssignCar()
    {
        car = spawn?.GetComponentInChildren<Car>();
        StartRoutine(Constrain());
        StartRoutine(FindCar());
    }

    private IEnumerator Constrain()
    {
        // The background's spawn takes precedence, so that needle and arc read the same car; the
        // needle's own is the fallback.
        spawn = cb?.spawn ?? spawn;
        while (car is null)
            yield return null;
        minRPM = 0f;
        maxRPM = car.Engine.MaxRpm;
        while (cb?.lr is null || cb.lr.PositionCount < MinArcPoints)
            yield return null;
        minPos = cb.lr.GetPosition(0);
        maxPos = cb.lr.GetPosition(cb.lr.PositionCount - 1);
    }

    private IEnumerator FindCar()
    {
        Car? found;
        while ((found = spawn?.GetComponentInChildren<Car>()) is null)
            yield return null;
        car = found;
    }

    protected override void OnUpdate()
    {
        if (car is null || car.IsDestroyed)
            return;
        // At 4500 of 9000 rpm this is 0.5, which turns the needle to 90 degrees with the default
        // limits. Only the slide is clamped to the arc's ends; a turning needle can pass maxXRot.
        var v = car.rpm / car.Engine.MaxRpm;
        if (rotating)
            Transform.LocalRotation = MathX.Euler(minXRot + ((maxXRot - minXRot) * v), 0f, 0f);
        else
            Transform.LocalPosition = Vector3.Lerp(minPos, maxPos, MathX.Clamp01(v)) + startPos;
    }
}
