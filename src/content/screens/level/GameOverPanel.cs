/*
 * Builds the result screen's object tree in code and wires its parts to the components that run
 * it. Build lays out the dimmed panel, header, progress bar, buttons and coin totals, then returns
 * a GameOverView that holds references to the parts it works with. BuildX1 has to run before
 * BuildDial, because the dial is handed the plain button's transform. The class keeps no state of
 * its own, so each call to Build makes a new tree under the given root.
 */
using System.Numerics;
using Ropeburn.Content.GameFramework;
using Ropeburn.Content.Kits.Pictures;
using Ropeburn.Content.Localization;
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Platform.Tweening;
using Ropeburn.Platform.Ui;
using Ropeburn.Screens;

namespace Ropeburn.Content.Screens.Level;

/// <summary>
/// The game-over screen: a ribbon with the result, the level's progress with this duel's outcome, the reward
/// dial in the middle (the main action: a video multiplies the coins) and the plain x1 button below it. It
/// pops in when the duel is decided; its buttons wait a moment before they take a touch.
/// </summary>
public static class GameOverPanel
{
    public const string ObjectName = "Game Over";
    public const string X1ButtonName = "X1 Button";
    public const string DialName = "Reward Dial";
    /// <summary>
    /// Names no object of this screen: RewardViewPanel gives it to its own collect button.
    /// </summary>
    public const string CollectButtonName = "Reward Collect Button";

    /// <summary>How long the buttons refuse touches after the screen appears: enough to stop a stray tap from the duel, short enough not to feel stuck.</summary>
    public const float BlockSeconds = 0.6f;

    public const float DialBounds = 0.25f;

    public static GameOverView Build(Transform root)
    {
        var panel = ScreenKit.Stretch(root, ObjectName);
        // The half-transparent image fills the whole panel and takes raycasts, so a touch beside
        // the buttons stops here instead of reaching what lies beneath.
        panel.SceneObject.AddComponent(new Image { Color = new Color(0.06f, 0.08f, 0.16f, 0.5f), RaycastTarget = true });
        var anim = panel.SceneObject.AddComponent(new UiAnimation
        {
            ShowGameStates = [GameState.GAME_FINISHED],
            fadeInOut = true,
            animScale = true,
            hideScale = new Vector3(0.85f),
            scaleEase = Ease.OutBack,
            ShowDuration = 0.4f,
            HideDuration = 0.2f,
        });

        // The header starts with the winning ribbon; GameOverView receives both ribbons, so it can
        // change the picture with the result. Slicing relies on the ribbon's 120-pixel side
        // borders: fitting the 512-pixel picture into 400 units shortens its middle and leaves the
        // tails undistorted.
        var header = ScreenKit.Picture(panel, "Header", ScreenArt.Ribbon(Palette.Go, "RibbonWon"), new Vector2(0.5f, 1f), new Vector2(400f, 150f), new Vector2(0f, -86f));
        header.Type = ImageType.Sliced;
        var headerText = ScreenKit.Text(header.Transform, "Header Text", "RESULTS", 58f, new Vector2(0.5f, 0.5f), new Vector2(260f, 90f), new Vector2(0f, 12f));

        // Unlike the bar that HudProgress builds for the duel, this one is allowed to show a loss
        // and plays its animation always instead of once.
        var bar = HudProgress.BuildBar(panel, new Vector2(0.5f, 1f), new Vector2(0f, -182f), showLose: true);
        bar.animationBehaviour = AnimationBehaviour.PlayAlways;

        var buttons = ScreenKit.Stretch(panel, "Buttons");
        // The group sits on the parent of both the x1 button and the dial, so the input blocker
        // holds back the two together. A button placed outside this parent would not be covered by
        // the block.
        var group = buttons.SceneObject.AddComponent(new CanvasGroup());
        buttons.SceneObject.AddComponent(new GameOverInputBlocker { blockTime = BlockSeconds, canvasGroup = group });

        var x1 = BuildX1(buttons);
        var dial = BuildDial(buttons, x1.Transform);

        // Earned and bonus mirror each other at 330 units either side of the centre. The dial
        // reaches 190 units out and a 240-unit block starts at 330 - 120 = 210, which leaves a gap
        // of 20; widening either one eats into it.
        var earned = ScreenKit.Place(panel, "Earned", new Vector2(0.5f, 0f), new Vector2(240f, 120f), new Vector2(330f, 330f));
        ScreenKit.Translated(ScreenKit.Text(earned, "Caption", "EARNED", 28f, new Vector2(0.5f, 1f), new Vector2(240f, 40f), new Vector2(0f, -20f)), TranslationKeys.Earned);
        var total = ScreenKit.Text(earned, "Total", "0 <sprite=0>", 52f, new Vector2(0.5f, 0f), new Vector2(240f, 70f), new Vector2(0f, 38f));
        total.Color = ScreenKit.Coin;
        earned.SceneObject.AddComponent(new LevelStatisticsView { total = total, animationDuration = 1.2f });

        var bonus = ScreenKit.Place(panel, "Bonus Cash", new Vector2(0.5f, 0f), new Vector2(240f, 120f), new Vector2(-330f, 330f));
        var line = ScreenKit.Place(bonus, "Line", new Vector2(0.5f, 0.5f), new Vector2(240f, 120f));
        ScreenKit.Translated(ScreenKit.Text(line, "Caption", "BONUS", 28f, new Vector2(0.5f, 1f), new Vector2(240f, 40f), new Vector2(0f, -20f)), TranslationKeys.Bonus);
        var amount = ScreenKit.Text(line, "Amount", "+0", 52f, new Vector2(0.5f, 0f), new Vector2(240f, 70f), new Vector2(0f, 38f));
        amount.Color = ScreenKit.Go;
        // BonusCash gets no references here, unlike LevelStatisticsView above, so check how it
        // reaches the line and the amount before renaming or moving them.
        bonus.SceneObject.AddComponent(new BonusCash());

        return panel.SceneObject.AddComponent(new GameOverView
        {
            uiAnimation = anim,
            header = header,
            headerText = headerText,
            winHeaderSprite = ScreenArt.Ribbon(Palette.Go, "RibbonWon"),
            failHeaderSprite = ScreenArt.Ribbon(Palette.Danger, "RibbonLost"),
            buttons = buttons.SceneObject,
            normalRewardButton = x1,
            clockRewardButton = dial,
        });
    }

