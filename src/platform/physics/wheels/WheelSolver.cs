using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Ropeburn.Platform.Physics;

/// <summary>
/// The physics of one ray-cast wheel on a body, stepped before each world step. Forces go in as impulses
/// because the engine turns a force into motion only a step later. The wheel's spin and the tyre's grip are
/// solved together, so a light wheel under a large torque settles in one step instead of chattering.
/// </summary>
internal sealed class WheelSolver
{
    // Sequential-impulse passes over tread and side grip; they converge in a handful.
    private const int Iterations = 6;

    public float Radius = 0.5f;
    public float Mass = 20f;
    public float SuspensionDistance = 0.3f;
    public JointSpring Suspension = new(35000f, 4500f, 0.5f);
    public WheelFrictionCurve Forward = WheelFrictionCurve.DefaultForward;
    public WheelFrictionCurve Sideways = WheelFrictionCurve.DefaultSideways;
    public float DampingRate = 0.25f;
    public float MotorTorque;
    public float BrakeTorque;

    /// <summary>Spin in radians per second, positive rolling forward.</summary>
    public float AngularVelocity;

    /// <summary>Spin angle in degrees, for the visual wheel.</summary>
    public float SpinAngle;

    /// <summary>How far the wheel hangs below its mount, metres: 0 fully compressed, the suspension distance fully out.</summary>
    public float Extension;

    public bool Grounded;
    public Vector3 HitPoint;
    public Vector3 HitNormal;
    public Vector3 ForwardDir;
    public Vector3 SidewaysDir;
    public float Load;
    public float ForwardSlip;
    public float SidewaysSlip;

    public float Inertia => MathF.Max(0.5f * Mass * Radius * Radius, 1e-4f);

    /// <summary>
    /// One step. <paramref name="mount"/> is the top of the suspension in world space, <paramref name="up"/>
    /// its axis and <paramref name="forward"/> the steered rolling direction. When grounded, the ray along −up
    /// met a surface <paramref name="hitDistance"/> below the mount at <paramref name="point"/>;
    /// <paramref name="ground"/> is the body there (null for static ground).
    /// </summary>
    public void Step(RigidBody body, Vector3 mount, Vector3 up, Vector3 forward, float dt,
        bool hit, float hitDistance, Vector3 point, Vector3 normal, RigidBody? ground, Vector3 gravity)
    {
        var inertia = Inertia;
        AngularVelocity += MotorTorque * dt / inertia;
        // The wheel's own drag, implicit so that no rate can reverse the spin.
        AngularVelocity /= 1f + (DampingRate * dt / inertia);

        if (!hit || hitDistance > SuspensionDistance + Radius)
        {
            Grounded = false;
            Extension = SuspensionDistance;
            Load = 0f;
            ForwardSlip = SidewaysSlip = 0f;
            ApplyBrakeInAir(dt, inertia);
            Advance(dt);
            return;
        }

        Grounded = true;
        HitPoint = point;
        HitNormal = normal;
        Extension = Math.Clamp(hitDistance - Radius, 0f, SuspensionDistance);
        var compression = SuspensionDistance - Extension;

        var rel = PointVelocity(body, point);
        if (ground is { MotionType: not MotionType.Static })
            rel -= PointVelocity(ground, point);

        // Compression speed from the bodies' velocities, not from last step's length, so that the damper
        // acts in the very step of touchdown.
        var compressionSpeed = -Vector3.Dot(rel, up);
        var force = (Suspension.Spring * (compression - (Suspension.TargetPosition * SuspensionDistance)))
            + (Suspension.Damper * compressionSpeed);
        Load = MathF.Max(force, 0f);
        if (Load > 0f)
            ApplyImpulse(body, ground, up * (Load * dt), point);

        var fwd = forward - (normal * Vector3.Dot(forward, normal));
        fwd = fwd.LengthSquared() > 1e-8f ? Vector3.Normalize(fwd) : forward;
        var side = Vector3.Normalize(Vector3.Cross(normal, fwd));
        ForwardDir = fwd;
        SidewaysDir = side;

        // The engine adds gravity during the step, after these impulses; the tread allows for it ahead,
        // or a braked car would creep down a slope by what one step of gravity gives it.
        var drift = body.MotionType == MotionType.Dynamic && body.AffectedByGravity ? gravity * dt : Vector3.Zero;
        SolveGrip(body, ground, point, fwd, side, dt, inertia, drift);
        Advance(dt);
    }

