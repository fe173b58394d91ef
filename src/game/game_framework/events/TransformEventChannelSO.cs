using Ropeburn.Platform;

namespace Ropeburn.GameFramework.Events;

/// <summary>A channel that carries a transform from whoever raises it to whoever listens.</summary>
public sealed class TransformEventChannelSO : EventChannelBaseSO
{
    public Action<Transform>? OnEventRaised;

    public void RaiseEvent(Transform value) => OnEventRaised?.Invoke(value);
}
