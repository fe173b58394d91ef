/*
 * Links two arrow buttons to a snapping scroll found among the parents unless one is assigned.
 * Clicks move the scroll a page, and its page-changed event redraws the arrows, so their
 * visibility follows drags as well as clicks.
 */
using Ropeburn.GameFramework.Scroll;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Screens;

/// <summary>The level list's up and down arrows: each shows only while there is a group that way.</summary>
public class LevelsPageNavigation : Actor
{
    public Button? upButton;
    public Button? downButton;
    public ScrollSnapRect? snapRect;

    protected override void OnCreate()
    {
        snapRect ??= GetComponentInParent<ScrollSnapRect>(includeInactive: true);
        if (snapRect is null)
            return;
        snapRect.CurrentPageChanged += CurrentPageChanged;
        upButton?.OnClick.AddListener(snapRect.PreviousScreen);
        downButton?.OnClick.AddListener(snapRect.NextScreen);
        // Drawn once by hand, since the event reports only later changes and the first page needs
        // its arrows too.
        RedrawNavArrows();
    }

    public void CurrentPageChanged(int page) => RedrawNavArrows();

    public void RedrawNavArrows()
    {
        if (snapRect is null)
            return;
        upButton?.SceneObject.SetActive(snapRect.CanGoPrevScreen());
        downButton?.SceneObject.SetActive(snapRect.CanGoNextScreen());
    }

    protected override void OnDestroy()
    {
        if (snapRect is not null)
            snapRect.CurrentPageChanged -= CurrentPageChanged;
    }
}
