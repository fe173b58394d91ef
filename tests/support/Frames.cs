using Ropeburn.Platform;

namespace Ropeburn.TestSupport;

/// <summary>Steps the game clock in tests: whole frames at 60 per second, or until a condition holds.</summary>
public static class Frames
{
    public const double Step = 1.0 / 60.0;

    public static void Run(int count = 1)
    {
        for (var i = 0; i < count; i++)
            GameLoop.Step(Step);
    }

    public static void RunSeconds(double seconds) => Run((int)Math.Ceiling(seconds / Step));

    /// <summary>Steps until the condition holds; fails after the given number of game seconds.</summary>
    public static void Until(Func<bool> condition, double maxSeconds = 30, string? what = null)
    {
        var frames = (int)Math.Ceiling(maxSeconds / Step);
        for (var i = 0; i < frames; i++)
        {
            if (condition())
                return;
            GameLoop.Step(Step);
        }
        if (!condition())
            throw new TimeoutException($"{what ?? "The condition"} did not hold within {maxSeconds} s of game time");
    }
}
