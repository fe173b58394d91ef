/*
 * Draws one category in the filter and reports clicks on it to the list that filled it. Set stores
 * the category and callback, then ChangeViewState and DrawView refresh the dot, the background and
 * the scale. The entry does not select itself: Click passes it to PartTypesViewList, which decides
 * and calls ChangeViewState back. The dot follows the WasShown flags of the parts, which the part
 * cards set when they are drawn.
 */
using Arbolith.Localization;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using Ropeburn.Platform.Tweening;
using Ropeburn.Platform.Ui;
using Ropeburn.Screens;

namespace Ropeburn.Vehicles;

/// <summary>One category of the assembly panel's filter, with a red dot while a part of it has not been seen.</summary>
public class PartTypeViewItem : Actor
{
    /// <summary>The two drawings of a filter entry.</summary>
    public enum State
    {
        Selected = 0,
        NotSelected = 1,
    }

    public Image? icon;
    public Image? backgroundImage;
    public Sprite? selectedBgSprite;
    public Sprite? notSelectedBgSprite;
    public Label? displayName;
    public RedDot? redDot;
    public State viewState = State.NotSelected;

    private PartTypeSO? currentType;
    private Action<PartTypeViewItem>? clicked;
    private Sequence sequence;
    /// <summary>
    /// The list activates an entry before filling it, so OnEnable can run ahead of the first Set;
    /// until then RefreshRedDot leaves the dot alone.
    /// </summary>
    private bool isSet;

    public PartTypeSO? CurrentType => currentType;

    public void Set(PartTypeSO type, Action<PartTypeViewItem> onClicked)
    {
        currentType = type;
        clicked = onClicked;
        isSet = true;
        if (displayName is not null)
            displayName.Text = LocalizationController.GetString(type.nameLocalizationKey);
        if (icon is not null)
            icon.Sprite = type.icon;
        ChangeViewState(State.NotSelected);
    }

    public void ChangeViewState(State state)
    {
        viewState = state;
        DrawView();
    }

    public void DrawView()
    {
        RefreshRedDot();
        if (viewState == State.Selected)
        {
            if (backgroundImage is not null)
            {
                backgroundImage.Color = Color.White;
                backgroundImage.Sprite = selectedBgSprite ?? backgroundImage.Sprite;
            }
            sequence.Kill();
            sequence = Tween.Sequence().Append(Transform.ScaleTo(0.85f, 0.1f)).Append(Transform.ScaleTo(1.3f, 0.1f)).Append(Transform.ScaleTo(1.2f, 0.1f));
        }
        else
        {
            if (backgroundImage is not null)
            {
                // The category's colour is used while unselected and white while selected, so both
                // branches must set it; an entry with no category falls back to white.
                backgroundImage.Color = currentType?.color ?? Color.White;
                backgroundImage.Sprite = notSelectedBgSprite ?? backgroundImage.Sprite;
            }
            sequence.Kill();
            sequence = Tween.Sequence().Append(Transform.ScaleTo(1f, 0.15f));
        }
    }

    /// <summary>Plays while an owned, not fitted part of this category has not been seen.</summary>
    public void RefreshRedDot()
    {
        if (!isSet || currentType is null || redDot is null)
            return;
        foreach (var link in PartsCollectionSO.Instance.GetOwnedNotEquippedPartsByType(currentType))
        {
            // One unseen part is enough: of three parts with the second unseen, the dot plays at
            // the second and the third is not looked at. Stop is reached when all were seen or
            // there are none.
            if (!link.partData.WasShown)
            {
                redDot.Play();
                return;
            }
        }
        redDot.Stop();
    }

    public void Click()
    {
        // Comes before the callback, because selecting the entry redraws it and may rightly start
        // the dot again.
        redDot?.Stop();
        clicked?.Invoke(this);
    }

    protected override void OnEnable() => RefreshRedDot();

    protected override void OnDisable() => redDot?.Stop();

    protected override void OnDestroy() => sequence.Kill();
}
