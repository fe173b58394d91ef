using Arbolith;
using Arbolith.CrossPromo;
using Ropeburn.GameFramework;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using Ropeburn.Platform.Ui;
using Ropeburn.Sdk.Pacing;
using Ropeburn.Sdk.Remote;

namespace Ropeburn.Sdk.Promotion;

/// <summary>
/// The house-ad tile of a menu: a square that plays one of the publisher's own clips into a texture and passes
/// a tap on to it. It stays invisible until a clip is actually on it, waits on the first world until the player
/// has reached "zumbl_min_level", and is removed for good in review mode or when "zumbl_active" is off.
/// One tile exists at a time. Main thread only.
/// </summary>
public sealed class CrossPromo : ActorSingleton<CrossPromo>, IPointerClickHandler
{
    public const int TextureSize = 256;

    /// <summary>On the first world, the lowest level index at which the tile may show.</summary>
    public int minLevelToShow;

    /// <summary>Whether the tile exists at all.</summary>
    public bool useCrossPromo = true;

    /// <summary>The picture that shows the clip; its object hosts the ad.</summary>
    public RawImage? videoHost;

    private EmbeddedSquare? currentAd;
    private RenderTexture? renderTexture;
    private Texture2D? clipTexture;
    private CanvasGroup? canvasGroup;
    private bool isShown;
    private bool listening;

    public EmbeddedSquare? CurrentAd => currentAd;

    public bool IsShown => isShown;

    public void OnPointerClick(PointerEventData data) => currentAd?.Click();

    /// <summary>Reads the tile's two remote values, then removes the tile or shows it.</summary>
    public void ReadRemoteParameters()
    {
        StopListening();
        RemoteConfig.GetRemoteValue("zumbl_active", ref useCrossPromo);
        RemoteConfig.GetRemoteValue("zumbl_min_level", ref minLevelToShow);
        InitCrossPromoObject();
    }

    public void InitCrossPromoObject()
    {
        if ((AdsConfig.Instance?.ReviewMode ?? false) || !useCrossPromo)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        Show();
    }

    /// <summary>Puts a clip on the tile once, when the player is far enough and the service has one.</summary>
    public void Show()
    {
        if (isShown || IsDestroyed)
            return;
        renderTexture ??= InitRenderTexture();
        if (WorldsConfigs.Instance is { CurrentWorldIndex: 0 } worlds && worlds.CurrentLevelIndex < minLevelToShow)
            return;
        if (Core.GetService<CrossPromoService>() is { } service && service.IsAdAvailable(AdUnit.EmbeddedSquare))
            ShowAdInternal(service);
    }

    public RenderTexture InitRenderTexture() => RenderTexture.GetTemporary(TextureSize, TextureSize, depthBits: 0);

    /// <summary>The clip has ended for good (or failed): the tile goes invisible again, and a later enable may put another on it.</summary>
    public void HideElementDisplayingAdHandler(EmbeddedSquare ad)
    {
        if (ad != currentAd)
            return;
        ad.Shown -= DrawClipOnTile;
        currentAd = null;
        isShown = false;
        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = 0;
            canvasGroup.Interactable = false;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (instance != this)
            return;
        canvasGroup = GetComponent<CanvasGroup>() ?? throw new InvalidOperationException($"The house-ad tile on '{Name}' needs a canvas group on its object");
        canvasGroup.Alpha = 0;
        canvasGroup.Interactable = false;
        if (RemoteConfig.IsReady)
        {
            ReadRemoteParameters();
        }
        else
        {
            RemoteConfig.RemoteConfigReady += ReadRemoteParameters;
            listening = true;
        }
    }

    protected override void OnEnable() => Show();

    protected override void OnDestroy()
    {
        if (renderTexture is not null)
        {
            RenderTexture.ReleaseTemporary(renderTexture);
            renderTexture = null;
        }
        StopListening();
        base.OnDestroy();
    }

    private void ShowAdInternal(CrossPromoService service)
    {
        isShown = true;
        canvasGroup!.Alpha = 1;
        canvasGroup.Interactable = true;
        currentAd = service.GetAd(AdUnit.EmbeddedSquare) as EmbeddedSquare;
        if (currentAd is null)
            return;
        currentAd.Shown += DrawClipOnTile;
        currentAd.Show(renderTexture, videoHost?.SceneObject, HideElementDisplayingAdHandler);
    }

    // A video player writes its frames as pixels, but what shows in a render texture's place is only what a camera
    // drew into it, so a clip played there stays blank. Each creative the square starts is pointed at a plain
    // texture of the tile's own instead; one that cannot be played ends the square.
    private void DrawClipOnTile()
    {
        if (currentAd?.Player is not { } player || videoHost is null)
            return;
        clipTexture ??= new Texture2D(TextureSize, TextureSize, "House clip") { MipMaps = false };
        player.TargetTexture = clipTexture;
        var ad = currentAd;
        player.ErrorReceived += (_, _) =>
        {
            if (ad == currentAd && !ad.IsDestroyed)
                ad.Hide();
        };
        videoHost.Texture = clipTexture;
    }

    private void StopListening()
    {
        if (!listening)
            return;
        RemoteConfig.RemoteConfigReady -= ReadRemoteParameters;
        listening = false;
    }
}
