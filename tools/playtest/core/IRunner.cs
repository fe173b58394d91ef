using System.Numerics;
using Ropeburn.Platform;

namespace Ropeburn.Playtest.Core;

/// <summary>
/// The game, played: frames stepped on a fixed clock, presses made where a control is on the screen, and
/// (with a window) pictures taken. Nothing here calls a handler or sets a game value; only the duel, shots and
/// bench verbs start from a save they prepare before the game starts: the level and rival, the vehicle and its
/// engine level, and the rivals beaten (shots) or the quality level (bench).
/// </summary>
public interface IRunner : IDisposable
{
    /// <summary>The seconds of one frame on the runner's clock.</summary>
    double FrameSeconds { get; }

    /// <summary>Window pixels, origin bottom left.</summary>
    Vector2 ScreenSize { get; }

    /// <summary>Runs <paramref name="frames"/> frames with no new input.</summary>
    void Step(int frames = 1);

    /// <summary>Touches down at <paramref name="pixels"/>, lets go after <paramref name="seconds"/> (at least one frame).</summary>
    void Press(Vector2 pixels, double seconds = 0);

    /// <summary>Whether <see cref="Screenshot"/> can work: only a runner with a window draws.</summary>
    bool CanDraw { get; }

    /// <summary>Writes the picture as it stands to a PNG.</summary>
    void Screenshot(string path);
}

/// <summary>What every runner can do the same way, built on the few things each does its own way.</summary>
public static class RunnerActions
{
    /// <summary>Runs frames for <paramref name="seconds"/> of game time with no new input.</summary>
    public static void Hold(this IRunner runner, double seconds) =>
        runner.Step(Math.Max(1, (int)Math.Ceiling(seconds / runner.FrameSeconds)));

    /// <summary>Finds a control by its name or its text, anywhere on the screen; fails when there is none.</summary>
    public static Rect FindControl(this IRunner runner, string nameOrText) =>
        ControlLocator.Find(nameOrText) ?? throw new PlaytestException($"no control called or reading '{nameOrText}' is on the screen");

    /// <summary>Presses the middle of a control.</summary>
    public static void Press(this IRunner runner, Rect control, double seconds = 0) => runner.Press(control.Center, seconds);

    /// <summary>Finds a control and presses it.</summary>
    public static void Press(this IRunner runner, string nameOrText, double seconds = 0) => runner.Press(runner.FindControl(nameOrText).Center, seconds);

    /// <summary>Steps until <paramref name="condition"/> holds, for at most <paramref name="maxSeconds"/> of game time.</summary>
    public static bool StepUntil(this IRunner runner, Func<bool> condition, double maxSeconds)
    {
        int frames = (int)Math.Ceiling(maxSeconds / runner.FrameSeconds);
        for (int i = 0; i < frames; i++)
        {
            if (condition())
                return true;
            runner.Step();
        }
        return condition();
    }
}
