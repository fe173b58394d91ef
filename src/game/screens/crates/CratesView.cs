using System.Globalization;
using System.Numerics;
using Ropeburn.GameFramework;
using Ropeburn.Gameplay.Crates;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using Ropeburn.Platform.Tweening;
using Ropeburn.Platform.Ui;
using Ropeburn.Vehicles;

namespace Ropeburn.Screens.Crates;

/// <summary>
/// The screen around a reward crate. It covers the screen and fades away to reveal the crate, hints at tapping,
/// and once the crate has burst open shows the prizes with a button to take them. Taking them flies the coins to
/// the top bar, covers the screen again, puts the crate away and hides the window. It only shows the coins: the
/// crate has already paid them.
/// </summary>
public class CratesView : WindowSingleton<CratesView>
{
    public const string OpenSound = "OpenChest";

    private const float FadeSeconds = 0.25f;
    private const float RowSeconds = 0.5f;
    private const float DimAlpha = 0.3f;

    public CanvasGroup? fade;
    public CanvasGroup? collectFade;
    public Transform? rewardsContainer;
    public SceneObject? confirm;
    public CratesViewHint? hint;
    public CratesViewRewardItem[] items = [];

    /// <summary>
    /// Draws the picture of a prize that has none yet: pictures of the real meshes are made when first needed, and a
    /// crate can come before anything else has asked for them.
    /// </summary>
    public Func<Unlockable, Sprite?>? drawIcon;

    // Pictures for prizes that neither bring nor can be drawn a picture of their own.
    public Sprite? defaultItemIcon;
    public Sprite? defaultVehicleIcon;
    public Sprite? defaultPaintIcon;
    public Sprite? defaultSwatch;
    public Sprite? defaultCoinIcon;

    private Tween fadeTween;
    private bool canClose;
    private int initCoins;
    private int totalCoinsReward;
    private CurrencyNode? currencyNode;
    private bool subscribed;

    /// <summary>Whether the prizes are on show and may be taken.</summary>
    public bool CanClose => canClose;

    public int TotalCoinsReward => totalCoinsReward;

    /// <summary>The coins the player held when the prizes were set, before the crate paid.</summary>
    public int InitCoins => initCoins;

    protected override void Init()
    {
        var found = new List<CratesViewRewardItem>();
        SceneObject.GetComponentsInChildren(found, includeInactive: true);
        items = [.. found];
        hint ??= GetComponentInChildren<CratesViewHint>(includeInactive: true);
        CratesController.CrateCompleted += OnCrateCompleted;
        subscribed = true;
    }

    protected override void OnDestroy()
    {
        if (subscribed)
            CratesController.CrateCompleted -= OnCrateCompleted;
        subscribed = false;
        fadeTween.Kill();
    }

    protected override void OnShow()
    {
        hint?.SceneObject.SetActive(true);
        canClose = false;
        SetRewards();
        if (fade is not null)
            fade.Alpha = 1f;
        if (collectFade is not null)
            collectFade.Alpha = 0f;
        confirm?.SetActive(false);
    }

    protected override void OnShown() => FadeOut();

    public void SetRewards()
    {
        totalCoinsReward = 0;
        if (rewardsContainer is not null)
            rewardsContainer.LocalScale = Vector3.Zero;
        foreach (var item in items)
            item.SceneObject.SetActive(false);
        var rewards = CratesController.Instance.CurrentRewards;
        for (var i = 0; i < rewards.Count && i < items.Length; i++)
        {
            var reward = rewards[i];
            var slot = items[i];
            if (reward.unlockable is { } unlockable)
            {
                slot.SceneObject.SetActive(true);
                if (slot.secondImage is not null)
                {
                    if (unlockable is Paint paint)
                    {
                        slot.secondImage.Enabled = true;
                        slot.secondImage.Sprite = paint.secondIcon ?? defaultSwatch;
                        slot.secondImage.Color = paint.color;
                    }
                    else
                    {
                        slot.secondImage.Enabled = false;
                    }
                }
                if (slot.image is not null)
                    slot.image.Sprite = unlockable.icon ?? drawIcon?.Invoke(unlockable) ?? unlockable switch
                    {
                        Vehicle => defaultVehicleIcon,
                        Paint => defaultPaintIcon,
                        _ => defaultItemIcon,
                    };
                slot.Text = null;
            }
            else if (reward.currencyNode is { } currency)
            {
                slot.SceneObject.SetActive(true);
                totalCoinsReward += reward.currencyAmount;
                slot.Text = reward.currencyAmount.ToString(CultureInfo.InvariantCulture);
                if (slot.image is not null)
                    slot.image.Sprite = currency.icon ?? defaultCoinIcon;
                currencyNode = currency;
                initCoins = currency.Value;
            }
        }
    }

    /// <summary>The crate has burst open and paid: shows the prizes and lets the player take them.</summary>
    public void OnCrateCompleted()
    {
        if (!SceneObject.ActiveInHierarchy)
            return;
        SoundsController.Instance.Play(OpenSound, 0f, 1f, Vector3.Zero);
        rewardsContainer?.ScaleTo(1f, RowSeconds).SetEase(Ease.OutBack).SetUpdate(true);
        confirm?.SetActive(true);
        if (collectFade is not null)
            collectFade.FadeTo(DimAlpha, FadeSeconds).SetUpdate(true);
        canClose = true;
        hint?.SceneObject.SetActive(false);
    }

    /// <summary>Takes the prizes: the confirm button's action. Does nothing until the crate has opened, and once after.</summary>
    public void Close()
    {
        if (!canClose)
            return;
        CratesController.Instance.LiftTopBar();
        if (totalCoinsReward > 0 && currencyNode is not null)
            CurrencyAnimator.Play(currencyNode, initCoins, totalCoinsReward);
        canClose = false;
        FadeForConfirm();
    }

    public void FadeForConfirm() => FadeIn(OnConfirmFadeDone);

    public void FadeOut() => StartFade(0f, null);

    public void FadeIn(Action? done) => StartFade(1f, done);

    private void OnConfirmFadeDone()
    {
        if (MainCanvas.Instance is { } main)
        {
            if (main.Canvas is { } canvas)
                canvas.Enabled = true;
            main.GraphicRaycaster.Enabled = true;
        }
        CratesController.Instance.HideAll();
        Hide();
    }

    private void StartFade(float alpha, Action? done)
    {
        fadeTween.Kill();
        if (fade is null)
        {
            done?.Invoke();
            return;
        }
        fadeTween = fade.FadeTo(alpha, FadeSeconds).SetUpdate(true).OnComplete(() =>
        {
            fadeTween = default;
            done?.Invoke();
        });
    }
}
