/*
 * Builds the note shown ahead of the tracking question, as a window template together with the
 * options it opens with. Config wraps Template, whose callback fills the object it is handed: the
 * dim first, then the panel with its badge, texts and button, and last the animation. The button
 * closes the note through the IdfaPopup on that same object, so the popup must be added before the
 * button is wired. The wording comes from translation keys, and the badge is drawn in code.
 */
using System.Numerics;
using Arbolith.Localization;
using Ropeburn.Content.Kits.Pictures;
using Ropeburn.Content.Localization;
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using Ropeburn.Platform.Tweening;
using Ropeburn.Platform.Ui;
using SkiaSharp;

namespace Ropeburn.Content.Sdk;

/// <summary>
/// The game's own note before the system's tracking question: a cream panel that pops in over the dimmed
/// screen, a badge with a target, one line of title, why we ask, and one green button that closes it.
/// </summary>
public static class TrackingPromptWindow
{
    public const string ContinueButtonName = "Tracking Continue";

    /// <summary>
    /// Goes into both the window's options and the pop animation, so the two stay in step when it
    /// changes.
    /// </summary>
    public const float PopSeconds = 0.35f;

    private static readonly Vector2 PanelSize = new(800, 500);

    public static WindowConfig Config() => new() { template = Template(), defaultOptions = new(0f, PopSeconds) };

    public static WindowTemplate Template() => new("TrackingPrompt", static obj =>
    {
        var root = (RectTransform)obj.Transform;
        // Fills the root and takes touches, so a tap beside the panel lands here and not on what
        // is behind.
        root.Child("Dim").Fill().AddImage(null, new Color(0.06f, 0.08f, 0.15f, 0.62f)).RaycastTarget = true;

        var panel = root.Child("Panel").Pin(new Vector2(0.5f, 0.5f), 0, -10).Size(PanelSize.X, PanelSize.Y);
        var plate = panel.AddImage(PanelArt.Panel(), Color.White);
        plate.Type = ImageType.Sliced;

        // The badge sits on the panel's top edge, half above it.
        var badge = panel.Child("Badge").Pin(new Vector2(0.5f, 1f), 0, 72).Size(144, 144);
        badge.AddImage(Badge(), Color.White).RaycastTarget = false;

        // Offsets run down from the panel's top edge: the title spans 88 to 154, the body 168 to
        // 318, and the button starts at 500 - 44 - 104 = 352. Keep these spans apart when resizing
        // anything.
        var title = Text(panel, "Title", TranslationKeys.TrackingTitle, 50, Color.FromHex("#1B2440"), new Vector2(0.5f, 1f), new Vector2(720, 66), new Vector2(0, -88));
        title.Bold = true;
        var body = Text(panel, "Body", TranslationKeys.TrackingBody, 30, Color.FromHex("#3A4466"), new Vector2(0.5f, 1f), new Vector2(700, 150), new Vector2(0, -168));
        body.WordWrap = true;
        body.LineSpacing = 1.1f;

        var popup = obj.AddComponent<IdfaPopup>();
        var button = panel.Child(ContinueButtonName).Pin(new Vector2(0.5f, 0f), 0, 44).Size(420, 104);
        var face = button.AddImage(ButtonArt.Slab(Palette.Go, ButtonState.Normal, "TrackingContinue"), Color.White);
        face.Type = ImageType.Sliced;
        button.SceneObject.AddComponent(new Button { TargetGraphic = face, SinkOffset = 6f }).OnClick.AddListener(popup.Close);
        // The margin of 16 leaves 388 by 72 for the caption, which may shrink from 44 to 20 for a
        // longer translation.
        var caption = button.Child("Caption").Fill(16).AddLabel("CONTINUE", 44);
        caption.Color = Color.White;
        caption.OutlineColor = Color.FromHex("#1B2440");
        caption.OutlineWidth = 4f;
        caption.AutoSize = true;
        caption.MinSize = 20f;
        caption.MaxSize = 44f;
        caption.RaycastTarget = false;
        caption.SceneObject.AddComponent(new LocalizedLabel { label = caption }).SetKey(TranslationKeys.TrackingContinue);

        // The panel pops with a slight overshoot while the dim fades in.
        obj.AddComponent(new UiAnimation
        {
            UseGameStateToShowHide = false,
            fadeInOut = true,
            ShowDuration = PopSeconds,
            animScale = true,
            showScale = Vector3.One,
            hideScale = new Vector3(0.85f, 0.85f, 1f),
            scaleEase = Ease.OutBack,
            scaleEaseHide = Ease.InQuad,
        });
    });

    /// <summary>
    /// The given size is a ceiling: auto-sizing may go down to half of it, so the title ranges from
    /// 50 to 25 and the body from 30 to 15.
    /// </summary>
    private static Label Text(RectTransform parent, string name, string key, float size, Color color, Vector2 anchor, Vector2 box, Vector2 at)
    {
        var label = parent.Child(name).Pin(anchor, at.X, at.Y).Size(box.X, box.Y).AddLabel(key, size);
        label.Color = color;
        label.OutlineWidth = 0f;
        label.AutoSize = true;
        label.MinSize = size * 0.5f;
        label.MaxSize = size;
        label.RaycastTarget = false;
        label.SceneObject.AddComponent(new LocalizedLabel { label = label }).SetKey(key);
        return label;
    }

    /// <summary>A round blue badge with a white rim and a target: the ads that suit the player.</summary>
    private static Sprite Badge() => PictureCanvas.Sprite("TrackingBadge", 192, 192, static c =>
    {
        // The disc goes down first, and the target shares its centre at 96, 94, slightly above the
        // picture's middle.
        NoticeBadge.DrawDisc(c, Palette.Video);
        using var ring = PictureCanvas.Stroke(SKColors.White, 9f);
        c.DrawCircle(96, 94, 44, ring);
        c.DrawCircle(96, 94, 22, ring);
        using (var dot = PictureCanvas.Fill(Palette.Coin))
            c.DrawCircle(96, 94, 9, dot);
        // Centred on the rim's radius of 84, the line covers 82 to 86 and so hides the rim's outer
        // edge.
        using var outline = PictureCanvas.Stroke(Palette.Ink, 4f);
        c.DrawCircle(96, 94, 84, outline);
    });
}
