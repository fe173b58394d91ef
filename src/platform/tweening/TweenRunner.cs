namespace Ropeburn.Platform.Tweening;

/// <summary>
/// Advances every running tween once a frame, in the order they were made. Tweens made during the pass (from a
/// callback) first run on the next frame. Finished and killed tweens go back to their pools after the pass.
/// Main thread only.
/// </summary>
internal sealed class TweenRunner
{
    internal static readonly TweenRunner Main = new();

    // Tweens run in the frame's animate phase, after updates and routines, so they see this frame's targets.
    static TweenRunner() =>
        GameLoop.Hooks.Add(LoopPhase.Animate, "tweens", static () => Main.Update(Time.FrameDelta, Time.UnscaledDelta));

    readonly List<TweenCore> active = new();
    bool updating;

    internal int Count => active.Count;

    internal void Add(TweenCore core)
    {
        core.InRunner = true;
        active.Add(core);
    }

    /// <summary>Takes a tween that is about to join a sequence out of the frame pass.</summary>
    internal void Remove(TweenCore core)
    {
        if (!core.InRunner) return;
        core.InRunner = false;
        active.Remove(core);
    }

    internal void Update(float delta, float unscaledDelta)
    {
        int count = active.Count;
        updating = true;
        for (int i = 0; i < count; i++)
        {
            TweenCore core = active[i];
            if (core.Killed || core.Paused) continue;
            if (core.Target != null && TweenTargets.IsGone(core.Target))
            {
                // The object it moved is gone: stop quietly, the way a killed tween does.
                Kill(core, complete: false);
                continue;
            }
            Step(core, core.Unscaled ? unscaledDelta : delta);
        }
        updating = false;
        Compact();
    }

    static void Step(TweenCore core, float dt)
    {
        if (core.DelayElapsed < core.Delay)
        {
            core.DelayElapsed += dt;
            if (core.DelayElapsed < core.Delay) return;
            dt = core.DelayElapsed - core.Delay;
            core.DelayElapsed = core.Delay;
        }
        if (!Begin(core)) return;
        core.Position += dt;
        bool finished;
        try
        {
            finished = core.Render(core.Position);
        }
        catch (Exception e)
        {
            TweenErrors.Report(e, core);
            Kill(core, complete: false);
            return;
        }
        Invoke(core.OnUpdate, core);
        if (finished && !core.Killed) Finish(core);
    }

    // Reads the start value and raises the start callback; false when that callback killed the tween.
    static bool Begin(TweenCore core)
    {
        if (core.Started) return true;
        core.Started = true;
        try
        {
            core.Capture();
        }
        catch (Exception e)
        {
            TweenErrors.Report(e, core);
            Kill(core, complete: false);
            return false;
        }
        Invoke(core.OnStart, core);
        return !core.Killed;
    }

    static void Finish(TweenCore core)
    {
        Invoke(core.OnComplete, core);
        if (!core.Killed) Kill(core, complete: false);
    }

    /// <summary>Jumps a tween to its end, raising what it would have raised on the way, and ends it.</summary>
    internal static void Complete(TweenCore core)
    {
        if (core.Killed) return;
        core.DelayElapsed = core.Delay;
        if (!Begin(core)) return;
        // An endless tween completes the loop it is in.
        float end = core.Loops < 0
            ? (MathF.Floor(core.Position / MathF.Max(core.LoopDuration, 1e-6f)) + 1f) * core.LoopDuration
            : core.LoopDuration * core.Loops;
        if (core.Loops < 0) core.Loops = (int)MathF.Round(end / MathF.Max(core.LoopDuration, 1e-6f));
        core.Position = end;
        try
        {
            core.Render(end);
        }
        catch (Exception e)
        {
            TweenErrors.Report(e, core);
            Kill(core, complete: false);
            return;
        }
        Invoke(core.OnUpdate, core);
        if (!core.Killed) Finish(core);
    }

    internal static void Kill(TweenCore core, bool complete)
    {
        if (core.Killed) return;
        if (complete)
        {
            Complete(core);
            return;
        }
        core.Killed = true;
        core.Generation++;
        Invoke(core.OnKill, core);
        // A core that never entered the pass (never started, or already removed) can go back straight away.
        if (!core.InRunner) core.ReturnToPool();
    }

    internal int KillTarget(object target, bool complete)
    {
        int killed = 0;
        for (int i = 0; i < active.Count; i++)
        {
            TweenCore core = active[i];
            if (core.Killed || !ReferenceEquals(core.Target, target)) continue;
            Kill(core, complete);
            killed++;
        }
        return killed;
    }

    internal void KillAll(bool complete)
    {
        for (int i = 0; i < active.Count; i++) Kill(active[i], complete);
        if (!updating) Compact();
    }

    internal bool IsTweening(object target)
    {
        for (int i = 0; i < active.Count; i++)
        {
            TweenCore core = active[i];
            if (!core.Killed && ReferenceEquals(core.Target, target)) return true;
        }
        return false;
    }

    void Compact()
    {
        int write = 0;
        for (int read = 0; read < active.Count; read++)
        {
            TweenCore core = active[read];
            if (core.Killed)
            {
                core.InRunner = false;
                core.ReturnToPool();
                continue;
            }
            active[write++] = core;
        }
        if (write < active.Count) active.RemoveRange(write, active.Count - write);
    }

    /// <summary>Runs a callback; one that throws is logged and the frame goes on.</summary>
    internal static void Invoke(Action? callback, TweenCore core)
    {
        if (callback == null) return;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            TweenErrors.Report(e, core);
        }
    }
}
