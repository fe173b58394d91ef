/*
 * Checks how rigid bodies with different colliders come to rest, bounce, sleep, wake and are drawn
 * between physics steps. Each fact runs one static scenario by name through FreshGame.Run; the
 * scenario places bodies, advances them with Build.Steps and compares their poses with heights or
 * distances worked out by hand. Body and Cube supply the objects for the resting test, while the
 * others use the shared Build helpers.
 */
using System.Numerics;
using Ropeburn.Platform.Physics;
using Ropeburn.TestSupport;

namespace Ropeburn.Platform.Tests.Physics;

public class ShapeTests
{
    [Fact]
    public void Each_kind_of_collider_rests_on_the_ground_at_its_own_height() => FreshGame.Run(typeof(ShapeTests), nameof(Resting));

    public static void Resting()
    {
        Build.Ground();
        // Direction 0 lays the capsule along x, so it rests at its radius, 0.25 m. The one below
        // keeps the default upright axis and rests at half its height, 1 m, which shows that
        // Height includes the round caps.
        var lying = Body("Log", new Vector3(0f, 2f, 0f), new CapsuleCollider { Radius = 0.25f, Height = 2f, Direction = 0 });
        var standing = Body("Post", new Vector3(3f, 2f, 0f), new CapsuleCollider { Radius = 0.25f, Height = 2f });
        var hull = Body("Rock", new Vector3(-3f, 2f, 0f), new MeshCollider { Points = Cube(0.5f) });
        var scaled = Body("Big", new Vector3(6f, 2f, 0f), new BoxCollider());
        // The scale is set after the body exists and must still reach the collider: a default box
        // resting at 1 m is 2 m tall.
        scaled.Transform.LocalScale = new Vector3(2f);
        var offset = Body("Offset", new Vector3(-6f, 2f, 0f), new SphereCollider { Radius = 0.5f, Center = new Vector3(0f, 1f, 0f) });
        Build.Steps(200);
        // Resting contacts sink in by up to a centimetre.
        Assert.Equal(0.25f, lying.Position.Y, 0.015f);
        Assert.Equal(1f, standing.Position.Y, 0.015f);
        Assert.Equal(0.5f, hull.Position.Y, 0.015f);
        Assert.Equal(1f, scaled.Position.Y, 0.015f);
        // The ball sits a metre above its object's pivot, so the pivot rests half a metre below the ground.
        Assert.Equal(-0.5f, offset.Position.Y, 0.015f);
        // The centre of mass follows the collider's Center, not the object's pivot.
        Assert.Equal(new Vector3(0f, 1f, 0f), offset.CenterOfMass);
    }

    [Fact]
    public void A_bouncy_ball_bounces_and_a_sleeping_body_wakes_when_pushed() => FreshGame.Run(typeof(ShapeTests), nameof(BounceAndSleep));

    public static void BounceAndSleep()
    {
        var rubber = new PhysicMaterial("Rubber") { Bounciness = 0.9f };
        Build.Ground().GetComponent<BoxCollider>()!.Material = rubber;
        var ball = Build.Ball(new Vector3(0f, 3f, 0f));
        ball.GetComponent<SphereCollider>()!.Material = rubber;
        var top = 0f;
        var landed = false;
        for (var i = 0; i < 150; i++)
        {
            Build.Steps();
            // The ball starts from rest and falls, so only a rebound can give it upward speed.
            // Until then top stays 0; otherwise the 3 m starting height would pass the test
            // without a bounce.
            landed |= ball.Velocity.Y > 1f;
            if (landed)
                top = MathF.Max(top, ball.Position.Y);
        }
        Assert.True(top > 1.5f, $"the ball came back up to {top} m");

        var crate = Build.Crate(new Vector3(5f, 0.5f, 0f));
        Build.Steps(10);
        crate.Sleep();
        // Two steps show that the crate stays asleep by itself, so that the push below is what
        // wakes it.
        Build.Steps(2);
        Assert.True(crate.IsSleeping);
        crate.AddForce(new Vector3(5f, 0f, 0f), ForceMode.VelocityChange);
        Build.Steps(2);
        Assert.False(crate.IsSleeping);
        // VelocityChange sets 5 m/s regardless of mass: two steps of 0.02 s move the crate up to
        // 0.2 m, less what friction takes.
        Assert.True(crate.Position.X > 5.05f);
        Assert.Throws<ArgumentOutOfRangeException>(() => crate.Mass = 0f);
        Assert.Throws<ArgumentOutOfRangeException>(() => rubber.Bounciness = 2f);
    }

    [Fact]
    public void Drawing_between_steps_sees_a_pose_between_the_last_two() => FreshGame.Run(typeof(ShapeTests), nameof(Interpolation));

    public static void Interpolation()
    {
        var ball = Build.Ball(new Vector3(0f, 0f, 0f));
        ball.UseGravity = false;
        ball.Velocity = new Vector3(1f, 0f, 0f);
        Build.Steps(5);
        // Half a step of frame time: the drawn ball lies halfway between the last two physics poses.
        GameLoop.Step(Time.FixedDelta * 1.5f);
        var now = ball.Position.X;
        Assert.Equal(0.5f, Time.PhysicsAlpha, 2);
        Assert.Equal(now - 0.01f, ball.InterpolatedPosition.X, 3);

        // A part on the body is drawn moved with it; a part on nothing physical is drawn where it is.
        var lamp = new SceneObject("Lamp");
        lamp.Transform.SetParent(ball.Transform, keepWorld: false);
        lamp.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var drawn = PhysicsDraw.GetDrawMatrix(lamp.Transform).Translation;
        // The lamp takes the ball's interpolated x, not its physics x, and keeps its own height of
        // 1 m above it.
        Assert.Equal(now - 0.01f, drawn.X, 3);
        Assert.Equal(1f, drawn.Y, 3);
        var post = new SceneObject("Post");
        post.Transform.Position = new Vector3(4f, 0f, 0f);
        Assert.Equal(post.Transform.LocalToWorld, PhysicsDraw.GetDrawMatrix(post.Transform));
    }

    private static Rigidbody Body(string name, Vector3 at, Collider shape)
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        // The object is already placed and has its shape when the Rigidbody joins, so the body
        // starts at the wanted pose.
        o.AddComponent(shape);
        return o.AddComponent(new Rigidbody { Mass = 5f });
    }

    /// <summary>
    /// The eight corners of a cube with half-edge h around the origin; with h = 0.5 the hull is 1 m
    /// wide and rests with its centre at 0.5 m.
    /// </summary>
    private static Vector3[] Cube(float h)
    {
        var points = new List<Vector3>();
        foreach (var x in new[] { -h, h })
        {
            foreach (var y in new[] { -h, h })
            {
                foreach (var z in new[] { -h, h })
                    points.Add(new Vector3(x, y, z));
            }
        }
        return [.. points];
    }
}
