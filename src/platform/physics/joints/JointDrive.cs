namespace Ropeburn.Platform.Physics;

/// <summary>A spring and damper that pull a joint axis towards its target: newtons per metre (or newton-metres per radian), per unit of speed, capped at <see cref="MaximumForce"/>.</summary>
public record struct JointDrive(float PositionSpring, float PositionDamper, float MaximumForce)
{
    /// <summary>No pull at all, with no cap.</summary>
    public static JointDrive None => new(0f, 0f, float.MaxValue);

    public readonly bool IsActive => PositionSpring > 0f || PositionDamper > 0f;
}