    private static NormalRewardButton BuildX1(Transform parent)
    {
        var button = ScreenKit.SlabButton(parent, X1ButtonName, Palette.Go, new Vector2(0.5f, 0f), new Vector2(280f, 84f), new Vector2(0f, 100f));
        var text = ScreenKit.Caption(button, "0<sprite=0>", 40f, 70f);
        var tag = ScreenKit.Text(button.Transform, "X1", "x1", 40f, new Vector2(0f, 0.5f), new Vector2(70f, 60f), new Vector2(52f, 4f));
        tag.Color = ScreenKit.Coin;
        // No click listener is added here; NormalRewardButton is handed the button itself, along
        // with the text and the currency it deals with.
        return button.SceneObject.AddComponent(new NormalRewardButton { rewardText = text, currencyNode = Currencies.Coins, button = button });
    }

    private static ClockRewardButton BuildDial(Transform parent, Transform x1)
    {
        var dial = ScreenKit.Place(parent, DialName, new Vector2(0.5f, 0f), new Vector2(380f, 380f), new Vector2(0f, 330f));
        var plate = ScreenKit.Picture(dial, "Plate", ScreenArt.DialPlate(), new Vector2(0.5f, 0.5f), new Vector2(380f, 380f));
        // The plate is set to take touches while the sector fill, the needle and the button's face
        // are set to refuse them, so the large disc is the press area and not just the small face.
        plate.RaycastTarget = true;
        // This group belongs to the dial alone and is separate from the one the input blocker
        // holds on the parent, so the two can be changed independently.
        var group = dial.SceneObject.AddComponent(new CanvasGroup());

        // The sectors sweep over the top half: the ring is turned half a turn so that its first sector starts at the left.
        var spin = ScreenKit.Place(dial, "Ring", new Vector2(0.5f, 0.5f), new Vector2(360f, 360f));
        spin.LocalRotation = MathX.Euler(0f, 0f, 180f);
        var areas = ScreenKit.Place(spin, "Sectors", new Vector2(0.5f, 0.5f), new Vector2(360f, 360f));
        // Only one sector is built. ClockRewardButton gets it as clockAreaOrigin together with its
        // container, so the number of sectors is not decided here.
        var template = ScreenKit.Place(areas, "Sector", new Vector2(0.5f, 0.5f), new Vector2(360f, 360f));
        var fill = template.SceneObject.AddComponent(new Image
        {
            Sprite = ScreenArt.Ring(false),
            Type = ImageType.Filled,
            FillMethod = FillMethod.Radial360,
            FillOrigin = FillOrigin.RadialTop,
            FillClockwise = true,
            RaycastTarget = false,
        });
        var holder = ScreenKit.Place(template, "Label Holder", new Vector2(0.5f, 0.5f), new Vector2(10f, 10f));
        // Sits 128 units from the holder's centre, so turning the holder carries the label around
        // the ring. The ring's band is centred at radius 180 of a 512-pixel picture, which is 180
        // * 360 / 512 = about 127 units here, so the label lands mid-band.
        var label = ScreenKit.Text(holder, "Multiplier", "x1", 90f, new Vector2(0.5f, 0.5f), new Vector2(240f, 110f), new Vector2(0f, 128f));
        label.AutoSize = false;
        // The dial's sizes of text are made for a larger ring: on this one they are drawn at half size.
        label.Transform.LocalScale = new Vector3(0.42f);
        var sector = template.SceneObject.AddComponent(new ClockRewardArea
        {
            multiplier = label,
            multiplierContainer = holder,
            fill = fill,
            hoverSprite = ScreenArt.Ring(true),
            looseColor = new Color(0.35f, 0.38f, 0.48f, 1f),
        });
        var needle = ScreenKit.Place(spin, "Needle", new Vector2(0.5f, 0.5f), new Vector2(40f, 170f));
        // The pivot matches the one in the needle's sprite and puts the turning point 17 units
        // above the lower edge, on the dial's centre. The needle then reaches 153 units up, short
        // of the ring's outer edge at about 168.
        needle.Pivot = new Vector2(0.5f, 0.1f);
        needle.SceneObject.AddComponent(new Image { Sprite = ScreenArt.Needle(), RaycastTarget = false });
        // Added to the dial after the ring, so it is drawn over the needle's foot, and it does not
        // turn with the ring.
        ScreenKit.Picture(dial, "Hub", ScreenArt.Hub(), new Vector2(0.5f, 0.5f), new Vector2(64f, 64f));

        var live = ScreenKit.Text(dial, "Live Amount", "0<sprite=0>", 44f, new Vector2(0.5f, 0.5f), new Vector2(260f, 60f), new Vector2(0f, -62f));
        live.Color = ScreenKit.Coin;
        var get = ScreenKit.Place(dial, "Get", new Vector2(0.5f, 0.5f), new Vector2(220f, 70f), new Vector2(0f, -128f));
        var face = get.SceneObject.AddComponent(new Image { Sprite = ButtonArt.Slab(Palette.Video, ButtonState.Normal), Type = ImageType.Sliced, RaycastTarget = false });
        // The Button sits on the dial while its target graphic is the smaller face, so the caption
        // made for it has to be moved under the face. Anchors and offsets are set after the move
        // because they are relative to the parent; they leave a text box of 192 by 50 units.
        var caption = ScreenKit.Caption(dial.SceneObject.AddComponent(new Button { TargetGraphic = face, SinkOffset = 6f }), "<sprite=0>GET", 36f);
        caption.Transform.SetParent(get, keepWorld: false);
        caption.RectTransform.AnchorMin = Vector2.Zero;
        caption.RectTransform.AnchorMax = Vector2.One;
        caption.RectTransform.OffsetMin = new Vector2(14f, 14f);
        caption.RectTransform.OffsetMax = new Vector2(-14f, -6f);
        // The amounts on this screen use the same sprite tag 0; naming the video set makes the tag
        // stand for the video icon in this caption only.
        caption.SpriteSet = LevelScreensContent.VideoSprites.SetName;
        LevelScreensContent.VideoSprites.Install();
        caption.SceneObject.AddComponent(new VideoIconTest
        {
            videoIconVariant = LevelScreensContent.VideoIconVariant,
            variant1 = LevelScreensContent.VideoSprites,
            variant2 = LevelScreensContent.VideoBadgeSprites,
        });
        get.SceneObject.AddComponent(new MultiplierGetButton());

        var gradient = new Gradient([(0.2f, Color.FromHex("#3B9CFF")), (0.45f, Color.FromHex("#3CCB5A")), (0.7f, Color.FromHex("#FFC531")), (1f, Color.FromHex("#FF4D4D"))]);
        return dial.SceneObject.AddComponent(new ClockRewardButton
        {
            areaColor = gradient,
            areaContainer = areas,
            indicator = needle,
            boundsOffset = DialBounds,
            canvasGroup = group,
            normalRewardButton = x1,
            multipliedText = live,
            clockAreaOrigin = sector,
        });
    }
}
