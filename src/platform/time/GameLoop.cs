namespace Ropeburn.Platform;

/// <summary>
/// Runs frames. One frame: input → physics steps → pointer events → updates, routines, delayed calls and the
/// animate phase → late updates → layout → end-of-frame work. The caller owns the clock: the desktop passes real
/// seconds, tests and the playtest pass a fixed step. Main thread only.
/// </summary>
public static class GameLoop
{
    /// <summary>How many physics steps a frame may catch up before the rest of the time is dropped.</summary>
    public const int MaxStepsPerFrame = 5;

    private static double physicsAccumulator;
    private static bool started;

    public static LoopHooks Hooks { get; } = new();

    /// <summary>Whether the game is paused as a phone app is in the background: time stands still.</summary>
    public static bool IsPaused { get; private set; }

    /// <summary>Raised after each frame's end-of-frame work; the renderer draws after it.</summary>
    public static event Action? FrameEnded;

    /// <summary>Raised when the game pauses (true) or resumes (false), after the actors have been told.</summary>
    public static event Action<bool>? PauseChanged;

    public static event Action? ShuttingDown;

    /// <summary>Makes the calling thread the main thread and installs its synchronization context.</summary>
    public static void Start(int seed = 1)
    {
        MainThread.ThreadId = Environment.CurrentManagedThreadId;
        SynchronizationContext.SetSynchronizationContext(MainThread.Instance);
        Rng.Seed(seed);
        started = true;
    }

    /// <summary>Runs one frame that lasted <paramref name="realSeconds"/> of the caller's clock.</summary>
    public static void Step(double realSeconds)
    {
        if (!started)
            Start();
        if (realSeconds < 0)
            realSeconds = 0;
        Time.Real += realSeconds;
        var unscaled = IsPaused ? 0f : (float)Math.Min(realSeconds, Time.MaxDelta);
        Time.UnscaledDelta = unscaled;
        Time.FrameDelta = unscaled * Time.TimeScale;
        Time.Unscaled += unscaled;
        Time.FrameCount++;

        Prefs.OnFrameStart();
        Input.BeginFrame();
        Hooks.Run(LoopPhase.Input);
        AssetLoader.Run();
        Lifecycle.RunStarts();

        physicsAccumulator += Time.FrameDelta;
        var steps = 0;
        while (physicsAccumulator >= Time.FixedDelta * Time.TimeScale && Time.TimeScale > 0f && steps < MaxStepsPerFrame)
        {
            physicsAccumulator -= Time.FixedDelta * Time.TimeScale;
            steps++;
            Time.InPhysicsStep = true;
            Time.PhysicsNow += Time.FixedDelta * Time.TimeScale;
            Lifecycle.RunPhysicsSteps();
            Hooks.Run(LoopPhase.PhysicsStep);
            Time.InPhysicsStep = false;
            Routines.StepPhysics();
        }
        if (steps == MaxStepsPerFrame)
            physicsAccumulator = Math.Min(physicsAccumulator, Time.FixedDelta * Time.TimeScale);
        Time.PhysicsAlpha = Time.TimeScale > 0f ? (float)Math.Clamp(physicsAccumulator / (Time.FixedDelta * Time.TimeScale), 0, 1) : 0f;
        Time.Now += Time.FrameDelta;

        Hooks.Run(LoopPhase.Pointer);
        Lifecycle.RunStarts();
        Lifecycle.RunUpdates();
        MainThread.Drain();
        Routines.StepUpdate();
        DelayedCalls.Run();
        Hooks.Run(LoopPhase.Animate);
        Lifecycle.RunLateUpdates();
        Hooks.Run(LoopPhase.Layout);
        Routines.StepEndOfFrame();
        Lifecycle.ProcessDestroys();
        Scenes.ProcessLoads();
        Lifecycle.Compact();
        Hooks.Run(LoopPhase.EndOfFrame);
        Prefs.OnFrameEnd();
        FrameEnded?.Invoke();
    }

    /// <summary>The phone's pause: time stands still, actors hear of it, preferences are written.</summary>
    public static void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        Lifecycle.Broadcast(paused ? static a => a.OnPause(true) : static a => a.OnPause(false), "pause");
        if (paused)
            Prefs.Save();
        PauseChanged?.Invoke(paused);
    }

    public static void SetFocus(bool focused) =>
        Lifecycle.Broadcast(focused ? static a => a.OnFocus(true) : static a => a.OnFocus(false), "focus");

    /// <summary>Ends the game: preferences are written and waited for.</summary>
    public static void Shutdown()
    {
        ShuttingDown?.Invoke();
        Prefs.Flush();
    }
}
