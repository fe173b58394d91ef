using Ropeburn.GameFramework;
using Ropeburn.Platform;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Ropeburn.Desktop.Window;

/// <summary>
/// Tells the quality choice what this machine is: its battery (none counts as charging, since it runs on mains),
/// and its graphics from the GL renderer: the device's name, its memory where the driver says, and whether it
/// is a software renderer, which has no memory of its own.
/// </summary>
internal static class DeviceReport
{
    /// <summary>What a hardware renderer that keeps its memory to itself is taken to have: enough for the high level.</summary>
    public const int UnreportedHardwareMemoryMb = 1024;

    // Video memory queries of the two drivers that answer them, in kilobytes.
    const GLEnum DedicatedMemoryNvx = (GLEnum)0x9047;
    const GLEnum TextureFreeMemoryAti = (GLEnum)0x87FC;

    static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast", "software rasterizer", "swiftshader", "lavapipe"];

    public static void Fill(GL gl, string renderer)
    {
        ReadBattery();
        DeviceInfo.GraphicsDeviceName = renderer;
        DeviceInfo.IsSoftwareRenderer = IsSoftware(renderer);
        DeviceInfo.GraphicsMemoryMb = DeviceInfo.IsSoftwareRenderer ? 0 : ReadMemoryMb(gl) ?? UnreportedHardwareMemoryMb;
        EngineLog.Info($"Graphics: {renderer}, {(DeviceInfo.IsSoftwareRenderer ? "software" : DeviceInfo.GraphicsMemoryMb + " MB")}; battery: {(DeviceInfo.BatteryCharging ? "charging or none" : $"{DeviceInfo.BatteryLevel:P0}")}");
    }

    public static bool IsSoftware(string renderer)
    {
        foreach (var name in SoftwareRenderers)
        {
            if (renderer.Contains(name, StringComparison.OrdinalIgnoreCase))
                return true;
        }
        return false;
    }

    static unsafe void ReadBattery()
    {
        int seconds;
        int percent;
        var state = SDL_GetPowerInfo(&seconds, &percent);
        DeviceInfo.BatteryCharging = state is not SDL_PowerState.SDL_POWERSTATE_ON_BATTERY;
        DeviceInfo.BatteryLevel = percent >= 0 ? percent / 100f : -1f;
    }

    static unsafe int? ReadMemoryMb(GL gl)
    {
        Span<int> values = stackalloc int[4];
        foreach (var (query, extension) in new[] { (DedicatedMemoryNvx, "GL_NVX_gpu_memory_info"), (TextureFreeMemoryAti, "GL_ATI_meminfo") })
        {
            if (!gl.IsExtensionPresent(extension))
                continue;
            values.Clear();
            gl.GetInteger(query, values);
            while (gl.GetError() != GLEnum.NoError)
            {
            }
            if (values[0] > 0)
                return values[0] / 1024;
        }
        return null;
    }
}
