using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Ropeburn.Desktop;
using Ropeburn.Platform;

namespace Ropeburn.Playtest.Core;

/// <summary>
/// The game in its real window, stepped on a fixed clock of 60 frames a second however long a frame takes
/// to draw, so runs repeat. Presses come through the window's events, never straight into the game.
/// </summary>
public sealed class WindowedRunner : IRunner
{
    readonly DesktopHost host;

    public PressMethod Method { get; }

    public WindowedRunner(int width, int height, PressMethod method)
    {
        Method = method;
        App.TargetFrameRate = 0;
        host = new DesktopHost("Ropeburn playtest", width, height);
        // Let the window reach its size before anything measures the screen.
        Step(2);
    }

    public DesktopHost Host => host;

    public double FrameSeconds => 1.0 / 60.0;

    public Vector2 ScreenSize => new(Screen.Width, Screen.Height);

    public bool CanDraw => true;

    /// <summary>
    /// Whether every frame is drawn and shown, as in play. Off, frames are drawn only for pictures, which is
    /// several times faster on a software renderer and gives the same game, since drawing changes nothing.
    /// </summary>
    public bool DrawEveryFrame { get; set; }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            if (!host.Frame(FrameSeconds, DrawEveryFrame))
                throw new PlaytestException("the window closed");
        }
    }

    public void Press(Vector2 pixels, double seconds = 0)
    {
        var at = host.Window.ToWindowUnits(pixels);
        if (Method == PressMethod.XDoTool)
        {
            var place = host.Window.Placement;
            int x = place.X + (int)MathF.Round(at.X), y = place.Y + (int)MathF.Round(at.Y);
            XDoTool($"mousemove --sync {x} {y}");
            XDoTool("mousedown 1");
            WaitFor(() => Input.GetMouseButton(0), "the press");
            this.Hold(Math.Max(seconds, FrameSeconds));
            XDoTool("mouseup 1");
            WaitFor(() => !Input.GetMouseButton(0), "the release");
            Step();
            return;
        }
        host.Window.PushMouseButton(at.X, at.Y, true);
        Step();
        this.Hold(Math.Max(seconds, FrameSeconds));
        host.Window.PushMouseButton(at.X, at.Y, false);
        Step(2);
    }

    void WaitFor(Func<bool> arrived, string what)
    {
        // X delivers on its own time; keep pumping frames for up to two seconds of wall time.
        var clock = Stopwatch.StartNew();
        while (!arrived())
        {
            if (clock.Elapsed.TotalSeconds > 2)
                throw new PlaytestException($"{what} made with xdotool never reached the game");
            Step();
        }
    }

    /// <summary>Holds or lets go of Space: through the X server with xdotool, or into the window's own event queue.</summary>
    public void Space(bool down)
    {
        if (Method == PressMethod.XDoTool)
        {
            XDoTool(down ? "keydown space" : "keyup space");
            WaitFor(() => Input.GetKey(Key.Space) == down, down ? "the Space press" : "the Space release");
            return;
        }
        if (down)
            Input.Feed.KeyDown(Key.Space);
        else
            Input.Feed.KeyUp(Key.Space);
    }

    static void XDoTool(string arguments)
    {
        var start = new ProcessStartInfo("xdotool", arguments) { RedirectStandardError = true, UseShellExecute = false };
        using var p = Process.Start(start) ?? throw new PlaytestException("xdotool could not be started");
        p.WaitForExit();
        if (p.ExitCode != 0)
            throw new PlaytestException($"xdotool {arguments} failed: {p.StandardError.ReadToEnd().Trim()}");
    }

    public void Screenshot(string path) => host.SaveScreenshot(path);

    /// <summary>Whether the picture is all one colour, which a working frame never is.</summary>
    public bool IsBlank()
    {
        var rgba = host.ReadPixels(out int w, out int h);
        return Desktop.Gl.FrameCapture.CountColors(rgba, 2) < 2;
    }

    public void Dispose() => host.Dispose();

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"window {Screen.Width}x{Screen.Height}");
}
