using System.Numerics;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using Ropeburn.Platform.Ui;
using Color = Ropeburn.Platform.Color;

namespace Ropeburn.StandIns.Privacy;

/// <summary>
/// The popup itself: a dimmed screen that swallows every touch, and a panel with the notice, the two link
/// buttons (hidden without a link) and the accept button, on a canvas above every other. It works while the
/// game is paused and holds game time still while it shows, when asked to.
/// </summary>
public sealed class PrivacyPopupWindow : Actor
{
    public const int SortOrder = 32000;
    public const string AcceptButtonName = "Accept Button";
    public const string TermsButtonName = "Terms Button";
    public const string PolicyButtonName = "Policy Button";

    private Label? title;
    private Label? description;
    private Label? cancel;
    private Label? accept;
    private Label? terms;
    private Label? policy;
    private RectTransform? termsButton;
    private RectTransform? policyButton;
    private PrivacyPopupTexts texts = new(string.Empty, string.Empty, string.Empty, string.Empty, string.Empty, string.Empty, string.Empty, string.Empty);
    private Action? accepted;
    private bool pausing;
    private float timeScaleBefore = 1f;

    public PrivacyPopupTexts Texts => texts;

    public bool IsCancelMessageShown => cancel is not null && cancel.SceneObject.ActiveSelf;

    internal static PrivacyPopupWindow Create(PrivacyPopupTexts texts, PrivacyPopupSkin skin, bool pauseStage, Action onAccepted)
    {
        var canvas = Canvas.Create("Privacy Popup", new Vector2(1280, 720), 0.5f, SortOrder);
        SceneObject.DontDestroyOnLoad(canvas.SceneObject);
        var root = canvas.RectTransform;
        root.Child("Dim").Fill().AddImage(null, skin.Dim);

        // From the top: title, description, the two link buttons, the warning line, and the accept button at the
        // bottom, each in a band of its own so that the warning never runs under a button.
        var panel = root.Child("Panel").Pin(new Vector2(0.5f, 0.5f)).Size(880, 580);
        panel.AddImage(skin.Panel, skin.Panel is null ? skin.PanelFallback : Color.White);
        var window = canvas.SceneObject.AddComponent<PrivacyPopupWindow>();
        window.accepted = onAccepted;
        window.title = Text(panel, "Title", 52, skin.Ink, new Vector2(0.5f, 1f), new Vector2(780, 80), new Vector2(0, -40));
        window.description = Text(panel, "Description", 32, skin.Ink, new Vector2(0.5f, 1f), new Vector2(780, 140), new Vector2(0, -130));
        window.description.WordWrap = true;
        window.cancel = Text(panel, "Cancel Message", 26, skin.Danger, new Vector2(0.5f, 0f), new Vector2(780, 44), new Vector2(0, 160));
        window.cancel.SceneObject.SetActive(false);

        window.termsButton = SlabButton(panel, TermsButtonName, skin.LinkButton, skin.LinkFallback, new Vector2(-195, 222), new Vector2(350, 72), out window.terms, () => OpenUrl(window.texts.TermsOfServiceUrl));
        window.policyButton = SlabButton(panel, PolicyButtonName, skin.LinkButton, skin.LinkFallback, new Vector2(195, 222), new Vector2(350, 72), out window.policy, () => OpenUrl(window.texts.PrivacyPolicyUrl));
        SlabButton(panel, AcceptButtonName, skin.AcceptButton, skin.AcceptFallback, new Vector2(0, 40), new Vector2(540, 100), out window.accept, window.Accept);
        window.accept.FontSize = 40;
        window.SetTexts(texts);
        if (pauseStage)
        {
            window.pausing = true;
            window.timeScaleBefore = Time.TimeScale;
            Time.TimeScale = 0f;
        }
        return window;
    }

    private static Label Text(RectTransform parent, string name, float size, Color color, Vector2 anchor, Vector2 box, Vector2 at)
    {
        var rt = parent.Child(name).Pin(anchor, at.X, at.Y).Size(box.X, box.Y);
        var label = rt.AddLabel(string.Empty, size);
        label.Color = color;
        label.OutlineWidth = 0f;
        label.AutoSize = true;
        label.MinSize = size * 0.5f;
        label.MaxSize = size;
        label.RaycastTarget = false;
        return label;
    }

    private static RectTransform SlabButton(RectTransform parent, string name, Sprite? sprite, Color fallback, Vector2 at, Vector2 size, out Label caption, Action onClick)
    {
        var rt = parent.Child(name).Pin(new Vector2(0.5f, 0f), at.X, at.Y).Size(size.X, size.Y);
        var face = rt.AddImage(sprite, sprite is null ? fallback : Color.White);
        rt.SceneObject.AddComponent(new Button { TargetGraphic = face, SinkOffset = 5f }).OnClick.AddListener(onClick);
        caption = rt.Child("Caption").Fill(14).AddLabel(string.Empty, 30);
        caption.Color = Color.White;
        caption.OutlineColor = Color.FromHex("#1B2440");
        caption.AutoSize = true;
        caption.MinSize = 14f;
        caption.MaxSize = 30f;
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
        title!.Text = value.Title;
        description!.Text = value.Description;
        cancel!.Text = value.CancelMessage;
        accept!.Text = value.AcknowledgeButton;
        terms!.Text = value.TermsOfServiceButton;
        policy!.Text = value.PrivacyPolicyButton;
        // A link that is not configured has nothing to open, so its button does not show.
        termsButton!.SceneObject.SetActive(value.TermsOfServiceUrl.Length > 0);
        policyButton!.SceneObject.SetActive(value.PrivacyPolicyUrl.Length > 0);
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
        if (pausing)
            Time.TimeScale = timeScaleBefore;
    }
}
