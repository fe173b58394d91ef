/*
 * Drives one panel through a cycle of connection checks. OnCreate validates the three groups,
 * subscribes to the enclosing scroll view if there is one, and starts the first check through
 * Refresh. Refresh resets the panel and runs the probe routine, whose answer reaches OnCompleted
 * and fades loading out while content or error fades in. The tween fields keep each group's latest
 * fade so that a later step or OnDestroy can kill it.
 */
using Ropeburn.GameFramework.Scroll;
using Ropeburn.Platform;
using Ropeburn.Platform.Tweening;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Sdk.Connection;

/// <summary>
/// One page of a page-snapping scroll view that needs the internet: it shows loading, then its content or an
/// error, and checks again whenever the player comes back to its page. A newer check abandons an older one.
/// </summary>
public sealed class InternetConnectionUI : Actor
{
    public const float FadeSeconds = 0.5f;

    /// <summary>The three states' groups; content sets them before the object wakes.</summary>
    public CanvasGroup? loading;
    public CanvasGroup? content;
    public CanvasGroup? error;

    private Tween? loadingTween;
    private Tween? contentTween;
    private Tween? errorTween;
    private ScrollSnapRect? scrollSnapRect;
    private int refreshOnPage;
    /// <summary>
    /// Starts at 0, so a first event for page 0 counts as no change.
    /// </summary>
    private int currentPageIndex;

    /// <summary>Raised when a check succeeds.</summary>
    public event Action? success;

    public void Refresh()
    {
        Hide(Content);
        Hide(Error);
        loadingTween?.Kill();
        loadingTween = Loading.FadeTo(1f, FadeSeconds);
        Loading.Interactable = false;
        Loading.BlocksRaycasts = false;
        // Stopping the waiting routine keeps an older answer from reaching OnCompleted; its web
        // request itself is not cancelled.
        StopAllRoutines();
        StartRoutine(InternetConnection.CheckInternetConnection(OnCompleted));
    }

    public void CurrentPageChanged(int page)
    {
        // Repeated events for one page are dropped: with the panel on page 2, the events 2, 2, 3,
        // 2 start two checks, not three.
        if (page == currentPageIndex)
            return;
        currentPageIndex = page;
        if (page == refreshOnPage)
            Refresh();
    }

    public void OnCompleted(bool isSuccess)
    {
        if (isSuccess)
            OnSuccess();
        else
            OnFailed();
    }

    protected override void OnCreate()
    {
        if (loading is null || content is null || error is null)
            throw new InvalidOperationException($"The connection panel on '{SceneObject.Name}' needs its loading, content and error groups");
        scrollSnapRect = SceneObject.GetComponentInParent<ScrollSnapRect>();
        // The panel's place among its siblings serves as its page number, read once here, so
        // reordering pages later would leave it stale.
        refreshOnPage = Transform.SiblingIndex;
        if (scrollSnapRect is not null)
            scrollSnapRect.CurrentPageChanged += CurrentPageChanged;
        Refresh();
    }

    protected override void OnDestroy()
    {
        loadingTween?.Kill();
        contentTween?.Kill();
        errorTween?.Kill();
        StopAllRoutines();
        // The scroll view can outlive this panel, and its event would otherwise keep calling it.
        if (scrollSnapRect is not null)
            scrollSnapRect.CurrentPageChanged -= CurrentPageChanged;
    }

    private void OnSuccess()
    {
        loadingTween?.Kill();
        loadingTween = Loading.FadeTo(0f, FadeSeconds);
        contentTween?.Kill();
        contentTween = Content.FadeTo(1f, FadeSeconds);
        Content.Interactable = true;
        Content.BlocksRaycasts = true;
        // Listeners run as the fade begins, when content already accepts input.
        success?.Invoke();
    }

    private void OnFailed()
    {
        loadingTween?.Kill();
        loadingTween = Loading.FadeTo(0f, FadeSeconds);
        errorTween?.Kill();
        errorTween = Error.FadeTo(1f, FadeSeconds);
    }

    private CanvasGroup Loading => loading!;

    private CanvasGroup Content => content!;

    private CanvasGroup Error => error!;

    private static void Hide(CanvasGroup group)
    {
        group.Alpha = 0f;
        group.Interactable = false;
        group.BlocksRaycasts = false;
    }
}
