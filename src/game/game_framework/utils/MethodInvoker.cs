using Ropeburn.Platform;

namespace GameCore.Utils;

/// <summary>
/// A process-wide component that calls a method after a number of frame updates, once or again and again.
/// With a wait of N frames the call is made in the (N + 1)-th pass after it was queued. Main thread only.
/// </summary>
public sealed partial class MethodInvoker : Actor
{
    public const string ObjectName = "MethodInvokerInstanceObject";

    private static MethodInvoker? instance;
    private readonly List<ActionToCall> actions = [];
    private readonly List<ActionToCall> done = [];

    public delegate void Method(object[]? args);

    public static MethodInvoker Instance
    {
        get
        {
            if (instance is not null && !instance.IsDestroyed)
                return instance;
            instance = SceneObject.FindFirst<MethodInvoker>(includeInactive: true);
            if (instance is null)
            {
                var obj = new SceneObject(ObjectName);
                SceneObject.DontDestroyOnLoad(obj);
                instance = obj.AddComponent(new MethodInvoker());
            }
            return instance;
        }
    }

    public int PendingCount => actions.Count;

    public void CallAfterFrames(Method? actionToCall, int framesToWait, bool loop, object[]? args)
    {
        if (actionToCall is null)
            return;
        Enabled = true;
        actions.Add(new ActionToCall(actionToCall, framesToWait + 1, args, loop));
    }

    public void RemoveInvokedMethod(Method actionToRemove)
    {
        for (var i = actions.Count - 1; i >= 0; i--)
        {
            if (actions[i].Action is { } a && a.Equals(actionToRemove))
            {
                actions.RemoveAt(i);
                return;
            }
        }
    }

    /// <summary>One pass: counts every entry down, calls those that are due, drops what is done.</summary>
    internal void Pass()
    {
        done.Clear();
        if (done.Capacity < actions.Count)
            done.Capacity = actions.Count;
        for (var i = actions.Count - 1; i >= 0; i--)
        {
            var entry = actions[i];
            if (entry is null)
            {
                actions.RemoveAt(i);
                continue;
            }
            entry.frames--;
            if (entry.frames <= 0)
                entry.Invoke();
            if (entry.Invoked)
                done.Add(entry);
        }
        foreach (var entry in done)
            actions.Remove(entry);
        done.Clear();
        if (actions.Count == 0)
            Enabled = false;
    }

    protected override void OnUpdate() => Pass();

    protected override void OnDestroy() => actions.Clear();
}
