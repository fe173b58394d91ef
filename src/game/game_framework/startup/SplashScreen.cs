using Ropeburn.Platform;
using Ropeburn.Platform.Tweening;
using Ropeburn.Platform.Ui;
using Ropeburn.Platform.Video;

namespace Ropeburn.GameFramework.Startup;

/// <summary>
/// The first scene's conductor: plays the logo clip, fades to black, then starts the framework and the SDK,
/// waits for remote configuration, runs the two consent steps and loads the game. A timer of the clip's length
/// plus a second stands in for a player that never reports the clip's end.
/// </summary>
public sealed class SplashScreen : Actor
{
    public const float FadeSeconds = 0.5f;
    public const double FallbackExtraSeconds = 1.0;

    /// <summary>Covers the screen; faded from its set alpha to opaque. Content sets it.</summary>
    public CanvasGroup? black;

    private VideoPlayer? videoPlayer;
    private bool isVideoCompleted;
    private double splashVideoDuration;

    public bool IsVideoCompleted => isVideoCompleted;

    protected override void OnCreate()
    {
        if (black is null)
            throw new InvalidOperationException($"The splash on '{SceneObject.Name}' has no black cover set");
        videoPlayer = SceneObject.GetComponentInChildren<VideoPlayer>(true);
        if (videoPlayer is not null)
            videoPlayer.LoopPointReached += OnClipEnded;
        splashVideoDuration = (videoPlayer?.Clip?.Length ?? 0) + FallbackExtraSeconds;
    }

    protected override void OnUpdate()
    {
        splashVideoDuration -= Time.Delta;
        if (splashVideoDuration <= 0)
            OnVideoCompleted();
    }

    private void OnClipEnded(VideoPlayer _) => OnVideoCompleted();

    private void OnVideoCompleted()
    {
        if (isVideoCompleted)
            return;
        Enabled = false;
        isVideoCompleted = true;
        black!.FadeTo(1f, FadeSeconds).OnComplete(OnFadeCompleted);
    }

    private void OnFadeCompleted() => InitSDK();

    private static void InitSDK() => SdkInitializer.Init(OnSdkInitialized);

    private static void OnSdkInitialized() => ConsentHandler.ShowGDPR(ShowIdfa);

    private static void ShowIdfa() => ConsentHandler.ShowIDFA(GameLoader.Load);
}
