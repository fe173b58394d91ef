/*
 * Tests game time, routines, fixed physics steps, awaits and delayed calls by running frames by
 * hand. Each body goes through FreshGame.Run by name, and time moves on only as frames are run, so
 * a test can check what has happened between two stretches of time. Intervals are chosen with some
 * slack, since work falls due on whole frames.
 */
using System.Collections;
using Ropeburn.TestSupport;

namespace Ropeburn.Platform.Tests.Core;

public class TimeAndRoutineTests
{
    private sealed class Runner : Actor
    {
    }

    [Fact]
    public void Scaled_waits_stop_with_time_scale_and_real_waits_do_not() => FreshGame.Run(typeof(TimeAndRoutineTests), nameof(Waits));

    public static void Waits()
    {
        var actor = new SceneObject("R").AddComponent<Runner>();
        var scaledDone = false;
        var realDone = false;
        actor.StartRoutine(Wait(new WaitSeconds(0.5f), () => scaledDone = true));
        actor.StartRoutine(Wait(new WaitRealSeconds(0.5f), () => realDone = true));
        // Both routines are already waiting when game time is frozen. A second then passes in real
        // terms, twice the wait, yet none of it counts for the scaled one.
        Time.TimeScale = 0f;
        Frames.RunSeconds(1);
        Assert.True(realDone);
        Assert.False(scaledDone);
        Time.TimeScale = 1f;
        Frames.RunSeconds(0.6);
        Assert.True(scaledDone);
    }

    /// <summary>
    /// Hands the wait object to the routine runner and calls the action only once the runner
    /// resumes it.
    /// </summary>
    private static IEnumerator Wait(object wait, Action then)
    {
        yield return wait;
        then();
    }

    [Fact]
    public void Nested_routines_run_to_their_end_and_die_with_their_object() => FreshGame.Run(typeof(TimeAndRoutineTests), nameof(Nested));

    public static void Nested()
    {
        var steps = new List<string>();
        var actor = new SceneObject("R").AddComponent<Runner>();
        IEnumerator Inner()
        {
            steps.Add("inner");
            yield return null;
            steps.Add("inner done");
        }
        IEnumerator Outer()
        {
            yield return Inner();
            steps.Add("outer");
            yield return new WaitSeconds(10);
            steps.Add("never");
        }
        actor.StartRoutine(Outer());
        // Starting a routine runs it at once up to its first wait, including into the nested one,
        // so this step is logged before any frame.
        Assert.Equal(["inner"], steps);
        Frames.Run(2);
        Assert.Equal(["inner", "inner done", "outer"], steps);
        SceneObject.Destroy(actor.SceneObject);
        // Eleven seconds outlast the ten-second wait, so a routine still alive would have logged a
        // fourth step.
        Frames.RunSeconds(11);
        Assert.Equal(3, steps.Count);
    }

    [Fact]
    public void Physics_steps_are_fixed_and_catch_up_is_capped() => FreshGame.Run(typeof(TimeAndRoutineTests), nameof(FixedSteps));

    public static void FixedSteps()
    {
        var steps = 0;
        GameLoop.Hooks.Add(LoopPhase.PhysicsStep, "count", () => steps++);
        GameLoop.Step(0.05);
        Assert.Equal(2, steps);
        // Time left over is carried to the next frame. With a step of 0.02, for example, 0.05
        // gives two steps and leaves 0.01; adding 0.011 makes 0.021, enough for a third.
        GameLoop.Step(0.011);
        Assert.Equal(3, steps);
        steps = 0;
        GameLoop.Step(10);
        Assert.Equal(GameLoop.MaxStepsPerFrame, steps);
    }

    [Fact]
    public void Awaits_resume_on_the_main_thread_after_game_time() => FreshGame.Run(typeof(TimeAndRoutineTests), nameof(Awaits));

    public static void Awaits()
    {
        GameLoop.Start();
        var main = Environment.CurrentManagedThreadId;
        // No managed thread has the id -1, so it stands for not resumed yet.
        var resumedOn = -1;
        double resumedAt = -1;
        async Task Body()
        {
            await MainThread.Delay(0.5f);
            await MainThread.NextFrame();
            resumedOn = Environment.CurrentManagedThreadId;
            resumedAt = Time.Now;
        }
        var task = Body();
        // Stopping on a fault as well lets the next line throw the real exception, instead of a
        // timeout hiding it.
        Frames.Until(() => resumedOn != -1 || task.IsFaulted, 5, "the await");
        task.GetAwaiter().GetResult();
        Assert.Equal(main, resumedOn);
        Assert.InRange(resumedAt, 0.5, 0.6);

        // Work posted from another thread runs on the main thread at the next frame.
        var ranOn = -1;
        // The wait ends when the work has been queued, not when it has run; no frame runs
        // meanwhile, so waiting for the work itself would hang.
        Task.Run(() => MainThread.Run(() => ranOn = Environment.CurrentManagedThreadId)).Wait();
        Assert.Equal(-1, ranOn);
        Frames.Run();
        Assert.Equal(main, ranOn);
    }

    [Fact]
    public void Delayed_calls_fire_once_or_repeat_and_cancel() => FreshGame.Run(typeof(TimeAndRoutineTests), nameof(Delayed));

    public static void Delayed()
    {
        var actor = new SceneObject("R").AddComponent<Runner>();
        var once = 0;
        var repeated = 0;
        actor.InvokeAfter(() => once++, 0.2f);
        actor.InvokeRepeating(() => repeated++, 0.1f, 0.1f);
        Frames.RunSeconds(0.55);
        Assert.Equal(1, once);
        // Calls fall due at 0.1, 0.2 and so on up to 0.5, which makes five, or four if the last
        // slips by a frame.
        Assert.InRange(repeated, 4, 5);
        actor.CancelInvokes();
        Frames.RunSeconds(0.5);
        Assert.InRange(repeated, 4, 5);
    }
}
