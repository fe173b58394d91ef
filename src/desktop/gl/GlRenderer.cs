using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using Silk.NET.OpenGL;

namespace Ropeburn.Desktop.Gl;

/// <summary>
/// Draws a frame: the sun's shadow map, every camera that draws into a render texture, then the cameras of
/// the window (at the quality level's render scale and edge smoothing), then the 2D overlays at full
/// resolution. Reads cameras, lights, renderers and the render settings; changes nothing in the scene.
/// </summary>
internal sealed class GlRenderer : IDisposable
{
    // Caches are swept of dead meshes and textures this often; a sweep walks every entry once.
    const int SweepEveryFrames = 300;

    readonly GL gl;
    readonly MeshCache meshes;
    readonly RenderTargetCache targets;
    readonly TextureCache textures;
    readonly SceneRenderer scene;
    readonly CanvasPass canvas;
    readonly OffscreenTarget windowTarget;
    readonly List<Camera> cameras = new(8);
    readonly int maxSamples;
    FloorFrame? floor;
    bool? directResolve;
    int frames;

    public GlRenderer(GL gl)
    {
        this.gl = gl;
        meshes = new MeshCache(gl);
        targets = new RenderTargetCache(gl);
        textures = new TextureCache(gl, targets);
        scene = new SceneRenderer(gl, meshes, textures);
        canvas = new CanvasPass(gl, textures);
        windowTarget = new OffscreenTarget(gl);
        gl.GetInteger(GLEnum.MaxSamples, out maxSamples);
    }

    /// <summary>Draw calls of the last frame, 3D and 2D together.</summary>
    public int DrawCalls => scene.DrawCalls + canvas.DrawCalls;

    public int MeshUploads => meshes.UploadsThisFrame;

    /// <summary>
    /// Meshes, textures and render targets held on the GPU for the scene, after letting go of those whose owner
    /// is gone: the figure to watch for a leak across scene loads.
    /// </summary>
    public int CountLiveObjects()
    {
        Sweep();
        return meshes.Count + textures.Count + targets.Count;
    }

    /// <summary>Clears the window and covers it with one triangle, and nothing else: the cheapest frame there is.</summary>
    public void RenderFloorFrame(int width, int height) => (floor ??= new FloorFrame(gl)).Draw(width, height);

    public void RenderFrame(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        meshes.BeginFrame();
        scene.BeginFrame();
        canvas.BeginFrame();
        SortCameras();
        PassClock.Start(gl);

        var focus = Camera.Main ?? FirstScreenCamera();
        if (focus != null)
            scene.DrawShadows(focus);
        PassClock.Mark("shadow");

        for (int i = 0; i < cameras.Count; i++)
        {
            var cam = cameras[i];
            if (cam.TargetTexture is not { } rt)
                continue;
            var target = targets.TargetOf(rt);
            target.Bind();
            DrawCamera(cam, target.Width, target.Height);
            target.Resolve();
            rt.HasContent = true;
        }
        PassClock.Mark("textureCameras");

        float scale = QualityLevels.RenderScale;
        int samples = Math.Min(QualityLevels.AntiAliasing, Math.Max(1, maxSamples));
        int sw = Math.Max(1, (int)MathF.Round(width * scale));
        int sh = Math.Max(1, (int)MathF.Round(height * scale));
        bool offscreen = (samples > 1 || sw != width || sh != height) && windowTarget.Ensure(sw, sh, samples);
        if (offscreen)
            windowTarget.Bind();
        else
            BindWindow(width, height);

        // The first camera clears the window itself when it covers all of it and clears everything it covers;
        // otherwise what no camera covers starts black.
        var first = FirstScreenCamera();
        if (first == null || !SceneRenderer.ClearsAll(first) || !CoversAll(first))
        {
            gl.Disable(EnableCap.ScissorTest);
            gl.ClearColor(0f, 0f, 0f, 1f);
            gl.DepthMask(true);
            gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        }
        for (int i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].TargetTexture == null)
                DrawCamera(cameras[i], offscreen ? sw : width, offscreen ? sh : height);
        }
        PassClock.Mark("cameras");

        // The window's own buffer can take the samples straight, where the driver allows it (tried once).
        bool resolved = false;
        if (offscreen && samples > 1 && sw == width && sh == height && directResolve != false)
        {
            resolved = windowTarget.ResolveInto(0);
            directResolve = resolved;
        }
        if (offscreen && !resolved)
        {
            windowTarget.Resolve();
            gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, windowTarget.ResolvedFramebuffer);
            gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, 0);
            gl.BlitFramebuffer(0, 0, sw, sh, 0, 0, width, height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Linear);
        }
        BindWindow(width, height);
        PassClock.Mark("resolve");

        var overlays = ScreenOverlays.Lists;
        for (int i = 0; i < overlays.Count; i++)
            canvas.Draw(overlays[i], width, height);
        PassClock.Mark("canvas");
        PassClock.Count("samples", samples);
        PassClock.EndFrame();

        if (++frames % SweepEveryFrames == 0)
            Sweep();
    }

    void Sweep()
    {
        meshes.Sweep();
        textures.Sweep();
        targets.Sweep();
    }

    void BindWindow(int width, int height)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Viewport(0, 0, (uint)width, (uint)height);
    }

    void DrawCamera(Camera cam, int targetWidth, int targetHeight)
    {
        var v = cam.ViewportRect;
        float x0 = Math.Clamp(v.X, 0f, 1f) * targetWidth, y0 = Math.Clamp(v.Y, 0f, 1f) * targetHeight;
        float x1 = Math.Clamp(v.XMax, 0f, 1f) * targetWidth, y1 = Math.Clamp(v.YMax, 0f, 1f) * targetHeight;
        if (x1 - x0 < 1f || y1 - y0 < 1f)
            return;
        var rect = new Rect(x0, y0, x1 - x0, y1 - y0);
        cam.RaisePreRender();
        try
        {
            scene.Draw(cam, rect, cam.Aspect, CoversAll(cam));
        }
        finally
        {
            cam.RaisePostRender();
        }
    }

    static bool CoversAll(Camera cam)
    {
        var v = cam.ViewportRect;
        return v.X <= 0f && v.Y <= 0f && v.XMax >= 1f && v.YMax >= 1f;
    }

    Camera? FirstScreenCamera()
    {
        for (int i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].TargetTexture == null)
                return cameras[i];
        }
        return null;
    }

    void SortCameras()
    {
        cameras.Clear();
        var all = Camera.AllCameras;
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            // Insertion keeps equal depths in the order they were enabled.
            int at = cameras.Count;
            while (at > 0 && cameras[at - 1].Depth > c.Depth)
                at--;
            cameras.Insert(at, c);
        }
    }

    public void Dispose()
    {
        floor?.Dispose();
        canvas.Dispose();
        scene.Dispose();
        windowTarget.Dispose();
        textures.Dispose();
        targets.Dispose();
        meshes.Dispose();
    }
}
