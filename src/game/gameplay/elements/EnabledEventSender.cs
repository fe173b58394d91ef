using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Gameplay.Elements;

/// <summary>Raises configured events when its object is shown and when it is hidden.</summary>
public sealed class EnabledEventSender : Actor
{
    public UiEvent EnabledEvent { get; } = new();
    public UiEvent DisabledEvent { get; } = new();

    protected override void OnEnable() => EnabledEvent.Invoke();

    protected override void OnDisable() => DisabledEvent.Invoke();
}
