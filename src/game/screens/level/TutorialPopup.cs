using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Platform.Tweening;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Screens;

/// <summary>
/// The window a tutorial shows in; its confirmation appears only after the tutorial's delay. The back key (Escape)
/// confirms as the button does, and only once the button can be pressed; until then the window swallows it.
/// </summary>
public class TutorialPopup : WindowSingleton<TutorialPopup>
{
    public static Tutorial? currentTutorial;
    public static Action? OnPopupShown;
    public static Action? OnPopupHidden;

    private static bool isShown;

    public CanvasGroup? gotItButton;

    private Tween gotItButtonTween;

    public static bool IsShown => isShown;

    protected override void OnShow()
    {
        base.OnShow();
        if (currentTutorial is not { } tutorial)
            return;
        TutorialsController.Instance.Show(tutorial);
        if (gotItButton is not { } group)
            return;
        gotItButtonTween.Kill();
        group.Alpha = 0f;
        group.Interactable = false;
        gotItButtonTween = group.FadeTo(1f, 0.5f).SetDelay(tutorial.gotItButtonDelay).SetUpdate(true)
            .OnComplete(() => group.Interactable = true)
            .OnKill(() => gotItButtonTween = default);
    }

    protected override void OnHide()
    {
        base.OnHide();
        TutorialsController.Instance.Hide(currentTutorial);
    }

    protected override void OnShown()
    {
        isShown = true;
        OnPopupShown?.Invoke();
        base.OnShown();
    }

    protected override void OnHidden()
    {
        isShown = false;
        OnPopupHidden?.Invoke();
        base.OnHidden();
    }

    protected override void OnUpdate()
    {
        if (!UIAnimation.IsShowed || !Input.GetKeyDown(Key.Back))
            return;
        Input.UseKeyDown(Key.Back);
        if (gotItButton is not { } group || group.Interactable)
            GotIt();
    }

    /// <summary>The confirmation: the player has got it.</summary>
    public void GotIt() => Hide();
}
