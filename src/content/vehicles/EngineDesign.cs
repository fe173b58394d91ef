namespace Ropeburn.Content.Vehicles;

/// <summary>
/// One engine as a designer tunes it: the torque curve (N·m over rpm; the wheels get ten times that), the
/// tank in seconds of burn at the peak, the ramp times of the pedal and the upgrade steps, and its voice:
/// the engine loop it plays and the pitch range that the revs sweep it through.
/// </summary>
public sealed record EngineDesign(
    string Name,
    float MaxRpm,
    (float Rpm, float Torque)[] Curve,
    float BaseMaxFuel,
    float SecondsToFullRpm,
    float SecondsToMinRpm,
    float TorquePerLevel = 4f,
    float FuelPerLevel = 0.5f,
    int MaxLevel = 20,
    float FuelBurnPerSec = 1f,
    string Voice = "EngineLoop",
    float MinPitch = 0.55f,
    float MaxPitch = 1.9f)
{
    /// <summary>The highest torque of the curve.</summary>
    public float PeakTorque
    {
        get
        {
            var peak = 0f;
            foreach (var (_, torque) in Curve)
                peak = MathF.Max(peak, torque);
            return peak;
        }
    }
}
