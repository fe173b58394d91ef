/*
 * Plays one creative at a time through a video player added to the caller's host object, drawing
 * into the caller's texture. Show checks and stores its arguments, then ShowInternal builds a
 * player on the main thread; the end of a clip leads to Next, Hide or another loop. Next copies
 * another square's creative into this one, so the host, texture and subscribers carry over. Hide
 * tears all of that down and sets isDestroyed, which is not reset, so later calls guarded by
 * CanBeUsed report misuse.
 */
using Arbolith.FilteredLogger;
using Arbolith.Stage;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using Ropeburn.Platform.Video;

namespace Arbolith.CrossPromo;

/// <summary>
/// A house ad that plays a promoted app's clip inside the game's own screen: the caller gives a render texture and
/// a host object, and the square plays its creative there, counts an impression for each creative it shows,
/// moves on to the next ready creative at the end of a clip and handles taps. Hiding it ends it for good.
/// </summary>
public sealed class EmbeddedSquare : IAd
{
    private string assetUrl;
    private bool isVideo;
    private DisplayedAdInfo currentlyDisplayedAdInfo;
    private bool isDestroyed;
    private VideoPlayer? videoPlayer;
    private SceneObject? hostSceneObject;
    private RenderTexture? renderTexture;
    private Action<EmbeddedSquare>? hideElementDisplayingAd;
    /// <summary>
    /// Non-null while a click is being executed; Click ignores further taps until it is cleared.
    /// </summary>
    private Task? currentClickTask;

    public EmbeddedSquare(string assetUrl, bool isVideo, DisplayedAdInfo info)
    {
        this.assetUrl = assetUrl;
        this.isVideo = isVideo;
        currentlyDisplayedAdInfo = info;
    }

    public event Action? Shown;

    public event Action? Hidden;

    public event Action? ShowFailed;

    public event Action? Clicked;

    /// <summary>
    /// When true, ShowInternal counts the impression and Impress does nothing; when false, the
    /// caller must call Impress.
    /// </summary>
    public bool AutoExecuteImpression { get; set; } = true;

    public bool AutoDisplayNextCreation { get; set; } = true;

    /// <summary>
    /// Matters only while AutoDisplayNextCreation is false: true repeats the clip, false hides the
    /// square when the clip ends.
    /// </summary>
    public bool LoopCreationInManualMode { get; set; } = true;

    public string AssetUrl => assetUrl;

    public bool IsVideo => isVideo;

    public bool IsDestroyed => isDestroyed;

    public DisplayedAdInfo Info => currentlyDisplayedAdInfo;

    /// <summary>The player drawing the clip, while the square is showing.</summary>
    public VideoPlayer? Player => videoPlayer;

    /// <summary>Not supported: a square needs a texture and a host; use the three-argument form.</summary>
    public void Show() => Exceptions.Throw(new NotSupportedException("An embedded square is shown with Show(targetTexture, host, hideElementDisplayingAdHandler)."));

    public void Show(RenderTexture? targetTexture, SceneObject? host, Action<EmbeddedSquare>? hideElementDisplayingAdHandler)
    {
        if (!CanBeUsed())
        {
            ShowFailed?.Invoke();
            return;
        }
        if (hideElementDisplayingAdHandler is null)
        {
            Exceptions.Throw(new ArgumentNullException(nameof(hideElementDisplayingAdHandler)));
            return;
        }
        if (host is null)
        {
            Exceptions.Throw(new ArgumentNullException(nameof(host)));
            return;
        }
        if (targetTexture is null)
        {
            Exceptions.Throw(new ArgumentNullException(nameof(targetTexture)));
            return;
        }
        // Stored before dispatch because ShowInternal takes no arguments and may run later on the
        // main thread.
        renderTexture = targetTexture;
        hostSceneObject = host;
        hideElementDisplayingAd = hideElementDisplayingAdHandler;
        if (ThreadUtility.IsMainThread || MainThread.IsMainThread)
            ShowInternal();
        else
            ThreadUtility.ExecuteOnMainThread(ShowInternal);
    }

    /// <summary>Shows the next ready creative in the same place, or hides the square when there is none.</summary>
    public void Next()
    {
        if (!CanBeUsed())
        {
            ShowFailed?.Invoke();
            return;
        }
        // Only the other square's creative is taken; that square is not itself shown. Shown is
        // raised again for the new creative.
        if (Core.GetService<CrossPromoService>()?.GetAd(AdUnit.EmbeddedSquare, currentlyDisplayedAdInfo.placementIdentifier) is EmbeddedSquare other)
        {
            assetUrl = other.assetUrl;
            isVideo = other.isVideo;
            currentlyDisplayedAdInfo = other.currentlyDisplayedAdInfo;
            ShowInternal();
            return;
        }
        Hide();
    }

