namespace Ropeburn.Platform;

/// <summary>Waits a number of scaled seconds.</summary>
public sealed class WaitSeconds(float seconds) : IWait
{
    private double until;

    public void Begin() => until = Time.Now + seconds;

    public bool KeepWaiting => Time.Now < until;
}
