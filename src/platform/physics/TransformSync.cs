/*
 * Copies poses between scene transforms and engine bodies on either side of a physics step, with a
 * version number deciding which side is newer. SyncedVersion holds the transform's Version at the
 * last copy, so a mismatch means something else has moved the transform since. Engine positions
 * are centres of mass while transforms hold pivots, so each crossing adds or subtracts the rotated
 * LocalCenterOfMass. Both list walks need bodies whose Body is already set.
 */
using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Ropeburn.Platform.Physics;

/// <summary>
/// Keeps bodies and transforms in step: before a physics step, transforms that scripts moved put their
/// bodies there and kinematic moves become velocities; after it, the bodies write their poses back.
/// </summary>
internal static class TransformSync
{
    /// <summary>Puts a body where its transform is, as when a script moved the object.</summary>
    public static void BodyFromTransform(Rigidbody rb)
    {
        if (rb.Body is null)
            return;
        var t = rb.Transform;
        var rot = t.Rotation;
        // With the centre of mass at (0, 1, 0) and a quarter turn about z, the body sits at the
        // pivot plus (-1, 0, 0).
        rb.Body.Position = (t.Position + Vector3.Transform(rb.LocalCenterOfMass, rot)).ToJ();
        rb.Body.Orientation = rot.ToJ();
        rb.SyncedVersion = t.Version;
    }

    public static void FromTransforms(List<Rigidbody> bodies, List<Collider> staticColliders, float dt)
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var body = rb.Body!;
            var t = rb.Transform;
            if (t.Version != rb.SyncedVersion)
            {
                BodyFromTransform(rb);
                if (rb.IsKinematic)
                {
                    body.Velocity = JVector.Zero;
                    body.AngularVelocity = JVector.Zero;
                }
            }
            // Read after the sync above, so an object a script has just moved is drawn from its
            // new place, not swept across the gap.
            rb.PreviousPosition = rb.Position;
            rb.PreviousRotation = rb.Rotation;
            if (rb.IsKinematic)
                AimKinematic(rb, body, dt);
        }
        for (var i = 0; i < staticColliders.Count; i++)
        {
            var c = staticColliders[i];
            if (c.StaticBody is not null && c.Transform.Version != c.SyncedVersion)
                PhysicsWorld.PlaceStatic(c, c.StaticBody);
        }
    }

    private static void AimKinematic(Rigidbody rb, RigidBody body, float dt)
    {
        var moving = false;
        if (rb.MoveTarget is { } target)
        {
            // The target is for the pivot, so the offset uses the rotation the body will end with.
            var com = target + Vector3.Transform(rb.LocalCenterOfMass, rb.RotateTarget ?? rb.Rotation);
            body.Velocity = ((com - body.Position.ToV()) / dt).ToJ();
            moving = true;
        }
        if (rb.RotateTarget is { } aim)
        {
            // The turn from the present pose to the aim, about world axes as AngularVelocity
            // expects.
            var delta = Quaternion.Normalize(aim * Quaternion.Inverse(body.Orientation.ToQ()));
            // Negating a quaternion keeps its rotation but picks the shorter way: 270 degrees
            // becomes 90 the other way.
            if (delta.W < 0f)
                delta = -delta;
            var angle = 2f * MathF.Acos(Math.Clamp(delta.W, -1f, 1f));
            var s = MathF.Sqrt(MathF.Max(1f - (delta.W * delta.W), 0f));
            // With almost no turn the axis is undefined; zero avoids dividing by nearly nothing.
            var axis = s > 1e-6f ? new Vector3(delta.X, delta.Y, delta.Z) / s : Vector3.Zero;
            body.AngularVelocity = (axis * (angle / dt)).ToJ();
            moving = true;
        }
        // Without a target, the last move's velocity would carry the body onward.
        if (!moving)
        {
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
        }
    }

    public static void ToTransforms(List<Rigidbody> bodies)
    {
        // Twice: a body nested under another moves when its parent's transform is written, and must be put back.
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < bodies.Count; i++)
            {
                var rb = bodies[i];
                var body = rb.Body!;
                var t = rb.Transform;
                if (pass == 1 && t.Version == rb.SyncedVersion)
                    continue;
                // A sleeping body is skipped unless its transform has moved, for instance with a
                // parent written earlier in this pass.
                if (pass == 0 && !body.IsActive && t.Version == rb.SyncedVersion)
                    continue;
                var rot = body.Orientation.ToQ();
                t.SetPositionAndRotation(body.Position.ToV() - Vector3.Transform(rb.LocalCenterOfMass, rot), rot);
                // Recorded after the write, or the next FromTransforms would take this pose for a
                // script's move.
                rb.SyncedVersion = t.Version;
                if (rb.IsKinematic && pass == 0)
                {
                    rb.MoveTarget = null;
                    rb.RotateTarget = null;
                }
            }
        }
    }
}
