/*
 * Builds the windows manager's object tree in code and draws the loading window's own pictures.
 * Template creates the manager and its canvas, then hands the manager one configuration per
 * window, each pairing a window template with its default options. The window templates lay their
 * children out through Stretch, which fills the parent, and Place, which centres a fixed size on
 * an anchor point. Children are added back to front, so the order of the calls is also the drawing
 * order. Rope, Ribbon and Glow paint the sprites that the loading window shows.
 */
using System.Numerics;
using Ropeburn.Content.Kits.Pictures;
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using Ropeburn.Platform.Ui;
using SkiaSharp;

namespace Ropeburn.Content.GameFramework;

/// <summary>
/// The windows manager's template: a canvas over everything else, the loading window (the game's name over a
/// deep blue sky, a waving "LOADING" below) and the processing overlay. The other well-known windows come
/// with the screens that use them.
/// </summary>
public static class WindowsContent
{
    /// <summary>Above the HUD and the screens, so that windows cover them.</summary>
    public const int CanvasSortOrder = 100;

    /// <summary>
    /// Used twice, in the loading window's default options and as the show duration of its
    /// animation, so that both keep the same length.
    /// </summary>
    public const float FadeSeconds = 0.35f;

    /// <summary>
    /// Sizes and offsets in the windows are in units of this resolution, not in screen pixels: at
    /// 720 units of height, an anchor of 0.58 lies about 418 units above the bottom edge.
    /// </summary>
    public static readonly Vector2 ReferenceResolution = new(1280, 720);

    public static Template Template() => new("WindowsManager", static root =>
    {
        // The manager is added first because the window configurations and the coin animation
        // below are stored in its fields.
        var manager = root.AddComponent<WindowsManager>();
        var rt = RectTransform.Create("Canvas", root.Transform);
        rt.SceneObject.AddComponent(new Canvas { SortOrder = CanvasSortOrder });
        rt.SceneObject.AddComponent(new CanvasScaler { ReferenceResolution = ReferenceResolution, MatchWidthOrHeight = 0.5f });
        manager.generic.loadingWindow = new WindowConfig { template = LoadingWindow(), defaultOptions = new(0f, FadeSeconds) };
        // The 0.2 here matches the show duration set inside ProcessingScreen; the two are separate
        // literals, so change them together.
        manager.generic.processingScreen = new WindowConfig { template = ProcessingScreen(), defaultOptions = new(0f, 0.2f) };
        manager.game.rivalsList = Screens.Menu.RivalsListWindow.Config();

        // The level's screens: the coin fly-in over everything.
        manager.generic.coinsAnimation = Screens.Level.CoinFlyIn.Build(rt);
    });

