/*
 * Builds the crates window's object tree inside a template factory, on whatever root object the
 * template passes in. The small builders create their pieces under a parent and return what the
 * caller still needs; Template then hands those pieces to one CratesView, so the view is made
 * after them. The full-window tap area is created first and the cover last, with the dim, prizes,
 * button and hint between them. The hint's animation is driven by names: the clips made in
 * HintMotion find their targets by the object names chosen in BuildHint, so the two must change
 * together.
 */
using System.Numerics;
using Arbolith.Localization;
using Ropeburn.Content.Garage;
using Ropeburn.Content.Kits.Pictures;
using Ropeburn.Content.Localization;
using Ropeburn.GameFramework;
using Ropeburn.Gameplay.Crates;
using Ropeburn.Platform;
using Ropeburn.Platform.Animation;
using Ropeburn.Platform.Rendering;
using Ropeburn.Platform.Text;
using Ropeburn.Platform.Ui;
using Ropeburn.Screens.Crates;

namespace Ropeburn.Content.Screens.Crates;

/// <summary>
/// The crates window: a cover that fades to reveal the chest, a pulsing hand that says to tap, and once the chest
/// has burst open a row of prize tiles under a ribbon, with one green button to collect them.
/// </summary>
public static class CratesWindow
{
    public const string ConfirmName = "Collect Button";
    public const string TapAreaName = "Crate Tap Area";
    /// <summary>
    /// Slots are all made up front, whatever a crate holds. Four tiles of 200 with three gaps of 28
    /// take 884 of the row's 1100; a fifth would need 1112 and no longer fit.
    /// </summary>
    public const int SlotCount = 4;

    /// <summary>
    /// Also sets the height of the rewards container and its row. The icon and pill sizes in
    /// BuildSlot are plain numbers and don't follow a change here.
    /// </summary>
    private static readonly Vector2 SlotSize = new(200f, 220f);

    // Where the hand taps, beside the chest's lock.
    private const float HandX = 190f;
    /// <summary>
    /// Both coordinates are used twice: BuildHint places the hand there, and HintMotion's curves
    /// start and end there. Sharing them keeps the hand from jumping when the loop begins.
    /// </summary>
    private const float HandY = 10f;

    // How far the "tap to open" line stands above the bottom of the hint.
    private const float TapTextRise = 120f;

    /// <summary>
    /// The factory is a static lambda, so it captures nothing and each object built from the
    /// template gets its own components and listeners.
    /// </summary>
    public static WindowTemplate Template() => new("CratesWindow", static obj =>
    {
        // The image is invisible but is a raycast target, which lets the whole window take the
        // tap. The dim and the cover turn their raycasts off so that they don't take it instead.
        var tapArea = Stretch(obj, TapAreaName);
        tapArea.AddComponent(new Image { Color = Color.Clear, RaycastTarget = true });
        var tap = tapArea.AddComponent(new CratesTapArea());
        var crateTap = tapArea.AddComponent(new CrateTap());
        tap.onTap.AddListener(crateTap.Tap);

        var dim = Stretch(obj, "Collect Dim");
        dim.AddComponent(new Image { Color = Color.FromHex("#0E1326"), RaycastTarget = false });
        // Starts fully transparent. The view receives this group as collectFade, separate from the
        // cover's group, so the two can fade independently.
        var collectFade = dim.AddComponent(new CanvasGroup { Alpha = 0f, BlocksRaycasts = false });

        // Place only anchors and sizes, so the 80 units of lift above the window's centre are set
        // afterwards. The ribbon and the row are children and move with this container.
        var rewards = Place(obj, "Rewards", new Vector2(0.5f, 0.5f), new Vector2(1100f, SlotSize.Y));
        ((RectTransform)rewards.Transform).AnchoredPosition = new Vector2(0f, 80f);
        BuildRibbon(rewards);
        var row = Place(rewards, "Row", new Vector2(0.5f, 0.5f), new Vector2(1100f, SlotSize.Y));
        // Child size control is off so that tiles keep SlotSize instead of being stretched to
        // share the row; the group only spaces and centres them.
        row.AddComponent(new HorizontalLayoutGroup { Spacing = 28f, ChildAlignment = TextAnchor.MiddleCenter, ControlChildWidth = false, ControlChildHeight = false });
        for (var i = 0; i < SlotCount; i++)
            BuildSlot(row, i);

        // The button is built here, but its click is connected at the end, because the view it
        // closes doesn't exist yet.
        var confirm = BuildConfirm(obj);

        var hint = BuildHint(obj);

        // Made after the other children so that it can lie over them, and opaque from the start,
        // so the contents aren't seen before the view fades it.
        var cover = Stretch(obj, "Cover");
        cover.AddComponent(new Image
        {
            Sprite = Sprite.Of(BackdropArt.Sky(Palette.Darker(Palette.Ink, 0.4f), Palette.Ink, Palette.Mix(Palette.Ink, Palette.Video, 0.35f))),
            RaycastTarget = false,
        });
        var fade = cover.AddComponent(new CanvasGroup { Alpha = 1f, BlocksRaycasts = false });

        // Showing and hiding isn't tied to game states here, unlike panels that list the states
        // they appear in.
        obj.AddComponent(new UiAnimation { UseGameStateToShowHide = false, ShowDuration = 0.3f });
        // Everything the view works on is passed in by reference, so renaming a child doesn't
        // break it. A new field must be given a value here, after the object it refers to has been
        // made.
        var view = obj.AddComponent(new CratesView
        {
            fade = fade,
            collectFade = collectFade,
            rewardsContainer = rewards.Transform,
            confirm = confirm.SceneObject,
            hint = hint,
            drawIcon = GarageIcons.IconOf,
            defaultItemIcon = IconArt.Sprite(Icon.Wrench, 192),
            defaultVehicleIcon = IconArt.Sprite(Icon.Star, 192),
            defaultPaintIcon = IconArt.Sprite(Icon.SprayCan, 192),
            defaultSwatch = Swatch(),
            defaultCoinIcon = IconArt.Sprite(Icon.Coin, 192),
        });
        confirm.OnClick.AddListener(view.Close);
    });

