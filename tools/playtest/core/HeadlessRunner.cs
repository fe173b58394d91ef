using System.Numerics;
using Ropeburn.Platform;

namespace Ropeburn.Playtest.Core;

/// <summary>
/// The game without a window, as fast as it can step: 60 frames a game second. Presses enter where the
/// window would hand them in, as raw pointer events in window pixels.
/// </summary>
public sealed class HeadlessRunner : IRunner
{
    public HeadlessRunner(int width, int height)
    {
        App.HasWindow = false;
        Screen.SetSize(width, height);
    }

    public double FrameSeconds => 1.0 / 60.0;

    public Vector2 ScreenSize => new(Screen.Width, Screen.Height);

    public bool CanDraw => false;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            GameLoop.Step(FrameSeconds);
    }

    public void Press(Vector2 pixels, double seconds = 0)
    {
        Input.Feed.PointerMove(pixels);
        Input.Feed.PointerDown(pixels);
        this.Hold(Math.Max(seconds, FrameSeconds));
        Input.Feed.PointerUp(pixels);
        Step();
    }

    public void Screenshot(string path) => throw new PlaytestException("pictures need a window: run a verb that opens one");

    public void Dispose()
    {
    }
}
