namespace Ropeburn.Platform.Physics;

/// <summary>How far a limited joint axis may go: metres for a linear axis, degrees for an angular one.</summary>
public record struct SoftJointLimit(float Limit, float Bounciness = 0f, float ContactDistance = 0f);
