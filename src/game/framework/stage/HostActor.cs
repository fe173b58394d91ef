using Ropeburn.Platform;

namespace Arbolith.Stage;

/// <summary>The host object's component: relays the engine's per-frame and application calls as events, then drains the main-thread queue.</summary>
public sealed class HostActor : Actor
{
    public event Action? UpdateEvent;

    public event Action? LateFrameEvent;

    public event ApplicationPauseHandler? ApplicationPauseEvent;

    public event ApplicationFocusHandler? ApplicationFocusEvent;

    public event Action? ApplicationQuitEvent;

    public event Action? DisableEvent;

    protected override void OnCreate() => GameLoop.ShuttingDown += OnQuit;

    protected override void OnUpdate()
    {
        UpdateEvent?.Invoke();
        // Queued callbacks run after every per-frame subscriber of this frame.
        ThreadUtility.InvokeAwaitingCallbacks();
    }

    protected override void OnLateUpdate() => LateFrameEvent?.Invoke();

    protected override void OnPause(bool paused) => ApplicationPauseEvent?.Invoke(paused);

    protected override void OnFocus(bool focused) => ApplicationFocusEvent?.Invoke(focused);

    protected override void OnDisable() => DisableEvent?.Invoke();

    protected override void OnDestroy() => GameLoop.ShuttingDown -= OnQuit;

    private void OnQuit() => ApplicationQuitEvent?.Invoke();
}
