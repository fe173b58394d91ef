namespace Ropeburn.Platform.Haptics;

/// <summary>
/// The haptics of the machine the game runs on. A desktop has none, so the device by default reports no support
/// and ignores every call; a host with a vibrating device sets <see cref="Device"/> at start.
/// </summary>
public static class Haptics
{
    private static IHapticsDevice device = new NoHaptics();

    public static IHapticsDevice Device
    {
        get => device;
        set => device = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static bool IsSupported => device.IsSupported;

    public static void Play(HapticKind kind) => device.Play(kind);

    public static void StopContinuous() => device.StopContinuous();
}
