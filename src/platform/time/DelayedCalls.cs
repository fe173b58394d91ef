/*
 * Holds pending calls in one static list that GameLoop.Step runs once a frame, after Time.Now has
 * advanced. Cancelling sets a flag, and Run drops flagged entries at its end, so indexes stay
 * valid while actions run.
 */
namespace Ropeburn.Platform;

/// <summary>Calls made after a delay in scaled time, optionally repeating; they die with their owner.</summary>
internal static class DelayedCalls
{
    private sealed class Call
    {
        public Actor? Owner;
        public Action Action = static () => { };
        public double Due;
        public float Every;
        public bool Cancelled;
    }

    private static readonly List<Call> Calls = [];

    public static void Add(Actor? owner, Action action, float delay, float every) =>
        Calls.Add(new Call { Owner = owner, Action = action, Due = Time.Now + Math.Max(0f, delay), Every = every });

    public static void CancelOwnedBy(Actor owner)
    {
        foreach (var c in Calls)
        {
            if (c.Owner == owner)
                c.Cancelled = true;
        }
    }

    public static void Run()
    {
        // The count is taken first, so a call added by an action waits for the next frame even
        // with zero delay.
        var count = Calls.Count;
        for (var i = 0; i < count; i++)
        {
            var c = Calls[i];
            if (c.Cancelled || c.Due > Time.Now)
                continue;
            if (c.Owner is not null && (c.Owner.IsDestroyed || !c.Owner.IsActiveAndEnabled))
            {
                // A disabled owner still gets its call later, as long as it lives; only destruction cancels.
                if (c.Owner.IsDestroyed)
                    c.Cancelled = true;
                continue;
            }
            // Rescheduling counts from the due time, not from now: due at 10, every 1, run at 12.5
            // gives 11, so late repeats catch up one per frame. Done before the action, so a throw
            // cannot leave a one-shot pending.
            if (c.Every > 0f)
                c.Due += c.Every;
            else
                c.Cancelled = true;
            try
            {
                c.Action();
            }
            catch (Exception e)
            {
                EngineLog.Exception(e, "delayed call");
            }
        }
        Calls.RemoveAll(static c => c.Cancelled);
    }
}
