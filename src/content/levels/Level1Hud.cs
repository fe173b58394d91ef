using System.Numerics;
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
    public sealed record Parts(Label CountDown, ClockV2 Gauge, FuelDisplay Fuel);

    public static Parts Build(SceneObject level)
    {
        var canvas = Canvas.Create("HUD", Reference);
        canvas.Transform.SetParent(level.Transform, keepWorld: false);
        var root = canvas.Transform;

        var count = Text(root, "Count", "3", 140f, new Vector2(0.5f, 0.58f), new Vector2(400f, 200f));
        var countHolder = count.SceneObject;
        var countShow = level.AddComponent(new ShowInStates { states = [GameState.COUNTDOWN], target = countHolder });
        _ = countShow;

        var gauge = BuildGauge(root);
        var fuel = BuildFuel(root);

        var start = Button(root, StartButtonName, "PLAY", Go, new Vector2(0.5f, 0.22f), new Vector2(300f, 96f));
        start.OnClick.AddListener(static () => GameController.Instance.SetGameState(GameState.COUNTDOWN));
        level.AddComponent(new ShowInStates { states = [GameState.TAP_TO_PLAY], target = start.SceneObject });

        var again = Button(root, RestartButtonName, "NEXT DUEL", Coin, new Vector2(0.5f, 0.22f), new Vector2(340f, 96f));
        var reset = again.SceneObject.AddComponent(new ResetLevelButton());
        again.OnClick.AddListener(reset.ResetLevel);
        level.AddComponent(new ShowInStates { states = [GameState.GAME_FINISHED], target = again.SceneObject });

        return new Parts(count, gauge, fuel);
    }

    private static ClockV2 BuildGauge(Transform root)
    {
        var face = Box(root, "Rev Gauge", Panel.WithAlpha(0.92f), new Vector2(0.5f, 0f), new Vector2(260f, 150f), new Vector2(0f, 110f));
        var green = Box(face.Transform, "Green", Go, new Vector2(0.5f, 0.2f), new Vector2(220f, 22f), Vector2.Zero);
        green.Type = ImageType.Filled;
        var yellow = Box(face.Transform, "Yellow", Coin, new Vector2(0.5f, 0.2f), new Vector2(220f, 22f), new Vector2(0f, 26f));
        yellow.Type = ImageType.Filled;
        var red = Box(face.Transform, "Red", Danger, new Vector2(0.5f, 0.2f), new Vector2(220f, 22f), new Vector2(0f, 52f));
        red.Type = ImageType.Filled;
        var needle = Box(face.Transform, "Needle", Ink, new Vector2(0.5f, 0.1f), new Vector2(10f, 110f), Vector2.Zero);
        needle.RectTransform.Pivot = new Vector2(0.5f, 0f);
        return face.SceneObject.AddComponent(new ClockV2
        {
            arrow = needle.Transform,
            greenImg = green,
            yellowImg = yellow,
            redImg = red,
            greenFrom = DuelTuning.GreenFrom,
            yellowFrom = DuelTuning.YellowFrom,
        });
    }

    private static FuelDisplay BuildFuel(Transform root)
    {
        var back = Box(root, "Fuel", Ink.WithAlpha(0.8f), new Vector2(0.5f, 0f), new Vector2(40f, 150f), new Vector2(170f, 110f));
        var fill = Box(back.Transform, "Fill", Coin, new Vector2(0.5f, 0.5f), new Vector2(28f, 138f), Vector2.Zero);
        fill.Type = ImageType.Filled;
        return back.SceneObject.AddComponent(new FuelDisplay { fillAmount = fill, normalFillContainer = fill.SceneObject });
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
        var face = Box(parent, name, color, anchor, size, Vector2.Zero);
        var button = face.SceneObject.AddComponent(new Button { TargetGraphic = face });
        var label = Text(face.Transform, "Caption", caption, 44f, new Vector2(0.5f, 0.5f), size);
        label.RaycastTarget = false;
        return button;
    }
}
