using Ropeburn.GameFramework;

namespace Performance;

/// <summary>Measures the battery: 100 while charging (or on mains power), else the charge in percent, -100 when unknown.</summary>
public sealed class BattertyTest : PerformanceTest<int>
{
    protected override Task Running()
    {
        Result = DeviceInfo.BatteryCharging ? 100 : (int)MathF.Round(DeviceInfo.BatteryLevel * 100f, MidpointRounding.ToEven);
        Debug.LogFormat("Battery: {0}", Result);
        return Task.CompletedTask;
    }
}
