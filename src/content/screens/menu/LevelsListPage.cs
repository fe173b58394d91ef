using System.Numerics;
using Ropeburn.Content.Kits.Pictures;
using Ropeburn.Content.Localization;
using Ropeburn.Content.Screens.Level;
using Ropeburn.GameFramework.Scroll;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using Ropeburn.Platform.Text;
using Ropeburn.Platform.Ui;
using Ropeburn.Screens;
using SkiaSharp;

namespace Ropeburn.Content.Screens.Menu;

/// <summary>
/// The level list: one card per level in the level's colours, stacked so that a swipe or the arrows at the
/// right step between them, the last level at the top. A card holds a slab per rival, the first rival lowest;
/// a rival that cannot be played yet is veiled with a lock.
/// </summary>
public static class LevelsListPage
{
    public const string ViewName = "Level Groups";
    public const string UpName = "Levels Up";
    public const string DownName = "Levels Down";
    public const int RivalButtons = 4;

    public static readonly Vector2 CardSize = new(600f, 500f);
    public static readonly Vector2 RivalSize = new(420f, 76f);

    // The lock over a rival not yet open: its size and its centre's distance from the button's right edge. The name
    // keeps this far from either edge, which leaves a small gap before the lock.
    private const float LockSize = 52f;
    private const float LockInset = 44f;
    private const float LockClearance = LockInset + (LockSize / 2f) + 6f;

    private const float RivalGap = 10f;

    // The cream plate under the rivals, and what its picture leaves see-through below and above its face.
    private const float PlateBottom = 22f;
    private const float PlateHeight = 392f;
    private const float PlateShadowBelow = 14f;
    private const float PlateShadowAbove = 10f;

    public static string RivalButtonName(int index) => $"Rival Button {index + 1}";

    /// <summary>Each level's card colour and rival-button colour, from the table of places.</summary>
    public static readonly (string Card, string Button)[] Colours =
    [
        ("#5DBB4A", "#C8342B"),
        ("#E9C98B", "#17B8A6"),
        ("#FF8A1F", "#8A4FE0"),
        ("#4F7CAC", "#FFC531"),
        ("#DCE9F5", "#3B9CFF"),
        ("#22306B", "#E0409A"),
    ];

    public static void Build(RectTransform page)
    {
        var view = ScreenKit.Place(page, ViewName, new Vector2(0.5f, 0.5f), new Vector2(CardSize.X + 40f, CardSize.Y + 20f), new Vector2(0f, -28f));
        view.SceneObject.AddComponent(new Image { Color = Color.Clear, RaycastTarget = true });
        view.SceneObject.AddComponent<RectMask2D>();
        var content = view.Child("Content").Anchors(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f));
        content.SizeDelta = Vector2.Zero;
        view.SceneObject.AddComponent(new ScrollRect { Content = content, Horizontal = false, Vertical = true, Inertia = false, MovementType = MovementType.Clamped });
        view.SceneObject.AddComponent(new MenuPageSizer { content = content, vertical = true });
        var snap = view.SceneObject.AddComponent(new ScrollSnapRect());

        var themes = new LevelsPage.Theme[Colours.Length];
        for (var i = 0; i < themes.Length; i++)
        {
            var (card, button) = Colours[i];
            themes[i] = new LevelsPage.Theme
            {
                color = Color.FromHex(card),
                tabImage = ButtonArt.Slab(SKColor.Parse(button), Kits.Pictures.ButtonState.Normal),
            };
        }

        var arrows = ScreenKit.Place(page, "Arrows", new Vector2(0.5f, 0.5f), new Vector2(90f, CardSize.Y), new Vector2((CardSize.X / 2f) + 80f, -28f));
        var up = Arrow(arrows, UpName, new Vector2(0.5f, 1f), new Vector2(0f, -50f), up: true);
        var down = Arrow(arrows, DownName, new Vector2(0.5f, 0f), new Vector2(0f, 50f), up: false);
        arrows.SceneObject.AddComponent(new LevelsPageNavigation { upButton = up, downButton = down, snapRect = snap });

