using System.Diagnostics;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Framework;

/// <summary>Steps frames while a background transfer runs in real time, until a condition holds or real seconds run out.</summary>
internal static class RealTime
{
    public static void Until(Func<bool> condition, double seconds, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > seconds)
                throw new TimeoutException($"{what} did not happen within {seconds} s");
            Frames.Run();
            Thread.Yield();
        }
    }
}
