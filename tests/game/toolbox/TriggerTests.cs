/*
 * Checks trigger zones and rigid-body helpers by letting the physics run. Zone builds a box
 * trigger and Fly sends a ball through the origin; each scenario counts the events raised after a
 * fixed time. Several balls may fly in one scenario and the counters are not reset, so the
 * expected numbers are running totals. The last scenario needs no zone and covers snapshots,
 * freezing and the jump calculation in PhysicsUtils.
 */
using System.Numerics;
using Ropeburn.GameFramework;
using Ropeburn.GameFramework.Triggers;
using Ropeburn.Gameplay;
using Ropeburn.Gameplay.Props;
using Ropeburn.Platform;
using Ropeburn.Platform.Physics;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Toolbox;

public class TriggerTests
{
    /// <summary>
    /// Builds a 2 m box trigger. With withBody it also gets a kinematic body without gravity, which
    /// keeps it in place until a test moves it.
    /// </summary>
    private static SceneObject Zone(SceneObject? parent, Vector3 at, bool withBody = false)
    {
        var zone = new SceneObject("Zone");
        if (parent is not null)
            zone.Transform.SetParent(parent.Transform);
        zone.Transform.Position = at;
        if (withBody)
            zone.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        zone.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(2f) });
        return zone;
    }

    /// <summary>A ball on a layer that flies through the origin along x at 6 m/s from 4 m to the left.</summary>
    private static Rigidbody Fly(int layer = 0, float z = 0f)
    {
        var ball = new SceneObject("Ball") { Layer = layer };
        ball.Transform.Position = new Vector3(-4f, 0f, z);
        var rb = ball.AddComponent(new Rigidbody { UseGravity = false });
        ball.AddComponent(new SphereCollider { Radius = 0.3f });
        // The 0.3 m ball touches the zone at x = -1.3 after 0.45 s and has left it at x = 1.3
        // after about 0.9 s. A wait of 1.5 s therefore covers both entry and exit.
        rb.Velocity = new Vector3(6f, 0f, 0f);
        return rb;
    }

    [Fact]
    public void A_run_bound_zone_fires_its_enter_once_per_run_and_nothing_outside_a_run() => FreshGame.Run(typeof(TriggerTests), nameof(RunBound));

    public static void RunBound()
    {
        var level = new SceneObject("Level");
        var trigger = Zone(level, Vector3.Zero).AddComponent(new PhysicsTrigger());
        // The host registers the elements below it when it is made, as when a level scene is built.
        var host = level.AddComponent(new LevelBase());
        int enters = 0, exits = 0;
        trigger.OnZoneEnterEvent.AddListener(() => enters++);
        trigger.OnZoneExitEvent.AddListener(() => exits++);
        Frames.Run(2);

        // Before the first start the zone ignores what passes through it.
        Fly();
        Frames.RunSeconds(1.5);
        Assert.Equal((0, 0), (enters, exits));

        host.PlayLevel();
        Fly();
        Fly(z: 0.5f);
        Frames.RunSeconds(1.5);
        // Two balls pass, but only the first raises the enter event in this run. The exit event
        // has no such limit and comes for both.
        Assert.Equal((1, 2), (enters, exits));
        Assert.True(trigger.Triggered);

        // A reset arms it again for the next run; a stopped run hears nothing.
        host.RestartLevel();
        // The reset alone does not start a run; PlayLevel has to follow. One more ball then adds
        // one entry and one exit.
        host.PlayLevel();
        Fly();
        Frames.RunSeconds(1.5);
        Assert.Equal((2, 3), (enters, exits));
        host.StopLevel();
        Fly();
        Frames.RunSeconds(1.5);
        Assert.Equal((2, 3), (enters, exits));
    }

    [Fact]
    public void A_layer_zone_fires_for_every_body_in_its_layers_and_ignores_static_ground() => FreshGame.Run(typeof(TriggerTests), nameof(Layers));

    public static void Layers()
    {
        var zone = Zone(null, new Vector3(0f, 0f, 0f), withBody: true);
        // Layer 31 is the top bit of the mask, so the int value is negative. A layer test that
        // expected a positive result would fail here.
        var trigger = zone.AddComponent(new LayerTrigger { layerMask = 1 << 31 });
        var enters = 0;
        trigger.onEnter.AddListener(() => enters++);
        var post = new SceneObject("Post") { Layer = 31 };
        post.Transform.Position = new Vector3(0f, 0f, 5f);
        // The post has a collider but no Rigidbody. At z = 5 it is well away from the balls, so it
        // cannot affect the first count.
        post.AddComponent(new BoxCollider { Size = new Vector3(0.5f) });
        Frames.Run(2);

        Fly(layer: 30);
        Fly(layer: 31);
        Fly(layer: 31, z: 0.5f);
        Frames.RunSeconds(1.5);
        // Three balls pass, and the one on layer 30 is outside the mask. Unlike the run-bound
        // zone, this one fires for each ball that matches.
        Assert.Equal(2, enters);

        // The zone itself moves over a post of its layer that has no body: no entry.
        zone.GetComponent<Rigidbody>()!.MovePosition(new Vector3(0f, 0f, 5f));
        Frames.Run(5);
        Assert.Equal(2, enters);
    }

    [Fact]
    public void A_meta_zone_completes_only_during_play() => FreshGame.Run(typeof(TriggerTests), nameof(Meta));

    public static void Meta()
    {
        // A mask of 1 selects layer 0, which is the layer Fly uses by default.
        var trigger = Zone(null, Vector3.Zero).AddComponent(new MetaTrigger { layerMask = 1 });
        int enters = 0, completed = 0;
        trigger.onEnter.AddListener(() => enters++);
        trigger.onCompleted = () => completed++;
        Frames.Run(2);
        GameController.Instance.SetGameState(GameState.COUNTDOWN);
        Fly();
        Frames.RunSeconds(1.5);
        // The enter event is raised in the countdown as well; only the completion callback depends
        // on the game state.
        Assert.Equal((1, 0), (enters, completed));
        GameController.Instance.SetGameState(GameState.GAMEPLAY);
        Fly();
        Frames.RunSeconds(1.5);
        Assert.Equal((2, 1), (enters, completed));
    }

    [Fact]
    public void Snapshots_put_a_body_back_and_a_jump_lands_where_it_was_aimed() => FreshGame.Run(typeof(TriggerTests), nameof(Snapshots));

    public static void Snapshots()
    {
        var body = Fly();
        Frames.Run();
        PhysicsUtils.RegisterRigidBody(body);
        var saved = PhysicsUtils.GetSavedData(body)!;
        body.Velocity = Vector3.Zero;
        // Registering a body again must keep the first snapshot. If it were replaced, the restore
        // below would bring back the zero velocity instead of 6 m/s.
        PhysicsUtils.RegisterRigidBody(body);
        Assert.Same(saved, PhysicsUtils.GetSavedData(body));
        Frames.RunSeconds(0.5);
        PhysicsUtils.RestoreRigidBody(body, true);
        Assert.Equal(6f, body.Velocity.X, 3);
        Assert.Equal(saved.Velocity, body.Velocity);

        PhysicsUtils.Frozen = true;
        var x = body.Position.X;
        Frames.RunSeconds(0.5);
        // The body still had its restored speed when the freeze began, so an unchanged position
        // shows that the freeze holds it. Frozen is static and is switched off again afterwards.
        Assert.Equal(x, body.Position.X);
        PhysicsUtils.Frozen = false;

        var v = PhysicsUtils.JumpTo(Vector3.Zero, new Vector3(10f, 0f, 0f), 45f);
        // For a 45 degree throw over level ground, speed squared is distance times gravity: 10 *
        // 9.81 = 98.1, or about 9.905 m/s. Each component is that times 0.7071, about 7.0036.
        Assert.Equal(7.0036f, v.X, 3);
        Assert.Equal(7.0036f, v.Y, 3);
        Assert.Equal(0f, v.Z, 3);
        Assert.Empty(PhysicsUtils.GetPrediction(0f, Vector3.Zero, Vector3.One, 0));
    }
}
