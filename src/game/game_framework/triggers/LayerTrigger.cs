using Ropeburn.Platform;
using Ropeburn.Platform.Physics;
using Ropeburn.Platform.Ui;

namespace Ropeburn.GameFramework.Triggers;

/// <summary>A trigger zone that fires on every entry and exit of a rigid body in its layers; colliders without a body are ignored.</summary>
public class LayerTrigger : Actor
{
    public int layerMask;

    public UiEvent onEnter { get; } = new();
    public UiEvent onExit { get; } = new();

    protected virtual void InternalTriggerEnter(Collider other)
    {
    }

    protected virtual void InternalTriggerExit()
    {
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Accepts(other))
            return;
        InternalTriggerEnter(other);
        onEnter.Invoke();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!Accepts(other))
            return;
        InternalTriggerExit();
        onExit.Invoke();
    }

    private bool Accepts(Collider other)
    {
        var bit = 1 << other.SceneObject.Layer;
        return (layerMask | bit) == layerMask && other.AttachedRigidbody is not null;
    }
}
