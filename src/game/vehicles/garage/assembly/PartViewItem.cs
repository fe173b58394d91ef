/*
 * Shows one owned part as a card and passes clicks on it to the list that filled it. Set takes the
 * part and callback, and ChangeViewState leads to DrawView, which first lays down the common look
 * and then the look of the state. The first drawing of an unseen copy also marks it as shown, so
 * drawing a card changes stored data. PartsViewList reuses the cards, deactivating each before it
 * is filled again, and OnDisable then clears the first-shown effect.
 */
using System.Numerics;
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using Ropeburn.Platform.Tweening;
using Ropeburn.Platform.Ui;
using Ropeburn.Screens;

namespace Ropeburn.Vehicles;

/// <summary>
/// One card of the assembly panel: an owned part's picture on a slab in its category's colour, a red dot and a pulse
/// the first time the copy is shown, and a pop when it is chosen.
/// </summary>
public class PartViewItem : Actor
{
    public Image? icon;
    public Image? backgroundImage;
    public Image? newEffect;
    public Image? disabledShade;
    public Image? typeIcon;
    public Sprite? selectedBgSprite;
    public Sprite? notSelectedBgSprite;
    public RedDot? redDot;
    public ViewState viewState = ViewState.NotSelected;

    private Sequence sequence;
    private Sequence firstShownTween;
    private PartLink? partLink;
    private Button? button;
    private Action<PartViewItem>? clicked;
    private bool isSet;
    /// <summary>
    /// DrawDefaultView runs at every drawing, so without this flag the listener would be added each
    /// time and a card drawn three times would report one click three times.
    /// </summary>
    private bool buttonBound;

    public PartLink? PartLink => partLink;

    public void Set(PartLink link, Action<PartViewItem> onClicked)
    {
        partLink = link;
        if (typeIcon is not null)
            typeIcon.SceneObject.SetActive(false);
        if (icon is not null)
            icon.Sprite = link.partTemplate.Icon;
        // Clears what the card's previous part left behind; it must precede ChangeViewState, whose
        // drawing turns the effect on again for an unseen copy.
        if (newEffect is not null)
            newEffect.Enabled = false;
        clicked = onClicked;
        isSet = true;
        ChangeViewState(ViewState.NotSelected);
    }

    public void ChangeViewState(ViewState state)
    {
        viewState = state;
        DrawView();
    }

    public void DrawView()
    {
        // Comes first because it resets the shade, colour and button; run after the switch, it
        // would wipe out the disabled look.
        DrawDefaultView();
        switch (viewState)
        {
            case ViewState.Selected:
                DrawSelectedView();
                break;
            case ViewState.Disabled:
                DrawDisabled();
                break;
            case ViewState.NotSelected:
                DrawNotSelected();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(viewState), viewState, "A card is drawn selected, disabled or not selected");
        }
    }

    public void DrawDefaultView()
    {
        RefreshRedDot();
        disabledShade?.SceneObject.SetActive(false);
        if (backgroundImage is not null && partLink is not null)
            backgroundImage.Color = partLink.partTemplate.type.color;
        button ??= GetComponentInChildren<Button>(includeInactive: true);
        if (!buttonBound && button is not null)
        {
            button.OnClick.AddListener(OnClicked);
            buttonBound = true;
        }
        if (button is not null)
            button.Interactable = true;
    }

    public void DrawSelectedView()
    {
        // Tied to the drawing, not the click, so each redraw in the selected state plays the sound
        // again.
        SoundsController.Instance.Play("Dragged", 0f, 1f, Vector3.Zero);
        if (backgroundImage is not null)
            backgroundImage.Sprite = selectedBgSprite ?? backgroundImage.Sprite;
        sequence.Kill();
        sequence = Tween.Sequence()
            .Append(Transform.ScaleTo(0.85f, 0.1f))
            .Append(Transform.ScaleTo(1.3f, 0.1f))
            .Append(Transform.ScaleTo(1.2f, 0.1f));
    }

    public void DrawDisabled()
    {
        disabledShade?.SceneObject.SetActive(true);
        if (button is not null)
            button.Interactable = false;
        if (backgroundImage is not null)
        {
            backgroundImage.Sprite = notSelectedBgSprite ?? backgroundImage.Sprite;
            var c = backgroundImage.Color;
            // The alpha is set, not multiplied, so drawing the card disabled twice still gives
            // 0.5; DrawDefaultView restores the category's colour at the next drawing.
            backgroundImage.Color = new Color(c.R, c.G, c.B, 0.5f);
        }
        // Moves the card behind its siblings in order, so disabled cards gather at the end of the
        // row.
        Transform.SetAsLastSibling();
    }

    public void DrawNotSelected()
    {
        if (backgroundImage is not null)
            backgroundImage.Sprite = notSelectedBgSprite ?? backgroundImage.Sprite;
        sequence.Kill();
        sequence = Tween.Sequence().Append(Transform.ScaleTo(1f, 0.15f));
    }

    /// <summary>A copy never shown before gets its dot and pulse once; the flag is stored at once, so the next drawing drops the dot.</summary>
    public void RefreshRedDot()
    {
        // The list draws its cards once on creation, before they hold a part; there is no flag to
        // read or set then.
        if (!isSet || partLink is null)
            return;
        if (partLink.partData.WasShown)
        {
            redDot?.Stop();
            return;
        }
        redDot?.Play();
        if (newEffect is not null)
        {
            newEffect.Enabled = true;
            // Starts fully transparent, so the effect fades in from nothing.
            newEffect.Color = new Color(0f, 0f, 0f, 0f);
        }
        // The category entries and their dots read this same flag, so a part counts as seen once
        // its card is drawn, without a click.
        partLink.partData.WasShown = true;
        firstShownTween.Kill();
        // Two yoyo loops of 0.25 seconds go up to 1.5 and back, half a second in all; the joined
        // colour tween keeps the same time, so the glow peaks with the scale.
        firstShownTween = Tween.Sequence().Append(Transform.ScaleTo(1.5f, 0.25f).SetLoops(2, LoopType.Yoyo));
        if (newEffect is not null)
            firstShownTween.Join(newEffect.ColorTo(Color.White, 0.25f).SetLoops(2, LoopType.Yoyo));
    }

    /// <summary>Drops the first-shown effect and the dot.</summary>
    public void Disable()
    {
        // Ends the pulse before the card is reused, so it does not carry on under another part.
        // The state's own sequence is left to the next drawing or to OnDestroy.
        firstShownTween.Kill();
        redDot?.Stop();
        if (newEffect is not null)
            newEffect.Enabled = false;
    }

    public void OnClicked() => clicked?.Invoke(this);

    protected override void OnDisable() => Disable();

    protected override void OnDestroy()
    {
        sequence.Kill();
        firstShownTween.Kill();
    }
}
