/*
 * Pins down when actor hooks run, by letting small actors write to static logs and comparing the
 * logs with exact sequences. Scenarios build scene objects, step frames and clear the log before
 * the part under test, so entries from setup do not count. Creation and enabling happen as objects
 * become active, starting waits for a frame, and destruction completes at a frame's end. The later
 * scenarios cover searches and clones, which depend on the same object tree.
 */
using Ropeburn.TestSupport;

namespace Ropeburn.Platform.Tests.Core;

public class LifecycleTests
{
    private sealed class Recorder : Actor
    {
        /// <summary>
        /// Shared by all recorders, so the order of entries across different actors can be
        /// compared.
        /// </summary>
        public static readonly List<string> Log = [];
        public string Label = "";
        public bool Throw;

        /// <summary>
        /// Logs the child count to show whether the tree below was already built when the hook ran.
        /// </summary>
        protected internal override void OnCreate() => Log.Add($"{Label}.create children={Transform.ChildCount}");
        protected internal override void OnEnable() => Log.Add($"{Label}.enable");
        protected internal override void OnStart() => Log.Add($"{Label}.start");

        protected internal override void OnUpdate()
        {
            // Logs before throwing, so a failing update still leaves its entry.
            Log.Add($"{Label}.update");
            if (Throw)
                throw new InvalidOperationException("boom");
        }

        protected internal override void OnDisable() => Log.Add($"{Label}.disable");
        protected internal override void OnDestroy() => Log.Add($"{Label}.destroy");
    }

    [Fact]
    public void Hooks_run_in_order_after_the_whole_tree_is_built() => FreshGame.Run(typeof(LifecycleTests), nameof(HookOrder));

    public static void HookOrder()
    {
        var template = new Template("Car", root =>
        {
            root.AddComponent(new Recorder { Label = "root" });
            var child = new SceneObject("Wheel");
            child.Transform.SetParent(root.Transform);
            child.AddComponent(new Recorder { Label = "wheel" });
            // The root already has its recorder here, yet nothing is logged: hooks are held back
            // until the build callback has returned.
            Assert.Empty(Recorder.Log);
        });
        template.Instantiate();
        // Each actor is created and enabled before the next one's turn, parent first. No start
        // appears, because that waits for the next frame.
        Assert.Equal(["root.create children=1", "root.enable", "wheel.create children=0", "wheel.enable"], Recorder.Log);
        Recorder.Log.Clear();
        Frames.Run();
        Assert.Equal(["root.start", "wheel.start", "root.update", "wheel.update"], Recorder.Log);
    }

    /// <summary>
    /// Supplies two frame hooks from a base class, so that a subclass which overrides nothing
    /// itself must still be found and called.
    /// </summary>
    private abstract class Stepper : Actor
    {
        public static readonly List<string> Log = [];
        public string Label = "";

        protected internal override void OnPhysicsStep() => Log.Add($"{Label}.physics");

        protected internal override void OnLateUpdate() => Log.Add($"{Label}.late");
    }

    private sealed class PlainStepper : Stepper
    {
    }

    private sealed class UpdatingStepper : Stepper
    {
        protected internal override void OnUpdate() => Log.Add($"{Label}.update");
    }

    /// <summary>
    /// Has no hooks and only takes a place between the others, to show that such actors do not
    /// upset the order.
    /// </summary>
    private sealed class Quiet : Actor
    {
    }

    [Fact]
    public void Frame_hooks_run_in_creation_order_also_when_a_base_class_fills_them_in() => FreshGame.Run(typeof(LifecycleTests), nameof(InheritedHooks));

    public static void InheritedHooks()
    {
        var obj = new SceneObject("Rig");
        obj.AddComponent(new UpdatingStepper { Label = "a" });
        obj.AddComponent(new Quiet());
        obj.AddComponent(new PlainStepper { Label = "b" });
        var late = new SceneObject("Late");
        late.AddComponent(new Quiet());
        late.AddComponent(new UpdatingStepper { Label = "c" });
        // The first step takes care of the starts and is cleared away. Stepping by exactly
        // FixedDelta gives one physics step per frame, so each label appears once in each phase.
        GameLoop.Step(Time.FixedDelta);
        Stepper.Log.Clear();
        GameLoop.Step(Time.FixedDelta);
        // The phases run one after the other over all actors, not actor by actor. Label b has no
        // update of its own and is missing only there.
        Assert.Equal(["a.physics", "b.physics", "c.physics", "a.update", "c.update", "a.late", "b.late", "c.late"], Stepper.Log);

        // A destroyed actor leaves every walk; the others keep their order.
        SceneObject.Destroy(obj.GetComponent<PlainStepper>());
        // Destruction takes effect at the end of a frame, so this step completes it before the log
        // is cleared.
        GameLoop.Step(Time.FixedDelta);
        Stepper.Log.Clear();
        GameLoop.Step(Time.FixedDelta);
        Assert.Equal(["a.physics", "c.physics", "a.update", "c.update", "a.late", "c.late"], Stepper.Log);
    }

