namespace Ropeburn.Platform;

/// <summary>Waits a number of scaled seconds.</summary>
public sealed class WaitSeconds(float seconds) : IWait
{
    private double until;

    public void Begin() => until = Time.Now + seconds;

    public bool KeepWaiting => Time.Now < until;
}

/// <summary>Waits a number of unscaled seconds (time scale ignored, pauses still count).</summary>
public sealed class WaitRealSeconds(float seconds) : IWait
{
    private double until;

    public void Begin() => until = Time.Unscaled + seconds;

    public bool KeepWaiting => Time.Unscaled < until;
}

/// <summary>Waits until a condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition) : IWait
{
    public bool KeepWaiting => !condition();
}

/// <summary>Waits while a condition holds.</summary>
public sealed class WaitWhile(Func<bool> condition) : IWait
{
    public bool KeepWaiting => condition();
}

/// <summary>Resumes the routine at the end of this frame, after layout.</summary>
public sealed class WaitEndOfFrame
{
    public static readonly WaitEndOfFrame Instance = new();

    private WaitEndOfFrame()
    {
    }
}

/// <summary>Resumes the routine right after the next physics step.</summary>
public sealed class WaitPhysicsStep
{
    public static readonly WaitPhysicsStep Instance = new();

    private WaitPhysicsStep()
    {
    }
}
