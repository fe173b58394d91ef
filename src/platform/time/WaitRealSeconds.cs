namespace Ropeburn.Platform;

/// <summary>Waits a number of unscaled seconds (time scale ignored, pauses still count).</summary>
public sealed class WaitRealSeconds(float seconds) : IWait
{
    private double until;

    public void Begin() => until = Time.Unscaled + seconds;

    public bool KeepWaiting => Time.Unscaled < until;
}