    private void SolveGrip(RigidBody body, RigidBody? ground, Vector3 point, Vector3 fwd, Vector3 side, float dt, float inertia, Vector3 drift)
    {
        var dynamicGround = ground is { MotionType: MotionType.Dynamic } ? ground : null;
        var kFwd = InverseMassAt(body, point, fwd) + (dynamicGround is null ? 0f : InverseMassAt(dynamicGround, point, fwd));
        var kSide = InverseMassAt(body, point, side) + (dynamicGround is null ? 0f : InverseMassAt(dynamicGround, point, side));
        var kWheel = Radius * Radius / inertia;

        // The grip on offer comes from how the tyre slid last step: once it breaks away it holds less.
        var maxFwd = Forward.Limit(ForwardSlip) * Load * dt;
        var maxSide = Sideways.Limit(SidewaysSlip) * Load * dt;
        var maxBrake = BrakeTorque * dt;

        float accFwd = 0f, accSide = 0f, accBrake = 0f;
        for (var i = 0; i < Iterations; i++)
        {
            var rel = RelativeVelocity(body, ground, point) + drift;
            var vf = Vector3.Dot(rel, fwd);
            var vs = Vector3.Dot(rel, side);
            var newSide = accSide - (vs / kSide);

            // Tread and brake solved as one: a light wheel between a heavy car and a strong brake would
            // otherwise pass the brake's hold on a few per cent at a time.
            var held = false;
            var newFwd = accFwd;
            if (maxBrake > 0f && kFwd > 0f)
            {
                // First as if the brake holds the wheel still: the ground under it must stop.
                newFwd = accFwd - (vf / kFwd);
                Clamp(ref newFwd, ref newSide, maxFwd, maxSide);
                var brake = accBrake - (AngularVelocity * inertia) + ((newFwd - accFwd) * Radius);
                if (MathF.Abs(brake) <= maxBrake)
                {
                    accBrake = brake;
                    AngularVelocity = 0f;
                    held = true;
                }
                else
                {
                    // The brake slips: it gives all it has against the spin, and the tread does the rest.
                    var limit = MathF.Sign(brake) * maxBrake;
                    AngularVelocity += (limit - accBrake) / inertia;
                    accBrake = limit;
                }
            }
            if (!held)
            {
                var slip = (AngularVelocity * Radius) - vf;
                newFwd = accFwd + (slip / (kWheel + kFwd));
                Clamp(ref newFwd, ref newSide, maxFwd, maxSide);
                AngularVelocity -= (newFwd - accFwd) * Radius / inertia;
            }

            var dFwd = newFwd - accFwd;
            var dSide = newSide - accSide;
            accFwd = newFwd;
            accSide = newSide;
            ApplyImpulse(body, dynamicGround, (fwd * dFwd) + (side * dSide), point);
        }

        var after = RelativeVelocity(body, ground, point);
        ForwardSlip = (AngularVelocity * Radius) - Vector3.Dot(after, fwd);
        SidewaysSlip = Vector3.Dot(after, side);
    }

    /// <summary>One friction ellipse for both directions: pulling hard leaves less grip for cornering.</summary>
    private static void Clamp(ref float along, ref float across, float maxAlong, float maxAcross)
    {
        var ex = maxAlong > 0f ? along / maxAlong : (along == 0f ? 0f : float.PositiveInfinity);
        var ey = maxAcross > 0f ? across / maxAcross : (across == 0f ? 0f : float.PositiveInfinity);
        var e = MathF.Sqrt((ex * ex) + (ey * ey));
        if (e <= 1f)
            return;
        if (!float.IsFinite(e))
        {
            along = float.IsFinite(ex) ? along : 0f;
            across = float.IsFinite(ey) ? across : 0f;
            Clamp(ref along, ref across, maxAlong, maxAcross);
            return;
        }
        along /= e;
        across /= e;
    }

    private void ApplyBrakeInAir(float dt, float inertia)
    {
        var stop = BrakeTorque * dt / inertia;
        AngularVelocity = MathF.Abs(AngularVelocity) <= stop ? 0f : AngularVelocity - (MathF.Sign(AngularVelocity) * stop);
    }

    private void Advance(float dt)
    {
        SpinAngle += AngularVelocity * dt * (180f / MathF.PI);
        SpinAngle -= MathF.Floor(SpinAngle / 360f) * 360f;
    }

    private static Vector3 RelativeVelocity(RigidBody body, RigidBody? ground, Vector3 point)
    {
        var v = PointVelocity(body, point);
        if (ground is { MotionType: not MotionType.Static })
            v -= PointVelocity(ground, point);
        return v;
    }

    internal static Vector3 PointVelocity(RigidBody body, Vector3 point)
    {
        var r = point - body.Position.ToV();
        return body.Velocity.ToV() + Vector3.Cross(body.AngularVelocity.ToV(), r);
    }

    /// <summary>The inverse of the mass a push along <paramref name="dir"/> at <paramref name="point"/> meets.</summary>
    internal static float InverseMassAt(RigidBody body, Vector3 point, Vector3 dir)
    {
        if (body.MotionType != MotionType.Dynamic)
            return 0f;
        var r = point - body.Position.ToV();
        var rn = Vector3.Cross(r, dir).ToJ();
        var invI = body.Data.InverseInertiaWorld;
        var t = JVector.Transform(rn, invI);
        return (1f / body.Mass) + JVector.Dot(rn, t);
    }

    private static void ApplyImpulse(RigidBody body, RigidBody? ground, Vector3 impulse, Vector3 point)
    {
        var j = impulse.ToJ();
        var p = point.ToJ();
        if (body.MotionType == MotionType.Dynamic)
            body.ApplyImpulse(j, p);
        if (ground is { MotionType: MotionType.Dynamic })
        {
            var neg = -j;
            ground.ApplyImpulse(neg, p);
        }
    }
}
