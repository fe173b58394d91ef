using System.Numerics;

namespace Ropeburn.Platform.Physics;

/// <summary>
/// A touch between two solid colliders, as one of them sees it: the other collider and its body, the
/// contact points, how fast they met and how hard they pushed. The instance is reused: read it inside the
/// hook and copy what must be kept. Main thread only.
/// </summary>
public sealed class Collision
{
    private readonly ContactPoint[] points = new ContactPoint[4];

    internal Collision()
    {
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; private set; } = null!;

    /// <summary>The other collider's body, or null for static ground.</summary>
    public Rigidbody? Rigidbody { get; private set; }

    public SceneObject SceneObject => Collider.SceneObject;

    public Transform Transform => Collider.Transform;

    public int ContactCount { get; private set; }

    /// <summary>The velocity of this body relative to the other at the first contact, metres per second.</summary>
    public Vector3 RelativeVelocity { get; private set; }

    /// <summary>The total push on this body in the last step, newton-seconds, along the contact normals.</summary>
    public Vector3 Impulse { get; private set; }

    public ContactPoint GetContact(int index) =>
        (uint)index < (uint)ContactCount ? points[index] : throw new ArgumentOutOfRangeException(nameof(index), index, $"There are {ContactCount} contacts");

    internal void Begin(Collider other, Rigidbody? otherBody, Vector3 relativeVelocity)
    {
        Collider = other;
        Rigidbody = otherBody;
        RelativeVelocity = relativeVelocity;
        ContactCount = 0;
        Impulse = Vector3.Zero;
    }

    internal void SetRelativeVelocity(Vector3 v) => RelativeVelocity = v;

    internal void AddContact(in ContactPoint point)
    {
        if (ContactCount == points.Length)
            return;
        points[ContactCount++] = point;
        Impulse += point.Normal * point.Impulse;
    }
}
