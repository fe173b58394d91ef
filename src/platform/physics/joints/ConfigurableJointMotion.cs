namespace Ropeburn.Platform.Physics;

/// <summary>How a <see cref="ConfigurableJoint"/> lets one axis move: not at all, within its limit, or freely.</summary>
public enum ConfigurableJointMotion
{
    Locked = 0,
    Limited = 1,
    Free = 2,
}
