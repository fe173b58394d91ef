using System.Reflection;

namespace Ropeburn.Platform;

/// <summary>
/// Calls the actors' hooks in the engine's order and keeps the lists the frame loop walks: every created actor,
/// those waiting for their start, and what is due to be destroyed.
/// </summary>
internal static class Lifecycle
{
    private static readonly List<Actor> Actors = [];

    // The per-frame walks go only over the actors whose type fills in that hook: most actors (renderers,
    // sources, pictures) leave all three empty, and calling them was most of a frame's hook time.
    private static readonly List<Actor> PhysicsStepActors = [];
    private static readonly List<Actor> UpdateActors = [];
    private static readonly List<Actor> LateUpdateActors = [];
    private static readonly Dictionary<Type, FrameHooks> HooksByType = [];
    private static readonly List<Actor> PendingStart = [];
    private static readonly List<(object Target, double Due)> DestroyQueue = [];
    private static int buildDepth;

    // Actors wait for their start while their object is switched off, often hundreds of them in hidden screens.
    // One can only become ready by being created or enabled, so the walk is skipped while neither has happened.
    private static int startsVersion;
    private static int walkedStartsVersion = -1;
    private static bool actorsDirty;

    public static bool IsBuilding => buildDepth > 0;

    public static void BeginBuild() => buildDepth++;

    public static void EndBuild() => buildDepth--;

    public static void OnAdded(Actor actor)
    {
        if (IsBuilding || !actor.SceneObject.ActiveInHierarchy)
            return;
        CallCreate(actor);
        if (actor.Enabled && !actor.IsDestroyed)
            CallEnable(actor);
    }

