using System.Numerics;
using Ropeburn.Platform;
using Ropeburn.Platform.Physics;

namespace Ropeburn.Gameplay.Elements;

/// <summary>
/// Puts a loose physical prop back where it stood on every level reset: the prop is held still until the
/// next run starts, and is moved back in the next physics step.
/// </summary>
public class PhysicElement : Actor, ILevelInit, ILevelStart, ILevelReset
{
    protected Rigidbody? _rigidBody;
    protected Vector3 initPos;
    protected Quaternion initRot = Quaternion.Identity;
    protected bool restoreRigidBody;
    protected RigidbodyConstraints initConstraints;

    public virtual void OnInit()
    {
        _rigidBody = GetComponentInChildren<Rigidbody>(includeInactive: true);
        if (_rigidBody is null)
            return;
        initPos = _rigidBody.Position;
        initRot = _rigidBody.Rotation;
        initConstraints = _rigidBody.Constraints;
    }

    public virtual void OnLevelStart()
    {
        if (_rigidBody is not null)
            _rigidBody.IsKinematic = false;
    }

    public virtual void OnLevelReset()
    {
        if (_rigidBody is null)
            return;
        restoreRigidBody = true;
        _rigidBody.IsKinematic = true;
        _rigidBody.Constraints = RigidbodyConstraints.None;
    }

    protected override void OnPhysicsStep()
    {
        if (!restoreRigidBody || _rigidBody is null)
            return;
        _rigidBody.MovePosition(initPos);
        _rigidBody.MoveRotation(initRot);
        _rigidBody.Constraints = initConstraints;
        _rigidBody.Velocity = Vector3.Zero;
        _rigidBody.AngularVelocity = Vector3.Zero;
        restoreRigidBody = false;
        RigidBodyRestored();
    }

    /// <summary>Called after the prop has been put back.</summary>
    protected virtual void RigidBodyRestored()
    {
    }
}
