/*
 * Copies a rigid body's state into private fields on construction and writes it back to the same
 * body on Load. PhysicsUtils keeps one snapshot per registered body, and registering that body
 * again does not refresh it.
 */
using System.Numerics;
using Ropeburn.Platform.Physics;

namespace Ropeburn.GameFramework.Triggers;

/// <summary>One snapshot of a rigid body: its flags, motion, drag and its own pose, to be put back later.</summary>
public sealed class RigidBodyData
{
    public readonly Rigidbody rigidbody;
    private bool isKinematic;
    private bool useGravity;
    private Vector3 velocity;
    private Vector3 angularVelocity;
    private float drag;
    private float angularDrag;
    private Vector3 position;
    private Quaternion rotation;

    public RigidBodyData(Rigidbody body)
    {
        rigidbody = body;
        Save();
    }

    public bool IsKinematic => isKinematic;
    public bool UseGravity => useGravity;
    public Vector3 Velocity => velocity;
    public Vector3 AngularVelocity => angularVelocity;
    public float Drag => drag;
    public float AngularDrag => angularDrag;

    /// <summary>
    /// Overwrites the only copy held, so the state saved before can no longer be restored.
    /// </summary>
    public void Save()
    {
        isKinematic = rigidbody.IsKinematic;
        useGravity = rigidbody.UseGravity;
        velocity = rigidbody.Velocity;
        angularVelocity = rigidbody.AngularVelocity;
        drag = rigidbody.Drag;
        angularDrag = rigidbody.AngularDrag;
        position = rigidbody.Position;
        rotation = rigidbody.Rotation;
    }

    public void Load(bool restoreTransformData)
    {
        // The kinematic flag goes back before the velocities, so a body stopped by FreezeRigidBody
        // has its saved mode again when its motion is written.
        rigidbody.IsKinematic = isKinematic;
        rigidbody.UseGravity = useGravity;
        rigidbody.Velocity = velocity;
        rigidbody.AngularVelocity = angularVelocity;
        rigidbody.Drag = drag;
        rigidbody.AngularDrag = angularDrag;
        // Without the pose, the body takes up its saved motion from wherever it stands now.
        if (!restoreTransformData)
            return;
        rigidbody.Position = position;
        rigidbody.Rotation = rotation;
    }
}
