/*
 * Takes one synchronous reading; with rung minimums 0 and 2000 and no stored level, 3000 earns
 * level 1.
 */
using Ropeburn.Platform;

namespace Performance;

/// <summary>Measures the system memory in megabytes.</summary>
public sealed class MemoryTest : PerformanceTest<int>
{
    protected override Task Running()
    {
        Result = App.SystemMemoryMb;
        Debug.LogFormat("Memory: {0}", Result);
        return Task.CompletedTask;
    }
}
