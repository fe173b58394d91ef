namespace Ropeburn.GameFramework.Events;

/// <summary>A channel that carries a bare notification from whoever raises it to whoever listens.</summary>
public sealed class VoidEventChannelSO : EventChannelBaseSO
{
    public Action? OnEventRaised;

    public void RaiseEvent() => OnEventRaised?.Invoke();
}
