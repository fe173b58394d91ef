namespace Ropeburn.Platform.Physics;

/// <summary>Whether a joint that has drifted too far is put back by force; the solver here keeps joints tight, so it is kept as a setting.</summary>
public enum JointProjectionMode
{
    None = 0,
    PositionAndRotation = 1,
}
