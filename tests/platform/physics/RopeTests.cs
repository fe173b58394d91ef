/*
 * Checks ropes at three levels: a bare RopeLink holding a weight, the drawn rope with its sag and
 * tube mesh, and a whole Rope towing one crate behind another. Each fact hands the name of a
 * static scenario to FreshGame.Run, and the scenario builds its scene, advances physics with
 * Build.Steps and asserts as it goes. Later asserts depend on the state the earlier steps left
 * behind, so the order within a scenario matters. Tie and Post build the scenes for the drawn and
 * towed ropes.
 */
using System.Numerics;
using Ropeburn.Platform.Physics;
using Ropeburn.Platform.Rendering;
using Ropeburn.TestSupport;

namespace Ropeburn.Platform.Tests.Physics;

public class RopeTests
{
    [Fact]
    public void A_link_holds_a_hanging_weight_reads_its_pull_and_lets_go_when_slack_off_or_detached() =>
        FreshGame.Run(typeof(RopeTests), nameof(Hanging));

    public static void Hanging()
    {
        var ball = Build.Ball(new Vector3(0f, 7f, 0f), mass: 100f);
        var link = new RopeLink();
        // No length is given: the link takes the distance at this moment, from y = 7 to the fixed
        // point at y = 10, so 3 m.
        link.Attach(ball, Vector3.Zero, null, new Vector3(0f, 10f, 0f));
        Assert.True(link.IsAttached);
        Build.Steps(100);
        Assert.Equal(3f, link.Length, 3);
        Assert.Equal(7f, ball.Position.Y, 2);
        // At rest the tension equals the weight, 100 kg × 9.81 = 981 N. A float as third argument
        // is a tolerance, here 20 N; an int, as above, counts decimal places.
        Assert.Equal(981f, link.Tension, 20f);
        Assert.True(link.IsTaut);

        // Thrown upward, the rope goes slack and pulls nothing.
        ball.Velocity = new Vector3(0f, 3f, 0f);
        // Five steps are 0.1 s, in which gravity takes only about 1 m/s off the 3 m/s: the ball is
        // still rising and the rope still slack.
        Build.Steps(5);
        Assert.False(link.IsTaut);
        Assert.Equal(0f, link.Tension);

        Build.Steps(100);
        link.Enabled = false;
        // 30 steps are 0.6 s of free fall, about 1.8 m, which takes the ball from 7 m to well
        // under the 6 m checked.
        Build.Steps(30);
        Assert.True(ball.Position.Y < 6f, "switched off, the rope let the ball fall");
        link.Enabled = true;
        // Two metres below the anchor the rope starts slack; the ball drops and is caught at 7 m
        // again, which shows that the 3 m length outlived the switch-off.
        ball.Transform.Position = new Vector3(0f, 8f, 0f);
        ball.Velocity = Vector3.Zero;
        Build.Steps(100);
        Assert.Equal(7f, ball.Position.Y, 1);
        link.Detach();
        Assert.False(link.IsAttached);
        Build.Steps(30);
        Assert.True(ball.Position.Y < 6f, "detached, the ball fell");
    }

    /// <summary>A rope object with its solver and updater, tied between two transforms.</summary>
    private static Rope Tie(Transform a, Transform b, float? length = null)
    {
        var o = new SceneObject("Rope");
        o.AddComponent<RopeFixedUpdater>();
        o.AddComponent<RopeSolver>();
        var rope = o.AddComponent(new Rope { SegmentCount = 10, Thickness = 0.1f, Sides = 6, Mesh = new Mesh("Rope") });
        // Without a length the rope finds its own from the gap between its ends. Towing relies on
        // this and sets its offsets after Tie but before the first step, so that they count.
        if (length is { } l)
            rope.Length = l;
        rope.Start.Target = a;
        rope.End.Target = b;
        return rope;
    }

