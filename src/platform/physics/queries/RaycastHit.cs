using System.Numerics;

namespace Ropeburn.Platform.Physics;

/// <summary>Where a ray or swept sphere met a collider: the point and surface normal in world space, the distance in metres.</summary>
public struct RaycastHit
{
    public Vector3 Point { get; internal set; }
    public Vector3 Normal { get; internal set; }
    public float Distance { get; internal set; }
    public Collider Collider { get; internal set; }

    public readonly Rigidbody? Rigidbody => Collider?.AttachedRigidbody;

    public readonly Transform? Transform => Collider?.Transform;
}
