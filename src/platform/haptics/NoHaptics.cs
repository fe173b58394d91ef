namespace Ropeburn.Platform.Haptics;

/// <summary>A device that cannot vibrate, as a desktop computer: it says so, and its calls have no effect.</summary>
public sealed class NoHaptics : IHapticsDevice
{
    public bool IsSupported => false;

    public void Play(HapticKind kind)
    {
    }

    public void StopContinuous()
    {
    }
}
