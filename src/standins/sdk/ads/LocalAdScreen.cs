using System.Numerics;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.StandIns.Sdk.Ads;

/// <summary>
/// The full-screen local ad over everything: an interstitial that can be closed after 2 seconds, or a 5-second
/// rewarded video with a count-down that pays only when it has run to its end; closing it earlier pays nothing.
/// Times are real seconds, so a paused or slowed game does not stretch them. Marked all over as a placeholder.
/// Like an ad in front of a phone game, it takes the back key (Escape) while it is up: once it can be closed, the
/// key closes it, and the game beneath never sees the press.
/// </summary>
public sealed class LocalAdScreen : Actor
{
    public const float InterstitialCloseAfter = 2f;
    public const float RewardedLength = 5f;

    private const float CardWidth = 820;
    private const float RewardedCardHeight = 460;
    private const float InterstitialCardHeight = 380;

    private LocalAdFormat format;
    private string unitId = string.Empty;
    private ILocalAdListener? listener;
    private float elapsed;
    private bool rewarded;
    private bool closed;
    private Label? count;
    private SceneObject? countRing;
    private RectTransform? progress;
    private SceneObject? waiting;
    private SceneObject? earned;
    private SceneObject? closeButton;

    /// <summary>The ad on screen, or none.</summary>
    public static LocalAdScreen? Current { get; private set; }

    public LocalAdFormat Format => format;

    public string UnitId => unitId;

    /// <summary>Whether the player can close the ad now (a rewarded video can always be closed, at the cost of its reward).</summary>
    public bool CanClose => format == LocalAdFormat.Rewarded || elapsed >= InterstitialCloseAfter;

    /// <summary>The whole seconds left on the count-down: to the reward, or to the interstitial's close button; 0 when done.</summary>
    public int SecondsLeft => Math.Max(0, (int)MathF.Ceiling((format == LocalAdFormat.Rewarded ? RewardedLength : InterstitialCloseAfter) - elapsed));

    /// <summary>Whether the rewarded video has run to its end.</summary>
    public bool RewardEarned => rewarded;

    internal static void Open(LocalAdFormat format, string unitId, ILocalAdListener listener)
    {
        var canvas = Canvas.Create("LocalAdScreen", LocalAdLook.ReferenceResolution, 0.5f, LocalAdLook.SortOrder);
        SceneObject.DontDestroyOnLoad(canvas.SceneObject);
        var screen = canvas.SceneObject.AddComponent<LocalAdScreen>();
        screen.format = format;
        screen.unitId = unitId;
        screen.listener = listener;
        screen.Build(canvas.RectTransform);
        Current = screen;
        GameLoop.Hooks.Add(LoopPhase.Input, BackKeyHook, TakeBackKey);
        listener.OnAdShown(format, unitId);
    }

    private const string BackKeyHook = "local ad back key";

    private static void TakeBackKey()
    {
        if (Current is not { } ad)
        {
            GameLoop.Hooks.Remove(LoopPhase.Input, BackKeyHook);
            return;
        }
        if (!Input.GetKeyDown(Key.Back))
            return;
        Input.UseKeyDown(Key.Back);
        ad.Close();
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
        if (format == LocalAdFormat.Rewarded && !rewarded && elapsed >= RewardedLength)
        {
            rewarded = true;
            listener?.OnAdRewarded(unitId);
        }
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (Current == this)
            Current = null;
    }

    private void Refresh()
    {
        var left = SecondsLeft;
        var text = left.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (count is not null && count.Text != text)
            count.Text = text;
        countRing?.SetActive(left > 0);
        closeButton?.SetActive(CanClose);
        if (format != LocalAdFormat.Rewarded)
            return;
        if (progress is not null)
            progress.AnchorMax = new Vector2(Math.Clamp(elapsed / RewardedLength, 0.04f, 1f), 1);
        waiting?.SetActive(!rewarded);
        earned?.SetActive(rewarded);
    }

