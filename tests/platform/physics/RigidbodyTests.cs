/*
 * Checks how bodies fall, land, take pushes and torques, obey constraints and kinematic moves, and
 * keep their transforms in step. Scenes come from Build and time passes in fixed steps of 0.02 s,
 * so the expected speeds and distances are plain arithmetic on mass, force and step count. The two
 * theories pass their case values through FreshGame.Run as strings, written and parsed with the
 * invariant culture so that a machine's decimal comma cannot change them. Some pushes show only
 * after the next step, so the order of push, step and check matters.
 */
using System.Numerics;
using Ropeburn.Platform.Physics;
using Ropeburn.TestSupport;

namespace Ropeburn.Platform.Tests.Physics;

using Physics = Ropeburn.Platform.Physics.Physics;

public class RigidbodyTests
{
    [Fact]
    public void A_dropped_crate_falls_lands_and_its_transform_follows() => FreshGame.Run(typeof(RigidbodyTests), nameof(Drop));

    public static void Drop()
    {
        Build.Ground();
        var crate = Build.Crate(new Vector3(0f, 3f, 0f));
        Build.Steps(10);
        // Ten steps of free fall: about g t² / 2 with t = 0.2 s.
        Assert.InRange(crate.Transform.Position.Y, 3f - 0.25f, 3f - 0.17f);
        Assert.True(crate.Velocity.Y < -1.5f);
        Build.Steps(150);
        // At rest the centre is half the crate's 1 m height above the ground.
        Assert.InRange(crate.Transform.Position.Y, 0.47f, 0.53f);
        Assert.InRange(crate.Velocity.Length(), 0f, 0.05f);
    }

