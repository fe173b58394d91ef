/*
 * Tests configurable joints in the running physics simulation: holding, limiting, breaking and
 * driving bodies. Each body is run by name through FreshGame.Run, builds its crates, sets the
 * joint up before the first step, then advances with Build.Steps and checks positions and forces.
 * Results are checked against ranges, since a simulated body settles near its goal and not exactly
 * on it.
 */
using System.Numerics;
using Ropeburn.Platform.Physics;
using Ropeburn.Platform.Tests.Physics;
using Ropeburn.TestSupport;

namespace Ropeburn.Platform.Tests.Joints;

public class JointTests
{
    /// <summary>
    /// Sits on the same object as the joint and keeps every force it is told of, so the length of
    /// the list shows how often the object was notified.
    /// </summary>
    private sealed class BreakLog : Actor, IJointBreakHandler
    {
        public readonly List<float> Forces = [];

        public void OnJointBreak(float breakForce) => Forces.Add(breakForce);
    }

    /// <summary>A crate hung from a fixed point a metre above it by a joint of the given motions.</summary>
    private static (Rigidbody Crate, ConfigurableJoint Joint) Hung(ConfigurableJointMotion linear, ConfigurableJointMotion angular, float mass = 1f)
    {
        // No connected body is set, so the joint ties the crate to a fixed place in the world: the
        // anchor is 1 above the centre, at height 6 for a crate at 5.
        var crate = Build.Crate(new Vector3(0f, 5f, 0f), size: 0.5f, mass: mass);
        var joint = crate.SceneObject.AddComponent(new ConfigurableJoint
        {
            Anchor = new Vector3(0f, 1f, 0f),
            XMotion = linear,
            YMotion = linear,
            ZMotion = linear,
            AngularXMotion = angular,
            AngularYMotion = angular,
            AngularZMotion = angular,
        });
        return (crate, joint);
    }

    [Fact]
    public void Locked_axes_hold_a_body_up_and_free_ones_let_it_fall() => FreshGame.Run(typeof(JointTests), nameof(Hold));

    public static void Hold()
    {
        var (held, joint) = Hung(ConfigurableJointMotion.Locked, ConfigurableJointMotion.Free);
        var (loose, _) = Hung(ConfigurableJointMotion.Free, ConfigurableJointMotion.Free);
        // Both crates are created in the same place, so this one is moved aside before the first
        // step to keep them from colliding. Its joint has every axis free and does not resist the
        // move.
        loose.Transform.Position = new Vector3(3f, 5f, 0f);
        Build.Steps(100);
        Assert.True(joint.IsConnected);
        Assert.InRange(held.Position.Y, 4.9f, 5.1f);
        // It hangs from the anchor, which carries the crate's weight: about 9.8 N for a kilogram.
        Assert.InRange(joint.CurrentForce.Length(), 8f, 12f);
        Assert.True(loose.Position.Y < 0f, $"the free crate is at {loose.Position.Y}");
    }

    [Fact]
    public void A_limited_axis_lets_the_body_travel_its_limit_and_no_further() => FreshGame.Run(typeof(JointTests), nameof(Limited));

    public static void Limited()
    {
        var (crate, joint) = Hung(ConfigurableJointMotion.Locked, ConfigurableJointMotion.Locked);
        // Only the vertical axis is loosened, after creation but before any step. Gravity then
        // pulls the crate down by the full limit, from 5 to about 4.5, while the locked x axis
        // keeps it from drifting sideways.
        joint.YMotion = ConfigurableJointMotion.Limited;
        joint.LinearLimit = new SoftJointLimit(0.5f);
        Build.Steps(100);
        Assert.InRange(crate.Position.Y, 4.4f, 4.6f);
        Assert.InRange(crate.Position.X, -0.05f, 0.05f);
    }

    [Fact]
    public void A_joint_pulled_past_its_break_force_breaks_once_and_tells_its_object() => FreshGame.Run(typeof(JointTests), nameof(Breaks));

    public static void Breaks()
    {
        var (crate, joint) = Hung(ConfigurableJointMotion.Locked, ConfigurableJointMotion.Free, mass: 1f);
        // A one-kilogram crate loads the joint with about 9.8 N, a third of this limit, so the
        // joint holds until something is added.
        joint.BreakForce = 30f;
        var log = crate.SceneObject.AddComponent(new BreakLog());
        var broken = 0;
        // A break is announced in two ways, through the handler on the object and through this
        // event, and each must fire exactly once.
        joint.Broken += (_, _) => broken++;
        Build.Steps(20);
        Assert.True(joint.IsConnected);
        Assert.Empty(log.Forces);

        // A falling weight lands on the crate: the joint must hold both and gives way.
        Build.Ball(new Vector3(0f, 8f, 0f), radius: 0.3f, mass: 10f);
        // The ball alone weighs about 98 N, so even resting on the crate it takes the joint well
        // past 30 N, without counting the impact.
        Build.Steps(120);
        Assert.Single(log.Forces);
        Assert.True(log.Forces[0] > 30f);
        Assert.Equal(1, broken);
        // Breaking destroys the joint component itself, and the crate then falls freely.
        Assert.True(joint.IsDestroyed);
        Assert.True(crate.Position.Y < 3f, $"the crate is still at {crate.Position.Y}");
    }

    [Fact]
    public void A_drive_pulls_the_body_to_its_target_measured_from_where_the_joint_began() => FreshGame.Run(typeof(JointTests), nameof(Drive));

    public static void Drive()
    {
        // The full name is needed because Physics alone would mean the test namespace here.
        // Without gravity the pair does not fall; the locked y axis ties the crates only to each
        // other, not to the world.
        Ropeburn.Platform.Physics.Physics.Gravity = Vector3.Zero;
        var a = Build.Crate(new Vector3(0f, 1f, 0f), name: "A");
        var b = Build.Crate(new Vector3(0.8f, 1f, 0f), name: "B");
        // Only x is free, so the drive acts along that axis alone. A starts 0.8 to the left of B,
        // and a target of -2 is added to that, so the difference in x should settle near -2.8.
        var joint = a.SceneObject.AddComponent(new ConfigurableJoint
        {
            ConnectedBody = b,
            XMotion = ConfigurableJointMotion.Free,
            YMotion = ConfigurableJointMotion.Locked,
            ZMotion = ConfigurableJointMotion.Locked,
            AngularXMotion = ConfigurableJointMotion.Locked,
            AngularYMotion = ConfigurableJointMotion.Locked,
            AngularZMotion = ConfigurableJointMotion.Locked,
            XDrive = new JointDrive(200f, 40f, float.MaxValue),
            TargetPosition = new Vector3(-2f, 0f, 0f),
        });
        Build.Steps(300);
        Assert.True(joint.IsConnected);
        // The target is measured from where the joint began, 0.8 m apart; the locked axes keep the rest still.
        Assert.InRange(a.Position.X - b.Position.X, -2.9f, -2.7f);
        // A height still near 1 shows that the drive moved the crates along x without lifting or
        // dropping them.
        Assert.InRange(a.Position.Y, 0.95f, 1.05f);
    }
}
