namespace Ropeburn.Platform.Physics;

/// <summary>Which drives turn a <see cref="ConfigurableJoint"/>: the twist and swing drives, or the one slerp drive.</summary>
public enum RotationDriveMode
{
    XYAndZ = 0,
    Slerp = 1,
}
