using System.Numerics;

namespace Ropeburn.Platform.Physics;

/// <summary>
/// A wheel on a car's <see cref="Rigidbody"/> (on this object or above it): a ray cast down the object's −y
/// from its <see cref="Collider.Center"/>, a spring and damper, and a tyre whose grip follows its slip.
/// The motor and brake act on the wheel's own spin, which the tyre passes to the ground. The object's
/// forward is the rolling direction before steering. SI units; torques in newton-metres. Main thread only.
/// </summary>
public sealed class WheelCollider : Collider
{
    private readonly WheelSolver solver = new();
    private Collider? groundCollider;
    private float steerAngle;

    public float Radius
    {
        get => solver.Radius;
        set => solver.Radius = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A wheel's radius must be more than zero");
    }

    /// <summary>Kilograms; with the radius it sets how quickly torque spins the wheel up.</summary>
    public float Mass
    {
        get => solver.Mass;
        set => solver.Mass = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A wheel's mass must be more than zero");
    }

    /// <summary>The suspension's travel in metres, from the mount down to the wheel's centre when fully out.</summary>
    public float SuspensionDistance
    {
        get => solver.SuspensionDistance;
        set => solver.SuspensionDistance = MathF.Max(0f, value);
    }

    public JointSpring SuspensionSpring
    {
        get => solver.Suspension;
        set => solver.Suspension = value;
    }

    /// <summary>Grip along the rolling direction; a stiffness of about 3 lets a car pull harder than it weighs.</summary>
    public WheelFrictionCurve ForwardFriction
    {
        get => solver.Forward;
        set => solver.Forward = value;
    }

    public WheelFrictionCurve SidewaysFriction
    {
        get => solver.Sideways;
        set => solver.Sideways = value;
    }

    /// <summary>Drag on the wheel's spin, newton-metres per radian per second: a rolling drag that grows with speed.</summary>
    public float WheelDampingRate
    {
        get => solver.DampingRate;
        set => solver.DampingRate = MathF.Max(0f, value);
    }

    /// <summary>Newton-metres on the wheel's axle; positive drives forward.</summary>
    public float MotorTorque
    {
        get => solver.MotorTorque;
        set => solver.MotorTorque = float.IsFinite(value) ? value : 0f;
    }

    /// <summary>Newton-metres that hold the wheel's spin; never pushes it backwards.</summary>
    public float BrakeTorque
    {
        get => solver.BrakeTorque;
        set => solver.BrakeTorque = float.IsFinite(value) ? MathF.Max(0f, value) : 0f;
    }

    /// <summary>Degrees about the object's up axis; positive turns to the right.</summary>
    public float SteerAngle
    {
        get => steerAngle;
        set => steerAngle = float.IsFinite(value) ? value : 0f;
    }

    /// <summary>Spin in turns per minute, positive rolling forward.</summary>
    public float Rpm => solver.AngularVelocity * (60f / (2f * MathF.PI));

    /// <summary>Whether the wheel touched the ground in the last step; a wheel switched off touches nothing.</summary>
    public bool IsGrounded => solver.Grounded && IsActiveAndEnabled;

    /// <summary>The ground under the wheel as of the last step; false while it is in the air or switched off.</summary>
    public bool GetGroundHit(out WheelHit hit)
    {
        if (!IsGrounded || groundCollider is null)
        {
            hit = default;
            return false;
        }
        hit = new WheelHit
        {
            Point = solver.HitPoint,
            Normal = solver.HitNormal,
            ForwardDir = solver.ForwardDir,
            SidewaysDir = solver.SidewaysDir,
            Force = solver.Load,
            ForwardSlip = solver.ForwardSlip,
            SidewaysSlip = solver.SidewaysSlip,
            Collider = groundCollider,
        };
        return true;
    }

    /// <summary>Where the visual wheel goes: its centre on the suspension, turned by steering and spin.</summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        var t = Transform;
        var rot = t.Rotation;
        var up = Vector3.Transform(Vector3.UnitY, rot);
        position = t.TransformPoint(Center) - (up * solver.Extension);
        var steer = Quaternion.CreateFromAxisAngle(Vector3.UnitY, steerAngle * (MathF.PI / 180f));
        var spin = Quaternion.CreateFromAxisAngle(Vector3.UnitX, solver.SpinAngle * (MathF.PI / 180f));
        rotation = Quaternion.Normalize(rot * steer * spin);
    }

    /// <summary>A wheel is no volume of its own; it only looks down for the ground.</summary>
    internal override Jitter2.Collision.Shapes.RigidBodyShape? CreateShape(Vector3 scale) => null;

    internal void Step(Rigidbody rb, float dt)
    {
        var body = rb.Body;
        if (body is null)
            return;
        var t = Transform;
        var rot = t.Rotation;
        var up = Vector3.Transform(Vector3.UnitY, rot);
        var steer = Quaternion.CreateFromAxisAngle(up, steerAngle * (MathF.PI / 180f));
        var forward = Vector3.Transform(Vector3.Transform(Vector3.UnitZ, rot), steer);
        var mount = t.TransformPoint(Center);
        var reach = solver.SuspensionDistance + solver.Radius;
        var mask = PhysicsWorld.Current.Layers.MaskFor(SceneObject.Layer);
        var hit = PhysicsWorld.Current.Queries.Raycast(mount, -up, out var ground, reach, mask, QueryTriggerInteraction.Ignore, body);
        groundCollider = hit ? ground.Collider : null;
        var groundBody = hit ? ground.Collider.Shape?.RigidBody : null;
        solver.Step(body, mount, up, forward, dt, hit, ground.Distance, ground.Point, ground.Normal, groundBody, PhysicsWorld.Current.Gravity);
    }
}
