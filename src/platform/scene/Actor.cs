using System.Collections;
using Ropeburn.Platform.Physics;

namespace Ropeburn.Platform;

/// <summary>
/// A component with hooks: the engine calls them as the object lives. Create and enable run inside the call
/// that makes the object active, once its whole tree is built; start runs before the first update; destroy
/// completes at the end of the frame. An exception in a hook is logged and the frame goes on.
/// </summary>
public abstract class Actor : Component
{
    private bool enabled = true;

    internal bool Created;
    internal bool Started;
    internal bool EnableCalled;
    internal bool Registered;

    /// <summary>Whether the hooks run; switching it calls enable or disable when the object is active.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            if (IsDestroyed || !IsAttached || !SceneObject.ActiveInHierarchy || !Created)
                return;
            if (value)
                Lifecycle.CallEnable(this);
            else
                Lifecycle.CallDisable(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && !IsDestroyed && IsAttached && SceneObject.ActiveInHierarchy;

    protected internal virtual void OnCreate() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnStart() { }
    protected internal virtual void OnPhysicsStep() { }
    protected internal virtual void OnUpdate() { }
    protected internal virtual void OnLateUpdate() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnCollisionStay(Collision collision) { }
    protected internal virtual void OnCollisionExit(Collision collision) { }

    /// <summary>The application was paused (true) or resumed (false), as when a phone app goes to the background.</summary>
    protected internal virtual void OnPause(bool paused) { }

    protected internal virtual void OnFocus(bool focused) { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>Starts a routine owned by this actor; it runs up to its first wait inside this call.</summary>
    public Routine StartRoutine(IEnumerator body)
    {
        var routine = new Routine(this, body);
        Routines.Start(routine);
        return routine;
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && routine.Owner == this)
            routine.Stop();
    }

    public void StopAllRoutines() => Routines.StopOwnedBy(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of scaled time, unless this actor dies first.</summary>
    public void InvokeAfter(Action action, float seconds) => DelayedCalls.Add(this, action, seconds, -1f);

    /// <summary>Calls <paramref name="action"/> after <paramref name="first"/> seconds and then every <paramref name="every"/> seconds.</summary>
    public void InvokeRepeating(Action action, float first, float every) => DelayedCalls.Add(this, action, first, every);

    public void CancelInvokes() => DelayedCalls.CancelOwnedBy(this);

    internal override Component CloneShallow()
    {
        var copy = (Actor)base.CloneShallow();
        copy.Created = copy.Started = copy.EnableCalled = copy.Registered = false;
        return copy;
    }
}
