using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Ropeburn.Platform.Physics;

/// <summary>Adds the engine's constraints for one joint between its two bodies and keeps them in the joint's list.</summary>
internal readonly struct JointBuilder(World world, RigidBody a, RigidBody b, List<Constraint> into)
{
    public void BallSocket(Vector3 anchor) => Add<BallSocket>().Initialize(anchor.ToJ());

    /// <summary>Keeps the anchors within <paramref name="min"/>..<paramref name="max"/> metres of each other along <paramref name="normal"/>.</summary>
    public void Plane(Vector3 normal, Vector3 anchorA, Vector3 anchorB, float min, float max) =>
        Add<PointOnPlane>().Initialize(normal.ToJ(), anchorA.ToJ(), anchorB.ToJ(), new LinearLimit(min, max));

    public void Fixed() => Add<FixedAngle>().Initialize();

    public void Hinge(Vector3 axis, float fromDegrees, float toDegrees) =>
        Add<HingeAngle>().Initialize(axis.ToJ(), Limit(fromDegrees, toDegrees));

    public void Cone(Vector3 axis, float maxDegrees) =>
        Add<ConeLimit>().Initialize(axis.ToJ(), Limit(0f, maxDegrees));

    public void Twist(Vector3 axis, float fromDegrees, float toDegrees) =>
        Add<TwistAngle>().Initialize(axis.ToJ(), axis.ToJ(), Limit(fromDegrees, toDegrees));

    private static AngularLimit Limit(float from, float to) =>
        from <= -180f && to >= 180f ? AngularLimit.Full : AngularLimit.FromDegree(from, to);

    private T Add<T>() where T : Constraint, new()
    {
        var c = world.CreateConstraint<T>(a, b);
        into.Add(c);
        return c;
    }
}
