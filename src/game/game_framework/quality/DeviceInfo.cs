using System.Runtime.InteropServices;

namespace Ropeburn.GameFramework;

/// <summary>
/// What the quality choice asks of the machine: battery, graphics memory and shader level, and the system text.
/// The desktop fills in what it can read; what it leaves is the safe default (no battery counts as charging).
/// </summary>
public static class DeviceInfo
{
    /// <summary>Whether the battery is charging; a machine without a battery is on mains power and counts as charging.</summary>
    public static bool BatteryCharging { get; set; } = true;

    /// <summary>Charge from 0 to 1, or -1 when unknown.</summary>
    public static float BatteryLevel { get; set; } = -1f;

    /// <summary>The graphics device as the driver names it; empty until the window has opened.</summary>
    public static string GraphicsDeviceName { get; set; } = string.Empty;

    /// <summary>The picture is drawn by the processor, not a graphics card.</summary>
    public static bool IsSoftwareRenderer { get; set; }

    /// <summary>Graphics memory in megabytes; 0 when unknown (a software renderer has none of its own).</summary>
    public static int GraphicsMemoryMb { get; set; }

    /// <summary>The shader model times ten (GL 3.3 core is 33); 0 when unknown.</summary>
    public static int ShaderLevel { get; set; } = 33;

    /// <summary>The operating system as the system describes itself.</summary>
    public static string OperatingSystemText { get; set; } = RuntimeInformation.OSDescription;
}
