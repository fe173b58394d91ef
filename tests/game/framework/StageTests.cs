/*
 * Exercises the parts of the framework that tie threads, frames and clocks together: handing
 * callbacks to the main thread, running methods on worker threads, delayed calls on the actor
 * host, and focus and pause events. Each fact passes a public static method's name to
 * FreshGame.Run, and that method prepares the framework in the state it needs. Where order
 * matters, handlers append words to a list, which is then compared whole. Nothing delayed or
 * queued runs until the test steps frames through Frames.
 */
using Arbolith;
using Arbolith.Stage;
using Ropeburn.Platform;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Framework;

public class StageTests
{
    [Fact]
    public void Worker_callbacks_run_next_frame_after_the_updates_and_one_failure_stops_none() => FreshGame.Run(typeof(StageTests), nameof(Dispatch));

    public static void Dispatch()
    {
        using var log = new LogCapture();
        FrameworkBoot.Prepare("{}");
        Core.Initialize();
        var order = new List<string>();
        // Subscribed so that the list also shows where in the frame the queue is drained: after
        // the host's update.
        Core.ActorHost!.Update += () => order.Add("update");
        var worker = new Thread(() =>
        {
            ThreadUtility.ExecuteOnMainThread(() => order.Add("first"));
            ThreadUtility.ExecuteOnMainThread(() => throw new InvalidOperationException("broken callback"));
            ThreadUtility.ExecuteOnMainThread(() => order.Add("third"));
        });
        worker.Start();
        // Waiting for the worker makes sure all three callbacks are queued, so the empty list
        // proves that they wait for a frame and not that they are late.
        worker.Join();
        Assert.Empty(order);
        Frames.Run();
        // "third" is present although the callback before it threw: the failure is logged and the
        // queue goes on.
        Assert.Equal(["update", "first", "third"], order);
        Assert.Equal(1, log.Count(LogSeverity.Exception, "broken callback"));
        // On the main thread a callback runs inside the call.
        var inline = false;
        ThreadUtility.ExecuteOnMainThread(() => inline = true);
        Assert.True(inline);
    }

    [Fact]
    public void A_worker_thread_reports_how_its_method_ended_and_then_runs_the_callback() => FreshGame.Run(typeof(StageTests), nameof(Workers));

    private static void Fine()
    {
    }

    private static void Broken() => throw new InvalidOperationException("worker broke");

    private static void Interrupted() => throw new ThreadInterruptedException();

    /// <summary>
    /// The interruption is wrapped in another exception, so it is found only by looking at the
    /// inner one. It gets its own result text, apart from both a plain abort and an unexpected
    /// error.
    /// </summary>
    private static void Nested() => throw new InvalidOperationException("outer", new ThreadInterruptedException());

    /// <summary>
    /// The token must already be cancelled, or Task.FromCanceled itself throws.
    /// </summary>
    private static Task Cancelled() => Task.FromCanceled(new CancellationToken(true));

    public static void Workers()
    {
        using var log = new LogCapture();
        FrameworkBoot.Prepare(null);
        var callbacks = 0;
        // The callbacks may run on several worker threads at once, so the count needs an atomic
        // increment.
        void Done() => Interlocked.Increment(ref callbacks);
        var threads = new List<Thread>
        {
            ThreadUtility.RunMethodInThread(Fine, Done),
            ThreadUtility.RunMethodInThread(Broken, Done),
            ThreadUtility.RunMethodInThread(Interrupted, Done),
            ThreadUtility.RunMethodInThread(Nested, Done),
            ThreadUtility.RunMethodInThread(null, Done),
            ThreadUtility.RunMethodInThreadAsync(Cancelled, Done),
        };
        // A worker thread carries the name of the method it runs, which is also the name used in
        // the result lines below.
        Assert.Equal("Broken", threads[1].Name);
        foreach (var t in threads)
            t.Join();
        // Six threads, six callbacks: the callback runs after success, failure, interruption,
        // cancellation and even when there was no method to run.
        Assert.Equal(threads.Count, callbacks);
        Assert.Equal(1, log.Count(LogSeverity.Info, "[Thread / Fine] Result: Success"));
        Assert.Equal(1, log.Count(LogSeverity.Info, "[Thread / Broken] Result: Unexpected error"));
        Assert.Equal(1, log.Count(LogSeverity.Error, "Exception while executing thread:\nSystem.InvalidOperationException: worker broke"));
        Assert.Equal(1, log.Count(LogSeverity.Info, "[Thread / Interrupted] Result: Aborted"));
        Assert.Equal(1, log.Count(LogSeverity.Error, "Thread aborted while executing Interrupted"));
        Assert.Equal(1, log.Count(LogSeverity.Info, "[Thread / Nested] Result: Aborted with nested exception"));
        Assert.Equal(1, log.Count(LogSeverity.Error, "Target method passed to the thread is null"));
        Assert.Equal(1, log.Count(LogSeverity.Info, "Async task cancelled."));
        // Cancelling an async method is not counted as a failure of its thread: the cancellation
        // is logged on its own line and the result is still success.
        Assert.Equal(1, log.Count(LogSeverity.Info, "[Thread / Cancelled] Result: Success"));
    }

