/*
 * Takes the reading synchronously into the Result that int tests share, so get the level before
 * another one runs.
 */
using Ropeburn.GameFramework;

namespace Performance;

/// <summary>Measures the graphics memory in megabytes.</summary>
public sealed class GraphicsMemoryTest : PerformanceTest<int>
{
    protected override Task Running()
    {
        Result = DeviceInfo.GraphicsMemoryMb;
        Debug.LogFormat("Graphics Memory: {0}", Result);
        return Task.CompletedTask;
    }
}
