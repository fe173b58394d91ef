/*
 * Owns a render texture and switches the preview camera on and off around it. Init makes the
 * texture and parks the camera, StartRender calls Init itself, so callers need no set order, and
 * StopRender detaches the camera while the images keep their texture. With startStopWhenEnabled
 * set, enabling and disabling the object drives the same two methods.
 */
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Screens;

/// <summary>
/// Renders a preview camera into a picture shown on raw images: the camera is off until asked, renders every
/// frame while rendering, and the images keep the last picture once it stops.
/// </summary>
public class RenderToTextureScript : Actor
{
    public bool startStopWhenEnabled;
    public Camera? previewCamera;
    public List<RawImage> previewTexture = [];
    public ResolutionStruct renderResolution = new(512, 512, 1);

    private RenderTexture? previewRender;
    private bool isStartDone;
    private bool isReady;

    public bool isRendering { get; private set; }

    public RenderTexture? PreviewRender => previewRender;

    public bool IsReady => isReady;

    protected override void OnStart()
    {
        Init();
        isStartDone = true;
    }

    protected override void OnEnable()
    {
        // Enabling can come before OnStart; isStartDone holds this path back until then.
        if (startStopWhenEnabled && isStartDone)
            StartRender();
    }

    protected override void OnDisable()
    {
        if (startStopWhenEnabled && isStartDone)
            StopRender();
    }

    public void Init()
    {
        // Runs its setup once. Without a camera isReady stays false, so a later call tries again
        // after one is assigned.
        if (previewCamera is null || isReady)
            return;
        previewRender = NewTexture();
        // These modes leave old colour in the target, so frames would pile up; a clear to zero
        // alpha keeps the background transparent.
        if (previewCamera.ClearFlags is CameraClearFlags.Nothing or CameraClearFlags.DepthOnly)
        {
            previewCamera.ClearFlags = CameraClearFlags.SolidColor;
            previewCamera.BackgroundColor = new Color(1f, 1f, 1f, 0f);
        }
        previewCamera.Enabled = false;
        isReady = true;
    }

    public void StartRender(int width, int height, int antiAliasing)
    {
        // Stored even while rendering, but the call below then returns early, so the new size
        // applies at the next start after a stop.
        renderResolution = new ResolutionStruct(width, height, antiAliasing);
        StartRender();
    }

    public void StartRender()
    {
        if (isRendering)
            return;
        Init();
        if (!isReady || previewCamera is null)
            return;
        isRendering = true;
        // The texture is reused unless size or anti-aliasing differs: going from 512 by 512 to 256
        // by 256 releases it and makes another.
        if (previewRender is null || previewRender.Width != renderResolution.width || previewRender.Height != renderResolution.height || previewRender.AntiAliasing != renderResolution.antiAliasing)
        {
            previewRender?.Release();
            previewRender = NewTexture();
        }
        // The renderer draws every enabled camera each frame, so the first picture is there at the next draw.
        previewCamera.Enabled = true;
        previewCamera.TargetTexture = previewRender;
        foreach (var image in previewTexture)
        {
            image.Enabled = true;
            // Set at each start, because the texture may just have been replaced.
            image.Texture = previewRender.Texture;
        }
    }

    public void StopRender()
    {
        if (!isRendering)
            return;
        isRendering = false;
        if (previewCamera is not null && !previewCamera.IsDestroyed)
        {
            previewCamera.TargetTexture = null;
            previewCamera.Enabled = false;
        }
    }

    private RenderTexture NewTexture() => new(renderResolution.width, renderResolution.height, 16, renderResolution.antiAliasing);
}
