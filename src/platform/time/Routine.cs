using System.Collections;

namespace Ropeburn.Platform;

/// <summary>
/// A running routine: an iterator stepped once a frame (or at the wait it yields) on the main thread. Yield
/// null for the next frame, a <see cref="IWait"/>, <see cref="WaitEndOfFrame"/>, <see cref="WaitPhysicsStep"/>,
/// another iterator (run to its end first) or another routine (waited for).
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> stack = new();

    internal Routine(Actor? owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Actor? Owner { get; }

    /// <summary>True once the routine has run to its end, was stopped, or threw.</summary>
    public bool IsDone { get; private set; }

    internal object? Waiting { get; set; }

    internal void Stop()
    {
        IsDone = true;
        stack.Clear();
        Waiting = null;
    }

    /// <summary>Runs until the next yield that waits; returns what it waits for.</summary>
    internal void Advance()
    {
        while (!IsDone)
        {
            var top = stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                EngineLog.Exception(e, Owner is null ? "routine" : $"routine of {Owner.GetType().Name} on '{Owner.SceneObject.Name}'");
                Stop();
                return;
            }
            if (!moved)
            {
                stack.Pop();
                if (stack.Count == 0)
                {
                    IsDone = true;
                    return;
                }
                continue;
            }
            var y = top.Current;
            switch (y)
            {
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                case IWait wait:
                    wait.Begin();
                    if (!wait.KeepWaiting)
                        continue;
                    Waiting = y;
                    return;
                default:
                    Waiting = y;
                    return;
            }
        }
    }
}