    /// <summary>
    /// The ribbon hangs on the container's top edge, raised by 70, so it stays above the tiles if
    /// their height changes.
    /// </summary>
    private static void BuildRibbon(SceneObject rewards)
    {
        var ribbon = Place(rewards, "Ribbon", new Vector2(0.5f, 1f), new Vector2(520f, 84f));
        ((RectTransform)ribbon.Transform).AnchoredPosition = new Vector2(0f, 70f);
        ribbon.AddComponent(new Image { Sprite = PanelArt.Pill(Palette.Danger), Type = ImageType.Sliced, RaycastTarget = false });
        var title = Text(ribbon, "Title", "YOU GOT", 52f, new Vector2(0.5f, 0.5f), new Vector2(480f, 76f));
        Translated(title, TranslationKeys.CrateRewards);
    }

    /// <summary>
    /// The slot gets a size but no position, because the row's layout group places it. The
    /// CratesViewRewardItem added at the end holds the references through which a prize is shown.
    /// </summary>
    private static void BuildSlot(SceneObject row, int index)
    {
        var slot = RectTransform.Create("Prize " + index, row.Transform);
        slot.SizeDelta = SlotSize;
        slot.SceneObject.AddComponent(new Image { Sprite = TileArt.Tile(selected: true), Type = ImageType.Sliced, RaycastTarget = false });
        // Anchored at 0.58 of the height, about 128 of 220, which puts the picture some 18 above
        // the middle and leaves room for the amount below.
        var icon = Place(slot.SceneObject, "Icon", new Vector2(0.5f, 0.58f), new Vector2(150f, 150f)).AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });
        // Only a paint shows a second picture: its colour, set in the middle of the dark ring as on the garage's tiles.
        var second = Place(slot.SceneObject, "Second Icon", new Vector2(0.5f, 0.58f), new Vector2(118f, 118f)).AddComponent(new Image { PreserveAspect = true, RaycastTarget = false, Enabled = false });
        // Anchored to the tile's bottom edge and lifted by 8, so it keeps its place there if the
        // tile grows taller.
        var line = Place(slot.SceneObject, "Amount", new Vector2(0.5f, 0f), new Vector2(170f, 58f));
        ((RectTransform)line.Transform).AnchoredPosition = new Vector2(0f, 8f);
        line.AddComponent(new Image { Sprite = PanelArt.Pill(Palette.Ink), Type = ImageType.Sliced, RaycastTarget = false });
        var amount = Text(line, "Text", "0", 40f, new Vector2(0.5f, 0.5f), new Vector2(160f, 54f));
        amount.Color = Color.FromHex("#FFC531");
        // Long amounts shrink from 40 down to 22 to stay inside the pill. The limits are set by
        // hand because an amount has no translation key and doesn't go through Translated.
        amount.AutoSize = true;
        amount.MaxSize = 40f;
        amount.MinSize = 22f;
        slot.SceneObject.AddComponent(new CratesViewRewardItem { text = amount, image = icon, secondImage = second });
    }

    private static Button BuildConfirm(SceneObject obj)
    {
        // This image leaves RaycastTarget at its default, unlike the decorative ones that turn it
        // off, since it is the face the button is pressed on.
        var face = Place(obj, ConfirmName, new Vector2(0.5f, 0f), new Vector2(360f, 110f)).AddComponent(new Image
        {
            Sprite = ButtonArt.Slab(Palette.Go, ButtonState.Normal),
            Type = ImageType.Sliced,
        });
        face.RectTransform.AnchoredPosition = new Vector2(0f, 140f);
        var button = face.SceneObject.AddComponent(new Button { TargetGraphic = face, SinkOffset = 7f });
        var caption = Text(face.SceneObject, "Caption", "COLLECT", 50f, new Vector2(0.5f, 0.56f), new Vector2(320f, 80f));
        Translated(caption, TranslationKeys.CrateCollect);
        return button;
    }

    /// <summary>
    /// The nesting is Hint, then Pulse, then Hand and Tap Text. The animator sits on Hint and
    /// scales Pulse, so the hand and the text grow together while Hint keeps its own scale and
    /// position.
    /// </summary>
    private static CratesViewHint BuildHint(SceneObject obj)
    {
        var hint = Place(obj, "Hint", new Vector2(0.5f, 0.5f), new Vector2(700f, 560f));
        ((RectTransform)hint.Transform).AnchoredPosition = new Vector2(0f, -60f);
        var pulse = Place(hint, "Pulse", new Vector2(0.5f, 0.5f), new Vector2(700f, 560f));
        var hand = Place(pulse, "Hand", new Vector2(0.5f, 0.5f), new Vector2(130f, 130f));
        ((RectTransform)hand.Transform).AnchoredPosition = new Vector2(HandX, HandY);
        hand.AddComponent(new Image { Sprite = IconArt.Sprite(Icon.Hand, 192), RaycastTarget = false });
        var text = Text(pulse, "Tap Text", "TAP TO OPEN!", 56f, new Vector2(0.5f, 0f), new Vector2(680f, 80f));
        // High enough that, breathing, it stays on the window's canvas at its shortest: a 21:9 screen above a banner.
        ((RectTransform)text.Transform).AnchoredPosition = new Vector2(0f, TapTextRise);
        Translated(text, TranslationKeys.CrateTap);
        // Matches the Hidden clip, so the hint is already invisible before the animator has
        // applied its first frame.
        pulse.Transform.LocalScale = Vector3.Zero;
        // Unscaled time keeps the hint moving even when the game's time scale is zero.
        hint.AddComponent(new Animator { Controller = HintMotion(), UpdateMode = AnimatorUpdateMode.UnscaledTime });
        return hint.AddComponent(new CratesViewHint());
    }

    /// <summary>Hidden until "Play", then the text breathes and the hand taps.</summary>
    private static AnimatorController HintMotion()
    {
        // The states run Hidden, Appear, Pulse, and no transition leads back, so within this
        // controller a hint that has been played keeps pulsing.
        var c = new AnimatorController("CrateHint");
        c.AddParameter(CratesViewHint.PlayTrigger, AnimatorParameterType.Trigger);
        var hidden = new AnimationClip("Hidden");
        // Paths are relative to the object holding the animator. All three axes are held at zero.
        hidden.AddScale("Pulse", Curve.Constant(0f, 0.1f, 0f), Curve.Constant(0f, 0.1f, 0f), Curve.Constant(0f, 0.1f, 0f));
        var pulse = new AnimationClip("Pulse") { Loop = true };
        // The first and last keys are equal, so the loop closes without a jump: 1 at the start,
        // 1.1 at 0.45 s, 1 again at 0.9 s.
        var breathe = new Curve(new CurveKey(0f, 1f), new CurveKey(0.45f, 1.1f), new CurveKey(0.9f, 1f));
        pulse.AddScale("Pulse", breathe, breathe, Curve.Constant(0f, 0.9f, 1f));
        // The hand moves from (190, 10) to (176, 28) at 0.2 s and is back at 0.4 s. The extra key
        // at 0.9 s holds it still, giving one tap per breath and the same length as the scale
        // curve.
        var tapX = new Curve(new CurveKey(0f, HandX), new CurveKey(0.2f, HandX - 14f), new CurveKey(0.4f, HandX), new CurveKey(0.9f, HandX));
        var tapY = new Curve(new CurveKey(0f, HandY), new CurveKey(0.2f, HandY + 18f), new CurveKey(0.4f, HandY), new CurveKey(0.9f, HandY));
        pulse.AddPosition("Pulse/Hand", tapX, tapY, Curve.Constant(0f, 0.9f, 0f));
        var appear = new AnimationClip("Appear");
        // Overshoots to 1.15 before settling at 1, the very scale at which the Pulse clip starts,
        // so the switch between them needs no blending.
        var pop = new Curve(new CurveKey(0f, 0f), new CurveKey(0.18f, 1.15f), new CurveKey(0.28f, 1f));
        appear.AddScale("Pulse", pop, pop, Curve.Constant(0f, 0.28f, 1f));
        var sHidden = c.AddState("Hidden", hidden);
        var sAppear = c.AddState("Appear", appear);
        var sPulse = c.AddState("Pulse", pulse);
        c.Base.DefaultState = sHidden;
        sHidden.AddTransition(sAppear).When(CratesViewHint.PlayTrigger, ConditionMode.If).Over(0f);
        // An exit time of 1 means the clip has played through once; leaving earlier would cut the
        // pop short.
        sAppear.AddTransition(sPulse).WithExitTime(1f).Over(0f);
        return c;
    }

    /// <summary>A round paint blob with a shine, tinted by the paint's colour.</summary>
    private static Sprite Swatch() => PictureCanvas.Sprite("CrateSwatch", 128, 128, static c =>
    {
        // White takes on a tint unchanged. A radius of 58 around the centre of a 128 canvas leaves
        // 6 pixels clear on each side for the smooth edge.
        using var rim = PictureCanvas.Fill(SkiaSharp.SKColors.White);
        c.DrawCircle(64, 64, 58, rim);
        using var shine = PictureCanvas.Fill(Palette.WithAlpha(SkiaSharp.SKColors.White, 0.55f));
        c.DrawOval(new SkiaSharp.SKRect(30, 22, 70, 46), shine);
    });

    /// <summary>
    /// Reads the label's current FontSize as the upper limit, so the size must be final before this
    /// is called. A 52 title may shrink to 26 when a translation is long.
    /// </summary>
    private static void Translated(Label label, string key)
    {
        label.AutoSize = true;
        label.MaxSize = label.FontSize;
        label.MinSize = label.FontSize * 0.5f;
        label.SceneObject.AddComponent(new LocalizedLabel { label = label }).SetKey(key);
    }

    /// <summary>
    /// Both anchors are the same point, so the box keeps its given size whatever the parent's.
    /// Raycasts are off so that a caption doesn't take the press meant for the button under it.
    /// </summary>
    private static Label Text(SceneObject parent, string name, string text, float size, Vector2 anchor, Vector2 box)
    {
        var rt = RectTransform.Create(name, parent.Transform);
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.SizeDelta = box;
        return rt.SceneObject.AddComponent(new Label
        {
            Text = text,
            FontSize = size,
            Alignment = TextAnchor.MiddleCenter,
            Color = Color.White,
            OutlineColor = Color.FromHex("#1B2440"),
            OutlineWidth = 6f,
            ShadowColor = new Color(0f, 0f, 0f, 0.4f),
            ShadowOffset = new Vector2(0f, -4f),
            RaycastTarget = false,
        });
    }

    private static SceneObject Stretch(SceneObject parent, string name)
    {
        var rt = RectTransform.Create(name, parent.Transform);
        rt.Stretch();
        return rt.SceneObject;
    }

    /// <summary>
    /// Leaves the anchored position alone; callers that need an offset from the anchor set it
    /// afterwards.
    /// </summary>
    private static SceneObject Place(SceneObject parent, string name, Vector2 anchor, Vector2 size)
    {
        var rt = RectTransform.Create(name, parent.Transform);
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.SizeDelta = size;
        return rt.SceneObject;
    }
}