        page.SceneObject.AddComponent(new LevelsPage
        {
            viewLevelGroupTemplate = GroupTemplate(),
            content = content,
            themes = themes,
            snapRect = snap,
        });
    }

    private static Button Arrow(Transform parent, string name, Vector2 anchor, Vector2 offset, bool up)
    {
        var button = ScreenKit.SlabButton(parent, name, Palette.Coin, anchor, new Vector2(84f, 84f), offset);
        ScreenKit.Picture(button.Transform, "Chevron", Chevron(up), new Vector2(0.5f, 0.56f), new Vector2(46f, 46f));
        return button;
    }

    /// <summary>One level's card: its heading and a column of rival slabs, the first rival lowest.</summary>
    public static Template GroupTemplate() => new("Level Group", static root =>
    {
        var card = RectTransform.Create("Level Group", root.Transform);
        var holder = card.SceneObject;
        var back = ScreenKit.Place(card, "Card", new Vector2(0.5f, 0.5f), CardSize);
        var image = back.SceneObject.AddComponent(new Image { Sprite = CardSprite(), Type = ImageType.Sliced, RaycastTarget = false });
        var heading = ScreenKit.Text(back, "Heading", "LEVEL 1", 44f, new Vector2(0.5f, 1f), new Vector2(CardSize.X - 60f, 64f), new Vector2(0f, -50f));
        var localized = heading.SceneObject.AddComponent(new Arbolith.Localization.LocalizedLabel { label = heading });
        localized.SetKey(TranslationKeys.LevelNumber, "1");

        // The rivals stand on a cream plate, so that the level's colour frames them as a band round the heading.
        ScreenKit.Panel(back, "Rivals Plate", new Vector2(0.5f, 0f), new Vector2(CardSize.X - 44f, PlateHeight), new Vector2(0f, PlateBottom + (PlateHeight / 2f))).RaycastTarget = false;
        // The column stands in the middle of the plate's face, with room all round for the pulse of the rival to play next.
        var faceMiddle = PlateBottom + PlateShadowBelow + ((PlateHeight - PlateShadowBelow - PlateShadowAbove) / 2f);
        var column = ScreenKit.Place(back, "Rivals", new Vector2(0.5f, 0f), new Vector2(RivalSize.X, (RivalSize.Y * RivalButtons) + (RivalGap * (RivalButtons - 1))), new Vector2(0f, faceMiddle));
        var layout = column.SceneObject.AddComponent(new VerticalLayoutGroup { Spacing = RivalGap, ChildForceExpandWidth = true, ChildAlignment = TextAnchor.LowerCenter });
        _ = layout;
        var veil = Veil();
        for (var i = 0; i < RivalButtons; i++)
        {
            var slab = column.Child(RivalButtonName(i)).Prefer(RivalSize.X, RivalSize.Y);
            var face = slab.SceneObject.AddComponent(new Image { Type = ImageType.Sliced });
            var button = slab.SceneObject.AddComponent(new Button { TargetGraphic = face, SinkOffset = 5f });
            var title = ScreenKit.Caption(button, "RIVAL", 30f);
            // The name stays centred and clear of the lock at the right edge: a long one shrinks instead.
            title.RectTransform.OffsetMin = new Vector2(LockClearance, title.RectTransform.OffsetMin.Y);
            title.RectTransform.OffsetMax = new Vector2(-LockClearance, title.RectTransform.OffsetMax.Y);
            title.SceneObject.AddComponent(new Arbolith.Localization.LocalizedLabel { label = title });
            var dim = ScreenKit.Stretch(slab, "Locked");
            var dimImage = dim.SceneObject.AddComponent(new Image { Sprite = veil, Type = ImageType.Sliced, RaycastTarget = false });
            ScreenKit.Picture(dim, "Lock", IconArt.Sprite(Icon.Lock, 96), new Vector2(1f, 0.5f), new Vector2(LockSize, LockSize), new Vector2(-LockInset, 4f));
            slab.SceneObject.AddComponent(new ViewChunkItem { title = title, backgroundImage = face, disableEffect = dimImage, button = button });
        }
        holder.AddComponent(new ViewLevelGroup { backgroundImage = image, levelTitle = heading, levelTitleKey = TranslationKeys.LevelNumber });
    });

    /// <summary>A dark veil over a rival that cannot be played yet; the lock goes on it separately, so it is never stretched.</summary>
    private static Sprite Veil() => PictureCanvas.Sprite("RivalVeil", 128, 128, static c =>
    {
        using var veil = PictureCanvas.Fill(Palette.WithAlpha(SKColor.Parse("#5A6072"), 0.78f));
        c.DrawRoundRect(new SKRect(4, 4, 124, 124), 30, 30, veil);
    }, new Vector4(36, 36, 36, 36));

    /// <summary>A white card, tinted by each level's colour, with a soft shadow.</summary>
    private static Sprite CardSprite() => PictureCanvas.Sprite("LevelCard", 128, 128, static c =>
    {
        var r = new SKRect(6, 4, 122, 120);
        using (var shadow = PictureCanvas.Fill(Palette.WithAlpha(Palette.Ink, 0.35f)))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f);
            c.DrawRoundRect(new SKRect(r.Left, r.Top + 4, r.Right, r.Bottom + 3), 28, 28, shadow);
        }
        using (var fill = PictureCanvas.Fill(SKColors.White))
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom), [SKColors.White, SKColor.Parse("#D8DCE4")], SKShaderTileMode.Clamp);
            c.DrawRoundRect(r, 28, 28, fill);
        }
        using var rim = PictureCanvas.Stroke(Palette.WithAlpha(Palette.Ink, 0.45f), 4f);
        c.DrawRoundRect(r, 28, 28, rim);
    }, new Vector4(36, 36, 36, 36));

    private static Sprite Chevron(bool up) => PictureCanvas.Sprite(up ? "ChevronUp" : "ChevronDown", 96, 96, c =>
    {
        using var path = new SKPath();
        var tip = up ? 26f : 70f;
        var foot = up ? 64f : 32f;
        path.MoveTo(20, foot);
        path.LineTo(48, tip);
        path.LineTo(76, foot);
        using var ink = PictureCanvas.Stroke(Palette.Ink, 24f);
        ink.StrokeCap = SKStrokeCap.Round;
        ink.StrokeJoin = SKStrokeJoin.Round;
        c.DrawPath(path, ink);
        using var white = PictureCanvas.Stroke(SKColors.White, 12f);
        white.StrokeCap = SKStrokeCap.Round;
        white.StrokeJoin = SKStrokeJoin.Round;
        c.DrawPath(path, white);
    });
}
