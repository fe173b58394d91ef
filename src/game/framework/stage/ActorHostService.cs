/*
 * Owns the scene object through which plain services reach the engine's frame loop. Event
 * subscriptions pass straight to its HostActor, while routines and timers run on it and are
 * tracked in maps so that they can be stopped by the enumerator or callback the caller holds. A
 * delayed call is a Timer enumerator started with a finishing callback, so it takes the same path
 * as any other routine. All of this needs Initialize first: without a live component,
 * subscriptions are dropped and starting a routine returns null.
 */
using System.Collections;
using Arbolith.FilteredLogger;
using Arbolith.Utils;
using Ropeburn.Platform;

namespace Arbolith.Stage;

/// <summary>
/// The per-frame host: one persistent "ActorHost" object whose component relays the engine's calls, runs
/// routines for services and times delayed calls. Main thread only.
/// </summary>
[FormerlyKnownAs("Arbolith.Stage.ActorHost, Ropeburn.Game")]
[InitializeAfterServices(typeof(FilteredLoggerConfigurator.ILoggerConfiguratorService))]
public sealed class ActorHostService : CoreService, IActorHostService
{
    /// <summary>
    /// Maps the caller's enumerator to the handle of the Hosted wrapper around it, since the
    /// wrapper is what the engine was given.
    /// </summary>
    private readonly Dictionary<IEnumerator, Routine> callbackRoutinesMap = [];
    private readonly Dictionary<IEnumerator, Routine> routines = [];
    /// <summary>
    /// Holds the latest timer for each callback; starting the same callback again replaces the
    /// entry.
    /// </summary>
    private readonly Dictionary<Action, IEnumerator> invokeAfterCallbackMap = [];
    private HostActor? behaviour;

    /// <summary>
    /// Handlers live on the component, not in this service, so they are lost with it and have to be
    /// added again after a new Initialize.
    /// </summary>
    public event Action? Update
    {
        add => Host(h => h.UpdateEvent += value);
        remove => Host(h => h.UpdateEvent -= value);
    }

    public event Action? LateFrame
    {
        add => Host(h => h.LateFrameEvent += value);
        remove => Host(h => h.LateFrameEvent -= value);
    }

    public event ApplicationPauseHandler? ApplicationPause
    {
        add => Host(h => h.ApplicationPauseEvent += value);
        remove => Host(h => h.ApplicationPauseEvent -= value);
    }

    public event ApplicationFocusHandler? ApplicationFocus
    {
        add => Host(h => h.ApplicationFocusEvent += value);
        remove => Host(h => h.ApplicationFocusEvent -= value);
    }

    public event Action? ApplicationQuit
    {
        add => Host(h => h.ApplicationQuitEvent += value);
        remove => Host(h => h.ApplicationQuitEvent -= value);
    }

    public event Action? Disable
    {
        add => Host(h => h.DisableEvent += value);
        remove => Host(h => h.DisableEvent -= value);
    }

    protected override void Initialize()
    {
        var host = new SceneObject("ActorHost");
        behaviour = host.AddComponent<HostActor>();
        SceneObject.DontDestroyOnLoad(host);
    }

    /// <summary>
    /// Routines are stopped while the component still exists; afterwards the maps are emptied so
    /// that no handle outlives its host. Pending delayed calls are dropped without being called.
    /// </summary>
    protected override void Deinitialize()
    {
        if (behaviour)
        {
            behaviour!.StopAllRoutines();
            SceneObject.Destroy(behaviour.SceneObject);
        }
        callbackRoutinesMap.Clear();
        routines.Clear();
        invokeAfterCallbackMap.Clear();
        behaviour = null;
    }

    public void InvokeAfterRealtime(Action callback, float time) => StartTimer(callback, time, unscaled: true);

    public void InvokeAfter(Action callback, float time) => StartTimer(callback, time, unscaled: false);

