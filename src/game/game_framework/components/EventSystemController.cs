using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.GameFramework.Components;

/// <summary>Switches the pointer-event system on and off, and tells the wired listeners.</summary>
public sealed class EventSystemController : Actor
{
    private static EventSystemController? instance;
    private bool hasEventSystem;

    public UiEvent<bool> EventSystemStateChanged { get; } = new();

    public static EventSystemController? Instance
    {
        get
        {
            if (instance is null || instance.IsDestroyed)
                instance = SceneObject.FindFirst<EventSystemController>();
            return instance;
        }
    }

    /// <summary>Whether the pointer-event system is taken over yet (from the start on) and is on.</summary>
    public bool eventSystem => hasEventSystem && EventSystem.Enabled;

    /// <summary>Turns pointer events on or off; nothing happens before the controller has started.</summary>
    public void SetEventSystem(bool state)
    {
        if (!hasEventSystem)
            return;
        EventSystem.Enabled = state;
        EventSystemStateChanged.Invoke(state);
    }

    protected override void OnCreate() => instance = this;

    // The pointer-event system, its input module and its base input are one system here; the controller takes it over at start.
    protected override void OnStart() => hasEventSystem = true;
}
