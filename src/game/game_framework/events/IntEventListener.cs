using Ropeburn.Platform;

namespace Ropeburn.GameFramework.Events;

/// <summary>Connects an int channel to configured responses while its object is enabled.</summary>
public sealed class IntEventListener : Actor
{
    public IntEventChannelSO? _channel;

    public IntEvent OnEventRaised { get; } = new();

    public void Respond(int value) => OnEventRaised.Invoke(value);

    protected override void OnEnable()
    {
        if (_channel is not null)
            _channel.OnEventRaised += Respond;
    }

    protected override void OnDisable()
    {
        if (_channel is not null)
            _channel.OnEventRaised -= Respond;
    }
}
