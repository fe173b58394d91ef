using Ropeburn.Platform;

namespace Ropeburn.Desktop.Launch;

/// <summary>
/// Makes sure a stop asked for by the system (SIGTERM, or Ctrl+C in a terminal) ends the game even when its main
/// thread never comes back to close it, such as when it waits in a system call. The main thread is asked first and
/// given <see cref="Grace"/>; if it has not closed by then, the write of the save in flight is let finish, so the last
/// good save stays on the disk, and the process ends with 128 plus the signal's number. Runs on a thread of its own.
/// </summary>
public sealed class QuitWatchdog(Action<int> exit, TimeSpan grace)
{
    /// <summary>How long the main thread has to close by itself: with the save's own wait, the game is gone within 5 s.</summary>
    public static readonly TimeSpan Grace = TimeSpan.FromSeconds(3);

    /// <summary>How long a save being written may still take once the grace is over.</summary>
    public static readonly TimeSpan SaveWait = TimeSpan.FromSeconds(1);

    readonly ManualResetEventSlim closed = new();
    int requested;

    /// <summary>A watchdog that ends the process itself.</summary>
    public QuitWatchdog()
        : this(Environment.Exit, Grace)
    {
    }

    /// <summary>The system asked the game to stop with the given signal number; the first request starts the watch.</summary>
    public void Requested(int signal)
    {
        if (Interlocked.Exchange(ref requested, 1) == 1)
            return;
        var watch = new Thread(() => Watch(signal)) { IsBackground = true, Name = "quit watchdog" };
        watch.Start();
    }

    /// <summary>The main thread has closed the game: nothing is left to do.</summary>
    public void Closed() => closed.Set();

    void Watch(int signal)
    {
        if (closed.Wait(grace))
            return;
        EngineLog.Warning($"The game did not close within {grace.TotalSeconds:0} s of being asked to stop; it ends now, keeping the last save");
        Prefs.WaitForPendingWrite(SaveWait);
        if (!closed.IsSet)
            exit(128 + signal);
    }
}
