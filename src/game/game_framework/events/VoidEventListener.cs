using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.GameFramework.Events;

/// <summary>Connects a bare channel to configured responses while its object is enabled.</summary>
public sealed class VoidEventListener : Actor
{
    public VoidEventChannelSO? _channel;

    public UiEvent OnEventRaised { get; } = new();

    public void Respond() => OnEventRaised.Invoke();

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