    private static Transform Post(string name, Vector3 at)
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        return o.Transform;
    }

    [Fact]
    public void The_drawn_rope_sags_when_slack_lies_straight_when_pulled_and_fills_its_tube() =>
        FreshGame.Run(typeof(RopeTests), nameof(Drawn));

    public static void Drawn()
    {
        var a = Post("A", new Vector3(0f, 2f, 0f));
        var b = Post("B", new Vector3(3f, 2f, 0f));
        var rope = Tie(a, b, length: 4f);
        Build.Steps(200);
        Assert.Equal(11, rope.Points.Length);
        Assert.Equal(a.Position, rope.Points[0]);
        Assert.Equal(b.Position, rope.Points[^1]);
        // A 4 m rope over a 3 m gap hangs about 1.06 m deep as a shallow curve; a sharp V, the
        // deepest it could go, would reach 1.32 m.
        Assert.InRange(rope.Sag, 0.6f, 1.4f);
        // Posts alone are no bodies: nothing to pull.
        Assert.False(rope.Link.IsAttached);

        // 4.2 m is more than the rope's 4 m, so no slack is left to sag.
        b.Position = new Vector3(4.2f, 2f, 0f);
        Build.Steps(5);
        Assert.InRange(rope.Sag, 0f, 0.001f);

        var mesh = rope.Mesh!;
        // Ten segments have 11 rings, each with one vertex more than the six sides; each side of a
        // segment takes two triangles, six indices.
        Assert.Equal(11 * 7, mesh.Vertices.Length);
        Assert.Equal(10 * 6 * 6, mesh.Triangles.Length);
        var vertices = mesh.Vertices;
        var version = mesh.Version;
        Build.Steps();
        // The mesh is refilled in place: the array stays the same object, and only the version
        // tells that its contents changed.
        Assert.Same(vertices, mesh.Vertices);
        Assert.True(mesh.Version > version);
        // Every vertex lies on the tube's skin, half the thickness from the line.
        foreach (var v in mesh.Vertices)
            Assert.Equal(0.05f, MathF.Sqrt(((v.Y - 2f) * (v.Y - 2f)) + (v.Z * v.Z)), 3);
    }

    [Fact]
    public void A_rope_between_bodies_drags_one_after_the_other_and_holds_only_while_enabled() =>
        FreshGame.Run(typeof(RopeTests), nameof(Towing));

    public static void Towing()
    {
        Build.Ground();
        var lead = Build.Crate(new Vector3(0f, 0.5f, 0f), mass: 50f, name: "Lead");
        var towed = Build.Crate(new Vector3(-3f, 0.5f, 0f), mass: 50f, name: "Towed");
        var rope = Tie(lead.Transform, towed.Transform);
        rope.Start.Offset = new Vector3(-0.5f, 0f, 0f);
        rope.End.Offset = new Vector3(0.5f, 0f, 0f);
        Build.Steps(5);
        Assert.True(rope.Link.IsAttached);
        // The ends sit at x = -0.5 and x = -2.5, half a metre in from each crate's centre.
        Assert.Equal(2f, rope.Length, 3);
        for (var i = 0; i < 100; i++)
        {
            lead.AddForce(new Vector3(1500f, 0f, 0f));
            Build.Steps();
        }
        Assert.True(towed.Position.X > -1f, $"the towed crate is at {towed.Position.X}");
        // Rope plus both offsets: 2 + 0.5 + 0.5 = 3 m between centres, with 0.1 m to spare either
        // way.
        Assert.InRange(lead.Position.X - towed.Position.X, 2.9f, 3.1f);
        Assert.True(rope.IsTaut);
        Assert.True(rope.Tension > 100f);

        rope.Enabled = false;
        var before = towed.Velocity.X;
        for (var i = 0; i < 50; i++)
        {
            lead.AddForce(new Vector3(1500f, 0f, 0f));
            Build.Steps();
        }
        Assert.True(lead.Position.X - towed.Position.X > 4f, "switched off, the rope let the lead pull away");
        Assert.False(rope.IsTaut);
        // Left to itself, the towed crate only slides and slows.
        Assert.True(towed.Velocity.X < before, $"the towed crate went from {before} to {towed.Velocity.X} m/s");
    }
}
