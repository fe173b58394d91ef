/*
 * Checks the two visible effects of a wheel. Poses builds wheels at several sideways offsets, lets
 * frames run so that WheelMeshPose can copy each collider's world pose to its mesh, and compares
 * the two. Smoke calls the static WheelParticle helpers on a particle system and checks that a
 * running effect is adjusted and not restarted.
 */
using System.Numerics;
using Ropeburn.Platform;
using Ropeburn.Platform.Particles;
using Ropeburn.Platform.Physics;
using Ropeburn.TestSupport;
using Ropeburn.Vehicles;

namespace Ropeburn.Game.Tests.Vehicles;

public class WheelVisualsTests
{
    [Fact]
    public void Visible_wheels_take_their_colliders_pose_and_only_right_hand_rims_turn_outwards() =>
        FreshGame.Run(typeof(WheelVisualsTests), nameof(Poses));

    public static void Poses()
    {
        var car = new SceneObject("Car");
        // With the car away from the origin, world and local positions differ, so a mesh that took
        // the local one would fail the comparison.
        car.Transform.Position = new Vector3(3f, 1f, 2f);
        (WheelCollider Collider, Transform Mesh) Wheel(float x, bool withCollider = true)
        {
            var wheel = new SceneObject($"Wheel {x}");
            wheel.Transform.SetParent(car.Transform, false);
            wheel.Transform.LocalPosition = new Vector3(x, 0f, 1.2f);
            var collider = wheel.AddComponent(new WheelCollider { Radius = 0.4f, SteerAngle = 25f });
            var mesh = new SceneObject("Mesh").Transform;
            // No wheel is anywhere near this starting point, so the loose mesh still being here at
            // the end shows that nothing moved it.
            mesh.Position = new Vector3(0f, -5f, 0f);
            wheel.AddComponent(new WheelMeshPose { wc = withCollider ? collider : null, mesh = mesh });
            return (collider, mesh);
        }

        var right = Wheel(0.9f);
        var middle = Wheel(0f);
        var left = Wheel(-0.9f);
        var loose = Wheel(0.9f, withCollider: false);
        Frames.Run(2);

        // Only a wheel with x above zero is turned; the one at exactly 0 counts with the left
        // side.
        foreach (var (wheel, turned) in new[] { (right, true), (middle, false), (left, false) })
        {
            wheel.Collider.GetWorldPose(out var position, out var rotation);
            // The half turn is the right-hand factor, so it is applied first, about the wheel's
            // own upright axis, and steering and rolling follow.
            var expected = turned ? rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI) : rotation;
            Assert.True(Vector3.Distance(position, wheel.Mesh.Position) < 1e-4f, wheel.Collider.Name);
            // A quaternion and its negative describe the same rotation, hence the absolute value;
            // 0.9999 allows a difference of about 1.6 degrees.
            Assert.True(MathF.Abs(Quaternion.Dot(expected, wheel.Mesh.Rotation)) > 0.9999f, wheel.Collider.Name);
        }
        Assert.Equal(new Vector3(0f, -5f, 0f), loose.Mesh.Position);
    }

    [Fact]
    public void Smoke_starts_once_and_later_calls_only_change_its_rate_and_speed() => FreshGame.Run(typeof(WheelVisualsTests), nameof(Smoke));

    public static void Smoke()
    {
        // With PlayOnAwake off, only setEmit can have started the smoke.
        var smoke = new SceneObject("Smoke").AddComponent(new ParticleSystem { PlayOnAwake = false });
        WheelParticle.setEmit(smoke, 40f);
        Assert.True(smoke.IsPlaying);
        Frames.RunSeconds(0.5);
        var before = smoke.ParticleCount;
        Assert.True(before > 0);
        WheelParticle.setEmit(smoke, 5f);
        WheelParticle.setVector3Force(smoke, 0f, 1f, 0f, 2.5f);
        // No frame runs after the count was taken, so an equal count means that the living
        // particles survived both calls.
        Assert.Equal((5f, before), (smoke.Emission.RateOverTime, smoke.ParticleCount));
        Assert.Equal(new MinMax(2.5f, 2.5f), smoke.StartSpeed);
    }
}
