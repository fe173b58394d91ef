namespace Ropeburn.Platform.Physics;

/// <summary>
/// Drives a rig car's rear wheels with a steady torque, shaken a little each physics step by the game's
/// seeded random source, as a foot on a pedal would: runs with one seed repeat, other seeds differ.
/// </summary>
public sealed class RigThrottle : Actor
{
    /// <summary>Newton-metres on each rear wheel.</summary>
    public float Torque { get; set; } = 2000f;

    /// <summary>The torque's random wobble, as a share of it (0.02 is ±1 %).</summary>
    public float Wobble { get; set; } = 0.02f;

    internal WheelCollider[] DrivenWheels { get; set; } = [];

    protected internal override void OnPhysicsStep()
    {
        var torque = Torque * (1f + (Wobble * (Rng.Value - 0.5f)));
        // A wheel in the air would spin up freely and land in a burnout it cannot leave; it waits for the ground.
        foreach (var wheel in DrivenWheels)
            wheel.MotorTorque = wheel.IsGrounded ? torque : 0f;
    }
}
