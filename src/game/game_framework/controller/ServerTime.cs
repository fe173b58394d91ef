namespace Ropeburn.GameFramework;

/// <summary>The game's calendar clock: the device's local date and time. Tests and tools may swap the provider.</summary>
public static class ServerTime
{
    public static TimeProvider Provider { get; set; } = TimeProvider.System;

    public static DateTime Time => Provider.GetLocalNow().DateTime;
}
