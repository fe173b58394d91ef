using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Platform.Physics;
using Ropeburn.Platform.Ui;

namespace Ropeburn.GameFramework.Triggers;

/// <summary>
/// A trigger zone that follows the level's runs: while a run is under way its enter event fires at most once,
/// its exit event each time something leaves; a level reset arms it again. Contacts can be filtered by layer.
/// </summary>
public class PhysicsTrigger : Actor, ILevelStart, ILevelStop, ILevelReset
{
    public UiEvent OnZoneEnterEvent { get; } = new();
    public UiEvent OnZoneExitEvent { get; } = new();
    public bool useLayerMask;
    public int layerMask;
    protected bool triggered;
    protected bool started;

    public bool Triggered => triggered;

    void ILevelStart.OnLevelStart() => OnLevelStart();

    void ILevelStop.OnLevelStop() => OnLevelStop();

    void ILevelReset.OnLevelReset() => OnLevelReset();

    /// <summary>Called when the enter event fires, before it is raised.</summary>
    protected virtual void InternalTrigger()
    {
    }

    public virtual void OnLevelStart() => started = true;

    public virtual void OnLevelStop() => started = false;

    public virtual void OnLevelReset() => triggered = false;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!started || triggered || !Passes(other))
            return;
        triggered = true;
        InternalTrigger();
        OnZoneEnterEvent.Invoke();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!started || !Passes(other))
            return;
        OnZoneExitEvent.Invoke();
    }

    private bool Passes(Collider other) => !useLayerMask || SceneObjectUtils.IsInLayerMask(other.SceneObject, layerMask);
}
