using System.Numerics;
using Arbolith.Localization;
using Ropeburn.Content.Localization;
using Ropeburn.Content.Screens.Level;
using Ropeburn.GameFramework;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Platform.Text;
using Ropeburn.Platform.Ui;
using Ropeburn.Screens;
using Ropeburn.Sdk.Pacing;

namespace Ropeburn.Content.Levels;

/// <summary>
/// The level's interface: the count in the middle, the rev gauge at the bottom centre with the fuel bar and the
/// engine-control icon beside it, the coins at the top right and the level's progress at the top, and the
/// screens around the duel: tap-to-play with its versus table, the pre-duel bonuses, the game-over screen with
/// its reward dial, and the reward view.
/// </summary>
public static class Level1Hud
{
    public static readonly Vector2 Reference = new(1280f, 720f);

    public const string InterstitialLockName = "Interstitial Lock";

    private static readonly Color Ink = Color.FromHex("#1B2440");
    private static readonly Color Go = Color.FromHex("#3CCB5A");
    private static readonly Color Coin = Color.FromHex("#FFC531");

    /// <summary>The parts that the level wires to the cars.</summary>
    public sealed record Parts(Label CountDown, ClockV2 Gauge, FuelDisplay Fuel, Image Dial)
    {
        /// <summary>Paints the dial's band from the engine of the car that has just been loaded.</summary>
        public void PaintDial(Engine engine)
        {
            Dial.Sprite = GaugePictures.Dial(engine, DuelTuning.GreenFrom, DuelTuning.YellowFrom);
            Dial.Color = Color.White;
        }
    }

    public static Parts Build(SceneObject level)
    {
        var canvas = Canvas.Create("HUD", Reference);
        canvas.Transform.SetParent(level.Transform, keepWorld: false);
        canvas.SceneObject.AddComponent(new MainCanvas());
        var root = canvas.Transform;

        var count = Text(root, "Count", "3", 140f, new Vector2(0.5f, 0.58f), new Vector2(400f, 200f));
        var countHolder = count.SceneObject;
        level.AddComponent(new ShowInStates { states = [GameState.COUNTDOWN], target = countHolder });

        // The gauges are for the duel; before it the PLAY button stands where they are.
        var gauges = RectTransform.Create("Gauges", root);
        gauges.Stretch();
        gauges.SceneObject.AddComponent(new UiAnimation { ShowGameStates = [GameState.COUNTDOWN, GameState.GAMEPLAY], fadeInOut = true, ShowDuration = 0.25f });
        var gauge = BuildGauge(gauges, out var dial);
        var fuel = BuildFuel(gauges);
        BuildControlIcon(gauges);

        HudProgress.Build(root);
        TapToPlayPanel.Build(root);
        BonusPanel.Build(root);
        GameOverPanel.Build(root);
        RewardViewPanel.Build(root);
        // Over the screens, so that the coins they pay are seen arriving.
        TopBar.Build(root);
        BuildInterstitialLock(root);

        return new Parts(count, gauge, fuel, dial);
    }

    /// <summary>
    /// A clear sheet over every screen of the level that takes the touches while an interstitial is on its way, so
    /// that a tap in that pause cannot press x1 and start what the ad would then cover.
    /// </summary>
    private static void BuildInterstitialLock(Transform root)
    {
        var sheet = RectTransform.Create(InterstitialLockName, root);
        sheet.Stretch();
        sheet.SceneObject.AddComponent(new Image { Color = Color.Clear, RaycastTarget = true });
        var group = sheet.SceneObject.AddComponent(new CanvasGroup { Alpha = 1f, Interactable = false, BlocksRaycasts = false });
        sheet.SceneObject.AddComponent(new InterstitialUILocker { canvasGroup = group });
    }

    private static void BuildControlIcon(Transform root)
    {
        var icon = Box(root, "Control Bonus", Color.White, new Vector2(0.5f, 0f), new Vector2(64f, 64f), new Vector2(-170f, 60f));
        icon.Sprite = Kits.Pictures.IconArt.Sprite(Kits.Pictures.Icon.Wrench, 96);
        var mark = Box(icon.Transform, "Bonus Mark", Go, new Vector2(1f, 1f), new Vector2(26f, 26f), new Vector2(-4f, -4f));
        mark.Sprite = Kits.Pictures.IconArt.Sprite(Kits.Pictures.Icon.Star, 64);
        mark.Color = Color.White;
        icon.SceneObject.AddComponent(new BonusControlImage { imageToColor = icon, bonusColor = Go, normalColor = new Color(1f, 1f, 1f, 0.35f) });
    }