    /// <summary>Runs create (once) and enable for every actor of a subtree that has just become active.</summary>
    public static void ActivateTree(SceneObject obj)
    {
        if (IsBuilding || !obj.ActiveInHierarchy)
            return;
        var comps = obj.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Actor a && !a.IsDestroyed)
            {
                if (!a.Created)
                    CallCreate(a);
                if (a.Enabled && !a.EnableCalled && !a.IsDestroyed && obj.ActiveInHierarchy)
                    CallEnable(a);
            }
        }
        var t = obj.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).SceneObject;
            if (child.ActiveSelf)
                ActivateTree(child);
        }
    }

    public static void DeactivateTree(SceneObject obj)
    {
        var comps = obj.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Actor a && a.EnableCalled)
            {
                CallDisable(a);
                Routines.StopOwnedBy(a);
            }
        }
        var t = obj.Transform;
        for (var i = 0; i < t.ChildCount; i++)
            DeactivateTree(t.GetChild(i).SceneObject);
    }

    public static void CallCreate(Actor a)
    {
        a.Created = true;
        startsVersion++;
        if (!a.Registered)
        {
            a.Registered = true;
            Actors.Add(a);
            PendingStart.Add(a);
            var hooks = FrameHooksOf(a.GetType());
            if ((hooks & FrameHooks.PhysicsStep) != 0)
                PhysicsStepActors.Add(a);
            if ((hooks & FrameHooks.Update) != 0)
                UpdateActors.Add(a);
            if ((hooks & FrameHooks.LateUpdate) != 0)
                LateUpdateActors.Add(a);
        }
        Guard(a, "create", static x => x.OnCreate());
    }

    public static void CallEnable(Actor a)
    {
        a.EnableCalled = true;
        startsVersion++;
        Guard(a, "enable", static x => x.OnEnable());
    }

    public static void CallDisable(Actor a)
    {
        a.EnableCalled = false;
        Guard(a, "disable", static x => x.OnDisable());
    }

    public static void QueueDestroy(object target, float delay)
    {
        if (target is SceneObject o)
            o.DestroyPending = delay <= 0f || o.DestroyPending;
        DestroyQueue.Add((target, Time.Now + Math.Max(0f, delay)));
    }

    /// <summary>Finishes the destructions that are due; run at the end of the frame.</summary>
    public static void ProcessDestroys()
    {
        for (var i = 0; i < DestroyQueue.Count; i++)
        {
            var (target, due) = DestroyQueue[i];
            if (due > Time.Now)
                continue;
            DestroyQueue.RemoveAt(i--);
            switch (target)
            {
                case SceneObject o when !o.IsDestroyed:
                    DestroyNow(o);
                    break;
                case Component c when !c.IsDestroyed:
                    DestroyComponent(c);
                    break;
            }
        }
    }

    public static void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed)
            return;
        if (obj.ActiveInHierarchy)
            DeactivateTree(obj);
        MarkDestroyed(obj);
        var t = obj.Transform;
        if (t.Parent is null)
            obj.Scene.RemoveRoot(obj);
        else
            t.Parent.DetachChildForDestroy(t);
    }

    private static void MarkDestroyed(SceneObject obj)
    {
        var t = obj.Transform;
        for (var i = 0; i < t.ChildCount; i++)
            MarkDestroyed(t.GetChild(i).SceneObject);
        var comps = obj.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Actor a)
                FinishActor(a);
            comps[i].IsDestroyed = true;
        }
        obj.IsDestroyed = true;
    }

    private static void DestroyComponent(Component c)
    {
        if (c is Actor a)
        {
            if (a.EnableCalled)
                CallDisable(a);
            FinishActor(a);
        }
        c.IsDestroyed = true;
        c.SceneObject.RemoveComponent(c);
    }

    private static void FinishActor(Actor a)
    {
        Routines.StopOwnedBy(a);
        DelayedCalls.CancelOwnedBy(a);
        if (a.Created)
            Guard(a, "destroy", static x => x.OnDestroy());
        a.IsDestroyed = true;
        actorsDirty = true;
    }

    /// <summary>Runs the start hook of every actor that is enabled and has not started yet.</summary>
    public static void RunStarts()
    {
        if (walkedStartsVersion == startsVersion)
            return;
        // What a start hook creates or enables bumps the version again, so the next call walks once more.
        walkedStartsVersion = startsVersion;
        for (var i = 0; i < PendingStart.Count; i++)
        {
            var a = PendingStart[i];
            if (a.IsDestroyed)
            {
                PendingStart.RemoveAt(i--);
                continue;
            }
            if (!a.IsActiveAndEnabled)
                continue;
            PendingStart.RemoveAt(i--);
            a.Started = true;
            Guard(a, "start", static x => x.OnStart());
        }
    }

    public static void RunPhysicsSteps() => ForEachStarted(PhysicsStepActors, static a => a.OnPhysicsStep(), "physics step");

    public static void RunUpdates() => ForEachStarted(UpdateActors, static a => a.OnUpdate(), "update");

    public static void RunLateUpdates() => ForEachStarted(LateUpdateActors, static a => a.OnLateUpdate(), "late update");

    public static void Broadcast(Action<Actor> hook, string name)
    {
        var count = Actors.Count;
        for (var i = 0; i < count; i++)
        {
            var a = Actors[i];
            if (a.IsActiveAndEnabled)
                Guard(a, name, hook);
        }
    }

    /// <summary>Drops destroyed actors from the lists; run at the end of the frame so that walks are not disturbed.</summary>
    public static void Compact()
    {
        if (!actorsDirty)
            return;
        actorsDirty = false;
        Actors.RemoveAll(static a => a.IsDestroyed);
        PhysicsStepActors.RemoveAll(static a => a.IsDestroyed);
        UpdateActors.RemoveAll(static a => a.IsDestroyed);
        LateUpdateActors.RemoveAll(static a => a.IsDestroyed);
    }

    private static void ForEachStarted(List<Actor> actors, Action<Actor> hook, string name)
    {
        // Actors created during the walk wait for the next frame, after their start.
        var count = actors.Count;
        for (var i = 0; i < count; i++)
        {
            var a = actors[i];
            if (a.Started && a.IsActiveAndEnabled)
                Guard(a, name, hook);
        }
    }

    public static void Guard(Actor a, string hook, Action<Actor> call)
    {
        try
        {
            call(a);
        }
        catch (Exception e)
        {
            var where = a.IsAttached ? a.SceneObject.Name : "?";
            EngineLog.Exception(e, $"{hook} of {a.GetType().Name} on '{where}'");
        }
    }

    /// <summary>Which of the per-frame hooks a type of actor fills in; found once per type.</summary>
    private static FrameHooks FrameHooksOf(Type type)
    {
        if (HooksByType.TryGetValue(type, out var hooks))
            return hooks;
        hooks = FrameHooks.None;
        if (Overrides(type, nameof(Actor.OnPhysicsStep)))
            hooks |= FrameHooks.PhysicsStep;
        if (Overrides(type, nameof(Actor.OnUpdate)))
            hooks |= FrameHooks.Update;
        if (Overrides(type, nameof(Actor.OnLateUpdate)))
            hooks |= FrameHooks.LateUpdate;
        HooksByType[type] = hooks;
        return hooks;
    }

    private static bool Overrides(Type type, string hook)
    {
        for (var t = type; t is not null && t != typeof(Actor); t = t.BaseType)
        {
            var method = t.GetMethod(hook, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (method is not null && method.IsVirtual && method.GetBaseDefinition().DeclaringType == typeof(Actor))
                return true;
        }
        return false;
    }

    [Flags]
    private enum FrameHooks
    {
        None = 0,
        PhysicsStep = 1,
        Update = 2,
        LateUpdate = 4,
    }
}
