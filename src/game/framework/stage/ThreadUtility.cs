using System.Runtime.ExceptionServices;
using Arbolith.FilteredLogger;

namespace Arbolith.Stage;

/// <summary>
/// Brings callbacks raised on other threads to the main thread: they wait in one multicast value, added by
/// compare-and-swap and taken by one atomic exchange when the per-frame host drains it. On the main thread a
/// callback runs at once, inside the call.
/// </summary>
public static class ThreadUtility
{
    private static Action? awaitingCallbacks;
    private static volatile bool wasDispatched;
    private static volatile int mainThreadId;

    public static bool IsMainThread => mainThreadId != 0 && Environment.CurrentManagedThreadId == mainThreadId;

    /// <summary>Records the calling thread as the main thread; the engine calls it once after the first scene has loaded.</summary>
    public static void SetMainThreadId() => mainThreadId = Environment.CurrentManagedThreadId;

    public static void ExecuteOnMainThread(Action? callback)
    {
        if (callback is null)
            return;
        if (IsMainThread)
        {
            if (!wasDispatched)
                Log.Warning("The main thread dispatcher method was never called. Make sure that the method ThreadUtility.InvokeAwaitingCallbacks is invoked, or that ActorHost service is installed for Stage.");
            callback();
            return;
        }
        Action? seen;
        Action? updated;
        do
        {
            seen = Volatile.Read(ref awaitingCallbacks);
            updated = (Action?)Delegate.Combine(seen, callback);
        }
        while (Interlocked.CompareExchange(ref awaitingCallbacks, updated, seen) != seen);
    }

    /// <summary>Runs every queued callback in the order queued. One that throws does not stop the others; the error is raised afterwards.</summary>
    public static void InvokeAwaitingCallbacks()
    {
        wasDispatched = true;
        var taken = Interlocked.Exchange(ref awaitingCallbacks, null);
        if (taken is null)
            return;
        List<Exception>? errors = null;
        foreach (var d in taken.GetInvocationList())
        {
            try
            {
                ((Action)d)();
            }
            catch (Exception e)
            {
                (errors ??= []).Add(e);
            }
        }
        if (errors is null)
            return;
        if (errors.Count == 1)
            ExceptionDispatchInfo.Capture(errors[0]).Throw();
        throw new AggregateException("Callbacks queued for the main thread failed", errors);
    }

    public static Thread RunMethodInThread(Action? targetMethod, Action? callback) =>
        StartThread(targetMethod?.Method.Name ?? "null", targetMethod, callback);

    public static Thread RunMethodInThreadAsync(Func<Task>? targetMethod, Action? callback)
    {
        Action? body = targetMethod is null ? null : () =>
        {
            try
            {
                targetMethod().GetAwaiter().GetResult();
            }
            catch (OperationCanceledException)
            {
                Log.Info("Async task cancelled.");
            }
        };
        return StartThread(targetMethod?.Method.Name ?? "null", body, callback);
    }

    private static Thread StartThread(string name, Action? body, Action? callback)
    {
        var thread = new Thread(() =>
        {
            if (body is null)
            {
                Log.Error("Target method passed to the thread is null");
                callback?.Invoke();
                return;
            }
            Log.InfoFormat("[Thread / {0}] Started", name);
            Log.InfoFormat("[Thread / {0}] Result: {1}", name, Run(name, body));
            callback?.Invoke();
        })
        {
            Name = name,
            IsBackground = true,
        };
        thread.Start();
        return thread;
    }

    private static string Run(string name, Action method)
    {
        try
        {
            method();
            return "Success";
        }
        catch (ThreadInterruptedException)
        {
            Log.Error("Thread aborted while executing " + name);
            return "Aborted";
        }
        catch (Exception e) when (e.InnerException is ThreadInterruptedException)
        {
            Log.Error("Thread aborted with nested exception while executing " + name);
            return "Aborted with nested exception";
        }
        catch (Exception e)
        {
            Log.ErrorFormat("Exception while executing thread:\n{0}", e);
            return "Unexpected error";
        }
    }
}
