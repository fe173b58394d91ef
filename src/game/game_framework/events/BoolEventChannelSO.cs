namespace Ropeburn.GameFramework.Events;

/// <summary>A channel that carries a bool from whoever raises it to whoever listens.</summary>
public sealed class BoolEventChannelSO
{
    public Action<bool>? OnEventRaised;

    public void RaiseEvent(bool value) => OnEventRaised?.Invoke(value);
}
