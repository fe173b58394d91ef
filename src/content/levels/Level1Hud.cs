using System.Numerics;
using Arbolith.Localization;
using Ropeburn.Content.Localization;
using Ropeburn.GameFramework;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Platform.Text;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Content.Levels;

/// <summary>
/// The duel's interface: the count in the middle, the rev gauge at the bottom centre with the fuel bar beside
/// it, the rival's name at the top, and two plain buttons, one that starts the count-down and one that
/// starts the next duel, until the screens around the duel exist.
/// </summary>
public static class Level1Hud
{
    public static readonly Vector2 Reference = new(1280f, 720f);

    public const string StartButtonName = "Start Button";
    public const string RestartButtonName = "Restart Button";

    private static readonly Color Ink = Color.FromHex("#1B2440");
    private static readonly Color Panel = Color.FromHex("#FFF6E5");
    private static readonly Color Go = Color.FromHex("#3CCB5A");
    private static readonly Color Coin = Color.FromHex("#FFC531");
    private static readonly Color Danger = Color.FromHex("#FF4D4D");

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
        var root = canvas.Transform;

        var count = Text(root, "Count", "3", 140f, new Vector2(0.5f, 0.58f), new Vector2(400f, 200f));
        var countHolder = count.SceneObject;
        var countShow = level.AddComponent(new ShowInStates { states = [GameState.COUNTDOWN], target = countHolder });
        _ = countShow;

        var gauge = BuildGauge(root, out var dial);
        var fuel = BuildFuel(root);

        var start = Button(root, StartButtonName, "PLAY", Go, new Vector2(0.5f, 0.5f), new Vector2(300f, 100f));
        Translated(start.GetComponentInChildren<Label>()!, TranslationKeys.Play);
        start.OnClick.AddListener(static () => GameController.Instance.SetGameState(GameState.COUNTDOWN));
        level.AddComponent(new ShowInStates { states = [GameState.TAP_TO_PLAY], target = start.SceneObject });

        var again = Button(root, RestartButtonName, "NEXT DUEL", Coin, new Vector2(0.5f, 0.5f), new Vector2(360f, 100f));
        var settlement = level.GetComponent<DuelSettlement>()!;
        again.OnClick.AddListener(settlement.NextDuel);
        Translated(again.GetComponentInChildren<Label>()!, TranslationKeys.NextDuel);
        level.AddComponent(new ShowInStates { states = [GameState.GAME_FINISHED], target = again.SceneObject });

        var banner = Text(root, "Rival Name", string.Empty, 40f, new Vector2(0.5f, 1f), new Vector2(700f, 60f));
        banner.RectTransform.AnchoredPosition = new Vector2(0f, -46f);
        var progress = Text(root, "Rival Progress", string.Empty, 26f, new Vector2(0.5f, 1f), new Vector2(400f, 40f));
        progress.RectTransform.AnchoredPosition = new Vector2(0f, -92f);
        progress.Color = Coin;
        level.AddComponent(new RivalBanner { title = banner, progress = progress });

        var teach = Text(root, "Teaching Line", "HOLD TO REV  -  LET GO TO STAY IN THE GREEN", 30f, new Vector2(0.5f, 0.5f), new Vector2(1000f, 50f));
        teach.RectTransform.AnchoredPosition = new Vector2(0f, 90f);
        Translated(teach, TranslationKeys.TeachHold);
        level.AddComponent(new ShowInStates { states = [GameState.TAP_TO_PLAY], target = teach.SceneObject });

        var result = RectTransform.Create("Result", root);
        result.AnchorMin = result.AnchorMax = new Vector2(0.5f, 0.5f);
        result.SizeDelta = new Vector2(900f, 300f);
        var headline = Text(result, "Headline", string.Empty, 110f, new Vector2(0.5f, 0.5f), new Vector2(900f, 140f));
        headline.RectTransform.AnchoredPosition = new Vector2(0f, 170f);
        var earned = Text(result, "Coins", string.Empty, 46f, new Vector2(0.5f, 0.5f), new Vector2(600f, 60f));
        earned.RectTransform.AnchoredPosition = new Vector2(0f, 90f);
        earned.Color = Coin;
        result.SceneObject.AddComponent(new DuelResultLabel { headline = headline, coins = earned });
        level.AddComponent(new ShowInStates { states = [GameState.GAME_FINISHED], target = result.SceneObject });

        return new Parts(count, gauge, fuel, dial);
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
        var caption = Text(back.Transform, "Fuel Caption", "FUEL", 20f, new Vector2(0.5f, 0f), new Vector2(90f, 30f));
        caption.RectTransform.AnchoredPosition = new Vector2(0f, -20f);
        Translated(caption, TranslationKeys.Fuel);
        return back.SceneObject.AddComponent(new FuelDisplay { fillAmount = fill, normalFillContainer = fill.SceneObject });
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

    private static Button Button(Transform parent, string name, string caption, Color color, Vector2 anchor, Vector2 size)
    {
        var face = Box(parent, name, Color.White, anchor, size, Vector2.Zero);
        face.Sprite = GaugePictures.Slab(color, 128, 128, 34f, 12f);
        face.Type = ImageType.Sliced;
        var button = face.SceneObject.AddComponent(new Button { TargetGraphic = face, SinkOffset = 6f });
        var label = Text(face.Transform, "Caption", caption, 44f, new Vector2(0.5f, 0.5f), size);
        label.RaycastTarget = false;
        return button;
    }
}
