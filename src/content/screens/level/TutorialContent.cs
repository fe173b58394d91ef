/*
 * Builds two templates that are shown together: a window with backdrop, card and button, and the
 * pictures and lines that lie over its card. They share no parent, so the match rests on numbers:
 * both place their parts from the centre, and the second has its own canvas with a higher sort
 * order. Moving or resizing the card therefore means moving the tutorial's parts by hand as well.
 * The window closes through its popup component, which the button calls.
 */
using System.Numerics;
using Ropeburn.Content.Kits.Pictures;
using Ropeburn.Content.Localization;
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Platform.Tweening;
using Ropeburn.Platform.Ui;
using Ropeburn.Screens;

namespace Ropeburn.Content.Screens.Level;

/// <summary>
/// The how-to-play tutorial: a window with a dimmed backdrop and a "got it" button, and the tutorial itself on a
/// canvas above it: a hand that presses, the rev gauge with its green band, and two lines that say what to do.
/// </summary>
public static class TutorialContent
{
    public const string GotItButtonName = "Got It Button";

    /// <summary>The card, and the confirmation inside it near its bottom edge, with room for the button's lip.</summary>
    public static readonly Vector2 CardSize = new(760f, 570f);
    public const float CardY = -5f;
    public static readonly Vector2 GotItSize = new(280f, 90f);
    /// <summary>
    /// The card spans -290 to 280 (centre -5, height 570) and the button -267 to -177, which leaves
    /// 23 units below it and 24 up to the lowest line of text, whose box ends at -153.
    /// </summary>
    public const float GotItY = -222f;
    public const int CanvasSortOrder = WindowsContentSortOrder + 5;

    private const int WindowsContentSortOrder = 100;

    public static WindowTemplate Window() => new("TutorialWindow", static obj =>
    {
        // Takes raycasts, so that presses beside the card land here and not on the screen behind.
        ScreenKit.Stretch(obj.Transform, "Dim").SceneObject.AddComponent(new Image { Color = new Color(0.06f, 0.08f, 0.16f, 0.7f), RaycastTarget = true });
        ScreenKit.Panel(obj.Transform, "Panel", new Vector2(0.5f, 0.5f), CardSize, new Vector2(0f, CardY));
        var button = ScreenKit.SlabButton(obj.Transform, GotItButtonName, Palette.Go, new Vector2(0.5f, 0.5f), GotItSize, new Vector2(0f, GotItY));
        ScreenKit.Translated(ScreenKit.Caption(button, "GOT IT", 42f), TranslationKeys.GotIt);
        var group = button.SceneObject.AddComponent(new CanvasGroup());
        // Game states don't drive this window, unlike the panel before a duel, which lists the
        // state it shows in.
        obj.AddComponent(new UiAnimation { UseGameStateToShowHide = false, fadeInOut = true, animScale = true, hideScale = new Vector3(0.9f), scaleEase = Ease.OutBack, ShowDuration = 0.3f });
        var popup = obj.AddComponent(new TutorialPopup { gotItButton = group });
        button.OnClick.AddListener(popup.GotIt);
    });

    public static Template HowToPlay() => new("HowToPlayTutorial", static root =>
    {
        var canvas = Canvas.Create("Tutorial Canvas", Ropeburn.Content.GameFramework.WindowsContent.ReferenceResolution, 0.5f, CanvasSortOrder);
        canvas.Transform.SetParent(root.Transform, keepWorld: false);
        var c = canvas.Transform;
        ScreenKit.Translated(ScreenKit.InkText(c, "Title", "HOW TO PLAY", 52f, new Vector2(0.5f, 0.5f), new Vector2(680f, 70f), new Vector2(0f, 212f)), TranslationKeys.HowToPlay);
        ScreenKit.Picture(c, "Gauge", ScreenArt.DialPlate(), new Vector2(0.5f, 0.5f), new Vector2(190f, 190f), new Vector2(-170f, 52f));
        var band = ScreenKit.Picture(c, "Green Band", ScreenArt.Ring(false), new Vector2(0.5f, 0.5f), new Vector2(176f, 176f), new Vector2(-170f, 52f));
        band.Type = ImageType.Filled;
        band.FillMethod = FillMethod.Radial360;
        band.FillOrigin = FillOrigin.RadialTop;
        // 0.18 of a full turn is about 65 degrees, counted from the top; the needle's 30 degree
        // lean is close to half of that.
        band.FillAmount = 0.18f;
        band.Color = ScreenKit.Go;
        var needle = ScreenKit.Place(c, "Needle", new Vector2(0.5f, 0.5f), new Vector2(26f, 90f), new Vector2(-170f, 52f));
        // The pivot lies 9 units up the 90-unit needle and takes over the placed offset, so the
        // needle turns about the hub's centre.
        needle.Pivot = new Vector2(0.5f, 0.1f);
        needle.LocalRotation = MathX.Euler(0f, 0f, -30f);
        needle.SceneObject.AddComponent(new Image { Sprite = ScreenArt.Needle(), RaycastTarget = false });
        ScreenKit.Picture(c, "Hub", ScreenArt.Hub(), new Vector2(0.5f, 0.5f), new Vector2(40f, 40f), new Vector2(-170f, 52f));
        var hand = ScreenKit.Picture(c, "Hand", IconArt.Sprite(Icon.Hand, 192), new Vector2(0.5f, 0.5f), new Vector2(150f, 150f), new Vector2(150f, 52f));
        hand.SceneObject.AddComponent(new PulseScale { scale = 0.85f, duration = 0.5f });
        // Shares its translation key with the teaching line above PLAY, so a new wording must fit
        // both boxes.
        var hold = ScreenKit.InkText(c, "Hold", "HOLD TO REV - LET GO TO STAY IN THE GREEN", 34f, new Vector2(0.5f, 0.5f), new Vector2(680f, 60f), new Vector2(0f, -78f));
        ScreenKit.Translated(hold, TranslationKeys.TeachHold);
        var drag = ScreenKit.InkText(c, "Drag", "DRAG THE RIVAL INTO THE FINISH ZONE", 30f, new Vector2(0.5f, 0.5f), new Vector2(680f, 50f), new Vector2(0f, -128f));
        ScreenKit.Translated(drag, TranslationKeys.TeachDrag);
    });
}
