using System.Numerics;
using Ropeburn.Platform;

namespace Ropeburn.Gameplay;

/// <summary>
/// Makes a car's body tremble with its engine speed and squat back as it pulls, so that the revs can be seen
/// as well as heard. It moves only the drawn body, never the physical one.
/// </summary>
public class EngineShake : Actor
{
    /// <summary>How far the body trembles at full revs, metres.</summary>
    public float shakeAtFullRevs = 0.018f;

    /// <summary>How far the nose lifts at full pull, degrees.</summary>
    public float squatDegrees = 2.2f;

    public Car? car;

    private Vector3 rest;
    private Quaternion restRotation = Quaternion.Identity;
    private float phase;
    private float squat;

    protected override void OnStart()
    {
        car ??= GetComponentInParent<Car>();
        rest = Transform.LocalPosition;
        restRotation = Transform.LocalRotation;
    }

    protected override void OnUpdate()
    {
        if (car is null || car.IsDestroyed)
            return;
        var e = car.Engine;
        var revs = MathX.Clamp01(car.rpm / e.MaxRpm);
        // A firing rhythm that quickens with the revs.
        phase += Time.Delta * (8f + (revs * 40f)) * MathF.Tau;
        var amount = car.Stop ? 0f : revs * shakeAtFullRevs;
        var jitter = new Vector3(MathF.Sin(phase * 1.3f) * amount * 0.4f, MathF.Sin(phase) * amount, 0f);
        squat = MathX.MoveTowards(squat, car.Stop ? 0f : car.efficiency * car.gasInput, Time.Delta * 3f);
        Transform.LocalPosition = rest + jitter;
        Transform.LocalRotation = restRotation * MathX.Euler(-squat * squatDegrees, 0f, 0f);
    }
}
