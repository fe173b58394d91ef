using Performance;

namespace Ropeburn.Game.Tests.Quality;

/// <summary>A frame-rate-typed test that reports a chosen rate, so the shared float result can be set directly.</summary>
public sealed class FixedRateTest : PerformanceTest<float>
{
    public static void Report(float rate) => Result = rate;

    protected override Task Running() => Task.CompletedTask;
}