    private static ClockV2 BuildGauge(Transform root, out Image dial)
    {
        var holder = RectTransform.Create("Rev Gauge", root);
        holder.AnchorMin = holder.AnchorMax = new Vector2(0.5f, 0f);
        holder.SizeDelta = new Vector2(250f, 250f);
        holder.AnchoredPosition = new Vector2(0f, 142f);
        dial = Box(holder, "Dial", Color.White, new Vector2(0.5f, 0.5f), new Vector2(250f, 250f), Vector2.Zero);
        dial.Color = Color.Clear;
        var needle = Box(holder, "Needle", Color.White, new Vector2(0.5f, 0.5f), new Vector2(18f, 110f), Vector2.Zero);
        needle.Sprite = GaugePictures.Needle();
        needle.RectTransform.Pivot = new Vector2(0.5f, 9f / 110f);
        var lamps = new Image[3];
        var hexes = new[] { "#FF4D4D", "#FFC531", "#3CCB5A" };
        for (var i = 0; i < 3; i++)
        {
            lamps[i] = Box(holder, "Lamp " + i, Color.White, new Vector2(0.5f, 0f), new Vector2(28f, 28f), new Vector2((i - 1) * 34f, 36f));
            lamps[i].Sprite = GaugePictures.Lamp(hexes[i]);
        }
        var rpm = Text(holder, "Rpm Caption", "RPM", 24f, new Vector2(0.5f, 0.5f), new Vector2(120f, 40f));
        rpm.RectTransform.AnchoredPosition = new Vector2(0f, -42f);
        Translated(rpm, TranslationKeys.Rpm);
        return holder.SceneObject.AddComponent(new ClockV2
        {
            arrow = needle.Transform,
            redImg = lamps[0],
            yellowImg = lamps[1],
            greenImg = lamps[2],
            minRot = GaugePictures.StartDegrees,
            maxRot = GaugePictures.EndDegrees,
            greenFrom = DuelTuning.GreenFrom,
            yellowFrom = DuelTuning.YellowFrom,
        });
    }

    private static FuelDisplay BuildFuel(Transform root)
    {
        var back = Box(root, "Fuel", Color.White, new Vector2(0.5f, 0f), new Vector2(42f, 190f), new Vector2(165f, 150f));
        back.Sprite = GaugePictures.Slab(Ink, 64, 96, 20f, 0f);
        back.Type = ImageType.Sliced;
        var fill = Box(back.Transform, "Fill", Coin, new Vector2(0.5f, 0.5f), new Vector2(28f, 172f), new Vector2(0f, 3f));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Vertical;
        var bonus = Box(back.Transform, "Bonus Fill", Go, new Vector2(0.5f, 0.5f), new Vector2(28f, 172f), new Vector2(0f, 3f));
        bonus.Type = ImageType.Filled;
        bonus.FillMethod = FillMethod.Vertical;
        bonus.SceneObject.SetActive(false);
        var caption = Text(back.Transform, "Fuel Caption", "FUEL", 20f, new Vector2(0.5f, 0f), new Vector2(90f, 30f));
        caption.RectTransform.AnchoredPosition = new Vector2(0f, -20f);
        Translated(caption, TranslationKeys.Fuel);
        return back.SceneObject.AddComponent(new FuelDisplay { fillAmount = fill, normalFillContainer = fill.SceneObject, bonusFillAmount = bonus, bonusFillContainer = bonus.SceneObject });
    }

    // The label shows the key's translation in the active language and follows every change of language.
    // Longer languages shrink to their box instead of spilling over what is next to it.
    private static void Translated(Label label, string key)
    {
        label.AutoSize = true;
        label.MaxSize = label.FontSize;
        label.MinSize = label.FontSize * 0.5f;
        label.SceneObject.AddComponent(new LocalizedLabel { label = label }).SetKey(key);
    }

    private static Image Box(Transform parent, string name, Color color, Vector2 anchor, Vector2 size, Vector2 offset)
    {
        var rt = RectTransform.Create(name, parent);
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.SizeDelta = size;
        rt.AnchoredPosition = offset;
        return rt.SceneObject.AddComponent(new Image { Color = color });
    }

    private static Label Text(Transform parent, string name, string text, float size, Vector2 anchor, Vector2 box)
    {
        var rt = RectTransform.Create(name, parent);
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.SizeDelta = box;
        return rt.SceneObject.AddComponent(new Label
        {
            Text = text,
            FontSize = size,
            Alignment = TextAnchor.MiddleCenter,
            Color = Color.White,
            OutlineColor = Ink,
            OutlineWidth = 6f,
        });
    }
}
