/*
 * Sets Result in one synchronous step; once a level is stored, later readings no longer change the
 * answer.
 */
using Ropeburn.GameFramework;

namespace Performance;

/// <summary>Measures the graphics shader level.</summary>
public sealed class ShaderLevelTest : PerformanceTest<int>
{
    protected override Task Running()
    {
        Result = DeviceInfo.ShaderLevel;
        Debug.LogFormat("Shader level: {0}", Result);
        return Task.CompletedTask;
    }
}
