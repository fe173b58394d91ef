using System.Numerics;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using Ropeburn.Platform.Tweening;
using Ropeburn.Platform.Ui;
using Color = Ropeburn.Platform.Color;

namespace Ropeburn.StandIns.Privacy;

/// <summary>
/// The popup itself: a dimmed screen that swallows every touch, and a panel with the notice, the two link
/// buttons (hidden without a link) and the accept button, on a canvas above every other. It works while the
/// game is paused and holds game time still while it shows, when asked to; it pops in on real time.
/// </summary>
public sealed class PrivacyPopupWindow : Actor
{
    public const int SortOrder = 32000;
    public const string AcceptButtonName = "Accept Button";
    public const string TermsButtonName = "Terms Button";
    public const string PolicyButtonName = "Policy Button";

    // The panel's bands from the top, in canvas units. The warning's band is kept while it is hidden, so that
    // the back key does not make the panel jump; the link row is there only when a link is.
    private const float PanelWidth = 800f;
    private const float Padding = 40f;
    private const float BadgeSize = 128f;
    private const float TitleHeight = 72f;
    private const float DescriptionHeight = 120f;
    private const float LinkHeight = 72f;
    private const float LinkWidth = 350f;
    private const float CancelHeight = 44f;
    private const float AcceptHeight = 100f;
    private const float Gap = 16f;

    private Label? title;
    private Label? description;
    private Label? cancel;
    private Label? accept;
    private Label? terms;
    private Label? policy;
    private RectTransform? panel;
    private RectTransform? termsButton;
    private RectTransform? policyButton;
    private RectTransform? acceptButton;
    private PrivacyPopupTexts texts = new(string.Empty, string.Empty, string.Empty, string.Empty, string.Empty, string.Empty, string.Empty, string.Empty);
    private Action? accepted;
    private bool pausing;
    private float timeScaleBefore = 1f;
    private PrivacyPopupSkin skin = new();
    private bool badged;
    private Tween pop;
    private Tween fade;

    public PrivacyPopupTexts Texts => texts;

    public bool IsCancelMessageShown => cancel is not null && cancel.SceneObject.ActiveSelf;

    internal static PrivacyPopupWindow Create(PrivacyPopupTexts texts, PrivacyPopupSkin skin, bool pauseStage, Action onAccepted)
    {
        // The height decides the scale, so that the whole notice, links and badge included, fits a 21:9 window too.
        var canvas = Canvas.Create("Privacy Popup", new Vector2(1280, 720), 1f, SortOrder);
        SceneObject.DontDestroyOnLoad(canvas.SceneObject);
        var root = canvas.RectTransform;
        var dim = root.Child("Dim").Fill().AddImage(null, skin.Dim);

        // From the top: title, description, the two link buttons, the warning line, and the accept button at the
        // bottom, each in a band of its own so that the warning never runs under a button.
        var panel = root.Child("Panel").Pin(new Vector2(0.5f, 0.5f)).Size(PanelWidth, 0);
        panel.AddImage(skin.Panel, skin.Panel is null ? skin.PanelFallback : Color.White);
        var window = canvas.SceneObject.AddComponent<PrivacyPopupWindow>();
        window.skin = skin;
        window.panel = panel;
        window.accepted = onAccepted;
        if (skin.Badge is not null)
        {
            panel.Child("Badge").Pin(new Vector2(0.5f, 1f), 0, BadgeSize / 2).Size(BadgeSize, BadgeSize).AddImage(skin.Badge, Color.White).RaycastTarget = false;
            window.badged = true;
        }
        var box = PanelWidth - 2 * 50f;
        window.title = Text(panel, "Title", 52, skin.Ink, new Vector2(box, TitleHeight));
        window.title.UpperCase = skin.Capitals;
        window.description = Text(panel, "Description", 32, skin.Body, new Vector2(box, DescriptionHeight));
        window.description.WordWrap = true;
        window.description.LineSpacing = 1.1f;
        window.cancel = Text(panel, "Cancel Message", 26, skin.Danger, new Vector2(box, CancelHeight));
        window.cancel.SceneObject.SetActive(false);

        window.termsButton = SlabButton(panel, TermsButtonName, skin.LinkButton, skin.LinkFallback, new Vector2(LinkWidth, LinkHeight), 30, skin.Capitals, out window.terms, () => OpenUrl(window.texts.TermsOfServiceUrl));
        window.policyButton = SlabButton(panel, PolicyButtonName, skin.LinkButton, skin.LinkFallback, new Vector2(LinkWidth, LinkHeight), 30, skin.Capitals, out window.policy, () => OpenUrl(window.texts.PrivacyPolicyUrl));
        window.acceptButton = SlabButton(panel, AcceptButtonName, skin.AcceptButton, skin.AcceptFallback, new Vector2(540, AcceptHeight), 44, skin.Capitals, out window.accept, window.Accept);
        window.SetTexts(texts);
        if (pauseStage)
        {
            window.pausing = true;
            window.timeScaleBefore = Time.TimeScale;
            Time.TimeScale = 0f;
        }
        window.PopIn(dim);
        return window;
    }

