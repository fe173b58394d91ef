/*
 * Turns an upgrade node's state into a button's look, and a click into a purchase. Redraw picks
 * one of three looks and Draw applies it; the active state of adContainer that Draw leaves behind
 * later tells OnPointerClick whether to start a video or to pay. Both routes raise the level
 * through the node, whose LevelChanged event brings Redraw back while the button is enabled, and
 * both end in Bought for the sound and the scale effect.
 */
using System.Numerics;
using Arbolith.Localization;
using Ropeburn.Platform;
using Ropeburn.Platform.Tweening;
using Ropeburn.Platform.Ui;
using Ropeburn.Sdk.Pacing;

namespace Ropeburn.GameFramework;

/// <summary>
/// A ready-made button that shows an upgrade and buys its next level: for the price when the player can afford it,
/// otherwise for a rewarded video when one is ready. While any upgrade button waits for a video, all of them are
/// blocked, so two quick clicks never start two videos.
/// </summary>
public class UpgradeButton : Actor, IPointerClickHandler
{
    public required UpgradeNode upgradeNode;
    public Label? upgradeName;
    public Label? upgradePrice;
    public Label? upgradeLevel;
    public Image? bgImage;

    public Color activeColor = Color.White;
    public Color disabledColor = new(0.6f, 0.6f, 0.6f, 1f);
    public Color goodLevel = Color.White;
    public Color lowLevel = Color.White;

    public bool showLevelHint;
    public SceneObject[] lowLevelContent = [];
    public SceneObject[] goodLevelContent = [];

    public Transform? animScaleTransform;
    public Vector3 upgradeScale = new(1.5f, 1.5f, 1.5f);
    public float animDuration = 0.3f;

    /// <summary>Shown while the button offers a rewarded video instead of the price.</summary>
    public SceneObject? adContainer;
    public Image? tutorialHand;
    public bool showTutorial;

    /// <summary>
    /// Both tweens are kept so that a restart or the button's destruction can kill the running one.
    /// </summary>
    private Tween tutorialHandTween;
    private Tween upgradeTween;
    /// <summary>
    /// The scale at creation, where each purchase effect ends; reading it later could catch the
    /// target in mid-animation.
    /// </summary>
    private Vector3 initScale = Vector3.One;
    private CanvasGroup? canvasGroup;

    /// <summary>Shared by every upgrade button: false while one of them waits for a rewarded video.</summary>
    public static bool interactable = true;

    /// <summary>
    /// OnCreate measures this transform and Bought animates it, so a change of animScaleTransform
    /// after creation would leave initScale belonging to another object.
    /// </summary>
    private Transform ScaleTarget => animScaleTransform ?? Transform;

    protected override void OnCreate()
    {
        initScale = ScaleTarget.LocalScale;
        canvasGroup = GetComponent<CanvasGroup>();
    }

    protected override void OnEnable()
    {
        upgradeNode.PriceCurrency.Changed += OnCurrencyChanged;
        upgradeNode.LevelChanged += Redraw;
        if (upgradePrice is not null)
        {
            upgradeNode.PriceCurrency.spriteAsset?.Install();
            upgradePrice.RichText = true;
        }
        // Catches up with currency and level changes that happened while the button was disabled
        // and not subscribed.
        Redraw();
    }

    protected override void OnDisable()
    {
        upgradeNode.PriceCurrency.Changed -= OnCurrencyChanged;
        upgradeNode.LevelChanged -= Redraw;
    }

    protected override void OnDestroy()
    {
        tutorialHandTween.Kill();
        upgradeTween.Kill();
    }

    private void OnCurrencyChanged(CurrencyNode _) => Redraw();

