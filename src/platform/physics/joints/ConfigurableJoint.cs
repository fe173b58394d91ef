/*
 * Turns per-axis motion settings into engine constraints and adds spring forces on top of them.
 * Joint calls Build when the joint is dirty and its bodies are in the world, and calls Drive on
 * physics steps while constraints exist. Build also records the relative pose of the bodies in
 * startRelative, which Drive later uses as the zero of TargetRotation. Motions, limits and axes
 * take effect through a rebuild, whereas drives and targets are read afresh on each Drive. Both
 * methods take their axes from WorldFrame, so limits and drives agree on what X, Y and Z mean.
 */
using System.Numerics;

namespace Ropeburn.Platform.Physics;

/// <summary>
/// A joint whose six axes are each locked, limited or free, with drives that pull it towards a target pose.
/// The primary axis is <see cref="Joint.Axis"/>, the secondary <see cref="SecondaryAxis"/>, the third their
/// cross product. Linear limits are metres either side of the start; angular limits are degrees. Drives are
/// springs applied as forces each physics step. Main thread only.
/// </summary>
public sealed class ConfigurableJoint : Joint
{
    /// <summary>
    /// Set to Free explicitly, because the enum's zero value is Locked and would otherwise weld the
    /// axes.
    /// </summary>
    private ConfigurableJointMotion xMotion = ConfigurableJointMotion.Free, yMotion = ConfigurableJointMotion.Free, zMotion = ConfigurableJointMotion.Free;
    private ConfigurableJointMotion angularXMotion = ConfigurableJointMotion.Free, angularYMotion = ConfigurableJointMotion.Free, angularZMotion = ConfigurableJointMotion.Free;
    /// <summary>
    /// These start at zero, so an axis set to Limited has no travel until its limit is given.
    /// </summary>
    private SoftJointLimit linearLimit, lowAngularXLimit, highAngularXLimit, angularYLimit, angularZLimit;
    private Vector3 secondaryAxis = Vector3.UnitY;
    private Quaternion startRelative = Quaternion.Identity;

    /// <summary>
    /// The setter only marks the joint dirty. Several changes made before the next physics step
    /// therefore cost one rebuild, and their order does not matter.
    /// </summary>
    public ConfigurableJointMotion XMotion { get => xMotion; set { xMotion = value; Rebuild(); } }
    public ConfigurableJointMotion YMotion { get => yMotion; set { yMotion = value; Rebuild(); } }
    public ConfigurableJointMotion ZMotion { get => zMotion; set { zMotion = value; Rebuild(); } }
    public ConfigurableJointMotion AngularXMotion { get => angularXMotion; set { angularXMotion = value; Rebuild(); } }
    public ConfigurableJointMotion AngularYMotion { get => angularYMotion; set { angularYMotion = value; Rebuild(); } }
    public ConfigurableJointMotion AngularZMotion { get => angularZMotion; set { angularZMotion = value; Rebuild(); } }

    /// <summary>Metres each limited linear axis may travel either side of the start.</summary>
    public SoftJointLimit LinearLimit { get => linearLimit; set { linearLimit = value; Rebuild(); } }
    public SoftJointLimit LowAngularXLimit { get => lowAngularXLimit; set { lowAngularXLimit = value; Rebuild(); } }
    public SoftJointLimit HighAngularXLimit { get => highAngularXLimit; set { highAngularXLimit = value; Rebuild(); } }
    public SoftJointLimit AngularYLimit { get => angularYLimit; set { angularYLimit = value; Rebuild(); } }
    public SoftJointLimit AngularZLimit { get => angularZLimit; set { angularZLimit = value; Rebuild(); } }

    /// <summary>Springs at the limits; kept for set-ups that copy joints, the limits themselves are hard.</summary>
    public SoftJointLimitSpring LinearLimitSpring { get; set; }
    public SoftJointLimitSpring AngularXLimitSpring { get; set; }
    public SoftJointLimitSpring AngularYZLimitSpring { get; set; }

    /// <summary>
    /// Need not be at right angles to Axis: WorldFrame removes the part along the primary. With
    /// Axis (1,0,0) and a secondary of (1,1,0), the Y axis becomes (0,1,0) in the object's space. A
    /// parallel one is replaced by a fallback.
    /// </summary>
    public Vector3 SecondaryAxis { get => secondaryAxis; set { secondaryAxis = value; Rebuild(); } }

    public JointDrive XDrive { get; set; } = JointDrive.None;
    public JointDrive YDrive { get; set; } = JointDrive.None;
    public JointDrive ZDrive { get; set; } = JointDrive.None;
    public JointDrive AngularXDrive { get; set; } = JointDrive.None;
    public JointDrive AngularYZDrive { get; set; } = JointDrive.None;
    public JointDrive SlerpDrive { get; set; } = JointDrive.None;
    public RotationDriveMode RotationDriveMode { get; set; }

