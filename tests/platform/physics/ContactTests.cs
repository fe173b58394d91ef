/*
 * Checks which contact hooks fire, on which objects and in what order, for triggers, collisions,
 * ignored pairs, destroyed bodies and bodies turned kinematic. Listener components append a line
 * for each hook to one static log, and the scenarios compare that log with the lines they expect.
 * Scenarios count on the log being empty when they begin and clear it themselves only between
 * phases. The order of lines is part of several checks, so a change in how hooks are dispatched
 * shows up here.
 */
using System.Numerics;
using Ropeburn.Platform.Physics;
using Ropeburn.TestSupport;

namespace Ropeburn.Platform.Tests.Physics;

using Physics = Ropeburn.Platform.Physics.Physics;

public class ContactTests
{
    /// <summary>Writes every contact hook it hears into one shared log, with the other object's name.</summary>
    private sealed class Listener : Actor
    {
        /// <summary>
        /// Shared by the listeners on all objects, so lines from both sides of a contact appear in
        /// the order the hooks ran.
        /// </summary>
        public static readonly List<string> Log = [];
        public static Vector3 LastNormal;
        public static float LastImpulse;

        protected internal override void OnTriggerEnter(Collider other) => Log.Add($"{Name} trigger enter {other.Name}");
        protected internal override void OnTriggerStay(Collider other) => Log.Add($"{Name} trigger stay {other.Name}");
        protected internal override void OnTriggerExit(Collider other) => Log.Add($"{Name} trigger exit {other.Name}");

        /// <summary>
        /// Keeps only the first contact point, and each enter overwrites the last one. When both
        /// sides carry a listener, the values left are those of the side told later, which in
        /// Landing is the ball.
        /// </summary>
        protected internal override void OnCollisionEnter(Collision c)
        {
            Log.Add($"{Name} collision enter {c.SceneObject.Name}");
            LastNormal = c.GetContact(0).Normal;
            LastImpulse = c.Impulse.Length();
        }

        protected internal override void OnCollisionStay(Collision c) => Log.Add($"{Name} collision stay {c.SceneObject.Name}");
        protected internal override void OnCollisionExit(Collision c) => Log.Add($"{Name} collision exit {c.SceneObject.Name}");

        /// <summary>
        /// Folds only neighbouring repeats: A, A, B, A becomes A, B, A. That hides how many steps a
        /// stay lasted but keeps the order and any second entry visible. Lines that alternate
        /// between listeners are not folded.
        /// </summary>
        public static List<string> Distinct()
        {
            var seen = new List<string>();
            foreach (var line in Log)
            {
                if (seen.Count == 0 || seen[^1] != line)
                    seen.Add(line);
            }
            return seen;
        }
    }

    private static SceneObject Zone(Vector3 at, string name = "Zone")
    {
        var z = new SceneObject(name);
        z.Transform.Position = at;
        // Reaches 1 m either way from its centre. The object is returned so that a caller can
        // still change its layer.
        z.AddComponent(new BoxCollider { Size = new Vector3(2f), IsTrigger = true });
        z.AddComponent<Listener>();
        return z;
    }

    [Fact]
    public void A_body_moving_through_a_trigger_enters_stays_and_leaves_and_both_sides_hear_it() =>
        FreshGame.Run(typeof(ContactTests), nameof(ThroughZone));

    public static void ThroughZone()
    {
        Zone(Vector3.Zero);
        var car = new SceneObject("Car");
        car.Transform.Position = new Vector3(-3f, 0f, 0f);
        // Kinematic and without gravity, so the car goes only where MovePosition sends it: from x
        // = -3 to x = 3 in 0.1 m steps, right through the zone between -1 and 1.
        var rb = car.AddComponent(new Rigidbody { UseGravity = false, IsKinematic = true });
        car.AddComponent<Listener>();
        // The collider sits on a child: the body's own object hears the contacts too.
        var shell = new SceneObject("Shell");
        // Without keeping its world place, the shell takes its unchanged local position under the
        // car and so sits exactly on it.
        shell.Transform.SetParent(car.Transform, keepWorld: false);
        shell.AddComponent(new BoxCollider());
        shell.AddComponent<Listener>();

        for (var i = 1; i <= 60; i++)
        {
            rb.MovePosition(new Vector3(-3f + (i * 0.1f), 0f, 0f));
            Build.Steps();
        }
        // Three listeners take turns during the stay, so Listener.Distinct cannot fold those
        // lines. The second Distinct keeps the first appearance of each line, which leaves the
        // order within the enter, stay and exit groups to be compared.
        Assert.Equal(
        [
            "Zone trigger enter Shell", "Shell trigger enter Zone", "Car trigger enter Zone",
            "Zone trigger stay Shell", "Shell trigger stay Zone", "Car trigger stay Zone",
            "Zone trigger exit Shell", "Shell trigger exit Zone", "Car trigger exit Zone",
        ], Listener.Distinct().Where(l => !l.Contains("collision")).Distinct().ToList());
        Assert.DoesNotContain(Listener.Log, l => l.Contains("collision"));
    }

    [Fact]
    public void Static_ground_never_triggers_and_a_destroyed_body_still_leaves() => FreshGame.Run(typeof(ContactTests), nameof(StaticAndDestroyed));

