using System.Numerics;
using Ropeburn.Content.Kits.Pictures;
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Platform.Tweening;
using Ropeburn.Platform.Ui;
using Ropeburn.Screens;

namespace Ropeburn.Content.Screens.Level;

/// <summary>
/// Where the player stands in the level, at the top of the duel: the current rival's name over a bar with a
/// point per rival, the boss's portrait at its end. It redraws each time a duel is set up.
/// </summary>
public static class HudProgress
{
    /// <summary>Points a bar is built with: the longest row of rivals a level has, less one.</summary>
    public const int MaxPoints = 7;

    public const float PieceWidth = 56f;

    /// <summary>The least room, in canvas units, between the progress and the controls in the top corners.</summary>
    public const float CornerGap = 16f;

    public static void Build(Transform root)
    {
        var group = ScreenKit.Place(root, "Level Progress", new Vector2(0.5f, 1f), new Vector2(560f, 130f), new Vector2(0f, -70f));
        group.SceneObject.AddComponent(new UiAnimation
        {
            ShowGameStates = [GameState.TAP_TO_PLAY, GameState.COUNTDOWN, GameState.GAMEPLAY, GameState.PRE_GAMEPLAY],
            fadeInOut = true,
            ShowDuration = 0.3f,
            ShowPos = new Vector3(0f, -70f, 0f),
            HidePos = new Vector3(0f, -30f, 0f),
        });
        var title = ScreenKit.Text(group, "Rival Name", string.Empty, 40f, new Vector2(0.5f, 1f), new Vector2(420f, 56f), new Vector2(0f, -26f));
        title.SceneObject.AddComponent(new LevelChunkText { text = title });
        var bar = BuildBar(group, new Vector2(0.5f, 0f), new Vector2(0f, 36f), showLose: false);
        bar.animationBehaviour = AnimationBehaviour.PlayOnce;

        // In a narrow window (4:3) the name and the bar shrink to stay clear of MENU, how-to-play and the coins.
        var parts = new List<RectTransform> { title.RectTransform, (RectTransform)bar.startPart!.Transform, (RectTransform)bar.endPart!.Transform };
        foreach (var piece in bar.pointParts)
            parts.Add((RectTransform)piece.Transform);
        foreach (var piece in bar.continueParts)
            parts.Add((RectTransform)piece.Transform);
        group.SceneObject.AddComponent(new FitBetweenSides
        {
            sideRoom = MathF.Max(TapToPlayPanel.TopLeftWidth, TopBar.CornerWidth) + CornerGap,
            parts = [.. parts],
        });
    }

    /// <summary>A progress bar, centred on <paramref name="offset"/>, with the boss's portrait at its right end.</summary>
    public static ProgressBar BuildBar(Transform parent, Vector2 anchor, Vector2 offset, bool showLose)
    {
        var row = ScreenKit.Place(parent, "Progress Bar", anchor, new Vector2(PieceWidth * ((2 * MaxPoints) + 2), 48f), offset);
        var layout = row.SceneObject.AddComponent(new HorizontalLayoutGroup { ChildAlignment = Ropeburn.Platform.Text.TextAnchor.MiddleCenter, ControlChildWidth = false, ControlChildHeight = false, Spacing = 0f });
        _ = layout;
        var start = Piece(row, "Start", false);
        var points = new ProgressBarPart[MaxPoints];
        var lines = new ProgressBarPart[MaxPoints];
        for (var i = 0; i < MaxPoints; i++)
        {
            points[i] = Piece(row, "Point " + (i + 1), true);
            lines[i] = Piece(row, "Line " + (i + 1), false);
        }
        var end = ScreenKit.Place(row, "Boss", new Vector2(0.5f, 0.5f), new Vector2(84f, 84f));
        ScreenKit.Picture(end, "Disc", ScreenArt.Disc(Palette.Panel, "BossDisc"), new Vector2(0.5f, 0.5f), new Vector2(76f, 76f));
        var portrait = ScreenKit.Picture(end, "Portrait", ScreenArt.Disc(Palette.Panel, "BossDisc"), new Vector2(0.5f, 0.5f), new Vector2(72f, 72f));
        portrait.SceneObject.AddComponent(new CurrentBossAvatar { image = portrait });
        ScreenKit.Picture(end, "Frame", ScreenArt.PortraitFrame(), new Vector2(0.5f, 0.5f), new Vector2(84f, 84f));
        var endPart = end.SceneObject.AddComponent(new ProgressBarPart());
        return row.SceneObject.AddComponent(new ProgressBar
        {
            startPart = start,
            endPart = endPart,
            pointParts = points,
            continueParts = lines,
            showLose = showLose,
            winColor = Color.FromHex("#FFC531"),
            loseColor = Color.FromHex("#FF4D4D"),
            winTickSprite = ScreenArt.Tick(true),
            loseTickImage = ScreenArt.Tick(false),
            fillDuration = 0.8f,
            fillEase = Ease.Linear,
        });
    }

    private static ProgressBarPart Piece(Transform row, string name, bool point)
    {
        var size = point ? new Vector2(44f, 44f) : new Vector2(PieceWidth, 24f);
        var rt = ScreenKit.Place(row, name, new Vector2(0.5f, 0.5f), size);
        rt.SceneObject.AddComponent(new Image { Sprite = point ? ScreenArt.Point() : ScreenArt.Groove(), Type = point ? ImageType.Simple : ImageType.Sliced, RaycastTarget = false });
        var fill = ScreenKit.Picture(rt, "Fill", point ? ScreenArt.PointFill() : ScreenArt.BarFill(), new Vector2(0.5f, 0.5f), size);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        Image? tick = null;
        if (point)
            tick = ScreenKit.Picture(rt, "Tick", ScreenArt.Tick(true), new Vector2(0.5f, 0.5f), new Vector2(40f, 40f));
        return rt.SceneObject.AddComponent(new ProgressBarPart { barFilled = fill, tickImage = tick });
    }
}
