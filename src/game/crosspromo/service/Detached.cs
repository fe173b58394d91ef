using Arbolith.FilteredLogger;

namespace Arbolith.CrossPromo;

/// <summary>
/// Runs fire-and-forget work so that nothing it throws can end the process: a failure that escapes the work is
/// logged as an error with what was being done.
/// </summary>
internal static class Detached
{
    public static void Run(Func<Task> work, string what)
    {
        Task task;
        try
        {
            task = work();
        }
        catch (Exception e)
        {
            Report(e, what);
            return;
        }
        if (task.IsCompleted)
        {
            Observe(task, what);
            return;
        }
        task.ContinueWith(t => Observe(t, what), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    private static void Observe(Task task, string what)
    {
        if (task.Exception is { } e)
            Report(e.InnerExceptions.Count == 1 ? e.InnerExceptions[0] : e, what);
    }

    private static void Report(Exception e, string what) => Log.ErrorFormat("[CP] Unhandled error in {0}.\n{1}", what, e);
}