    /// <summary>
    /// Switches another actor on from inside its own start, while the frame's starts are already
    /// under way. Wakes must be set before the first frame.
    /// </summary>
    private sealed class Waker : Actor
    {
        public Actor? Wakes;

        protected internal override void OnStart()
        {
            Recorder.Log.Add("waker.start");
            Wakes!.Enabled = true;
        }
    }

    [Fact]
    public void An_actor_starts_when_it_is_shown_or_switched_on_however_long_it_waited() => FreshGame.Run(typeof(LifecycleTests), nameof(LateStarts));

    public static void LateStarts()
    {
        var hidden = new SceneObject("Hidden");
        hidden.SetActive(false);
        var child = new SceneObject("Panel");
        child.Transform.SetParent(hidden.Transform);
        child.AddComponent(new Recorder { Label = "panel" });
        var moved = new SceneObject("Moved");
        moved.Transform.SetParent(hidden.Transform);
        moved.AddComponent(new Recorder { Label = "moved" });
        // The wait makes sure that a start is not lost when the actor stays hidden for several
        // frames.
        Frames.Run(5);
        Assert.DoesNotContain("panel.start", Recorder.Log);
        Recorder.Log.Clear();

        // Taken out to a shown parent, and shown by its parent: each starts before its first update.
        moved.Transform.SetParent(new SceneObject("Stage").Transform);
        Frames.Run();
        // Even OnCreate had been held back while the parent was hidden; leaving it brings the full
        // sequence.
        Assert.Equal(["moved.create children=0", "moved.enable", "moved.start", "moved.update"], Recorder.Log);
        Recorder.Log.Clear();
        Frames.Run(3);
        Recorder.Log.Clear();
        hidden.SetActive(true);
        Frames.Run();
        // The panel was built first but updates after moved, which had become active earlier. Its
        // start still comes before both updates.
        Assert.Equal(["panel.create children=0", "panel.enable", "panel.start", "moved.update", "panel.update"], Recorder.Log);
        // Clears the earlier actors out of the way, so that only the sleeper and the waker log
        // below.
        SceneObject.Destroy(moved);
        hidden.SetActive(false);
        Frames.Run();
        Recorder.Log.Clear();

        // Switched on by another actor's start, it still starts in that frame, before the updates.
        var late = new SceneObject("Late");
        var sleeper = late.AddComponent(new Recorder { Label = "sleeper", Enabled = false });
        late.AddComponent(new Waker { Wakes = sleeper });
        Frames.Run();
        // The sleeper is created although it is disabled, since its object is active; only enable
        // and start wait for the waker.
        Assert.Equal(["sleeper.create children=0", "waker.start", "sleeper.enable", "sleeper.start", "sleeper.update"], Recorder.Log);
    }

    [Fact]
    public void Destruction_completes_at_the_end_of_the_frame() => FreshGame.Run(typeof(LifecycleTests), nameof(EndOfFrameDestroy));

    public static void EndOfFrameDestroy()
    {
        var obj = new SceneObject("Crate");
        var r = obj.AddComponent(new Recorder { Label = "crate" });
        Frames.Run();
        Recorder.Log.Clear();
        SceneObject.Destroy(obj);
        // Destroy only marks the object. It still counts as alive and gets one more update before
        // disable and destroy run.
        Assert.False(obj.IsDestroyed);
        Assert.True(obj);
        Frames.Run();
        Assert.True(obj.IsDestroyed);
        // The actor converts to false once destroyed, even though this reference to it is not
        // null.
        Assert.False(r);
        Assert.Equal(["crate.update", "crate.disable", "crate.destroy"], Recorder.Log);
        Assert.Null(SceneObject.Find("Crate"));
    }