    public static void StaticAndDestroyed()
    {
        Zone(Vector3.Zero);
        // The wall overlaps the zone but has no Rigidbody, so the log must not name it. The ball
        // in the same place does have one and is reported.
        var wall = new SceneObject("Wall");
        wall.AddComponent(new BoxCollider());
        var ball = Build.Ball(Vector3.Zero, name: "Ball");
        ball.UseGravity = false;
        Build.Steps(3);
        Assert.Equal(["Zone trigger enter Ball", "Zone trigger stay Ball"], Listener.Distinct());
        Listener.Log.Clear();
        SceneObject.Destroy(ball.SceneObject);
        // Destruction completes at the end of the frame; the step after it finds the ball gone.
        Build.Steps(2);
        // Compares the raw log, not the folded one, so the counts matter: one more stay in the
        // step before the ball is gone, then a single exit.
        Assert.Equal(["Zone trigger stay Ball", "Zone trigger exit Ball"], Listener.Log);
    }

    [Fact]
    public void Ignored_layers_neither_trigger_nor_collide() => FreshGame.Run(typeof(ContactTests), nameof(Layers));

    public static void Layers()
    {
        Physics.IgnoreLayerCollision(8, 9);
        Build.Ground(layer: 9);
        // The zone has the only listener here. Solid floats inside it for the whole run without
        // gravity, so the empty log below means that the ignored layers set off no trigger.
        Zone(new Vector3(5f, 0f, 0f)).Layer = 9;
        var ghost = Build.Ball(new Vector3(0f, 2f, 0f), name: "Ghost");
        ghost.SceneObject.Layer = 8;
        var solid = Build.Ball(new Vector3(5f, 0f, 0f), name: "Solid");
        solid.SceneObject.Layer = 8;
        solid.UseGravity = false;
        // One pair can be kept apart whatever the layers.
        var plank = new SceneObject("Plank");
        plank.Transform.Position = new Vector3(-5f, 5f, 0f);
        var plankBox = plank.AddComponent(new BoxCollider { Size = new Vector3(2f, 0.2f, 2f) });
        var dropped = Build.Ball(new Vector3(-5f, 6f, 0f), name: "Dropped");
        // Applies to this one pair of colliders. Dropped and Kept are on the same layer as the
        // plank, so only the pair rule can explain why one falls through and the other does not.
        Physics.IgnoreCollision(plankBox, dropped.GetComponent<SphereCollider>()!);
        var kept = Build.Ball(new Vector3(-5.5f, 7f, 0f), name: "Kept");
        // Sixty steps are about 1.2 s, a free fall of some 7 m, which is ample to carry Ghost
        // below -1 and Dropped below the plank at 5 m.
        Build.Steps(60);
        Assert.True(ghost.Position.Y < -1f, "the ghost fell through the ground");
        Assert.True(dropped.Position.Y < 4f, "the dropped ball fell through the plank");
        Assert.True(kept.Position.Y > 5f, "the other ball stayed on the plank");
        Assert.Empty(Listener.Log);
        // Asked in the opposite order to the call that set it, since the rule holds for both
        // orders of the layers.
        Assert.True(Physics.GetIgnoreLayerCollision(9, 8));
    }

    [Fact]
    public void A_ball_landing_on_the_ground_reports_the_collision_with_an_upward_normal() => FreshGame.Run(typeof(ContactTests), nameof(Landing));

    public static void Landing()
    {
        Build.Ground().AddComponent<Listener>();
        var ball = Build.Ball(new Vector3(0f, 1.5f, 0f), mass: 2f);
        ball.SceneObject.AddComponent<Listener>();
        // The ball's underside starts 1 m up and lands after about 0.45 s, or 23 steps, leaving
        // time for stay lines to follow.
        Build.Steps(60);
        var lines = Listener.Distinct();
        Assert.Equal("Ground collision enter Ball", lines[0]);
        Assert.Equal("Ball collision enter Ground", lines[1]);
        Assert.Contains("Ball collision stay Ground", lines);
        Assert.True(LastNormalIsUp(), $"normal {Listener.LastNormal}");
        Assert.True(Listener.LastImpulse > 0f);

        // Cleared so that the exits found below can only come from the push. At 8 m/s three steps
        // lift the ball nearly half a metre, well clear of the ground.
        Listener.Log.Clear();
        ball.AddForce(new Vector3(0f, 8f, 0f), ForceMode.VelocityChange);
        Build.Steps(3);
        Assert.Contains("Ball collision exit Ground", Listener.Log);
        Assert.Contains("Ground collision exit Ball", Listener.Log);
    }

    [Fact]
    public void A_resting_body_made_kinematic_ends_its_contact_with_the_ground_without_an_error() =>
        FreshGame.Run(typeof(ContactTests), nameof(MadeKinematic));

    public static void MadeKinematic()
    {
        Build.Ground();
        // A 1 m crate centred at 0.5 m starts out touching the ground, so it is at rest and in
        // contact without a fall.
        var crate = Build.Crate(new Vector3(0f, 0.5f, 0f));
        crate.SceneObject.AddComponent<Listener>();
        Build.Steps(30);
        Assert.Contains("Crate collision stay Ground", Listener.Log);
        // The engine lets go of a kinematic body's contact with static ground without telling anyone.
        crate.IsKinematic = true;
        // Cleared after the switch to kinematic, so the exit must be reported by one of the later
        // steps, once, with no stay after it.
        Listener.Log.Clear();
        Build.Steps(30);
        Assert.Equal(0, EngineLog.ErrorCount);
        Assert.Equal(["Crate collision exit Ground"], Listener.Distinct());
    }

    /// <summary>
    /// For a unit normal this allows a tilt of about 8 degrees.
    /// </summary>
    private static bool LastNormalIsUp() => Listener.LastNormal.Y > 0.99f;
}
