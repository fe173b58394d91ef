namespace Ropeburn.Platform.Haptics;

/// <summary>What the game asks of a device that can vibrate: whether it can, one impact, and stopping a continuous one.</summary>
public interface IHapticsDevice
{
    bool IsSupported { get; }

    void Play(HapticKind kind);

    void StopContinuous();
}
