/*
 * Keeps started routines in one shared list and resumes each in the pass that matches its wait:
 * update, physics step or end of frame. Stopping only marks a routine as done. The sweep that
 * closes each pass takes it off the list.
 */
namespace Ropeburn.Platform;

/// <summary>Steps every running routine at the point of the frame its wait names.</summary>
internal static class Routines
{
    private static readonly List<Routine> Running = [];

    public static int Count => Running.Count;

    public static void Start(Routine routine)
    {
        // Runs to the first wait at once, so a body that never waits is not listed.
        routine.Advance();
        if (!routine.IsDone)
            Running.Add(routine);
    }

    public static void StopOwnedBy(Actor owner)
    {
        for (var i = 0; i < Running.Count; i++)
        {
            if (Running[i].Owner == owner)
                Running[i].Stop();
        }
    }

    /// <summary>Resumes the routines waiting for the next frame or on a condition that now holds.</summary>
    public static void StepUpdate() => Step(static w => w switch
    {
        null => true,
        IWait wait => !wait.KeepWaiting,
        Routine r => r.IsDone,
        WaitEndOfFrame or WaitPhysicsStep => false,
        _ => true,
    });

    public static void StepEndOfFrame() => Step(static w => w is WaitEndOfFrame);

    public static void StepPhysics() => Step(static w => w is WaitPhysicsStep);

    private static void Step(Func<object?, bool> due)
    {
        // Routines started during this pass land past this count and have already advanced, so
        // they wait for a later pass.
        var count = Running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = Running[i];
            // An inactive owner only suspends its routine, which stays listed; a destroyed owner
            // ends it.
            if (r.IsDone || (r.Owner is not null && (r.Owner.IsDestroyed || !r.Owner.SceneObject.ActiveInHierarchy)))
                continue;
            if (due(r.Waiting))
                r.Advance();
        }
        for (var i = Running.Count - 1; i >= 0; i--)
        {
            var r = Running[i];
            if (r.IsDone || (r.Owner is not null && r.Owner.IsDestroyed))
                Running.RemoveAt(i);
        }
    }
}
