using Ropeburn.Platform;

namespace Ropeburn.GameFramework;

/// <summary>
/// A persistent object that turns the application's pause, focus and shutdown into calls on the game controller.
/// Made once per process.
/// </summary>
public sealed class ApplicationPauseReceiver : Actor
{
    private static bool isInited;
    private Action? onDestroyed;
    private bool created;

    /// <summary>Creates the receiver once; <paramref name="onDestroyed"/> runs when it is destroyed.</summary>
    public static void Init(Action onDestroyed)
    {
        if (isInited)
            return;
        isInited = true;
        var obj = new SceneObject("ApplicationPauseReceiver");
        var receiver = obj.AddComponent<ApplicationPauseReceiver>();
        receiver.onDestroyed = onDestroyed;
        Survivors.Keep(obj, () => receiver.created);
    }

    protected override void OnCreate() => created = true;

    protected override void OnPause(bool paused) => GameController.Instance.GamePaused(paused);

    protected override void OnFocus(bool focused) => GameController.Instance.GamePaused(!focused);

    protected override void OnDestroy() => onDestroyed?.Invoke();
}
