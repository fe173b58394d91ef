using System.Collections.Concurrent;

namespace Ropeburn.Platform;

/// <summary>
/// The main thread's synchronization context: awaits resume here, once a frame, in the order they were posted.
/// <see cref="NextFrame"/> and <see cref="Delay"/> give awaitable waits on the game clock.
/// </summary>
public sealed class MainThread : SynchronizationContext
{
    private static readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> Queue = new();
    private static readonly List<(double Due, bool Unscaled, TaskCompletionSource Source)> Timers = [];
    private static List<TaskCompletionSource> nextFrame = [];

    internal static MainThread Instance { get; } = new();

    internal static int ThreadId { get; set; } = Environment.CurrentManagedThreadId;

    public static bool IsMainThread => Environment.CurrentManagedThreadId == ThreadId;

    public override void Post(SendOrPostCallback d, object? state) => Queue.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (IsMainThread)
            d(state);
        else
            throw new InvalidOperationException("Send from another thread would block the game; use Post");
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs an action on the main thread at the next drain.</summary>
    public static void Run(Action action) => Queue.Enqueue((static s => ((Action)s!)(), action));

    /// <summary>Completes at the next frame.</summary>
    public static Task NextFrame()
    {
        var tcs = new TaskCompletionSource(TaskCreationOptions.None);
        nextFrame.Add(tcs);
        return tcs.Task;
    }

    /// <summary>Completes after the given seconds of scaled (or unscaled) game time, on the main thread.</summary>
    public static Task Delay(float seconds, bool unscaled = false)
    {
        var tcs = new TaskCompletionSource(TaskCreationOptions.None);
        Timers.Add(((unscaled ? Time.Unscaled : Time.Now) + seconds, unscaled, tcs));
        return tcs.Task;
    }

    /// <summary>Runs what other threads and awaits have posted; once a frame, before updates.</summary>
    internal static void Drain()
    {
        var frame = nextFrame;
        if (frame.Count > 0)
        {
            nextFrame = [];
            foreach (var t in frame)
                t.TrySetResult();
        }
        for (var i = 0; i < Timers.Count; i++)
        {
            var (due, unscaled, source) = Timers[i];
            if ((unscaled ? Time.Unscaled : Time.Now) >= due)
            {
                Timers.RemoveAt(i--);
                source.TrySetResult();
            }
        }
        // Only what was queued before this drain runs now, so a continuation that posts again waits a frame.
        var n = Queue.Count;
        for (var i = 0; i < n && Queue.TryDequeue(out var item); i++)
        {
            try
            {
                item.Callback(item.State);
            }
            catch (Exception e)
            {
                EngineLog.Exception(e, "main-thread callback");
            }
        }
    }
}