    /// <summary>The offset, along the joint's axes, that the linear drives pull the anchor to (metres).</summary>
    public Vector3 TargetPosition { get; set; }

    /// <summary>The speed along the joint's axes that the linear drives' dampers aim for.</summary>
    public Vector3 TargetVelocity { get; set; }

    /// <summary>The turn from the start pose that the angular drives pull to.</summary>
    public Quaternion TargetRotation { get; set; } = Quaternion.Identity;

    /// <summary>Radians per second about the joint's axes that the angular dampers aim for.</summary>
    public Vector3 TargetAngularVelocity { get; set; }

    public JointProjectionMode ProjectionMode { get; set; }
    public float ProjectionDistance { get; set; } = 0.1f;
    public float ProjectionAngle { get; set; } = 180f;
    public bool SwapBodies { get; set; }
    public bool ConfiguredInWorldSpace { get; set; }

    /// <summary>
    /// Refresh has already dropped the old constraints and worked out the connected anchor, which
    /// WorldConnectedAnchor reads here.
    /// </summary>
    internal override void Build(JointBuilder b)
    {
        var (anchor, x, y) = WorldFrame(secondaryAxis);
        var z = Vector3.Cross(x, y);
        var other = WorldConnectedAnchor;
        // A ball socket takes one shared point, so it is used only when the anchors are within 0.1
        // mm of each other. With a wider gap, three planes hold the offset as it stands.
        if (xMotion == ConfigurableJointMotion.Locked && yMotion == ConfigurableJointMotion.Locked && zMotion == ConfigurableJointMotion.Locked
            && Vector3.DistanceSquared(anchor, other) < 1e-8f)
            b.BallSocket(anchor);
        else
        {
            Linear(b, xMotion, x, anchor, other);
            Linear(b, yMotion, y, anchor, other);
            Linear(b, zMotion, z, anchor, other);
        }

        var locked = ConfigurableJointMotion.Locked;
        // The order of these cases matters: three locked axes are taken first, so the hinge branch
        // below sees only a free or limited X.
        if (angularXMotion == locked && angularYMotion == locked && angularZMotion == locked)
            b.Fixed();
        else if (angularYMotion == locked && angularZMotion == locked)
        {
            // The range -180 to 180 is what JointBuilder maps to an unlimited angle.
            if (angularXMotion == ConfigurableJointMotion.Free)
                b.Hinge(x, -180f, 180f);
            else
                b.Hinge(x, lowAngularXLimit.Limit, highAngularXLimit.Limit);
        }
        else
        {
            // A cone has one angle for both swing axes, so the wider is used: Y limited to 30
            // degrees with Z locked gives a cone of 30.
            if (angularYMotion != ConfigurableJointMotion.Free || angularZMotion != ConfigurableJointMotion.Free)
                b.Cone(x, MathF.Max(Swing(angularYMotion, angularYLimit), Swing(angularZMotion, angularZLimit)));
            if (angularXMotion == locked)
                b.Twist(x, 0f, 0f);
            else if (angularXMotion == ConfigurableJointMotion.Limited)
                b.Twist(x, lowAngularXLimit.Limit, highAngularXLimit.Limit);
        }
        // Taken again at each rebuild, so changing a limit in mid-motion makes the current pose
        // the new zero for TargetRotation.
        startRelative = Relative();
    }

    private static float Swing(ConfigurableJointMotion motion, SoftJointLimit limit) => motion switch
    {
        ConfigurableJointMotion.Locked => 0f,
        ConfigurableJointMotion.Limited => MathF.Abs(limit.Limit),
        _ => 180f,
    };

    private void Linear(JointBuilder b, ConfigurableJointMotion motion, Vector3 axis, Vector3 anchor, Vector3 other)
    {
        if (motion == ConfigurableJointMotion.Free)
            return;
        // A locked axis is a limit of zero width around the start. With a start of 0.2 and a limit
        // of 0.5 the range is -0.3 to 0.7; locked, it is 0.2 to 0.2.
        var l = motion == ConfigurableJointMotion.Limited ? MathF.Abs(linearLimit.Limit) : 0f;
        var start = Vector3.Dot(other - anchor, axis);
        b.Plane(axis, anchor, other, start - l, start + l);
    }

    /// <summary>
    /// Own rotation seen from the connected body, or from the world when there is none, so that
    /// other * result gives back own. Body must exist, which Refresh checks before Build.
    /// </summary>
    private Quaternion Relative()
    {
        var own = Body!.Transform.Rotation;
        var other = ConnectedBody?.Transform.Rotation ?? Quaternion.Identity;
        return Quaternion.Inverse(other) * own;
    }