    /// <summary>
    /// The timer was started with a finishing callback, so StopRoutine finds it in
    /// callbackRoutinesMap by its enumerator.
    /// </summary>
    public void CancelInvokeAfter(Action callback)
    {
        if (!invokeAfterCallbackMap.Remove(callback, out var timer))
        {
            Log.Warning("Could not find delegate. Impossible to cancel invokation.");
            return;
        }
        StopRoutine(timer);
    }

    public Routine? StartRoutine(IEnumerator routine)
    {
        if (!behaviour)
            return null;
        try
        {
            var handle = behaviour!.StartRoutine(routine);
            // A routine that ended during the start needs no entry, as there is nothing left to
            // stop.
            if (!handle.IsDone)
                routines[routine] = handle;
            return handle;
        }
        catch (Exception e)
        {
            Log.ErrorFormat("Could not start a routine: {0}", e);
            return null;
        }
    }

    public Routine? StartRoutine(IEnumerator routine, Action<IEnumerator>? callback)
    {
        if (!behaviour)
            return null;
        try
        {
            var wrapper = behaviour!.StartRoutine(Hosted(routine, callback));
            // If the routine ends during the start, Hosted has already done its removal; adding
            // the entry now would leave it behind for good.
            if (!wrapper.IsDone)
                callbackRoutinesMap[routine] = wrapper;
            return wrapper;
        }
        catch (Exception e)
        {
            Log.ErrorFormat("Could not start a routine: {0}", e);
            return null;
        }
    }

    /// <summary>
    /// Looks in both maps because the caller doesn't say which overload started the routine; an
    /// unknown one is ignored. Stopping a wrapper also means that its callback isn't called.
    /// </summary>
    public void StopRoutine(IEnumerator routine)
    {
        if (!behaviour)
            return;
        try
        {
            if (callbackRoutinesMap.Remove(routine, out var wrapper))
                behaviour!.StopRoutine(wrapper);
            if (routines.Remove(routine, out var own))
                behaviour!.StopRoutine(own);
        }
        catch (Exception e)
        {
            Log.ErrorFormat("Could not stop a routine: {0}", e);
        }
    }

    private IEnumerator Hosted(IEnumerator routine, Action<IEnumerator>? callback)
    {
        // The lines below run only once the engine has finished the inner routine. The entry goes
        // before the callback, so the callback can start the same enumerator object afresh without
        // losing its new entry.
        yield return routine;
        callbackRoutinesMap.Remove(routine);
        callback?.Invoke(routine);
    }

    private void StartTimer(Action? callback, float time, bool unscaled)
    {
        if (callback is null)
            return;
        var timer = Timer(time, unscaled);
        // Recorded before the start, so that a timer finishing at once finds its own entry to
        // remove.
        invokeAfterCallbackMap[callback] = timer;
        StartRoutine(timer, finished =>
        {
            // If the callback was scheduled again meanwhile, the entry belongs to the newer timer
            // and must stay, or that one could no longer be cancelled.
            if (invokeAfterCallbackMap.TryGetValue(callback, out var recorded) && recorded == finished)
                invokeAfterCallbackMap.Remove(callback);
            // Called after the removal, so a callback that schedules itself again keeps its new
            // entry.
            callback();
        });
    }

    private static IEnumerator Timer(float time, bool unscaled)
    {
        // Counts the elapsed share of the delay, not seconds: with a time of 2 and frames of 0.5,
        // each pass adds 0.25, the fourth reaches 1, and the loop ends on the advance after that.
        var t = 0f;
        while (t < 1f)
        {
            var delta = unscaled ? Time.UnscaledDelta : Time.Delta;
            // A time of zero or below ends the timer on its next advance, whatever the frame's length.
            t += time > 0f ? delta / time : float.PositiveInfinity;
            yield return null;
        }
    }

    /// <summary>
    /// Does nothing when the component is missing or destroyed, so unsubscribing during shutdown is
    /// harmless.
    /// </summary>
    private void Host(Action<HostActor> subscribe)
    {
        if (behaviour)
            subscribe(behaviour!);
    }
}