    private void Build(RectTransform root)
    {
        var skin = LocalAdLook.Skin;
        var shade = root.Child("Shade").Fill();
        LocalAdLook.Picture(shade, null, LocalAdLook.Shade, raycast: true);

        var rewardedAd = format == LocalAdFormat.Rewarded;
        var card = root.Child("Card").Size(CardWidth, rewardedAd ? RewardedCardHeight : InterstitialCardHeight).At(0, 10);
        LocalAdLook.Picture(card, skin.Panel, LocalAdLook.Panel, raycast: true);
        card.AddButton(Click);

        var tape = card.Child("CautionTape").Anchors(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1));
        tape.SizeDelta = new Vector2(-36, 30);
        tape.AnchoredPosition = new Vector2(0, -18);
        LocalAdLook.Picture(tape, skin.CautionTape, LocalAdLook.Coin);

        var icon = card.Child("Icon").Pin(new Vector2(0, 0.5f), 56, rewardedAd ? 40 : -10).Size(190, 190);
        LocalAdLook.Picture(icon, rewardedAd ? skin.RewardedIcon : skin.InterstitialIcon, rewardedAd ? LocalAdLook.Video : LocalAdLook.Go);

        var words = card.Child("Words").Anchors(new Vector2(0, 0), Vector2.One);
        words.OffsetMin = new Vector2(280, rewardedAd ? 150 : 50);
        words.OffsetMax = new Vector2(-44, -70);
        var title = words.Child("Title").Anchors(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1));
        title.SizeDelta = new Vector2(0, 76);
        var titleLabel = LocalAdLook.Text(title, rewardedAd ? LocalAdTexts.RewardedTitle : LocalAdTexts.InterstitialTitle, 58, rewardedAd ? LocalAdLook.Video : LocalAdLook.Go, outline: true);
        titleLabel.OutlineColor = LocalAdLook.Ink;
        titleLabel.Alignment = Platform.Text.TextAnchor.MiddleLeft;
        var body = words.Child("Body").Fill();
        body.OffsetMax = new Vector2(0, -84);
        var bodyLabel = LocalAdLook.Text(body, LocalAdTexts.Body, 30, LocalAdLook.Ink, outline: false);
        bodyLabel.WordWrap = true;
        bodyLabel.Alignment = Platform.Text.TextAnchor.UpperLeft;

        if (rewardedAd)
            BuildRewardBar(card);
        LocalAdLook.Stamp(card, new Vector2(0, 1), -34, 34, 300, 64, 30);

        var corner = root.Child("Corner").Pin(Vector2.One, -28, -24).Size(180, 84);
        var ring = corner.Child("Ring").Pin(Vector2.One, 0, 0).Size(84, 84);
        LocalAdLook.Picture(ring, skin.Ring, LocalAdLook.Ink);
        count = LocalAdLook.Text(ring.Child("Count").Fill(8), "0", 40, Color.White, outline: true);
        countRing = ring.SceneObject;
        var close = corner.Child("Close").Fill();
        LocalAdLook.SlabButton(close, LocalAdTexts.Close, Close);
        closeButton = close.SceneObject;
        // With a rewarded video the close button is there from the start and the ring counts down beside it.
        if (rewardedAd)
            ring.Pin(Vector2.One, -196, 0);
        Refresh();
    }

    private void BuildRewardBar(RectTransform card)
    {
        var skin = LocalAdLook.Skin;
        var bar = card.Child("RewardBar").Anchors(Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0));
        bar.SizeDelta = new Vector2(-80, 96);
        bar.AnchoredPosition = new Vector2(0, 34);
        var track = bar.Child("Track").Anchors(Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0));
        track.SizeDelta = new Vector2(0, 34);
        LocalAdLook.Picture(track, skin.Track, LocalAdLook.Ink);
        progress = track.Child("Fill").Anchors(Vector2.Zero, new Vector2(0.04f, 1));
        progress.OffsetMin = new Vector2(4, 4);
        progress.OffsetMax = new Vector2(-4, -4);
        LocalAdLook.Picture(progress, skin.TrackFill, LocalAdLook.Video);
        var line = bar.Child("Line").Anchors(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1));
        line.SizeDelta = new Vector2(0, 52);
        waiting = LocalAdLook.Text(line.Child("Waiting").Fill(), LocalAdTexts.WatchToEnd, 30, LocalAdLook.Ink, outline: false).SceneObject;
        var earnedLabel = LocalAdLook.Text(line.Child("Earned").Fill(), LocalAdTexts.RewardEarned, 34, LocalAdLook.Go, outline: true);
        earnedLabel.OutlineColor = LocalAdLook.Ink;
        earned = earnedLabel.SceneObject;
    }
}