    internal override void Drive(Rigidbody own, Rigidbody? other)
    {
        var (anchor, x, y) = WorldFrame(secondaryAxis);
        var z = Vector3.Cross(x, y);
        if (XDrive.IsActive || YDrive.IsActive || ZDrive.IsActive)
        {
            // Measured from the connected anchor to the own one, so a positive error pushes the
            // own body along the positive axis. With a target of 0, an offset of 0.2 and a spring
            // of 100, the force is -20, back towards the anchor.
            var offset = anchor - WorldConnectedAnchor;
            var relVel = own.Velocity - (other?.Velocity ?? Vector3.Zero);
            var force = (Pull(XDrive, TargetPosition.X - Vector3.Dot(offset, x), TargetVelocity.X - Vector3.Dot(relVel, x)) * x)
                + (Pull(YDrive, TargetPosition.Y - Vector3.Dot(offset, y), TargetVelocity.Y - Vector3.Dot(relVel, y)) * y)
                + (Pull(ZDrive, TargetPosition.Z - Vector3.Dot(offset, z), TargetVelocity.Z - Vector3.Dot(relVel, z)) * z);
            own.AddForce(force);
            // The connected body gets the opposite push, so the drive adds no net momentum to the
            // pair.
            other?.AddForce(-force);
        }
        var slerp = RotationDriveMode == RotationDriveMode.Slerp;
        if (slerp ? SlerpDrive.IsActive : AngularXDrive.IsActive || AngularYZDrive.IsActive)
        {
            var otherRot = other?.Transform.Rotation ?? Quaternion.Identity;
            // TargetRotation stands rightmost and so acts first, in the own body's start axes.
            // With identity this is the start pose carried along by the other body.
            var wanted = otherRot * startRelative * TargetRotation;
            // The world-space turn that takes the current rotation to the wanted one, which is why
            // it can be split along x, y and z and used as a torque.
            var err = RotationVector(wanted * Quaternion.Inverse(own.Transform.Rotation));
            var spin = (x * TargetAngularVelocity.X) + (y * TargetAngularVelocity.Y) + (z * TargetAngularVelocity.Z)
                - (own.AngularVelocity - (other?.AngularVelocity ?? Vector3.Zero));
            Vector3 torque;
            // Slerp caps the length of the whole torque. The other mode caps each axis by itself,
            // so Y and Z both at a cap of 10 add up to about 14.1.
            if (slerp)
                torque = ClampLength((err * SlerpDrive.PositionSpring) + (spin * SlerpDrive.PositionDamper), SlerpDrive.MaximumForce);
            else
            {
                torque = (Pull(AngularXDrive, Vector3.Dot(err, x), Vector3.Dot(spin, x)) * x)
                    + (Pull(AngularYZDrive, Vector3.Dot(err, y), Vector3.Dot(spin, y)) * y)
                    + (Pull(AngularYZDrive, Vector3.Dot(err, z), Vector3.Dot(spin, z)) * z);
            }
            own.AddTorque(torque);
            other?.AddTorque(-torque);
        }
    }

    /// <summary>
    /// MaximumForce must not be negative, as Math.Clamp throws when the lower bound exceeds the
    /// upper. Spring 100, damper 10, error 0.2 and speed error -0.5 give 20 - 5 = 15; a cap of 12
    /// makes it 12.
    /// </summary>
    private static float Pull(JointDrive d, float error, float speedError) =>
        Math.Clamp((d.PositionSpring * error) + (d.PositionDamper * speedError), -d.MaximumForce, d.MaximumForce);

    /// <summary>The turn as an axis scaled by its angle in radians, the short way round.</summary>
    private static Vector3 RotationVector(Quaternion q)
    {
        // q and -q are the same turn, and a negative W means more than half a circle. A turn of
        // 270 degrees has W of about -0.707; negated, it reads as 90 degrees the other way.
        if (q.W < 0f)
            q = -q;
        // Sine of half the angle, which is the length of the X, Y, Z part of a unit quaternion.
        // Max keeps rounding from putting a negative number under the root, and the check below
        // avoids dividing by almost zero.
        var s = MathF.Sqrt(MathF.Max(0f, 1f - (q.W * q.W)));
        if (s < 1e-6f)
            return Vector3.Zero;
        var angle = 2f * MathF.Acos(Math.Clamp(q.W, -1f, 1f));
        return new Vector3(q.X, q.Y, q.Z) * (angle / s);
    }

    private static Vector3 ClampLength(Vector3 v, float max)
    {
        // Scaling keeps the direction: a length of 20 with a cap of 5 is multiplied by 0.25.
        var l = v.Length();
        return l > max && l > 0f ? v * (max / l) : v;
    }
}
