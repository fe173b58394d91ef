namespace Ropeburn.Content.Vehicles;

/// <summary>
/// The physical make of every duel car. All cars weigh the same and grip more than any engine can pull, or
/// the heavier car would win whatever the engines do; a rolling drag that grows with speed keeps a drag steady.
/// </summary>
public static class VehicleTuning
{
    public const float Mass = 1200f;

    /// <summary>Linear drag of the body: the share of speed lost per second.</summary>
    public const float BodyDrag = 3f;

    public const float AngularDrag = 0.5f;

    /// <summary>Tyre grip as a multiple of the load.</summary>
    public const float Grip = 3f;

    public const float WheelMass = 20f;
    public const float SuspensionDistance = 0.3f;
    public const float Spring = 35000f;
    public const float Damper = 4500f;
    public const float SpringTarget = 0.5f;

    /// <summary>How far above the wheel's centre its suspension is mounted, so that the wheel rests at its arch.</summary>
    public const float MountAboveCentre = 0.07f;

    /// <summary>Drag on a wheel's spin, N·m per rad/s.</summary>
    public const float WheelDamping = 6f;

    public const float MaxSteerAngle = 8f;

    /// <summary>Smoke of a tyre at zero efficiency, particles per second.</summary>
    public const float Smoke = 60f;
}
