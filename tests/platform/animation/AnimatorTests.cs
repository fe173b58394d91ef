/*
 * Exercises the Animator from sampling a single clip up to blending, events, clocks and layers.
 * Rig builds a two-object hierarchy with a lamp on the child and a listener next to the animator,
 * and Slide makes clips that move the child along X, so its position tells which state is playing
 * and how far a blend has come. Most scenarios step time by hand with Advance; Clocks lets the
 * game loop run instead. The Fact methods pass each scenario to FreshGame.Run by name.
 */
using System.Numerics;
using Ropeburn.Platform.Animation;
using Ropeburn.TestSupport;

namespace Ropeburn.Platform.Tests.Animation;

/// <summary>
/// xUnit assigns collections by class, so every test here runs in the one without parallel runs,
/// although only NoGarbage counts bytes.
/// </summary>
[Collection(MeasuredAlone.Name)]
public class AnimatorTests
{
    /// <summary>
    /// A component with plain fields, which the clip in Sampling reads and writes through the
    /// delegates passed to AddFloat and AddColor.
    /// </summary>
    sealed class Lamp : Actor
    {
        public float Intensity;
        public Color Tint = Color.White;
    }

    /// <summary>
    /// Sits on the same object as the animator and records the events that reach it.
    /// </summary>
    sealed class Listener : Actor
    {
        public readonly List<string> Heard = new();
    }

    const float Frame = 1f / 60f;

