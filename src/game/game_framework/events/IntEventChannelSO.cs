namespace Ropeburn.GameFramework.Events;

/// <summary>A channel that carries a whole number from whoever raises it to whoever listens.</summary>
public sealed class IntEventChannelSO : EventChannelBaseSO
{
    public Action<int>? OnEventRaised;

    public void RaiseEvent(int value) => OnEventRaised?.Invoke(value);
}
