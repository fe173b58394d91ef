using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Gameplay.Elements;

/// <summary>Raises configured events on each level step, so scenery can follow the level without code. It is driven when it lies below the level host or another registered object.</summary>
public class EventsElementTrigger : Actor, ILevelInit, ILevelStart, ILevelStop, ILevelReset
{
    public UiEvent Started { get; } = new();
    public UiEvent Stopped { get; } = new();
    public UiEvent Reseted { get; } = new();
    public UiEvent Inited { get; } = new();

    public bool triggered { get; set; }

    public virtual void OnInit() => PropagateEvent(Inited);

    public virtual void OnLevelStart() => PropagateEvent(Started);

    public virtual void OnLevelStop() => PropagateEvent(Stopped);

    public virtual void OnLevelReset()
    {
        triggered = false;
        PropagateEvent(Reseted);
    }

    public void PropagateEvent(UiEvent? eventValue) => eventValue?.Invoke();
}
