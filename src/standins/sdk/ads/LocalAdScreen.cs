using System.Numerics;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.StandIns.Sdk.Ads;

/// <summary>
/// The full-screen local ad over everything: an interstitial that can be closed after 2 seconds, or a 5-second
/// rewarded video with a count-down that pays only when it has run to its end; closing it earlier pays nothing.
/// Times are real seconds, so a paused or slowed game does not stretch them.
/// </summary>
public sealed class LocalAdScreen : Actor
{
    public const float InterstitialCloseAfter = 2f;
    public const float RewardedLength = 5f;

    private LocalAdFormat format;
    private string unitId = string.Empty;
    private ILocalAdListener? listener;
    private float elapsed;
    private bool rewarded;
    private bool closed;
    private Label? countdown;
    private SceneObject? closeButton;

    /// <summary>The ad on screen, or none.</summary>
    public static LocalAdScreen? Current { get; private set; }

    public LocalAdFormat Format => format;

    public string UnitId => unitId;

    /// <summary>Whether the player can close the ad now (a rewarded video can always be closed, at the cost of its reward).</summary>
    public bool CanClose => format == LocalAdFormat.Rewarded || elapsed >= InterstitialCloseAfter;

    /// <summary>The count-down text of a rewarded video; empty for an interstitial.</summary>
    public string CountdownText => countdown?.Text ?? string.Empty;

    internal static void Open(LocalAdFormat format, string unitId, ILocalAdListener listener)
    {
        var canvas = Canvas.Create("LocalAdScreen", LocalAdLook.ReferenceResolution, 1f, LocalAdLook.SortOrder);
        SceneObject.DontDestroyOnLoad(canvas.SceneObject);
        var screen = canvas.SceneObject.AddComponent<LocalAdScreen>();
        screen.format = format;
        screen.unitId = unitId;
        screen.listener = listener;
        screen.Build(canvas.RectTransform);
        Current = screen;
        listener.OnAdShown(format, unitId);
    }

    /// <summary>Closes the ad as the player's close button does; nothing while it cannot be closed yet.</summary>
    public void Close()
    {
        if (closed || !CanClose)
            return;
        closed = true;
        if (Current == this)
            Current = null;
        SceneObject.Destroy(SceneObject);
        listener?.OnAdClosed(format, unitId);
    }

    /// <summary>The player taps the ad itself.</summary>
    public void Click() => listener?.OnAdClicked(format, unitId);

    protected override void OnUpdate()
    {
        if (closed)
            return;
        elapsed += Time.UnscaledDelta;
        if (format == LocalAdFormat.Interstitial)
        {
            if (closeButton is { ActiveSelf: false } && CanClose)
                closeButton.SetActive(true);
            return;
        }
        if (!rewarded && elapsed >= RewardedLength)
        {
            rewarded = true;
            listener?.OnAdRewarded(unitId);
        }
        SetCountdown();
    }

    protected override void OnDestroy()
    {
        if (Current == this)
            Current = null;
    }

    private void SetCountdown()
    {
        if (countdown is null)
            return;
        var text = rewarded ? "Reward earned!" : "Reward in " + ((int)MathF.Ceiling(RewardedLength - elapsed)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (countdown.Text != text)
            countdown.Text = text;
    }

    private void Build(RectTransform root)
    {
        root.Child("Shade").Fill().AddImage(null, LocalAdLook.Shade);
        var card = root.Child("Card").Size(760, 440);
        card.AddImage(null, LocalAdLook.Panel);
        card.AddButton(Click);
        var band = card.Child("Band").Anchors(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1));
        band.SizeDelta = new Vector2(0, 150);
        band.AnchoredPosition = Vector2.Zero;
        band.AddImage(null, format == LocalAdFormat.Rewarded ? LocalAdLook.Video : LocalAdLook.Go);
        band.Child("Title").Fill(16).AddLabel(format == LocalAdFormat.Rewarded ? "Rewarded video" : "Your ad here", 56);
        var body = card.Child("Body").Fill(40);
        body.OffsetMax = new Vector2(-40, -170);
        var text = body.Child("Text").Fill().AddLabel("A stand-in for a real ad. Nothing was loaded from the internet.", 28);
        text.WordWrap = true;
        text.Color = LocalAdLook.Ink;
        text.OutlineWidth = 0;
        LocalAdLook.AddPlaceholderMark(root, 26);
        if (format == LocalAdFormat.Rewarded)
        {
            countdown = root.Child("Countdown").Pin(new Vector2(0.5f, 0), 0, 40).Size(600, 60).AddLabel(string.Empty, 40);
            SetCountdown();
        }
        var close = root.Child("CloseAnchor").Pin(new Vector2(1, 1), -16, -16).Size(180, 72);
        LocalAdLook.AddSlabButton(close, "Close", "Close", LocalAdLook.Ink, Close);
        closeButton = close.SceneObject;
        closeButton.SetActive(CanClose);
    }
}
