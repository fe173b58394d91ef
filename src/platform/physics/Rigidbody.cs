using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Ropeburn.Platform.Physics;

/// <summary>
/// Makes its object move under physics: gravity, pushes, contacts, joints and wheels. The colliders on its
/// object and below it (down to another rigid body) make its shape. SI units: kilograms, metres, seconds,
/// newtons, radians per second. Pushes go in at once as impulses, so a force acts in the step it is given.
/// Main thread only.
/// </summary>
public sealed class Rigidbody : Actor
{
    private float mass = 1f;
    private float drag;
    private float angularDrag = 0.05f;
    private bool useGravity = true;
    private bool isKinematic;
    private bool continuousCollision;
    private RigidbodyConstraints constraints;
    private Vector3? centerOfMass;
    private Vector3 pendingVelocity;
    private Vector3 pendingAngularVelocity;

    internal RigidBody? Body;
    internal readonly List<Collider> Colliders = [];
    internal readonly List<WheelCollider> Wheels = [];
    internal bool InWorld;

    /// <summary>The centre of mass in the object's space, as the body uses it.</summary>
    internal Vector3 LocalCenterOfMass;
    internal int SyncedVersion = -1;
    internal Vector3 PreviousPosition;
    internal Quaternion PreviousRotation = Quaternion.Identity;

    /// <summary>Where a kinematic move should end this step, set by <see cref="MovePosition"/>.</summary>
    internal Vector3? MoveTarget;
    internal Quaternion? RotateTarget;

