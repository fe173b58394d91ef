/*
 * Fills a list row that can be reused for different rivals. Set stores the rival and the callback,
 * then Draw picks one of three looks from the rival's IsCompleted and from WorldsConfigs.CanPlay.
 * Each look sets the button and the play, replay and icon parts again, so a row can pass from any
 * look to another. Nothing here watches the rival's progress, so Draw has to run again when it
 * changes. A click starts the stored rival and then runs the callback.
 */
using System.Numerics;
using Ropeburn.GameFramework;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using Ropeburn.Platform.Tweening;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Screens;

/// <summary>
/// One row of the rivals list: the rival's number, title and portrait, and whether it is beaten (a replay
/// button), next to play (a pulsing play button) or locked (no button). Choosing a row starts that duel.
/// </summary>
public class RivalsListItem : Actor
{
    public const float PortraitScale = 1.1f;

    public Label? title;
    public Label? numberText;
    public Image? avatarIcon;
    public Image? avatarMask;
    public Image? icon;
    public Image? bg;
    public Sprite? wonBg;
    public Sprite? lockedBg;
    public Sprite? bossBg;
    public SceneObject? playButton;
    public SceneObject? repeatButton;
    public Button? button;
    public ChunkSettings? currentSettings;
    public Action? clicked;
    public Sequence pulseSequence;

    public bool IsPulsing => pulseSequence.IsActive;

    protected override void OnCreate()
    {
        button ??= GetComponent<Button>();
        button?.OnClick.AddListener(Clicked);
    }

    public void Set(int number, ChunkSettings settings, Action? afterChoice)
    {
        currentSettings = settings;
        clicked = afterChoice;
        if (title is not null)
        {
            // A rival's title is a translation key; the label follows the language while the row is up.
            RivalTitle.Show(title, settings);
        }
        if (numberText is not null)
            numberText.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}.", number);
        Draw();
    }

    public void Draw()
    {
        // This has to come first. It ends the old endless pulse before DrawCurrent overwrites the
        // field that holds it, and it resets the row's scale to 1, which would undo the scale
        // DrawPortrait sets if it ran afterwards.
        StopPulse();
        DrawPortrait();
        if (currentSettings is not { } rival)
            return;
        // Completion is tested first, so a beaten rival gets the replay look whatever CanPlay
        // would say. With no WorldsConfigs instance, an unbeaten rival is drawn locked.
        if (rival.IsCompleted)
            DrawCompleted();
        else if (WorldsConfigs.Instance?.CanPlay(rival) ?? false)
            DrawCurrent();
        else
            DrawLocked();
    }

    private void DrawPortrait()
    {
        var portrait = currentSettings?.icon;
        if (avatarIcon is not null)
        {
            avatarIcon.Enabled = portrait is not null;
            if (portrait is not null)
                avatarIcon.Sprite = portrait;
        }
        if (avatarMask is not null)
            avatarMask.Enabled = portrait is not null;
        // Scales the whole row, not just the picture: 1.1 with a portrait, 1 without.
        Transform.LocalScale = new Vector3(portrait is not null ? PortraitScale : 1f);
    }

    private void DrawCompleted()
    {
        Interactable(true);
        Background(wonBg);
        playButton?.SetActive(false);
        repeatButton?.SetActive(true);
        if (icon is not null)
            icon.Enabled = true;
    }

    private void DrawCurrent()
    {
        Interactable(true);
        Background(wonBg);
        if (icon is not null)
            icon.Enabled = false;
        repeatButton?.SetActive(false);
        playButton?.SetActive(true);
        Pulse();
    }

    private void DrawLocked()
    {
        Interactable(false);
        Background(lockedBg);
        playButton?.SetActive(false);
        repeatButton?.SetActive(false);
        if (icon is not null)
            icon.Enabled = false;
    }

    private void Interactable(bool on)
    {
        if (button is not null)
            button.Interactable = on;
    }

    private void Background(Sprite? sprite)
    {
        // A null sprite leaves the background from the previous look in place.
        if (bg is not null && sprite is not null)
            bg.Sprite = sprite;
    }

    /// <summary>The play button swells to 1.1 and back, a second each way, for as long as the row is drawn current.</summary>
    private void Pulse()
    {
        if (playButton is null)
            return;
        var target = playButton.Transform;
        target.LocalScale = Vector3.One;
        // One loop takes two seconds, one up to 1.1 and one back to 1, and repeats until StopPulse
        // kills it.
        pulseSequence = Tween.Sequence()
            .Append(target.ScaleTo(1.1f, 1f).SetEase(Ease.Linear))
            .Append(target.ScaleTo(1f, 1f).SetEase(Ease.Linear))
            .SetLoops(-1)
            .SetUpdate(true);
    }

    /// <summary>
    /// Called outside Draw, this also drops the portrait's 1.1 row scale until the next Draw.
    /// </summary>
    public void StopPulse()
    {
        pulseSequence.Kill();
        Transform.LocalScale = Vector3.One;
        if (playButton is not null)
            playButton.Transform.LocalScale = Vector3.One;
    }

    public void Clicked()
    {
        if (currentSettings is not { } rival)
            return;
        UIButton.ButtonClickedEvent("button");
        // The duel is started before the callback runs; RivalsListView passes its Hide there, so
        // the window closes last.
        WorldsConfigs.Instance?.Play(rival);
        clicked?.Invoke();
    }

    protected override void OnDestroy()
    {
        button?.OnClick.RemoveListener(Clicked);
        StopPulse();
    }
}
