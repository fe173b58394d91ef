namespace Ropeburn.Platform.Ui;

/// <summary>
/// Finds which object up the tree takes an event and calls every handler of that kind on it. Only
/// enabled actors on active objects take events. The handler lists are kept per kind, so that dispatching
/// allocates nothing.
/// </summary>
public static class PointerDispatch
{
    static class Buffer<T>
        where T : class
    {
        // A stack of lists, since a handler may dispatch again while its own list is in use.
        static readonly Stack<List<T>> Free = new();

        public static List<T> Rent() => Free.Count > 0 ? Free.Pop() : new List<T>();

        public static void Return(List<T> list)
        {
            list.Clear();
            Free.Push(list);
        }
    }

    /// <summary>The first object at or above <paramref name="start"/> that has a live handler of kind <typeparamref name="T"/>.</summary>
    public static SceneObject? HandlerOf<T>(SceneObject? start)
        where T : class
    {
        for (var t = start?.Transform; t != null; t = t.Parent)
        {
            if (HasHandler<T>(t.SceneObject)) return t.SceneObject;
        }
        return null;
    }

    public static bool HasHandler<T>(SceneObject obj)
        where T : class
    {
        if (!obj.ActiveInHierarchy) return false;
        var list = Buffer<T>.Rent();
        obj.GetComponents(list);
        var found = false;
        foreach (var h in list)
        {
            if (h is Actor a && !a.IsActiveAndEnabled) continue;
            found = true;
            break;
        }
        Buffer<T>.Return(list);
        return found;
    }

    /// <summary>Calls <paramref name="call"/> on each live handler of kind <typeparamref name="T"/> on <paramref name="obj"/>; true when there was one.</summary>
    public static bool Execute<T>(SceneObject? obj, PointerEventData data, Action<T, PointerEventData> call)
        where T : class
    {
        if (obj == null || !obj.ActiveInHierarchy) return false;
        var list = Buffer<T>.Rent();
        obj.GetComponents(list);
        var any = false;
        for (var i = 0; i < list.Count; i++)
        {
            var h = list[i];
            if (h is Actor a && !a.IsActiveAndEnabled) continue;
            any = true;
            try
            {
                call(h, data);
            }
            catch (Exception e)
            {
                EngineLog.Exception(e, $"{typeof(T).Name} on '{obj.Name}'");
            }
        }
        Buffer<T>.Return(list);
        return any;
    }

    /// <summary>Executes on the first object up the tree that takes the event and returns it.</summary>
    public static SceneObject? ExecuteHierarchy<T>(SceneObject? start, PointerEventData data, Action<T, PointerEventData> call)
        where T : class
    {
        var target = HandlerOf<T>(start);
        if (target != null) Execute(target, data, call);
        return target;
    }
}