    /// <summary>
    /// With plain contacts the ball has to sink at least 0.05 m, so this case also proves that the
    /// landing is fast enough to show the difference. With ContinuousCollision on it may sink no
    /// more than 0.01 m.
    /// </summary>
    [Theory]
    [InlineData(false, 0.05f, 1f)]
    [InlineData(true, 0f, 0.01f)]
    public void A_fast_ball_sinks_into_the_ground_where_it_lands_unless_its_contacts_are_sought_along_its_path(bool continuous, float least, float most) =>
        FreshGame.Run(typeof(RigidbodyTests), nameof(FastLanding), continuous ? "on" : "off", least.ToString(System.Globalization.CultureInfo.InvariantCulture), most.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public static void FastLanding(string continuous, string least, string most)
    {
        Build.Ground();
        var ball = Build.Ball(new Vector3(0f, 2f, 0f), radius: 0.4f);
        ball.ContinuousCollision = continuous == "on";
        // At 8 m/s the ball covers 0.16 m or more in a step, so it can be well inside the ground
        // before a contact is found.
        ball.Velocity = new Vector3(0f, -8f, 0f);
        var deepest = 0f;
        for (var i = 0; i < 100; i++)
        {
            Build.Steps();
            // Radius minus height is how far the ball's underside is below the surface, and it is
            // negative while the ball is in the air. It is sampled after each step because the
            // ball is pushed out again and its final position would not show the dip.
            deepest = MathF.Max(deepest, 0.4f - ball.Position.Y);
        }
        Assert.InRange(deepest, float.Parse(least, System.Globalization.CultureInfo.InvariantCulture), float.Parse(most, System.Globalization.CultureInfo.InvariantCulture));
        Assert.InRange(ball.Position.Y, 0.38f, 0.42f);
    }

    /// <summary>
    /// Expected speeds for 2 kg and a 0.02 s step: Force 10 / 2 * 0.02 = 0.1, Acceleration 10 *
    /// 0.02 = 0.2, Impulse 10 / 2 = 5, and VelocityChange 10 as given.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 10f, 0.1f)]
    [InlineData(ForceMode.Acceleration, 10f, 0.2f)]
    [InlineData(ForceMode.Impulse, 10f, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f, 10f)]
    public void Pushes_change_the_velocity_in_the_step_they_are_given(ForceMode mode, float amount, float expected) =>
        FreshGame.Run(typeof(RigidbodyTests), nameof(Push), mode.ToString(), amount.ToString(System.Globalization.CultureInfo.InvariantCulture), expected.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public static void Push(string mode, string amount, string expected)
    {
        var rb = Build.Ball(new Vector3(0f, 10f, 0f), mass: 2f);
        rb.UseGravity = false;
        Build.Steps();
        rb.AddForce(new Vector3(float.Parse(amount, System.Globalization.CultureInfo.InvariantCulture), 0f, 0f), Enum.Parse<ForceMode>(mode));
        Build.Steps();
        Assert.Equal(float.Parse(expected, System.Globalization.CultureInfo.InvariantCulture), rb.Velocity.X, 3);
        // Nonsense is dropped rather than spread through the simulation.
        rb.AddForce(new Vector3(float.NaN, 0f, 0f), ForceMode.Impulse);
        rb.Velocity = new Vector3(float.PositiveInfinity, 0f, 0f);
        Build.Steps();
        // Neither the NaN impulse nor the infinite velocity may reach the body's state, since one
        // such value would spoil every later position.
        Assert.True(float.IsFinite(rb.Velocity.X) && float.IsFinite(rb.Position.X));
    }

    [Fact]
    public void With_the_simulation_frozen_only_an_explicit_step_moves_anything() => FreshGame.Run(typeof(RigidbodyTests), nameof(Frozen));

    public static void Frozen()
    {
        var ball = Build.Ball(new Vector3(0f, 5f, 0f));
        // A static switch, not a setting of the ball, so it stops the simulation for the whole
        // game until it is set back below.
        Physics.AutoSimulation = false;
        Build.Steps(20);
        // Compared exactly, because a body that is not simulated must not shift even by rounding.
        Assert.Equal(5f, ball.Position.Y);
        // The engine brings gravity in a step late, as it does forces: two explicit steps show it.
        Physics.Simulate(Time.FixedDelta);
        Physics.Simulate(Time.FixedDelta);
        // Two steps but only one step's worth of speed, 9.81 * 0.02 = 0.196. The automatic step
        // further down brings it to about 0.39, past the 0.3 asked for.
        Assert.Equal(-9.81f * Time.FixedDelta, ball.Velocity.Y, 3);
        Physics.AutoSimulation = true;
        Build.Steps();
        Assert.True(ball.Velocity.Y < -0.3f && ball.Position.Y < 5f);
    }

    [Fact]
    public void Torque_and_a_push_off_centre_turn_the_body() => FreshGame.Run(typeof(RigidbodyTests), nameof(Turn));

    public static void Turn()
    {
        var a = Build.Crate(new Vector3(0f, 10f, 0f));
        var b = Build.Crate(new Vector3(5f, 10f, 0f));
        a.UseGravity = b.UseGravity = false;
        Build.Steps();
        // VelocityChange leaves inertia out, so the spin is exactly the 1 rad/s given.
        a.AddTorque(new Vector3(0f, 1f, 0f), ForceMode.VelocityChange);
        // The push acts 0.5 m to the side of the centre. A 1 kg body gets the full 1 m/s forward
        // as if hit in the centre, and a spin on top. For a 1 m cube that is about 3 rad/s, and
        // its sign depends on the side, hence the Abs.
        b.AddForceAtPosition(new Vector3(0f, 0f, 1f), new Vector3(5.5f, 10f, 0f), ForceMode.Impulse);
        Build.Steps();
        Assert.Equal(1f, a.AngularVelocity.Y, 2);
        Assert.Equal(1f, b.Velocity.Z, 3);
        Assert.True(MathF.Abs(b.AngularVelocity.Y) > 0.5f);
    }

    [Fact]
    public void A_kinematic_body_ignores_pushes_and_its_moves_shove_others() => FreshGame.Run(typeof(RigidbodyTests), nameof(Kinematic));

    public static void Kinematic()
    {
        Build.Ground();
        var pusher = Build.Crate(new Vector3(-2f, 0.5f, 0f), mass: 5f, name: "Pusher");
        pusher.IsKinematic = true;
        var crate = Build.Crate(new Vector3(0f, 0.5f, 0f));
        Build.Steps(5);
        // Would give a free 5 kg body 200 m/s, so an unchanged position after one step shows that
        // the push was ignored.
        pusher.AddForce(new Vector3(1000f, 0f, 0f), ForceMode.Impulse);
        Build.Steps();
        Assert.Equal(-2f, pusher.Transform.Position.X, 3);
        for (var i = 1; i <= 50; i++)
        {
            // Moves 0.04 m a step, 2 m in all, ending at x = 0 with the front face at 0.5. The
            // crate's centre must then be near 1 or beyond, and the check at 0.9 leaves some slack
            // for contact depth.
            pusher.MovePosition(new Vector3(-2f + (i * 0.04f), 0.5f, 0f));
            Build.Steps();
        }
        Assert.Equal(0f, pusher.Transform.Position.X, 2);
        Assert.True(crate.Transform.Position.X > 0.9f, $"the crate was shoved to {crate.Transform.Position.X}");
    }

    [Fact]
    public void Frozen_axes_do_not_move_and_a_moved_transform_moves_the_body() => FreshGame.Run(typeof(RigidbodyTests), nameof(FreezeAndTeleport));

    public static void FreezeAndTeleport()
    {
        var rb = Build.Ball(new Vector3(0f, 5f, 0f));
        rb.Constraints = RigidbodyConstraints.FreezePositionY;
        Build.Steps(20);
        Assert.Equal(5f, rb.Transform.Position.Y, 3);
        // Setting the transform is a teleport and not a motion, so it gets past the frozen Y axis:
        // the body must take on both the new X and the new Y.
        rb.Transform.Position = new Vector3(3f, 7f, 0f);
        Build.Steps();
        Assert.Equal(3f, rb.Position.X, 3);
        Assert.Equal(7f, rb.Position.Y, 3);
    }

    [Fact]
    public void A_lowered_centre_of_mass_keeps_a_tall_box_upright() => FreshGame.Run(typeof(RigidbodyTests), nameof(CentreOfMass));

    public static void CentreOfMass()
    {
        Build.Ground();
        var o = new SceneObject("Pole");
        o.Transform.Position = new Vector3(0f, 1.5f, 0f);
        // Tilted by 0.3 rad, about 17 degrees. With its centre of mass in the middle, 1.5 m up, a
        // pole with a half width of 0.25 m tips over beyond about 9.5 degrees.
        o.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f);
        var rb = o.AddComponent(new Rigidbody { Mass = 10f });
        o.AddComponent(new BoxCollider { Size = new Vector3(0.5f, 3f, 0.5f) });
        Build.Steps();
        Assert.Equal(Vector3.Zero, rb.CenterOfMass);
        // Measured from the box's centre, so the mass now lies 0.1 m above the foot. The tipping
        // angle grows to about 68 degrees, and the pole swings back upright from its 17.
        rb.CenterOfMass = new Vector3(0f, -1.4f, 0f);
        Build.Steps(200);
        var up = Vector3.Transform(Vector3.UnitY, o.Transform.Rotation);
        Assert.True(up.Y > 0.99f, $"up is {up}");
    }

    [Fact]
    public void A_body_added_to_a_moving_part_and_pushed_at_once_takes_its_own_mass_and_flies_free() =>
        FreshGame.Run(typeof(RigidbodyTests), nameof(PopOff));

    public static void PopOff()
    {
        Build.Ground();
        var car = Build.Crate(new Vector3(0f, 0.5f, 0f), mass: 100f, name: "Car");
        var wheel = new SceneObject("Wheel");
        wheel.Transform.SetParent(car.Transform, keepWorld: false);
        wheel.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        Build.Steps(20);

        // As a beaten car loses a wheel: a ball and a body of its own, a kick, and off the car.
        wheel.AddComponent(new SphereCollider { Radius = 0.3f });
        var rb = wheel.AddComponent(new Rigidbody { Mass = 20f });
        rb.AddForce(new Vector3(0f, 100f, 0f), ForceMode.Impulse);
        wheel.Transform.SetParent(null, keepWorld: true);
        // Read before any step: 100 / 20 = 5 m/s. A mass still at some other value when the push
        // was given would show here as a different speed.
        Assert.Equal(5f, rb.Velocity.Y, 3);
        Build.Steps(10);
        Assert.True(wheel.Transform.Position.Y > 1f, $"the wheel is at {wheel.Transform.Position}");
        // The car stays where it stood, so neither the kick nor the parting wheel has moved it.
        Assert.Equal(0.5f, car.Position.Y, 1);
    }
}
