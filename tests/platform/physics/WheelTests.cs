/*
 * Checks wheel colliders on a simple four-wheeled cart: suspension at rest, drive, wheelspin,
 * brakes on a slope and wheels in the air. Each fact names a static scenario for FreshGame.Run;
 * the scenario gets a fresh body and its wheels from Cart, lets them settle with Build.Steps, then
 * sets torques and compares the motion with hand-worked physics. The expected numbers rest on
 * Cart's mass, wheel radius, spring and travel, so changing any of these means reworking them. A
 * step is 0.02 s, so 50 steps are one second.
 */
using System.Numerics;
using Ropeburn.Platform.Physics;
using Ropeburn.TestSupport;

namespace Ropeburn.Platform.Tests.Physics;

public class WheelTests
{
    /// <summary>A 1000 kg box on four 0.4 m wheels, resting on the ground, facing +z.</summary>
    private static (Rigidbody Body, WheelCollider[] Wheels) Cart(float groundSlopeDegrees = 0f)
    {
        var ground = Build.Ground();
        // A positive angle about x tips the ground down toward +z, the way the cart faces. The
        // cart takes the same rotation so that it starts parallel to the slope.
        ground.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, groundSlopeDegrees * MathF.PI / 180f);
        var o = new SceneObject("Cart");
        // On level ground this lies between full extension, 0.4 + 0.3 = 0.7 m, and the resting
        // height of about 0.47 m, so the wheels touch from the start.
        o.Transform.Position = new Vector3(0f, 0.6f, 0f);
        o.Transform.Rotation = ground.Transform.Rotation;
        var body = o.AddComponent(new Rigidbody { Mass = 1000f });
        // The underside is at 0.4 - 0.25 = 0.15 m above the wheel mounts, so even fully compressed
        // springs keep the box off level ground.
        o.AddComponent(new BoxCollider { Size = new Vector3(1.6f, 0.5f, 3.6f), Center = new Vector3(0f, 0.4f, 0f) });
        var wheels = new WheelCollider[4];
        var i = 0;
        // The order fixes the indices the tests use: 0 and 1 are the front wheels, 2 and 3 the
        // rear ones, left before right.
        foreach (var (x, z) in new[] { (-0.8f, 1.2f), (0.8f, 1.2f), (-0.8f, -1.2f), (0.8f, -1.2f) })
        {
            var w = new SceneObject("Wheel");
            w.Transform.SetParent(o.Transform, keepWorld: false);
            w.Transform.LocalPosition = new Vector3(x, 0f, z);
            wheels[i++] = w.AddComponent(new WheelCollider { Radius = 0.4f, SuspensionDistance = 0.3f, SuspensionSpring = new JointSpring(30000f, 4000f, 0.5f) });
        }
        return (body, wheels);
    }

    [Fact]
    public void A_cart_settles_on_its_springs_without_chatter_and_the_wheels_carry_its_weight() => FreshGame.Run(typeof(WheelTests), nameof(Settle));

    public static void Settle()
    {
        var (body, wheels) = Cart();
        Build.Steps(150);
        var load = 0f;
        foreach (var w in wheels)
        {
            Assert.True(w.IsGrounded);
            Assert.True(w.GetGroundHit(out var hit));
            Assert.Equal("Ground", hit.Collider.Name);
            Assert.Equal(1f, hit.Normal.Y, 3);
            load += hit.Force;
        }
        // The four contact forces must add up to the cart's weight, 9810 N, within 1%.
        Assert.Equal(1000f * 9.81f, load, 9810f * 0.01f);
        // Resting: each spring holds a quarter of the weight beyond its relaxed midpoint, and the
        // mounts sit that far short of full extension above the wheel centres.
        var compression = 0.15f + (9810f / 4f / 30000f);
        wheels[0].GetWorldPose(out var centre, out _);
        Assert.Equal(0.4f, centre.Y, 2);
        Assert.Equal(0.4f + 0.3f - compression, body.Position.Y, 2);

        var low = float.MaxValue;
        var high = float.MinValue;
        // Two more seconds of sampling catch a jitter that a single reading would miss.
        for (var i = 0; i < 100; i++)
        {
            Build.Steps();
            wheels[0].GetWorldPose(out centre, out _);
            low = MathF.Min(low, centre.Y);
            high = MathF.Max(high, centre.Y);
        }
        Assert.True(high - low < 0.001f, $"the wheel moved {high - low} m at rest");
    }

    [Fact]
    public void A_cart_switched_off_and_on_again_still_stands_and_drives_on_its_wheels() => FreshGame.Run(typeof(WheelTests), nameof(DriveAfterReenable));

    public static void DriveAfterReenable()
    {
        var (body, wheels) = Cart();
        Build.Steps(50);
        // Off and on again within one frame, as a level puts a car back on its mark between two runs of a duel.
        body.Enabled = false;
        // No step runs between off and on, so the wheels have to work again without physics having
        // seen the cart gone.
        body.Enabled = true;
        Build.Steps(50);
        // On its springs, not sunk onto its box.
        Assert.Equal(0.4f + 0.3f - 0.15f - (9810f / 4f / 30000f), body.Position.Y, 2);
        wheels[2].MotorTorque = wheels[3].MotorTorque = 400f;
        Build.Steps(100);
        // The same torque, time and range as in Drive: coming back must not change how the cart
        // pulls.
        Assert.InRange(body.Velocity.Z, 3.6f, 4.1f);
        foreach (var w in wheels)
            Assert.True(w.GetGroundHit(out var hit) && hit.Force > 1000f, "a wheel carries no load after the cart came back");
    }

    [Fact]
    public void Motor_torque_drives_the_cart_and_the_wheels_roll_with_the_ground() => FreshGame.Run(typeof(WheelTests), nameof(Drive));

    public static void Drive()
    {
        var (body, wheels) = Cart();
        Build.Steps(50);
        wheels[2].MotorTorque = wheels[3].MotorTorque = 400f;
        Build.Steps(100);
        // 2 × 400 N·m at 0.4 m is 2000 N on about 1000 kg (plus the wheels' own spin-up): 2 m/s² for 2 s.
        Assert.InRange(body.Velocity.Z, 3.6f, 4.1f);
        Assert.InRange(MathF.Abs(body.Velocity.X), 0f, 0.05f);
        // Speed over radius gives radians per second, and 60 / 2π turns that into rpm: 4 m/s on
        // 0.4 m is 10 rad/s, about 95 rpm. Wheel 0 is only dragged along and wheel 2 is driven,
        // yet both must roll without notable slip.
        var rolling = body.Velocity.Z / 0.4f * 60f / (2f * MathF.PI);
        Assert.Equal(rolling, wheels[0].Rpm, rolling * 0.02f);
        Assert.Equal(rolling, wheels[2].Rpm, rolling * 0.02f);
        wheels[0].GetGroundHit(out var hit);
        Assert.Equal(1f, hit.ForwardDir.Z, 3);
        Assert.InRange(MathF.Abs(hit.ForwardSlip), 0f, 0.05f);

        // The visual wheel turns with the spin and the steering.
        wheels[0].SteerAngle = 90f;
        // No step is needed: the pose already includes the new steering angle. A quarter turn
        // about y takes the axle from +x to -z, and rolling about the axle leaves its direction
        // alone, so the angle rolled so far does not matter.
        wheels[0].GetWorldPose(out _, out var rot);
        var axle = Vector3.Transform(Vector3.UnitX, rot);
        Assert.Equal(-1f, axle.Z, 2);
    }

    [Fact]
    public void More_torque_than_the_tyre_can_hold_spins_the_wheel() => FreshGame.Run(typeof(WheelTests), nameof(Spin));

    public static void Spin()
    {
        var (body, wheels) = Cart();
        Build.Steps(50);
        // 5000 N·m at 0.4 m asks for 12500 N from each rear wheel, about five times the load it
        // carries at rest.
        wheels[2].MotorTorque = wheels[3].MotorTorque = 5000f;
        Build.Steps(50);
        wheels[2].GetGroundHit(out var hit);
        Assert.True(hit.ForwardSlip > 5f, $"slip {hit.ForwardSlip}");
        // Grip on offer once broken away: half the rear load, at most, so under 0.5 g.
        Assert.InRange(body.Velocity.Z, 1f, 0.5f * 9.81f * 1f);
    }

    [Fact]
    public void Brakes_hold_a_cart_on_a_slope_and_released_it_rolls_down() => FreshGame.Run(typeof(WheelTests), nameof(Brake));

    public static void Brake()
    {
        var (body, wheels) = Cart(groundSlopeDegrees: 10f);
        // The brakes go on before the first step, so the cart cannot start rolling while it
        // settles. Only the second 100 steps count as creep.
        foreach (var w in wheels)
            w.BrakeTorque = 1000f;
        Build.Steps(100);
        var held = body.Position;
        Build.Steps(100);
        Assert.True(Vector3.Distance(held, body.Position) < 0.01f, $"the braked cart crept {Vector3.Distance(held, body.Position)} m");
        foreach (var w in wheels)
            w.BrakeTorque = 0f;
        // 10 degrees leaves g × sin 10°, about 1.7 m/s² downhill: some 3 m in two seconds, well
        // past the 1 m asked for.
        Build.Steps(100);
        // The slope falls toward +z, so the cart rolls forward, downhill.
        Assert.True(body.Position.Z > held.Z + 1f && body.Position.Y < held.Y, $"the free cart is at {body.Position}");
        Assert.True(wheels[0].Rpm > 10f);
    }

    [Fact]
    public void A_wheel_in_the_air_is_not_grounded_and_hangs_fully_out() => FreshGame.Run(typeof(WheelTests), nameof(Air));

    public static void Air()
    {
        var (body, wheels) = Cart();
        body.Transform.Position = new Vector3(0f, 5f, 0f);
        Build.Steps();
        Assert.False(wheels[0].IsGrounded);
        Assert.False(wheels[0].GetGroundHit(out _));
        wheels[0].GetWorldPose(out var centre, out _);
        // With nothing underneath, the wheel centre hangs the full 0.3 m of travel below its
        // mount.
        Assert.Equal(wheels[0].Transform.Position.Y - 0.3f, centre.Y, 3);
        wheels[1].MotorTorque = 10f;
        // In 0.2 s the cart drops only about a quarter of a metre from 5 m, so the wheel is still
        // spinning freely in the air.
        Build.Steps(10);
        Assert.True(wheels[1].Rpm > 0f);
    }
}