    // On real time, since the notice usually holds game time still while it shows.
    private void PopIn(Image dim)
    {
        if (skin.PopSeconds <= 0f)
            return;
        var shade = dim.Color;
        dim.Color = new Color(shade.R, shade.G, shade.B, 0f);
        fade = Tween.To(() => dim.Color.A, a => dim.Color = new Color(shade.R, shade.G, shade.B, a), shade.A, skin.PopSeconds).SetUpdate(true);
        panel!.LocalScale = new Vector3(0.85f, 0.85f, 1f);
        pop = panel.ScaleTo(Vector3.One, skin.PopSeconds).SetEase(Ease.OutBack).SetUpdate(true);
    }

    private static Label Text(RectTransform parent, string name, float size, Color color, Vector2 box)
    {
        var rt = parent.Child(name).Pin(new Vector2(0.5f, 1f)).Size(box.X, box.Y);
        var label = rt.AddLabel(string.Empty, size);
        label.Color = color;
        label.OutlineWidth = 0f;
        label.AutoSize = true;
        label.MinSize = size * 0.5f;
        label.MaxSize = size;
        label.RaycastTarget = false;
        return label;
    }

    // A slab with a white caption in a thick ink outline, as on every button of the game.
    private static RectTransform SlabButton(RectTransform parent, string name, Sprite? sprite, Color fallback, Vector2 size, float textSize, bool capitals, out Label caption, Action onClick)
    {
        var rt = parent.Child(name).Pin(new Vector2(0.5f, 1f)).Size(size.X, size.Y);
        var face = rt.AddImage(sprite, sprite is null ? fallback : Color.White);
        rt.SceneObject.AddComponent(new Button { TargetGraphic = face, SinkOffset = 6f }).OnClick.AddListener(onClick);
        caption = rt.Child("Caption").Fill().AddLabel(string.Empty, textSize);
        // Above the slab's darker lower lip, so the caption sits on the face.
        caption.RectTransform.OffsetMin = new Vector2(18f, 14f);
        caption.RectTransform.OffsetMax = new Vector2(-18f, -6f);
        caption.Color = Color.White;
        caption.OutlineColor = Color.FromHex("#1B2440");
        caption.OutlineWidth = MathF.Max(3f, textSize * 0.09f);
        caption.UpperCase = capitals;
        caption.AutoSize = true;
        caption.MinSize = 14f;
        caption.MaxSize = textSize;
        caption.RaycastTarget = false;
        return rt;
    }

    private static void OpenUrl(string url)
    {
        if (url.Length > 0)
            App.OpenUrl(url);
    }

    internal void SetTexts(PrivacyPopupTexts value)
    {
        texts = value;
        var culture = skin.Culture();
        foreach (var label in (ReadOnlySpan<Label?>)[title, accept, terms, policy])
            label!.Culture = culture;
        title!.Text = value.Title;
        description!.Text = value.Description;
        cancel!.Text = value.CancelMessage;
        accept!.Text = value.AcknowledgeButton;
        terms!.Text = value.TermsOfServiceButton;
        policy!.Text = value.PrivacyPolicyButton;
        // A link that is not configured has nothing to open, so its button does not show.
        termsButton!.SceneObject.SetActive(value.TermsOfServiceUrl.Length > 0);
        policyButton!.SceneObject.SetActive(value.PrivacyPolicyUrl.Length > 0);
        Layout(value.TermsOfServiceUrl.Length > 0, value.PrivacyPolicyUrl.Length > 0);
    }

    // Stacks the bands that show from the top and makes the panel just tall enough for them, so that no
    // hidden button leaves a hole; a single link button sits in the middle.
    private void Layout(bool termsShown, bool policyShown)
    {
        // The badge's lower half hangs into the panel above the title, whose band has room above its letters.
        var y = badged ? BadgeSize / 2 : Padding;
        y = Place(title!.RectTransform, 0, y, TitleHeight) + Gap;
        y = Place(description!.RectTransform, 0, y, DescriptionHeight) + Gap;
        if (termsShown || policyShown)
        {
            var apart = termsShown && policyShown ? (LinkWidth + 40f) / 2 : 0f;
            Place(termsButton!, -apart, y, LinkHeight);
            Place(policyButton!, apart, y, LinkHeight);
            y += LinkHeight + Gap;
        }
        y = Place(cancel!.RectTransform, 0, y, CancelHeight) + Gap;
        y = Place(acceptButton!, 0, y, AcceptHeight) + Padding;
        panel!.SizeDelta = new Vector2(PanelWidth, y);
    }

    private static float Place(RectTransform rt, float x, float top, float height)
    {
        rt.AnchoredPosition = new Vector2(x, -top);
        return top + height;
    }

    protected override void OnUpdate()
    {
        if (!Input.GetKeyDown(Key.Back))
            return;
        // The notice must be answered: the press shows why, and goes no further than the notice.
        Input.UseKeyDown(Key.Back);
        cancel!.SceneObject.SetActive(true);
    }

    /// <summary>What the accept button does: the popup goes and the game hears that it has closed.</summary>
    public void Accept()
    {
        if (IsDestroyed)
            return;
        if (pausing)
            Time.TimeScale = timeScaleBefore;
        pausing = false;
        SceneObject.Destroy(SceneObject);
        var done = accepted;
        accepted = null;
        done?.Invoke();
    }

    protected override void OnDestroy()
    {
        pop.Kill();
        fade.Kill();
        if (pausing)
            Time.TimeScale = timeScaleBefore;
    }
}