    public void Click()
    {
        try
        {
            if (!CanBeUsed() || currentClickTask is not null)
                return;
            if (Core.GetService<CrossPromoService>() is { } service)
            {
                var task = service.ExecuteClickAsync(AdUnit.EmbeddedSquare, currentlyDisplayedAdInfo);
                // Set before the detached wait starts, since a task that has already finished
                // could clear the field at once, and a later assignment would then block further
                // taps.
                currentClickTask = task;
                Detached.Run(async () =>
                {
                    try
                    {
                        await task;
                    }
                    finally
                    {
                        // Runs on failure too, so a failed click does not block the next one.
                        currentClickTask = null;
                    }
                }, "an embedded-square click");
            }
            // Raised without waiting for the click task to finish.
            Clicked?.Invoke();
            var node = Core.Config?.GetDeserializedPropertyTree<CrossPromoConfigNode>(CrossPromoConfigNode.ConfigNodeKey);
            // With no configuration, a click acts as ShowNextVideo does.
            if (node?.embeddedSquareConfiguration is not { } settings)
            {
                Next();
                return;
            }
            switch (settings.behaviourOnClick)
            {
                case EmbeddedSquareBehaviourOnClick.DoNothing:
                    break;
                case EmbeddedSquareBehaviourOnClick.Hide:
                    Hide();
                    break;
                case EmbeddedSquareBehaviourOnClick.ShowNextVideo:
                    Next();
                    break;
                default:
                    Exceptions.Throw(new ArgumentOutOfRangeException(nameof(settings.behaviourOnClick)));
                    break;
            }
        }
        catch (Exception e)
        {
            Log.ErrorFormat("[CP] Exception during click.\n{0}", e);
        }
    }

    public void Hide()
    {
        if (!CanBeUsed())
            return;
        // Set before any callback runs, so a handler that calls Hide again stops at CanBeUsed
        // instead of repeating the teardown.
        isDestroyed = true;
        if (videoPlayer is not null)
        {
            videoPlayer.LoopPointReached -= OnLoopPointReached;
            // The reference is already known to be non-null; this asks the player's own truth
            // test, and when that is false Stop and Destroy are skipped.
            if (videoPlayer)
            {
                videoPlayer.Stop();
                SceneObject.Destroy(videoPlayer);
            }
            videoPlayer = null;
        }
        // The callback runs while the host and texture are still held; Hidden follows once they
        // are released. Clearing both afterwards lets go of the subscribers.
        hideElementDisplayingAd?.Invoke(this);
        hostSceneObject = null;
        renderTexture = null;
        Hidden?.Invoke();
        hideElementDisplayingAd = null;
        Hidden = null;
    }

    public void Destroy() => Hide();

    public void OnNoAdAvailable() => Hide();

    public void Impress()
    {
        if (CanBeUsed() && !AutoExecuteImpression)
            ExecuteImpression();
    }

    public void ExecuteImpression() => Core.GetService<CrossPromoService>()?.ExecuteImpression(AdUnit.EmbeddedSquare, currentlyDisplayedAdInfo);

    /// <summary>
    /// Reports misuse through Exceptions.Throw and also returns false, so callers must still return
    /// on false.
    /// </summary>
    public bool CanBeUsed()
    {
        if (!isDestroyed)
            return true;
        Exceptions.Throw(new InvalidOperationException(WebViewAd.DisposedMessage));
        return false;
    }

    private void ShowInternal()
    {
        // A show queued for the main thread can run after Hide has cleared these fields; it then
        // does nothing.
        if (hostSceneObject is null || renderTexture is null)
            return;
        // The player decodes one source for its life, so each creative gets a player of its own.
        if (videoPlayer is not null)
        {
            // Detached first, so the outgoing player's clip end cannot advance the new creative.
            videoPlayer.LoopPointReached -= OnLoopPointReached;
            if (videoPlayer)
            {
                videoPlayer.Stop();
                SceneObject.Destroy(videoPlayer);
            }
        }
        var player = hostSceneObject.AddComponent<VideoPlayer>();
        videoPlayer = player;
        player.TargetTexture = renderTexture.Texture;
        // Removing an absent handler is harmless, and doing so before adding keeps a single
        // subscription.
        player.LoopPointReached -= OnLoopPointReached;
        player.LoopPointReached += OnLoopPointReached;
        // Read once per creative: a change to either property reaches the player's looping at the
        // next ShowInternal.
        player.IsLooping = !AutoDisplayNextCreation && LoopCreationInManualMode;
        player.Url = assetUrl;
        player.Play();
        Shown?.Invoke();
        Log.Info("[CP] Show embedded square with promoted app id " + currentlyDisplayedAdInfo.promotedAppId + ".");
        if (AutoExecuteImpression)
            ExecuteImpression();
    }

    private void OnLoopPointReached(VideoPlayer player)
    {
        // Unsubscribed up front so one clip end is handled once; only the looping branch
        // subscribes again.
        player.LoopPointReached -= OnLoopPointReached;
        // Ignores a late report from a replaced player or a hidden square.
        if (player != videoPlayer || isDestroyed)
            return;
        if (AutoDisplayNextCreation)
            Next();
        else if (!LoopCreationInManualMode)
            Hide();
        else
            player.LoopPointReached += OnLoopPointReached;
    }
}