    public void Redraw()
    {
        var ads = AdsConfig.Instance;
        // Paying wins over a video. With a price of 100, a balance of 100 shows the price; at 99
        // the video is offered if one is available, else the price is shown greyed out and not
        // clickable.
        if (upgradeNode.CanAfford)
        {
            Draw(activeColor, true, upgradeNode.Price.ToString(System.Globalization.CultureInfo.InvariantCulture), false);
        }
        else if (ads is not null && ads.IsAvailable(upgradeNode.videoAdType))
        {
            Draw(activeColor, true, ads.ReviewMode ? "video ad" : LocalizationController.GetString("get"), true);
        }
        else
        {
            Draw(disabledColor, false, upgradeNode.Price.ToString(System.Globalization.CultureInfo.InvariantCulture), false);
        }

        if (tutorialHand is not null)
        {
            // Redraw runs on every currency change, so the endless tween is killed first;
            // otherwise several would move the same hand.
            tutorialHandTween.Kill();
            // An upgrade never bought is at level 1, so the hand shows until the first purchase
            // makes it 2.
            if (showTutorial && upgradeNode.Level < 2)
            {
                tutorialHand.SceneObject.SetActive(true);
                var hand = tutorialHand.RectTransform;
                hand.AnchoredPosition = Vector2.Zero;
                tutorialHandTween = hand.MoveAnchoredTo(new Vector2(0f, 50f), 0.5f).SetLoops(-1, LoopType.Yoyo);
            }
            else
            {
                tutorialHand.SceneObject.SetActive(false);
            }
        }

        if (showLevelHint)
        {
            if (upgradeLevel is not null)
                upgradeLevel.Color = goodLevel;
            ShowGoodLevel(true, false);
        }
        else
        {
            ShowGoodLevel(false, false);
        }
        if (upgradeName is not null)
            upgradeName.Text = upgradeNode.Name;
        if (upgradeLevel is not null)
            upgradeLevel.Text = upgradeNode.Level.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void Draw(Color background, bool canClick, string price, bool offersVideo)
    {
        if (bgImage is not null)
            bgImage.Color = background;
        if (canvasGroup is not null)
            canvasGroup.Interactable = canClick;
        if (upgradePrice is not null)
            upgradePrice.Text = price;
        adContainer?.SetActive(offersVideo);
    }

    /// <summary>
    /// The two sets switch independently, so passing false twice hides both.
    /// </summary>
    public void ShowGoodLevel(bool good, bool low)
    {
        foreach (var obj in goodLevelContent)
            obj.SetActive(good);
        foreach (var obj in lowLevelContent)
            obj.SetActive(low);
    }

    public void OnPointerClick(PointerEventData data)
    {
        if (!interactable)
            return;
        if (canvasGroup is { Interactable: false })
            return;
        if (adContainer is { ActiveSelf: true })
            WatchAd();
        else
            Buy();
    }

    public void Buy()
    {
        // The node's BuyLevel does not check the balance itself, so it is tested here again at the
        // moment of paying.
        if (!upgradeNode.CanAfford)
            return;
        upgradeNode.BuyLevel();
        Bought();
    }

    public void WatchAd()
    {
        // A kind without a ready placement would never answer, and every upgrade button would stay blocked.
        if (AdsConfig.Instance is not { } ads || !ads.IsAvailable(upgradeNode.videoAdType))
            return;
        // Blocked before the call, so that a callback run at once inside ShowVideoAd still leaves
        // the flag true.
        interactable = false;
        ads.ShowVideoAd(upgradeNode.videoAdType, null, () =>
        {
            // Released before the level is granted, so an exception from a LevelChanged handler
            // cannot keep the other buttons blocked.
            interactable = true;
            // The video was watched: the level is the player's even if this button has gone meanwhile.
            upgradeNode.BuyLevelForFree();
            if (!IsDestroyed)
                Bought();
        }, () => interactable = true);
    }

    private void Bought()
    {
        SoundsController.Instance.Play("Upgrade", 0f, 1f, Vector3.Zero);
        var target = ScaleTarget;
        // Jumps to the enlarged scale and shrinks back, by default from 1.5 in 0.3 seconds. The
        // scale is set, not multiplied, so quick purchases do not add up.
        target.LocalScale = upgradeScale;
        upgradeTween.Kill();
        upgradeTween = target.ScaleTo(initScale, animDuration);
    }
}