    /// <summary>Kilograms; more than zero.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            mass = value > 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, $"The mass of '{SafeName}' must be more than zero");
            if (InWorld)
                PhysicsWorld.Current.MarkDirty(this);
        }
    }

    /// <summary>Air drag: the share of speed lost per second (0 none).</summary>
    public float Drag
    {
        get => drag;
        set
        {
            drag = MathF.Max(0f, value);
            ApplyDamping();
        }
    }

    /// <summary>The share of spin lost per second.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            angularDrag = MathF.Max(0f, value);
            ApplyDamping();
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            if (Body is not null)
                Body.AffectedByGravity = value;
        }
    }

    /// <summary>A kinematic body follows its transform and pushes others, but nothing pushes it.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value)
                return;
            isKinematic = value;
            if (Body is null)
                return;
            Body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            if (value)
            {
                Body.Velocity = JVector.Zero;
                Body.AngularVelocity = JVector.Zero;
            }
            Body.SetActivationState(true);
        }
    }

    /// <summary>
    /// Whether contacts are sought along the body's path within a step, not only where it ends: for small, fast
    /// things that would otherwise sink into what they land on, or pass through it. It costs more per step.
    /// </summary>
    public bool ContinuousCollision
    {
        get => continuousCollision;
        set
        {
            continuousCollision = value;
            if (Body is not null)
                Body.EnableCcd = value;
        }
    }

    public RigidbodyConstraints Constraints
    {
        get => constraints;
        set
        {
            constraints = value;
            if (Body is not null)
                Body.AllowedMotion = ToMotionAxes(value);
        }
    }

    /// <summary>The centre of mass in the object's space; until set, the centre of the colliders' volume.</summary>
    public Vector3 CenterOfMass
    {
        get => centerOfMass ?? LocalCenterOfMass;
        set
        {
            centerOfMass = value;
            if (InWorld)
                PhysicsWorld.Current.MarkDirty(this);
        }
    }

    internal Vector3? ExplicitCenterOfMass => centerOfMass;

    /// <summary>Metres per second, of the centre of mass.</summary>
    public Vector3 Velocity
    {
        get => Body is not null ? Body.Velocity.ToV() : pendingVelocity;
        set
        {
            if (!Finite(value))
                return;
            pendingVelocity = value;
            if (Body is not null && Body.MotionType == MotionType.Dynamic)
                Body.Velocity = value.ToJ();
        }
    }

    /// <summary>Radians per second about the world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Body is not null ? Body.AngularVelocity.ToV() : pendingAngularVelocity;
        set
        {
            if (!Finite(value))
                return;
            pendingAngularVelocity = value;
            if (Body is not null && Body.MotionType == MotionType.Dynamic)
                Body.AngularVelocity = value.ToJ();
        }
    }

    /// <summary>The body's position as physics sees it (the object's pivot), which the transform follows after each step.</summary>
    public Vector3 Position
    {
        get => Body is not null && Configured ? Body.Position.ToV() - Vector3.Transform(LocalCenterOfMass, Body.Orientation.ToQ()) : Transform.Position;
        set
        {
            Transform.Position = value;
            PhysicsWorld.Current.SyncBodyFromTransform(this);
        }
    }

    public Quaternion Rotation
    {
        get => Body is not null && Configured ? Body.Orientation.ToQ() : Transform.Rotation;
        set
        {
            Transform.Rotation = value;
            PhysicsWorld.Current.SyncBodyFromTransform(this);
        }
    }

    /// <summary>The pose between the last two steps at the frame's <see cref="Time.PhysicsAlpha"/>, for drawing.</summary>
    public Vector3 InterpolatedPosition => Vector3.Lerp(PreviousPosition, Position, Time.PhysicsAlpha);

    public Quaternion InterpolatedRotation => Quaternion.Slerp(PreviousRotation, Rotation, Time.PhysicsAlpha);

    public bool IsSleeping => Body is not null && !Body.IsActive;

    /// <summary>Whether drawing shows the body between its last two poses; see <see cref="PhysicsDraw"/>.</summary>
    public bool Interpolate { get; set; } = true;

    /// <summary>Moves a point from where the body is to where it is drawn: from its pose now to the interpolated one.</summary>
    public Matrix4x4 GetDrawCorrection()
    {
        var now = Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Position);
        var drawn = Matrix4x4.CreateFromQuaternion(InterpolatedRotation) * Matrix4x4.CreateTranslation(InterpolatedPosition);
        return Matrix4x4.Invert(now, out var inverse) ? inverse * drawn : Matrix4x4.Identity;
    }

    /// <summary>Pushes through the centre of mass.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        // A push of NaN would poison the whole simulation; it is dropped.
        if (!Finite(force) || !CanBePushed())
            return;
        Body!.ApplyImpulse(ToImpulse(force, mode).ToJ());
    }

    /// <summary>Pushes at a world point, which also turns the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (!Finite(force) || !Finite(position) || !CanBePushed())
            return;
        Body!.ApplyImpulse(ToImpulse(force, mode).ToJ(), position.ToJ());
    }

    /// <summary>Turns the body: newton-metres for <see cref="ForceMode.Force"/>, radians per second squared or per second for the mass-free modes.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!Finite(torque) || !CanBePushed())
            return;
        var b = Body!;
        var dt = Time.FixedDelta;
        Vector3 deltaOmega;
        switch (mode)
        {
            case ForceMode.Acceleration:
                deltaOmega = torque * dt;
                break;
            case ForceMode.VelocityChange:
                deltaOmega = torque;
                break;
            default:
                var angularImpulse = (mode == ForceMode.Force ? torque * dt : torque).ToJ();
                var invI = b.Data.InverseInertiaWorld;
                deltaOmega = JVector.Transform(angularImpulse, invI).ToV();
                break;
        }
        b.AngularVelocity = (b.AngularVelocity.ToV() + deltaOmega).ToJ();
    }

    /// <summary>
    /// Moves the body to <paramref name="position"/> by the end of the next step. A kinematic body travels
    /// there with a velocity, pushing what is in the way; a dynamic one is put there.
    /// </summary>
    public void MovePosition(Vector3 position)
    {
        if (isKinematic && Body is not null)
            MoveTarget = position;
        else
            Position = position;
    }

    public void MoveRotation(Quaternion rotation)
    {
        if (isKinematic && Body is not null)
            RotateTarget = Quaternion.Normalize(rotation);
        else
            Rotation = rotation;
    }

    /// <summary>Puts the body to rest until something touches it or it is pushed.</summary>
    public void Sleep()
    {
        if (Body is null)
            return;
        if (Body.MotionType == MotionType.Dynamic)
        {
            Body.Velocity = JVector.Zero;
            Body.AngularVelocity = JVector.Zero;
        }
        Body.SetActivationState(false);
    }

    public void WakeUp() => Body?.SetActivationState(true);

    private string SafeName => IsAttached ? SceneObject.Name : GetType().Name;

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private bool CanBePushed()
    {
        // A body made or reshaped this frame gets its mass at the next flush; a push must meet the real mass.
        if ((Body is null && IsActiveAndEnabled) || NeedsRebuild)
            PhysicsWorld.Current.Flush();
        return Body is not null && Body.MotionType == MotionType.Dynamic;
    }

    /// <summary>Set while a change to the body's shape or mass waits for the next flush.</summary>
    internal bool NeedsRebuild;

    /// <summary>Whether the engine's body has been given its settings yet; only a new body takes the pending motion.</summary>
    internal bool Configured;

    private Vector3 ToImpulse(Vector3 v, ForceMode mode) => mode switch
    {
        ForceMode.Force => v * Time.FixedDelta,
        ForceMode.Acceleration => v * (Time.FixedDelta * mass),
        ForceMode.Impulse => v,
        _ => v * mass,
    };

    /// <summary>Keeps the motion when the body leaves the world, so that it resumes where it was.</summary>
    internal void PendingFromBody()
    {
        if (Body is null)
            return;
        pendingVelocity = Body.Velocity.ToV();
        pendingAngularVelocity = Body.AngularVelocity.ToV();
    }

    internal void ApplyDamping()
    {
        if (Body is null)
            return;
        // Drag is given per second; the engine takes the share lost per step.
        var dt = Time.FixedDelta / PhysicsWorld.Current.Substeps;
        Body.Damping = (Math.Clamp(drag * dt, 0f, 1f), Math.Clamp(angularDrag * dt, 0f, 1f));
    }

    internal void ApplySettings()
    {
        var b = Body!;
        b.AffectedByGravity = useGravity;
        b.MotionType = isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        b.AllowedMotion = ToMotionAxes(constraints);
        b.EnableCcd = continuousCollision;
        ApplyDamping();
        if (!isKinematic && !Configured)
        {
            b.Velocity = pendingVelocity.ToJ();
            b.AngularVelocity = pendingAngularVelocity.ToJ();
        }
        Configured = true;
    }

    internal static MotionAxes ToMotionAxes(RigidbodyConstraints c)
    {
        var m = MotionAxes.None;
        if ((c & RigidbodyConstraints.FreezePositionX) == 0)
            m |= MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) == 0)
            m |= MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) == 0)
            m |= MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) == 0)
            m |= MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) == 0)
            m |= MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) == 0)
            m |= MotionAxes.AngularZ;
        return m;
    }

    protected internal override void OnEnable() => PhysicsWorld.Current.Register(this);

    protected internal override void OnDisable() => PhysicsWorld.Current.Unregister(this);

    protected internal override void OnDestroy() => PhysicsWorld.Current.Unregister(this);
}
