using System.Numerics;

namespace Ropeburn.Platform.Physics;

/// <summary>
/// One point where two colliders touch, seen from <see cref="ThisCollider"/>: <see cref="Normal"/> points
/// away from the other collider, the way it pushes this one; <see cref="Separation"/> is negative when they
/// overlap, in metres; <see cref="Impulse"/> is the push at the point in the last step, in newton-seconds.
/// </summary>
public readonly record struct ContactPoint(
    Vector3 Point,
    Vector3 Normal,
    float Separation,
    float Impulse,
    Collider ThisCollider,
    Collider OtherCollider);