    [Fact]
    public void Deactivation_disables_the_subtree_and_reactivation_does_not_create_again() => FreshGame.Run(typeof(LifecycleTests), nameof(Deactivation));

    public static void Deactivation()
    {
        var parent = new SceneObject("Parent");
        var child = new SceneObject("Child");
        child.Transform.SetParent(parent.Transform);
        child.AddComponent(new Recorder { Label = "c" });
        // Drops the create and enable entries from setup; a second create after reactivation would
        // then show in the final list.
        Recorder.Log.Clear();
        parent.SetActive(false);
        // The child was never switched off itself; it is inactive through its parent.
        Assert.False(child.ActiveInHierarchy);
        parent.SetActive(true);
        Assert.Equal(["c.disable", "c.enable"], Recorder.Log);
    }

    [Fact]
    public void An_exception_in_a_hook_is_logged_and_the_frame_goes_on() => FreshGame.Run(typeof(LifecycleTests), nameof(ExceptionInHook));

    public static void ExceptionInHook()
    {
        var logged = new List<LogMessage>();
        EngineLog.MessageLogged += logged.Add;
        new SceneObject("A").AddComponent(new Recorder { Label = "a", Throw = true });
        new SceneObject("B").AddComponent(new Recorder { Label = "b" });
        Frames.Run(2);
        Assert.Equal(2, Recorder.Log.Count(l => l == "b.update"));
        var errors = logged.Where(m => m.Severity == LogSeverity.Exception && m.Text.Contains("boom")).ToList();
        // One error for each of the two frames: the throwing actor stays enabled and is called
        // again.
        Assert.Equal(2, errors.Count);
        Assert.Contains("OnUpdate", errors[0].StackTrace);
    }

    [Fact]
    public void Searches_follow_creation_order_and_skip_inactive_objects() => FreshGame.Run(typeof(LifecycleTests), nameof(Searches));

    public static void Searches()
    {
        var first = new SceneObject("Twin") { Tag = "Player" };
        var second = new SceneObject("Twin") { Tag = "Player" };
        first.AddComponent(new Recorder { Label = "1" });
        second.AddComponent(new Recorder { Label = "2" });
        Assert.Same(first, SceneObject.Find("Twin"));
        first.SetActive(false);
        // Creation order would give the first twin, but inactive objects are passed over, so the
        // second is found.
        Assert.Same(second, SceneObject.Find("Twin"));
        Assert.Equal("2", SceneObject.FindFirst<Recorder>()!.Label);
        Assert.Equal("1", SceneObject.FindFirst<Recorder>(includeInactive: true)!.Label);
        var tagged = new List<SceneObject>();
        SceneObject.FindAllWithTag("Player", tagged);
        Assert.Equal([second], tagged);
    }

    [Fact]
    public void A_clone_reruns_its_template_also_for_a_sub_object() => FreshGame.Run(typeof(LifecycleTests), nameof(Cloning));

    public static void Cloning()
    {
        var builds = 0;
        var template = new Template("Truck", root =>
        {
            builds++;
            var cab = new SceneObject("Cab");
            cab.Transform.SetParent(root.Transform);
            new SceneObject("Mirror").Transform.SetParent(cab.Transform);
        });
        var truck = template.Instantiate();
        var mirror = truck.Transform.Find("Cab/Mirror")!.SceneObject;
        var copy = SceneObject.Clone(mirror);
        // Cloning the mirror builds a whole second truck, because the template can only be run
        // from its root.
        Assert.Equal(2, builds);
        Assert.Equal("Mirror", copy.Name);
        Assert.Null(copy.Transform.Parent);
        Frames.Run();
        // Only the mirror is kept from that second build; after a frame the original is the one
        // truck left among the roots.
        Assert.Single(Scenes.Active.Roots, r => r.Name == "Truck");

        var plain = new SceneObject("Plain");
        plain.AddComponent(new Recorder { Label = "p" });
        var plainCopy = SceneObject.Clone(plain);
        // Without a template, the clone gets its own recorder carrying the same field value.
        Assert.Equal("p", plainCopy.GetComponent<Recorder>()!.Label);
        Assert.NotSame(plain.GetComponent<Recorder>(), plainCopy.GetComponent<Recorder>());
    }
}
