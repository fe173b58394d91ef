using Ropeburn.Platform;
using Ropeburn.Platform.Tweening;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Screens;

/// <summary>
/// The main menu's full-screen background on a canvas group: faded in over the pages drawn flat, out over
/// those that show the 3D view. Interactable means shown; a fade to where it already is starts nothing.
/// </summary>
public class MainMenuFadeBackground : Actor
{
    public const float FadeSeconds = 0.5f;

    public CanvasGroup? canvasGroup;

    private Tween tween;

    public CanvasGroup Group => canvasGroup ??= GetComponent<CanvasGroup>()
        ?? throw new InvalidOperationException($"The menu background on '{Name}' has no canvas group");

    public bool IsFading => tween.IsActive;

    public void FadeIn()
    {
        var group = Group;
        if (group.Interactable)
            return;
        tween.Kill();
        tween = group.FadeTo(1f, FadeSeconds).SetUpdate(true);
        group.Interactable = true;
        group.BlocksRaycasts = true;
    }

    public void FadeOut()
    {
        var group = Group;
        if (!group.Interactable)
            return;
        tween.Kill();
        tween = group.FadeTo(0f, FadeSeconds).SetUpdate(true);
        group.Interactable = false;
        group.BlocksRaycasts = false;
    }

    protected override void OnDestroy() => tween.Kill();
}