    [Fact]
    public void On_the_main_thread_before_any_drain_the_dispatch_warns_and_runs_at_once() => FreshGame.Run(typeof(StageTests), nameof(NeverDrained));

    public static void NeverDrained()
    {
        using var log = new LogCapture();
        // Only prepared, with no Core.Initialize and no frame run, so nothing has drained the
        // queue yet. Adding either would take away the condition this test is about.
        FrameworkBoot.Prepare("{}");
        var ran = false;
        ThreadUtility.ExecuteOnMainThread(() => ran = true);
        Assert.True(ran);
        Assert.Equal(1, log.Count(LogSeverity.Warning, "The main thread dispatcher method was never called."));
    }

    [Fact]
    public void Delayed_calls_follow_their_clock_and_stop_with_the_host() => FreshGame.Run(typeof(StageTests), nameof(Delays));

    public static void Delays()
    {
        FrameworkBoot.Prepare("{}");
        Core.Initialize();
        var host = Core.ActorHost!;
        var fired = new List<string>();
        // A negative delay is treated as already due instead of being refused.
        host.InvokeAfter(() => fired.Add("negative"), -5f);
        Frames.Run(2);
        Assert.Equal(["negative"], fired);

        // Stops scaled time while real time goes on, which separates the two clocks: after 0.5 s
        // "real" has fired and "scaled" has not. A delay of zero needs no time to pass, so it
        // fires even now.
        Time.TimeScale = 0f;
        host.InvokeAfter(() => fired.Add("scaled"), 0.1f);
        host.InvokeAfterRealtime(() => fired.Add("real"), 0.1f);
        host.InvokeAfter(() => fired.Add("zero"), 0f);
        Frames.RunSeconds(0.5);
        Assert.Equal(["negative", "zero", "real"], fired);
        // The scaled call kept its place through the stop, and fires once its 0.1 s of scaled time
        // has passed.
        Time.TimeScale = 1f;
        Frames.RunSeconds(0.3);
        Assert.Equal(["negative", "zero", "real", "scaled"], fired);

        // Held in a variable because cancelling has to be given the same delegate that was
        // scheduled; a second lambda with the same text would not be equal to it.
        Action twice = () => fired.Add("twice");
        host.InvokeAfter(twice, 0.1f);
        host.InvokeAfter(twice, 0.2f);
        host.CancelInvokeAfter(twice);
        Frames.RunSeconds(0.5);
        // One cancel removes one of the two pending calls, so the other still fires.
        Assert.Single(fired, "twice");

        host.InvokeAfter(() => fired.Add("late"), 0.2f);
        // Shut down before the 0.2 s are over. The frames that follow run well past that time, so
        // a call that survived its host would show up.
        Core.Deinitialize();
        Frames.RunSeconds(0.5);
        Assert.DoesNotContain("late", fired);
        Assert.False(Core.IsInitialized);
    }

    [Fact]
    public void Focus_and_pause_changes_reach_the_hosts_listeners_in_order() => FreshGame.Run(typeof(StageTests), nameof(Focus));

    public static void Focus()
    {
        FrameworkBoot.Prepare("{}");
        Core.Initialize();
        var heard = new List<string>();
        Core.ActorHost!.ApplicationFocus += hasFocus => heard.Add($"focus {hasFocus}");
        Core.ActorHost.ApplicationPause += paused => heard.Add($"pause {paused}");
        GameLoop.SetFocus(false);
        GameLoop.SetPaused(true);
        GameLoop.SetPaused(false);
        GameLoop.SetFocus(true);
        Assert.Equal(["focus False", "pause True", "pause False", "focus True"], heard);
    }
}
