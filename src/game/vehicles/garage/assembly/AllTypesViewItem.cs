/*
 * Draws the one filter entry that stands for no single category and calls back when it is clicked.
 * Set stores the callback and draws the entry unselected; PartTypesViewList then switches it with
 * ChangeViewState as the choice moves to or from a category. Each switch ends in DrawView, which
 * changes the sprite and restarts the scale tween.
 */
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using Ropeburn.Platform.Tweening;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Vehicles;

/// <summary>The filter's entry that lists every category at once.</summary>
public class AllTypesViewItem : Actor
{
    public Image? backgroundImage;
    public Sprite? selectedBgSprite;
    public Sprite? notSelectedBgSprite;
    public Label? displayName;
    public PartTypeViewItem.State viewState = PartTypeViewItem.State.NotSelected;

    private Action? clicked;
    private Sequence sequence;

    public void Set(Action onClicked)
    {
        clicked = onClicked;
        ChangeViewState(PartTypeViewItem.State.NotSelected);
    }

    public void ChangeViewState(PartTypeViewItem.State state)
    {
        viewState = state;
        DrawView();
    }

    public void DrawView()
    {
        // Ends the earlier tween first, so that a quick change of state does not leave two
        // sequences working on the same scale.
        sequence.Kill();
        if (viewState == PartTypeViewItem.State.Selected)
        {
            if (backgroundImage is not null)
                backgroundImage.Sprite = selectedBgSprite ?? backgroundImage.Sprite;
            // Dips to 0.85, overshoots to 1.3 and rests at 1.2 after 0.3 seconds; the unselected
            // branch brings it back to 1.
            sequence = Tween.Sequence().Append(Transform.ScaleTo(0.85f, 0.1f)).Append(Transform.ScaleTo(1.3f, 0.1f)).Append(Transform.ScaleTo(1.2f, 0.1f));
        }
        else
        {
            if (backgroundImage is not null)
                backgroundImage.Sprite = notSelectedBgSprite ?? backgroundImage.Sprite;
            sequence = Tween.Sequence().Append(Transform.ScaleTo(1f, 0.15f));
        }
    }

    public void Click() => clicked?.Invoke();

    protected override void OnDestroy() => sequence.Kill();
}
