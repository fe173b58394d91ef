using System.Globalization;
using System.Numerics;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using Ropeburn.Platform.Ui;
using Ropeburn.Platform.Video;
using Ropeburn.StandIns.Locale;
using Ropeburn.StandIns.Sdk.Ads;

namespace Ropeburn.StandIns.CrossPromo;

/// <summary>
/// One native web view as the desktop draws it: the creative over the game on a canvas of its own, a click area
/// over the creative and a close control. A banner sits in the bottom 50 units; an interstitial or rewarded ad
/// covers the window. A rewarded view counts as watched once its clip has reached its end, or a still picture
/// has been up for <see cref="StillSeconds"/>.
/// </summary>
public sealed class CreativeOverlay : Actor
{
    /// <summary>How long a still rewarded creative must stay up to count as watched, in unscaled seconds.</summary>
    public const float StillSeconds = 5f;
    public const int SortOrder = 900;

    /// <summary>The height of a banner's strip, in units of a 1280x720 screen.</summary>
    public const float BannerHeight = 50f;

    // A full-screen creative sits below a band that holds its caption and close control, so neither covers
    // the creative; the band is as tall as the close control and its margins.
    private const float Margin = 48f;
    private const float CloseSize = 64f;
    private const float CloseMargin = 16f;
    private const float TopBand = CloseSize + 2 * CloseMargin;
    private static readonly Color Ink = new(0x1B / 255f, 0x24 / 255f, 0x40 / 255f);

    private Label? countdown;
    private double shownAt;
    private bool stillWatched;
    private int shownSeconds = -1;

    public CreativeKind Kind { get; private set; }

    public string AdId { get; private set; } = string.Empty;

    /// <summary>True once the creative was decoded; false when the plain card stands in.</summary>
    public bool Decoded { get; private set; }

    /// <summary>True once a rewarded creative has been watched to its end.</summary>
    public bool Watched { get; private set; }

    public event Action? ClickedArea;

    public event Action? Closed;

    /// <summary>Builds the view for a creative file; the caller reports shown or failed.</summary>
    public static CreativeOverlay Create(CreativeKind kind, string adId, string contentPath)
    {
        var canvas = Canvas.Create("CrossPromo" + kind + "View", new Vector2(1280, 720), 1f, SortOrder);
        // A banner holds its strip: the game's screens lay out above it while it shows.
        if (kind == CreativeKind.Banner)
            canvas.BottomBand = BannerHeight;
        SceneObject.DontDestroyOnLoad(canvas.SceneObject);
        var overlay = canvas.SceneObject.AddComponent<CreativeOverlay>();
        overlay.Kind = kind;
        overlay.AdId = adId;
        overlay.Build(canvas.RectTransform, contentPath);
        return overlay;
    }

    public void SetVisible(bool visible) => SceneObject.SetActive(visible);

    /// <summary>What a tap on the creative does (its button calls this).</summary>
    public void Click() => ClickedArea?.Invoke();

    /// <summary>What the close control does (its button calls this).</summary>
    public void Close() => Closed?.Invoke();

    public void Remove() => SceneObject.Destroy(SceneObject);

    protected override void OnEnable() => shownAt = Time.Unscaled;

    protected override void OnUpdate()
    {
        if (Kind != CreativeKind.Rewarded || Watched)
            return;
        var left = StillSeconds - (Time.Unscaled - shownAt);
        if (stillWatched && left <= 0)
            MarkWatched();
        else if (countdown is not null && stillWatched && Math.Max(1, (int)Math.Ceiling(left)) is var seconds && seconds != shownSeconds)
        {
            // The text changes once a second, not every frame.
            shownSeconds = seconds;
            Caption(LocalAdTexts.RewardIn, seconds.ToString(CultureInfo.InvariantCulture));
        }
    }

    private void Build(RectTransform root, string contentPath)
    {
        var (clip, picture) = CreativeArt.Load(contentPath);
        Decoded = clip is not null || picture is not null;
        RectTransform frame;
        if (Kind == CreativeKind.Banner)
        {
            // The bottom 50 units are kept free for the banner everywhere one can show.
            frame = root.Child("CrossPromoBanner").Anchors(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0)).Size(400, BannerHeight).At(0, 0);
        }
        else
        {
            root.Child("CrossPromoBackdrop").Fill().AddImage(null, Ink with { A = 0.92f });
            frame = root.Child("CrossPromoFrame").Fill(Margin);
            frame.OffsetMax = new Vector2(-Margin, -TopBand);
        }
        var creative = frame.Child("CrossPromoCreative").Fill();
        var image = creative.SceneObject.AddComponent<RawImage>();
        if (clip is not null)
        {
            var player = creative.SceneObject.AddComponent<VideoPlayer>();
            player.Clip = clip;
            player.IsLooping = true;
            var texture = new Texture2D(clip.Width, clip.Height, "CrossPromoClip");
            player.TargetTexture = texture;
            image.Texture = texture;
            player.LoopPointReached += _ => MarkWatched();
            FitAspect(creative, clip.Width, clip.Height);
        }
        else
        {
            var shown = picture ?? (Kind == CreativeKind.Banner ? CreativeArt.Card(640, 100) : CreativeArt.Card(960, 540));
            image.Texture = shown;
            FitAspect(creative, shown.Width, shown.Height);
            stillWatched = true;
        }
        creative.AddButton(Click);
        RectTransform close;
        if (Kind == CreativeKind.Banner)
        {
            const float bannerClose = 36f;
            close = frame.Child("CrossPromoCloseButton").Pin(new Vector2(1, 1), bannerClose * 0.4f, bannerClose * 0.2f).Size(bannerClose, bannerClose);
        }
        else
            close = root.Child("CrossPromoCloseButton").Pin(new Vector2(1, 1), -CloseMargin, -CloseMargin).Size(CloseSize, CloseSize);
        close.SceneObject.AddComponent<RawImage>().Texture = CreativeArt.Close();
        close.AddButton(Close);
        if (Kind == CreativeKind.Rewarded)
        {
            // Across the band, as far in from both sides as the close control reaches, so that it stays centred
            // and clear of the control at every window shape; a narrow window shrinks the text.
            var caption = root.Child("CrossPromoCountdown").Anchors(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1));
            var inset = CloseSize + 2 * CloseMargin;
            caption.OffsetMin = new Vector2(inset, -TopBand);
            caption.OffsetMax = new Vector2(-inset, 0);
            countdown = caption.AddLabel(string.Empty, 30);
            countdown.AutoSize = true;
            countdown.MinSize = 14;
            countdown.MaxSize = 30;
            if (stillWatched)
                Caption(LocalAdTexts.RewardIn, ((int)StillSeconds).ToString(CultureInfo.InvariantCulture));
            else
                Caption(LocalAdTexts.WatchToEnd);
        }
    }

    private static void FitAspect(RectTransform creative, int width, int height)
    {
        if (width <= 0 || height <= 0)
            return;
        var fitter = creative.SceneObject.AddComponent<AspectFit>();
        fitter.Aspect = width / (float)height;
        fitter.PixelWidth = width;
    }

    private void MarkWatched()
    {
        if (Watched)
            return;
        Watched = true;
        Caption(LocalAdTexts.RewardEarned);
    }

    // The caption in the player's language from the frame it first shows.
    private void Caption(string id, params string[] parameters)
    {
        if (countdown is not null)
            StandInText.Put(countdown, id, LocalAdTexts.English[id], parameters);
    }
}
