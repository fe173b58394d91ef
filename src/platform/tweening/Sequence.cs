namespace Ropeburn.Platform.Tweening;

/// <summary>
/// A handle to a time line of tweens, callbacks and pauses. <see cref="Append"/> places a tween after everything
/// so far (inserted parts included), <see cref="Join"/> alongside the last appended one, <see cref="Insert"/> at
/// a fixed time. A tween
/// added here stops running on its own and belongs to the sequence. Loops, ease and callbacks work as for a
/// <see cref="Tween"/>; it converts to a tween implicitly.
/// </summary>
public readonly struct Sequence : IEquatable<Sequence>
{
    readonly Tween handle;

    internal Sequence(SequenceCore core)
    {
        handle = new Tween(core);
    }

    SequenceCore? Open => handle.IsActive && handle.Core is SequenceCore { Started: false } core ? core : null;

    public bool IsActive => handle.IsActive;

    public bool IsPlaying => handle.IsPlaying;

    public float Elapsed => handle.Elapsed;

    /// <summary>Seconds of one loop of the whole line.</summary>
    public float Duration => handle.Duration;

    public static implicit operator Tween(Sequence sequence) => sequence.handle;

    public Sequence Append(Tween tween)
    {
        if (Open is { } core && Adopt(core, tween) is { } child)
        {
            core.LastAppendedAt = core.AppendAt;
            core.Add(child, core.AppendAt);
        }
        return this;
    }

    /// <summary>Starts alongside the tween appended last.</summary>
    public Sequence Join(Tween tween)
    {
        if (Open is { } core && Adopt(core, tween) is { } child) core.Add(child, core.LastAppendedAt);
        return this;
    }

    /// <summary>Starts <paramref name="tween"/> at <paramref name="at"/> seconds into the line.</summary>
    public Sequence Insert(float at, Tween tween)
    {
        if (Open is { } core && Adopt(core, tween) is { } child) core.Add(child, MathF.Max(0f, at));
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        if (Open is { } core)
        {
            core.AppendAt += MathF.Max(0f, seconds);
            core.Extend(core.AppendAt);
        }
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        if (Open is { } core) core.Add(Callback(callback), core.AppendAt);
        return this;
    }

    public Sequence InsertCallback(float at, Action callback)
    {
        if (Open is { } core) core.Add(Callback(callback), MathF.Max(0f, at));
        return this;
    }

    public Sequence SetEase(Ease ease) { handle.SetEase(ease); return this; }

    public Sequence SetEase(Curve curve) { handle.SetEase(curve); return this; }

    public Sequence SetDelay(float seconds) { handle.SetDelay(seconds); return this; }

    public Sequence SetLoops(int count, LoopType type = LoopType.Restart) { handle.SetLoops(count, type); return this; }

    public Sequence SetUpdate(bool unscaled) { handle.SetUpdate(unscaled); return this; }

    public Sequence SetTarget(object? target) { handle.SetTarget(target); return this; }

    public Sequence OnStart(Action callback) { handle.OnStart(callback); return this; }

    public Sequence OnUpdate(Action callback) { handle.OnUpdate(callback); return this; }

    public Sequence OnComplete(Action callback) { handle.OnComplete(callback); return this; }

    public Sequence OnKill(Action callback) { handle.OnKill(callback); return this; }

    public void Pause() => handle.Pause();

    public void Play() => handle.Play();

    public void Kill(bool complete = false) => handle.Kill(complete);

    public void Complete() => handle.Complete();

    static TweenCore Callback(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        CallbackCore core = TweenPool<CallbackCore>.Rent();
        core.OnComplete = callback;
        return core;
    }

    // A tween can join one sequence, before it has started; anything else is a wiring mistake worth hearing about.
    static TweenCore? Adopt(SequenceCore sequence, Tween tween)
    {
        TweenCore? child = tween.IsActive ? tween.Core : null;
        if (child == null) return null;
        if (ReferenceEquals(child, sequence) || child.Parent != null || child.Started)
            throw new InvalidOperationException("Only a tween that has not started and is in no sequence can be added to a sequence.");
        TweenRunner.Main.Remove(child);
        return child;
    }

    public bool Equals(Sequence other) => handle.Equals(other.handle);

    public override bool Equals(object? obj) => obj is Sequence other && Equals(other);

    public override int GetHashCode() => handle.GetHashCode();

    public static bool operator ==(Sequence a, Sequence b) => a.Equals(b);

    public static bool operator !=(Sequence a, Sequence b) => !a.Equals(b);
}
