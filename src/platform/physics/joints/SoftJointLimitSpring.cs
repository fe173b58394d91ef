namespace Ropeburn.Platform.Physics;

/// <summary>A spring at a joint limit: zero spring makes the limit hard.</summary>
public record struct SoftJointLimitSpring(float Spring, float Damper);