    /// <summary>
    /// On a canvas 720 units high, the plate spans about 170 to 262 from the bottom, the ribbon 268
    /// to 352 and the title 343 to 493. The anchors are fractions but the sizes are fixed, so a
    /// lower canvas pushes these closer together.
    /// </summary>
    public static WindowTemplate LoadingWindow() => new("LoadingWindow", static obj =>
    {
        // The sky is the one picture here that takes pointer input, so presses stop at it and do
        // not reach what lies beneath the window. It is kept in a variable because the page
        // component needs it as its background.
        var back = Stretch(obj, "Sky").AddComponent(new Image
        {
            Sprite = Sprite.Of(BackdropArt.Sky(Palette.Darker(Palette.Ink, 0.35f), Palette.Ink, Palette.Mix(Palette.Ink, Palette.Video, 0.55f))),
            RaycastTarget = true,
        });
        // Larger than the reference canvas in both directions, so that the light fades out beyond
        // the window's edges instead of ending inside them.
        var glow = Place(obj, "Glow", new Vector2(0.5f, 0.55f), new Vector2(1400, 900));
        glow.AddComponent(new Image { Sprite = Glow(), RaycastTarget = false });

        var title = Place(obj, "Title", new Vector2(0.5f, 0.58f), new Vector2(900, 150)).AddComponent(new Label
        {
            Text = "ROPEBURN",
            FontSize = 120,
            Alignment = Ropeburn.Platform.Text.TextAnchor.MiddleCenter,
            OutlineColor = Color.FromHex("#1B2440"),
            OutlineWidth = 9f,
            ShadowColor = new Color(0f, 0f, 0f, 0.45f),
            ShadowOffset = new Vector2(0, -8),
            RaycastTarget = false,
        });
        title.Color = Color.FromHex("#FFC531");

        var rope = Place(obj, "Rope", new Vector2(0.5f, 0.43f), new Vector2(40, 44));
        var ropeRect = (RectTransform)rope.Transform;
        // Moving the anchors to both side edges changes what the size means: 40 is now added to
        // the parent's width, so on a 1280 canvas the rope is 1320 wide and its ends stay out of
        // sight. The height of 44 still counts as it stands, because both anchors share 0.43.
        ropeRect.AnchorMin = new Vector2(0f, 0.43f);
        ropeRect.AnchorMax = new Vector2(1f, 0.43f);
        rope.AddComponent(new Image { Sprite = Rope(), RaycastTarget = false });
        // A child of the rope, not of the window, so it stays at the rope's middle if the rope is
        // moved.
        Place(rope, "Ribbon", new Vector2(0.5f, 0.5f), new Vector2(64, 84)).AddComponent(new Image { Sprite = Ribbon(), RaycastTarget = false });
        // One sign drives position, tilt and mirroring. The left flag gets x -430, a turn of 10
        // degrees and scale 1; the right one gets x 430, a turn of -10 and scale -1, which makes
        // it the left flag's mirror image.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var flag = Place(obj, side < 0 ? "FlagLeft" : "FlagRight", new Vector2(0.5f, 0.58f), new Vector2(150, 150));
            ((RectTransform)flag.Transform).AnchoredPosition = new Vector2(side * 430, 50);
            flag.Transform.LocalRotation = MathX.Euler(0, 0, -side * 10);
            flag.Transform.LocalScale = new Vector3(-side, 1, 1);
            flag.AddComponent(new Image { Sprite = IconArt.Sprite(Icon.Flag, 192), RaycastTarget = false });
        }

        var pill = Place(obj, "LoadingPlate", new Vector2(0.5f, 0.3f), new Vector2(380, 92));
        pill.AddComponent(new Image { Sprite = PanelArt.Pill(Palette.WithAlpha(Palette.Ink, 0.85f)), Type = ImageType.Sliced, RaycastTarget = false });
        var loading = Place(pill, "Loading", new Vector2(0.5f, 0.5f), new Vector2(360, 80)).AddComponent(new Label
        {
            Text = "LOADING",
            FontSize = 46,
            Alignment = Ropeburn.Platform.Text.TextAnchor.MiddleCenter,
            OutlineColor = Color.FromHex("#1B2440"),
            OutlineWidth = 4f,
            RaycastTarget = false,
        });
        // The key goes on the same label that the wave animates, so the translated word moves and
        // not just the English one.
        loading.SceneObject.AddComponent(new Arbolith.Localization.LocalizedLabel { label = loading }).SetKey(Localization.TranslationKeys.Loading);
        // The gradient starts and ends on white and the offset starts and ends on 0, so the end of
        // a cycle meets its start without a jump. The offset peaks at 10 a quarter of the way
        // through and is back at 0 by the half, which leaves a rest before the next wave.
        loading.SceneObject.AddComponent(new LoadingTitle
        {
            titleText = loading,
            duration = 0.8f,
            textGradient = new Gradient([(0f, Color.White), (0.5f, Color.FromHex("#FFC531")), (1f, Color.White)]),
            yOffset = new Curve(new CurveKey(0f, 0f), new CurveKey(0.25f, 10f), new CurveKey(0.5f, 0f), new CurveKey(1f, 0f)),
        });

        // Shown and hidden as a window, through the manager, and not by changes of the game's
        // state.
        obj.AddComponent(new UiAnimation { UseGameStateToShowHide = false, fadeInOut = true, ShowDuration = FadeSeconds });
        obj.AddComponent(new LoadingPage { backgroundContent = back });
    });

    /// <summary>
    /// On the plate of 220 units, the gear spans about 88 to 184 from the bottom and the text 25 to
    /// 85, so there is little room to enlarge either one without an overlap.
    /// </summary>
    public static WindowTemplate ProcessingScreen() => new("ProcessingScreen", static obj =>
    {
        // Covers the whole window and takes pointer input, so that what lies under the overlay
        // cannot be pressed while it is up.
        var dim = Stretch(obj, "Dim").AddComponent(new Image { Color = new Color(0.06f, 0.08f, 0.15f, 0.6f), RaycastTarget = true });
        var plate = Place(obj, "Plate", new Vector2(0.5f, 0.5f), new Vector2(360, 220));
        plate.AddComponent(new Image { Sprite = PanelArt.Panel(), Type = ImageType.Sliced, RaycastTarget = false });
        Place(plate, "Gear", new Vector2(0.5f, 0.62f), new Vector2(96, 96)).AddComponent(new Image { Sprite = IconArt.Sprite(Icon.Gear), RaycastTarget = false });
        var wait = Place(plate, "Wait", new Vector2(0.5f, 0.25f), new Vector2(320, 60)).AddComponent(new Label
        {
            Text = "PLEASE WAIT",
            FontSize = 34,
            Alignment = Ropeburn.Platform.Text.TextAnchor.MiddleCenter,
            RaycastTarget = false,
        });
        wait.Color = Color.FromHex("#1B2440");
        wait.SceneObject.AddComponent(new Arbolith.Localization.LocalizedLabel { label = wait }).SetKey(Localization.TranslationKeys.PleaseWait);
        var panel = obj.AddComponent(new UiAnimation { UseGameStateToShowHide = false, fadeInOut = true, ShowDuration = 0.2f });
        obj.AddComponent<Window>();
        obj.AddComponent(new WaitingScreen { content = panel, backgroundContent = dim });
    });

    /// <summary>A thick twisted rope, as the cars pull on, drawn across the window.</summary>
    private static Sprite Rope() => PictureCanvas.Sprite("LoadingRope", 1024, 32, static c =>
    {
        var light = SKColor.Parse("#E2BC82");
        var dark = SKColor.Parse("#A9784A");
        using (var body = PictureCanvas.Fill(light))
        {
            // The gradient replaces the plain fill colour: lighter at the top, the base tone just
            // above the middle and dark at the bottom, which makes the flat band look round.
            body.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 4), new SKPoint(0, 28), [Palette.Lighter(light, 0.3f), light, dark], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
            c.DrawRect(0, 5, 1024, 22, body);
        }
        // One strand crossing the rope every few pixels reads as a twist.
        using var strand = PictureCanvas.Stroke(Palette.WithAlpha(Palette.Darker(dark, 0.2f), 0.75f), 3.5f);
        // Each strand leans 12 pixels to the right on its way up. Starting at -24 puts the first
        // one wholly outside the picture; the next runs from -10 to 2, so the left edge is not
        // left bare.
        for (var x = -24f; x < 1048f; x += 14f)
            c.DrawLine(x, 27, x + 12, 5, strand);
        // Drawn after the strands, so that the two edge lines cover the strands' ends at heights 5
        // and 27.
        using var rim = PictureCanvas.Stroke(Palette.WithAlpha(Palette.Ink, 0.6f), 2f);
        c.DrawLine(0, 5, 1024, 5, rim);
        c.DrawLine(0, 27, 1024, 27, rim);
    });

    /// <summary>The red ribbon tied at the rope's middle.</summary>
    private static Sprite Ribbon() => PictureCanvas.Sprite("LoadingRibbon", 64, 84, static c =>
    {
        using var fill = PictureCanvas.Fill(Palette.Danger);
        using var rim = PictureCanvas.Stroke(Palette.Ink, 3f);
        // The sign mirrors one tail about the middle at x 32: its outer tip falls at 10 or 54. The
        // point at height 70 lies above its neighbours at 78 and 80, which cuts the notch in the
        // ribbon's end.
        foreach (var dx in (ReadOnlySpan<float>)[-1f, 1f])
        {
            using var tail = new SKPath();
            tail.MoveTo(32, 34);
            tail.LineTo(32 + (dx * 22), 78);
            tail.LineTo(32 + (dx * 10), 70);
            tail.LineTo(32 + (dx * 4), 80);
            tail.Close();
            c.DrawPath(tail, fill);
            c.DrawPath(tail, rim);
        }
        // Centred on (32, 34), the point where both tails begin, and drawn last so that it hides
        // their join.
        var knot = new SKRect(18, 20, 46, 48);
        c.DrawOval(knot, fill);
        c.DrawOval(knot, rim);
    });

    /// <summary>A soft round light behind the title.</summary>
    private static Sprite Glow() => PictureCanvas.Sprite("LoadingGlow", 256, 160, static c =>
    {
        using var p = PictureCanvas.Fill(Palette.Video);
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(128, 80), 128,
            [Palette.WithAlpha(Palette.Video, 0.55f), Palette.WithAlpha(Palette.Video, 0.18f), SKColors.Transparent], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        // Must come before the circle is drawn. It squeezes the radius of 128 to 80 vertically
        // about the centre, so circle and gradient become an ellipse that just fits the 256 by 160
        // picture.
        c.Scale(1f, 160f / 256f, 128, 80);
        c.DrawCircle(128, 80, 128, p);
    });

    private static SceneObject Stretch(SceneObject parent, string name)
    {
        var rt = RectTransform.Create(name, parent.Transform);
        rt.Stretch();
        return rt.SceneObject;
    }

    private static SceneObject Place(SceneObject parent, string name, Vector2 anchor, Vector2 size)
    {
        var rt = RectTransform.Create(name, parent.Transform);
        // With both anchors on one point, the size below is the object's real size; with anchors
        // apart it would be added to the parent's.
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.SizeDelta = size;
        return rt.SceneObject;
    }
}
