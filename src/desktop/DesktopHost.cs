using System.Diagnostics;
using Ropeburn.Desktop.Audio;
using Ropeburn.Desktop.Gl;
using Ropeburn.Desktop.Window;
using Ropeburn.Platform;
using Ropeburn.Platform.Audio;

namespace Ropeburn.Desktop;

/// <summary>
/// The game in a real window: one frame is events in, one game step, one drawn picture, one swap. The
/// program runs it on the real clock with a frame cap; the playtest steps it on its own clock.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    readonly GlRenderer renderer;
    readonly AudioOutput audio;

    public GameWindow Window { get; }

    /// <summary>Milliseconds the last frame spent drawing (before the swap).</summary>
    public double LastDrawMs { get; private set; }

    public int LastDrawCalls => renderer.DrawCalls;

    public DesktopHost(string title, int width, int height, AudioMix? mixer = null)
    {
        App.HasWindow = true;
        Window = new GameWindow(title, width, height, vsync: App.TargetFrameRate > 0);
        renderer = new GlRenderer(Window.Gl);
        DeviceReport.Fill(Window.Gl, Window.GlRenderer);
        audio = new AudioOutput(mixer ?? Mixer.Main.Render);
        EngineLog.Info($"Window {Window.PixelWidth}x{Window.PixelHeight} pixels, OpenGL {Window.GlVersion} on {Window.GlRenderer}, sound {(audio.IsOpen ? "on" : "off")}");
    }

    /// <summary>
    /// Runs one frame of <paramref name="seconds"/>; returns false once the window closed or the game quit.
    /// Without <paramref name="draw"/> the picture is left as it was: drawing changes nothing in the game, so a
    /// tool that only needs some pictures can skip the rest.
    /// </summary>
    public bool Frame(double seconds, bool draw = true)
    {
        if (!Window.PumpEvents())
            return false;
        GameLoop.Step(seconds);
        if (!draw)
            return !App.QuitRequested;
        Draw();
        if (Window.ScreenshotRequested)
        {
            Window.ScreenshotRequested = false;
            string path = ScreenshotNames.Next(Path.Combine(App.DataPath, "screenshots"));
            var rgba = ReadPixels(out int w, out int h);
            FrameCapture.SavePng(rgba, w, h, path);
            EngineLog.Info($"Screenshot saved to {path}: {w}x{h}, {FrameCapture.CountColors(rgba, 1000)} colours");
        }
        Window.Swap();
        return !App.QuitRequested;
    }

    /// <summary>Meshes, textures and render targets the renderer holds on the GPU, dead ones let go first.</summary>
    public int LiveGpuObjects => renderer.CountLiveObjects();

    /// <summary>Waits until the GPU has done everything asked of it, so a frame's time includes its drawing.</summary>
    public void WaitForGpu() => Window.Gl.Finish();

    /// <summary>
    /// Shows the cheapest frame there is (cleared, one triangle over the window), swaps and waits for the GPU;
    /// returns its milliseconds. The game is not stepped and its scene is not drawn.
    /// </summary>
    public double FloorFrame()
    {
        long start = Stopwatch.GetTimestamp();
        renderer.RenderFloorFrame(Window.PixelWidth, Window.PixelHeight);
        Window.Swap();
        WaitForGpu();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>Draws the scene as it stands into the back buffer.</summary>
    public void Draw()
    {
        long start = Stopwatch.GetTimestamp();
        renderer.RenderFrame(Window.PixelWidth, Window.PixelHeight);
        LastDrawMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>The picture as it stands, RGBA8 from the top row; draws it first, which changes nothing in the scene.</summary>
    public byte[] ReadPixels(out int width, out int height)
    {
        Draw();
        width = Window.PixelWidth;
        height = Window.PixelHeight;
        return FrameCapture.Read(Window.Gl, width, height);
    }

    public void SaveScreenshot(string path)
    {
        var rgba = ReadPixels(out int w, out int h);
        FrameCapture.SavePng(rgba, w, h, path);
    }

    /// <summary>Runs frames on the real clock until the window closes, holding to <see cref="App.TargetFrameRate"/>.</summary>
    public void Run()
    {
        var clock = Stopwatch.StartNew();
        double last = 0;
        while (true)
        {
            double now = clock.Elapsed.TotalSeconds;
            double dt = now - last;
            last = now;
            if (!Frame(dt))
                break;
            WaitForNextFrame(clock, now);
        }
    }

    static void WaitForNextFrame(Stopwatch clock, double frameStart)
    {
        int fps = App.TargetFrameRate;
        if (fps <= 0)
            return;
        double until = frameStart + (1.0 / fps);
        while (true)
        {
            double left = until - clock.Elapsed.TotalSeconds;
            if (left <= 0)
                return;
            // Sleep the bulk and spin the last moment: sleeps overshoot by a millisecond or so.
            if (left > 0.002)
                Thread.Sleep(TimeSpan.FromSeconds(left - 0.0015));
            else
                Thread.SpinWait(200);
        }
    }

    public void Dispose()
    {
        audio.Dispose();
        renderer.Dispose();
        Window.Dispose();
    }
}
