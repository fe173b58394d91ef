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
            DrawCamera(cam, new Rect(0, 0, target.Width, target.Height), true);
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
        // The window's cameras draw in its safe area, scaled to the buffer they draw into; bars outside it stay black.
        var area = SafeAreaIn(offscreen ? sw : width, offscreen ? sh : height, width, height, out var wholeWindow);
        var first = FirstScreenCamera();
        if (first == null || !SceneRenderer.ClearsAll(first) || !CoversAll(first, wholeWindow))
        {
            gl.Disable(EnableCap.ScissorTest);
            gl.ClearColor(0f, 0f, 0f, 1f);
            gl.DepthMask(true);
            gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        }
        for (int i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].TargetTexture == null)
                DrawCamera(cameras[i], area, wholeWindow);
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
        if (!wholeWindow)
            ClearBars(width, height);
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

    void DrawCamera(Camera cam, Rect area, bool wholeTarget)
    {
        var rect = Camera.Place(cam.ViewportRect, area);
        if (rect.Width < 1f || rect.Height < 1f)
            return;
        cam.RaisePreRender();
        try
        {
            scene.Draw(cam, rect, cam.Aspect, CoversAll(cam, wholeTarget));
        }
        finally
        {
            cam.RaisePostRender();
        }
    }

    static bool CoversAll(Camera cam, bool areaIsWholeTarget)
    {
        var v = cam.ViewportRect;
        return areaIsWholeTarget && v.X <= 0f && v.Y <= 0f && v.XMax >= 1f && v.YMax >= 1f;
    }

    // The screen's safe area in a buffer of the given size that stands for a window of another.
    static Rect SafeAreaIn(int bufferWidth, int bufferHeight, int windowWidth, int windowHeight, out bool wholeWindow)
    {
        var safe = Screen.SafeArea;
        wholeWindow = safe.X <= 0f && safe.Y <= 0f && safe.Width >= windowWidth && safe.Height >= windowHeight;
        float sx = (float)bufferWidth / windowWidth, sy = (float)bufferHeight / windowHeight;
        return new Rect(MathF.Round(safe.X * sx), MathF.Round(safe.Y * sy), MathF.Round(safe.Width * sx), MathF.Round(safe.Height * sy));
    }

    // Whatever a canvas drew past the safe area (a panel sliding in from the side) is cut off by the bars.
    void ClearBars(int width, int height)
    {
        var safe = Screen.SafeArea;
        int x0 = (int)safe.X, y0 = (int)safe.Y, x1 = (int)safe.XMax, y1 = (int)safe.YMax;
        gl.Enable(EnableCap.ScissorTest);
        gl.ClearColor(0f, 0f, 0f, 1f);
        if (x0 > 0)
            ClearBox(0, 0, x0, height);
        if (x1 < width)
            ClearBox(x1, 0, width - x1, height);
        if (y0 > 0)
            ClearBox(0, 0, width, y0);
        if (y1 < height)
            ClearBox(0, y1, width, height - y1);
        gl.Disable(EnableCap.ScissorTest);
    }

    void ClearBox(int x, int y, int w, int h)
    {
        gl.Scissor(x, y, (uint)w, (uint)h);
        gl.Clear(ClearBufferMask.ColorBufferBit);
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
