using Ropeburn.Platform;

namespace Ropeburn.GameFramework.Events;

/// <summary>A channel that carries a scene object from whoever raises it to whoever listens.</summary>
public sealed class SceneObjectEventChannelSO
{
    public Action<SceneObject>? OnEventRaised;

    public void RaiseEvent(SceneObject value) => OnEventRaised?.Invoke(value);
}
