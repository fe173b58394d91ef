namespace Ropeburn.Platform.Animation;

/// <summary>
/// The methods that clip events may call, registered by name for an actor type: the event's function name picks
/// the method, and every actor of that type on the animator's object receives it. Registered once at start-up
/// by the code that owns the method, so no reflection is needed.
/// </summary>
public static class AnimationEvents
{
    static readonly Dictionary<string, List<(Type Type, Action<Actor, AnimationEvent> Call)>> methods = new();

    public static void Register<T>(string functionName, Action<T, AnimationEvent> call) where T : Actor
    {
        ArgumentNullException.ThrowIfNull(functionName);
        ArgumentNullException.ThrowIfNull(call);
        if (!methods.TryGetValue(functionName, out var list)) methods[functionName] = list = new();
        list.RemoveAll(m => m.Type == typeof(T));
        list.Add((typeof(T), (actor, e) => call((T)actor, e)));
    }

    /// <summary>Calls the event's method on each matching actor of <paramref name="actors"/>; false when none took it.</summary>
    internal static bool Dispatch(List<Actor> actors, AnimationEvent e)
    {
        if (!methods.TryGetValue(e.FunctionName, out var list)) return false;
        bool received = false;
        for (int i = 0; i < actors.Count; i++)
        {
            Actor actor = actors[i];
            if (!actor.IsActiveAndEnabled) continue;
            for (int k = 0; k < list.Count; k++)
            {
                if (!list[k].Type.IsInstanceOfType(actor)) continue;
                received = true;
                try
                {
                    list[k].Call(actor, e);
                }
                catch (Exception error)
                {
                    EngineLog.Exception(error, $"Animation event {e.FunctionName} on {actor.Name}");
                }
            }
        }
        return received;
    }
}
