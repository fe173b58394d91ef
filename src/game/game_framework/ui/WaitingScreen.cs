using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.GameFramework;

/// <summary>
/// A blocking overlay shown while something is under way, with a callback for when it is up and one for when
/// it is gone. Every callback given runs exactly once: when its show or hide ends; at once when the overlay
/// already stands as asked or does not exist yet; or when a later request cuts its show or hide short.
/// </summary>
public class WaitingScreen : ActorSingleton<WaitingScreen>
{
    public UiAnimation? content;
    public Image? backgroundContent;

    private float defaultDuration;
    private Action? actionOnShowEnd;
    private Action? actionOnHideEnd;
    private bool isReady;
    private bool listeningShow;
    private bool listeningHide;

    public static event Action? ShowStartEvent;

    public static event Action? ShowEndEvent;

    public static event Action? HideStartEvent;

    public static event Action? HideEndEvent;

    private UiAnimation Content => content ?? throw new InvalidOperationException($"The waiting screen on '{Name}' has no panel");

    /// <summary>Shows the processing screen window; the object is not used.</summary>
    public static void Show(SceneObject? caller) => WindowsManager.Generic.processingScreen?.Show();

    public static void Hide(SceneObject? caller) => WindowsManager.Generic.processingScreen?.Hide();

    public void Show(Action? onShowEnd, bool showBackground, float duration)
    {
        if (!isReady)
        {
            onShowEnd?.Invoke();
            return;
        }
        SetDuration(duration);
        if (backgroundContent is not null)
            backgroundContent.Enabled = showBackground;
        StopListeningHide(runPending: true);
        if (Content.IsShowed)
            onShowEnd?.Invoke();
        else
        {
            TakePending(ref actionOnShowEnd)?.Invoke();
            actionOnShowEnd = onShowEnd;
            if (!listeningShow)
            {
                Content.OnShowEnd.AddListener(ShowEnd);
                listeningShow = true;
            }
        }
        Content.Show(1f);
        ShowStartEvent?.Invoke();
    }

    public void Hide(Action? onHideEnd, float duration, float delay)
    {
        if (!isReady)
        {
            onHideEnd?.Invoke();
            return;
        }
        SetDuration(duration);
        Content.OutDelay = delay > 0f ? delay : 0f;
        StopListeningShow(runPending: true);
        Content.Init();
        if (Content.IsHidden)
            onHideEnd?.Invoke();
        else
        {
            TakePending(ref actionOnHideEnd)?.Invoke();
            actionOnHideEnd = onHideEnd;
            if (!listeningHide)
            {
                Content.OnHideEnd.AddListener(HideEnd);
                listeningHide = true;
            }
        }
        Content.Hide(1f);
        HideStartEvent?.Invoke();
    }

    /// <summary>Finishes a hide at once (running its callback), then shows.</summary>
    public void InterruptHideAndShow(Action? onShowEnd, bool showBackground, float duration)
    {
        HideEnd();
        Show(onShowEnd, showBackground, duration);
    }

    /// <summary>How long the overlay takes to show (and to hide, while its own hide time is unset); negative for the default.</summary>
    public void SetDuration(float duration) => Content.ShowDuration = duration >= 0f ? duration : defaultDuration;

    protected override void OnCreate()
    {
        defaultDuration = Content.ShowDuration;
        base.OnCreate();
        isReady = true;
    }

    private void ShowEnd()
    {
        StopListeningShow(runPending: false);
        TakePending(ref actionOnShowEnd)?.Invoke();
        ShowEndEvent?.Invoke();
    }

    private void HideEnd()
    {
        StopListeningHide(runPending: false);
        TakePending(ref actionOnHideEnd)?.Invoke();
        Enabled = false;
        HideEndEvent?.Invoke();
    }

    private void StopListeningShow(bool runPending)
    {
        if (listeningShow)
        {
            Content.OnShowEnd.RemoveListener(ShowEnd);
            listeningShow = false;
        }
        if (runPending)
            TakePending(ref actionOnShowEnd)?.Invoke();
    }

    private void StopListeningHide(bool runPending)
    {
        if (listeningHide)
        {
            Content.OnHideEnd.RemoveListener(HideEnd);
            listeningHide = false;
        }
        if (runPending)
            TakePending(ref actionOnHideEnd)?.Invoke();
    }

    // A callback is handed out once: taking it clears it before it runs, so a re-entrant request cannot run it again.
    private static Action? TakePending(ref Action? pending)
    {
        var action = pending;
        pending = null;
        return action;
    }
}
