using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.GameFramework.Components;

/// <summary>
/// Switches the pointer-event system on its own object on and off, and tells the wired listeners. The system
/// reads the mouse, touches and keys itself, so it is the one component there is to switch.
/// </summary>
public sealed class EventSystemController : Actor
{
    private static EventSystemController? instance;

    public UiEvent<bool> EventSystemStateChanged { get; } = new();

    /// <summary>The controller made last, else the first one in the loaded scenes.</summary>
    public static EventSystemController? Instance
    {
        get
        {
            if (instance is null || instance.IsDestroyed)
                instance = SceneObject.FindFirst<EventSystemController>();
            return instance;
        }
    }

    /// <summary>The pointer-event system on this object, taken at start; none before, or when the object has none.</summary>
    public PointerEventSystem? eventSystem { get; private set; }

    /// <summary>Turns pointer events on or off; without an event system nothing happens and nobody is told.</summary>
    public void SetEventSystem(bool state)
    {
        if (eventSystem is null || eventSystem.IsDestroyed)
            return;
        eventSystem.Enabled = state;
        EventSystemStateChanged.Invoke(state);
    }

    protected override void OnCreate() => instance = this;

    protected override void OnStart() => eventSystem = GetComponent<PointerEventSystem>();
}
