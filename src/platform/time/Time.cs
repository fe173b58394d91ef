namespace Ropeburn.Platform;

/// <summary>
/// The game clock, in seconds. Scaled time stands still when <see cref="TimeScale"/> is 0 or the game is paused;
/// unscaled time only when paused; real time always runs. Inside a physics step the deltas are the fixed step.
/// Advanced by <see cref="GameLoop"/> only, on the main thread.
/// </summary>
public static class Time
{
    /// <summary>The physics step.</summary>
    public const float FixedDelta = 0.02f;

    /// <summary>The longest frame that is simulated; a longer stall is dropped rather than caught up.</summary>
    public const float MaxDelta = 0.1f;

    private static float timeScale = 1f;

    public static float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f ? 0f : value;
    }

    /// <summary>Scaled seconds of this frame (the fixed step inside a physics step).</summary>
    public static float Delta => InPhysicsStep ? FixedDelta * timeScale : FrameDelta;

    /// <summary>Unscaled seconds of this frame.</summary>
    public static float UnscaledDelta { get; internal set; }

    /// <summary>Scaled seconds of this frame, outside the physics step.</summary>
    public static float FrameDelta { get; internal set; }

    /// <summary>Scaled seconds since start.</summary>
    public static double Now { get; internal set; }

    /// <summary>Scaled seconds of simulated physics since start.</summary>
    public static double PhysicsNow { get; internal set; }

    /// <summary>Unscaled seconds since start; stands still while paused.</summary>
    public static double Unscaled { get; internal set; }

    /// <summary>Seconds of the caller's clock since start, paused or not.</summary>
    public static double Real { get; internal set; }

    public static long FrameCount { get; internal set; }

    public static bool InPhysicsStep { get; internal set; }

    /// <summary>How far the frame lies between the last physics step and the next, 0..1, for drawing interpolated poses.</summary>
    public static float PhysicsAlpha { get; internal set; }

    internal static void Reset()
    {
        timeScale = 1f;
        UnscaledDelta = FrameDelta = 0f;
        Now = PhysicsNow = Unscaled = Real = 0;
        FrameCount = 0;
        InPhysicsStep = false;
        PhysicsAlpha = 0f;
    }
}