    // A rig: Root with a child Arm carrying a lamp, and an animator on the root.
    static Animator Rig(AnimatorController controller, out Transform arm)
    {
        var root = new SceneObject("Root");
        var armObject = new SceneObject("Arm");
        // Clips find this child by the path "Arm", relative to the animator's object; an empty
        // path means that object itself.
        armObject.Transform.SetParent(root.Transform, keepWorld: false);
        armObject.AddComponent<Lamp>();
        arm = armObject.Transform;
        root.AddComponent<Listener>();
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    /// <summary>
    /// With equal from and to values the child stands still at a spot that identifies the state.
    /// </summary>
    static AnimationClip Slide(string name, float from, float to, float seconds = 1f, bool loop = false) =>
        new AnimationClip(name) { Loop = loop }.Add("Arm", AnimatedProperty.PositionX, Curve.Linear(0, from, seconds, to));

    [Fact]
    public void ClipsDriveTransformsActiveFlagsAndComponentValuesByPath() => FreshGame.Run(typeof(AnimatorTests), nameof(Sampling));

    public static void Sampling()
    {
        // The Active curve has an infinite tangent at its 0.75 key, which makes it a step: the
        // child stays on until then and goes off at once, with no slope between.
        var clip = new AnimationClip("wave")
            .AddPosition("Arm", Curve.Linear(0, 0, 1, 2), Curve.Constant(0, 1, 3), Curve.Constant(0, 1, 0))
            .AddRotation("Arm", Curve.Constant(0, 1, 0), Curve.Linear(0, 0, 1, 90), Curve.Constant(0, 1, 0))
            .AddScale("", Curve.Constant(0, 1, 2), Curve.Constant(0, 1, 2), Curve.Constant(0, 1, 2))
            .Add("Arm", AnimatedProperty.Active, new Curve(new CurveKey(0, 1, 0, 0), new CurveKey(0.75f, 0, float.PositiveInfinity, 0)))
            .AddFloat<Lamp>("Arm", "intensity", l => l.Intensity, (l, v) => l.Intensity = v, Curve.Linear(0, 0, 1, 10))
            .AddColor<Lamp>("Arm", "tint", l => l.Tint, (l, v) => l.Tint = v,
                Curve.Constant(0, 1, 1), Curve.Linear(0, 1, 1, 0), Curve.Constant(0, 1, 0), Curve.Constant(0, 1, 1));
        var controller = new AnimatorController("c");
        controller.AddState("wave", clip);
        Animator animator = Rig(controller, out Transform arm);
        Lamp lamp = arm.SceneObject.GetComponent<Lamp>()!;

        // Half way through the one-second clip each linear curve is at its middle: X at 1 of 2,
        // the turn at 45 of 90 degrees, the intensity at 5 of 10 and green at 0.5.
        animator.Advance(0.5f);
        Assert.Equal(new Vector3(1, 3, 0), arm.LocalPosition);
        Assert.Equal(45f, arm.LocalEulerAngles.Y, 2);
        Assert.Equal(new Vector3(2), animator.Transform.LocalScale);
        Assert.Equal(5f, lamp.Intensity, 3);
        Assert.Equal(new Color(1, 0.5f, 0, 1), lamp.Tint);
        Assert.True(arm.SceneObject.ActiveSelf);

        // The clip is now at 0.8 seconds, just past the step at 0.75.
        animator.Advance(0.3f);
        Assert.False(arm.SceneObject.ActiveSelf);
        animator.Advance(1f); // not looping: holds the end
        Assert.Equal(2f, arm.LocalPosition.X, 4);
        Assert.Equal(0, EngineLog.ErrorCount);
    }

    [Fact]
    public void TriggersBoolsAndExitTimesMoveBetweenStatesWithBlends() => FreshGame.Run(typeof(AnimatorTests), nameof(Transitions));

    public static void Transitions()
    {
        var c = new AnimatorController("c")
            .AddParameter("Go", AnimatorParameterType.Trigger)
            .AddParameter("Fast", AnimatorParameterType.Bool);
        AnimatorState idle = c.AddState("Idle", Slide("idle", 0, 0, loop: true));
        AnimatorState run = c.AddState("Run", Slide("run", 10, 10, loop: true));
        AnimatorState dash = c.AddState("Dash", Slide("dash", 20, 30));
        AnimatorState rest = c.AddState("Rest", Slide("rest", -5, -5));
        idle.AddTransition(run).When("Go", ConditionMode.If).Over(0.2f);
        run.AddTransition(dash).When("Fast", ConditionMode.If).Over(0f);
        dash.AddTransition(rest).WithExitTime(1f).Over(0f);
        Animator a = Rig(c, out Transform arm);

        // Without the trigger the animator must stay in Idle.
        a.Advance(Frame);
        Assert.Equal(0f, arm.LocalPosition.X);
        a.SetTrigger("Go");
        a.Advance(Frame);
        Assert.True(a.IsInTransition());
        Assert.False(a.GetBool("Go")); // consumed by the transition
        // Half of the 0.2 second blend from 0 to 10 gives 5, or about 5.8 if the frame that began
        // it counts as well; the range below takes in both.
        a.Advance(0.1f);
        Assert.InRange(arm.LocalPosition.X, 4f, 6.5f); // half way through the blend
        // Together with the step before, 0.25 seconds have passed, more than the blend needs.
        a.Advance(0.15f);
        Assert.True(a.GetCurrentStateInfo().IsName("Run"));
        Assert.Equal(10f, arm.LocalPosition.X);

        a.SetBool("Fast", true);
        // A blend of zero length is a cut, so one frame is enough to arrive in Dash.
        a.Advance(Frame);
        Assert.True(a.GetCurrentStateInfo().IsName("Dash"));
        a.Advance(0.5f);
        Assert.Equal(0.5f, a.GetCurrentStateInfo().NormalizedTime, 1);
        // Dash has now played for at least 1.1 seconds, past its exit time of one full pass, and
        // moves on without any parameter.
        a.Advance(0.6f);
        Assert.True(a.GetCurrentStateInfo().IsName("Rest"));
        Assert.Equal(-5f, arm.LocalPosition.X);
    }

    [Fact]
    public void AnyStateTransitionsOnAnIntegerLikeCameraShots() => FreshGame.Run(typeof(AnimatorTests), nameof(CameraShots));

    public static void CameraShots()
    {
        var c = new AnimatorController("camera").AddParameter("Shot", AnimatorParameterType.Int);
        for (int i = 0; i < 3; i++)
        {
            AnimatorState s = c.AddState("Shot" + i, Slide("shot" + i, i * 10, i * 10, loop: true));
            // Each shot can be reached from whichever state is playing, as soon as the integer
            // equals its index.
            c.Base.AddAnyStateTransition(s).When("Shot", ConditionMode.Equals, i).Over(0.5f);
        }
        Animator a = Rig(c, out Transform arm);
        a.SetInteger("Shot", 2);
        for (int f = 0; f < 60; f++)
        {
            a.Advance(Frame);
            // The blend takes 30 frames and 35 leaves some slack. Shot keeps the value 2
            // throughout, so a transition that fired again into its own state would be caught
            // here.
            Assert.False(a.IsInTransition() && f > 35, "the blend takes half a second, once");
        }
        Assert.True(a.GetCurrentStateInfo().IsName("Shot2"));
        Assert.Equal(20f, arm.LocalPosition.X);
        a.SetInteger("Shot", 1);
        a.Advance(Frame); // the blend begins
        // Half of the blend from 20 to 10 gives 15, or about 14.7 with the opening frame counted.
        a.Advance(0.25f);
        Assert.InRange(arm.LocalPosition.X, 14f, 16f); // gliding from shot 2 to shot 1
    }

    [Fact]
    public void EventsCallRegisteredMethodsAtTheirTimes() => FreshGame.Run(typeof(AnimatorTests), nameof(Events));

    public static void Events()
    {
        // Registration ties an event name to a delegate for one component type, and has to happen
        // before the clip plays.
        AnimationEvents.Register<Listener>("AnimStartEvent", (l, e) => l.Heard.Add("start " + e.StringParameter));
        AnimationEvents.Register<Listener>("AnimEndEvent", (l, e) => l.Heard.Add("end " + e.StringParameter));
        // Nothing is registered for the event at 0.5; it must still reach EventFired and must not
        // log an error.
        AnimationClip clip = Slide("spin", 0, 1, 1f, loop: true)
            .AddEvent(0f, "AnimStartEvent", "spin")
            .AddEvent(1f, "AnimEndEvent", "spin")
            .AddEvent(0.5f, "Nobody");
        var c = new AnimatorController("c");
        c.AddState("Spin", clip);
        Animator a = Rig(c, out _);
        Listener listener = a.SceneObject.GetComponent<Listener>()!;
        var seen = new List<float>();
        a.EventFired += e => seen.Add(e.Time);

        for (int f = 0; f < 160; f++) a.Advance(Frame); // a little over two and a half passes
        // Where the clip wraps, the end event of one pass comes before the start event of the
        // next.
        Assert.Equal(["start spin", "end spin", "start spin", "end spin", "start spin"], listener.Heard.Where((_, i) => i < 5));
        // 160 frames are about 2.67 passes, so the middle of the clip is crossed at 0.5, 1.5 and
        // 2.5 seconds, three times.
        Assert.Equal(3, seen.Count(t => t == 0.5f));
        Assert.Equal(0, EngineLog.ErrorCount);
    }

    [Fact]
    public void SpeedUpdateModeAndPlay() => FreshGame.Run(typeof(AnimatorTests), nameof(Clocks));

    public static void Clocks()
    {
        var c = new AnimatorController("c");
        c.AddState("A", Slide("a", 0, 1, 2f, loop: true));
        c.AddState("B", Slide("b", 5, 6, 1f));
        // Both animators use the same controller, so the different results below also show that
        // each keeps its own playback state.
        Animator scaled = Rig(c, out _);
        Animator unscaled = Rig(c, out _);
        unscaled.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        scaled.Speed = 2f;
        Frames.RunSeconds(0.5);
        // Half a second at double speed covers 1 of the clip's 2 seconds, which is 0.5; at normal
        // speed it covers a quarter.
        Assert.Equal(0.5f, scaled.GetCurrentStateInfo().NormalizedTime, 0.02f);
        Assert.Equal(0.25f, unscaled.GetCurrentStateInfo().NormalizedTime, 0.02f);

        // With game time stopped the scaled animator holds at 0.5, while the unscaled one gains
        // another quarter.
        Time.TimeScale = 0f;
        Frames.RunSeconds(0.5);
        Assert.Equal(0.5f, scaled.GetCurrentStateInfo().NormalizedTime, 0.02f);
        Assert.Equal(0.5f, unscaled.GetCurrentStateInfo().NormalizedTime, 0.02f);
        Time.TimeScale = 1f;

        scaled.Play("B", normalizedTime: 0.5f);
        // A step of zero length applies the pose without moving time on: half way from 5 to 6 is
        // 5.5.
        scaled.Advance(0f);
        Assert.Equal(5.5f, scaled.Transform.Find("Arm")!.LocalPosition.X, 3);
        // Unknown state and parameter names change nothing and log no error, so B goes on playing.
        scaled.Play("Nowhere");
        scaled.SetFloat("Missing", 1f);
        Assert.True(scaled.GetCurrentStateInfo().IsName("B"));
        Assert.Equal(0, EngineLog.ErrorCount);
    }

    [Fact]
    public void BlendTreesAndLayers() => FreshGame.Run(typeof(AnimatorTests), nameof(Mixes));

    public static void Mixes()
    {
        var c = new AnimatorController("button").AddParameter("Blend", AnimatorParameterType.Float);
        AnimatorState focus = c.AddState("Focus");
        // The parameter weighs the two clips by their thresholds: 0.25 lies a quarter of the way
        // from 0 to 8, which gives 2.
        focus.BlendTree = new BlendTree("Blend").Add(0f, Slide("off", 0, 0)).Add(1f, Slide("on", 8, 8));
        AnimatorLayer top = c.AddLayer("Overlay");
        // The second layer moves the root's Y while the first moves the child's X, so neither
        // hides the other and both can be checked in one frame.
        top.AddState("Lift", new AnimationClip("lift").Add("", AnimatedProperty.PositionY, Curve.Constant(0, 1, 3)));
        Animator a = Rig(c, out Transform arm);

        a.SetFloat("Blend", 0.25f);
        a.Advance(Frame);
        Assert.Equal(2f, arm.LocalPosition.X, 3);
        a.SetFloat("Blend", 1f);
        a.Advance(Frame);
        Assert.Equal(8f, arm.LocalPosition.X, 3);
        Assert.Equal(3f, a.Transform.LocalPosition.Y);
        Assert.Equal(2, a.LayerCount);
    }

    [Fact]
    public void RunningAnimatorsAllocateNothing() => FreshGame.Run(typeof(AnimatorTests), nameof(NoGarbage));

    public static void NoGarbage()
    {
        var c = new AnimatorController("c").AddParameter("Go", AnimatorParameterType.Trigger);
        AnimatorState a1 = c.AddState("A", Slide("a", 0, 1, 1f, loop: true));
        AnimatorState b1 = c.AddState("B", Slide("b", 1, 0, 1f, loop: true));
        // The two states keep handing over to each other, so the measured stretch covers blends
        // and clip playback alike.
        a1.AddTransition(b1).WithExitTime(0.5f).Over(0.3f);
        b1.AddTransition(a1).WithExitTime(0.5f).Over(0.3f);
        Animator a = Rig(c, out _);
        // These 200 frames, over three seconds, take the first blends and whatever is set up only
        // once out of the measurement.
        for (int i = 0; i < 200; i++) a.Advance(Frame);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Ten seconds of animation at 60 frames a second must not add a single byte to this
        // thread's count.
        for (int i = 0; i < 600; i++) a.Advance(Frame);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
