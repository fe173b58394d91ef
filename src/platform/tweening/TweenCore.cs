namespace Ropeburn.Platform.Tweening;

/// <summary>
/// The pooled state behind a <see cref="Tween"/> handle: timing, loops, ease and callbacks. Concrete kinds say
/// how to read the start value and how to apply a progress.
/// </summary>
internal abstract class TweenCore
{
    // Raised when the core is killed or returned, so that handles held by callers go stale at once.
    internal int Generation;

    internal float Duration;
    internal float Delay;
    internal int Loops = 1;
    internal LoopType LoopType;
    internal Ease Ease = Tween.DefaultEase;
    internal Func<float, float>? EaseFunction;
    internal bool Unscaled;
    internal object? Target;
    internal bool Relative;

    internal bool Paused;
    internal bool Started;
    internal bool Killed;
    internal bool InRunner;
    internal SequenceCore? Parent;
    internal float DelayElapsed;
    internal float Position;

    // Inside a sequence: where this child begins, and the last local time it was taken to.
    internal float At;
    internal float LastLocal = -1f;

    internal Action? OnStart;
    internal Action? OnUpdate;
    internal Action? OnComplete;
    internal Action? OnKill;

    /// <summary>The length of one loop; a sequence works it out from its children.</summary>
    internal virtual float LoopDuration => Duration;

    /// <summary>Delay plus every loop; what this tween occupies inside a sequence.</summary>
    internal float TotalLength => Delay + (Loops < 0 ? LoopDuration : LoopDuration * Loops);

    /// <summary>Reads the start value, once, when the tween first leaves its delay.</summary>
    internal abstract void Capture();

    /// <summary>Applies an eased progress within loop <paramref name="loop"/>.</summary>
    internal abstract void Apply(float eased, int loop);

    internal abstract void ReturnToPool();

    /// <summary>Swaps the given end for the start; only value tweens have one.</summary>
    internal virtual void MakeFrom() { }

    internal float EaseAt(float t)
    {
        if (EaseFunction != null && Ease == Ease.Curve) return EaseFunction(t);
        return Easing.Evaluate(Ease, t);
    }

    /// <summary>
    /// Shows the tween as it stands <paramref name="position"/> seconds after its delay, and tells whether that
    /// is at or past its end.
    /// </summary>
    internal virtual bool Render(float position)
    {
        float loopLength = LoopDuration;
        if (loopLength <= 0f)
        {
            int lastLoop = Loops > 0 ? Loops - 1 : 0;
            Apply(LoopType == LoopType.Yoyo && (lastLoop & 1) == 1 ? 0f : 1f, lastLoop);
            return true;
        }
        bool finished = false;
        int loop;
        float local;
        if (Loops > 0 && position >= loopLength * Loops)
        {
            finished = true;
            loop = Loops - 1;
            local = loopLength;
        }
        else
        {
            if (position < 0f) position = 0f;
            loop = (int)(position / loopLength);
            local = position - loop * loopLength;
        }
        float t = local / loopLength;
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1) t = 1f - t;
        Apply(EaseAt(t), loop);
        return finished;
    }

    /// <summary>
    /// Takes a tween inside a sequence to <paramref name="local"/> seconds of its own time line (delay
    /// included), raising its start and completion as they are crossed.
    /// </summary>
    internal virtual void Goto(float local)
    {
        float previous = LastLocal;
        LastLocal = local;
        if (local < Delay)
        {
            // Only when time runs back across the start: a child not yet reached leaves the value to earlier ones.
            if (Started && previous >= Delay) Render(0f);
            return;
        }
        if (!Started)
        {
            Started = true;
            Capture();
            TweenRunner.Invoke(OnStart, this);
        }
        float end = TotalLength;
        // Past its end a child writes once, on the way through, so earlier parts of the line keep the value.
        if (local >= end && previous >= end) return;
        Render(MathF.Min(local, end) - Delay);
        TweenRunner.Invoke(OnUpdate, this);
        if (local >= end) TweenRunner.Invoke(OnComplete, this);
    }

    /// <summary>Puts a started child of a sequence back at its start, ready to play the line again.</summary>
    internal virtual void Rewind()
    {
        if (Started) Render(0f);
        LastLocal = -1f;
    }

    /// <summary>Clears every setting and callback so that a pooled core keeps nothing of its last use.</summary>
    internal virtual void Clear()
    {
        Generation++;
        Duration = 0f;
        Delay = 0f;
        Loops = 1;
        LoopType = LoopType.Restart;
        Ease = Tween.DefaultEase;
        EaseFunction = null;
        Unscaled = false;
        Target = null;
        Relative = false;
        Paused = false;
        Started = false;
        Killed = false;
        InRunner = false;
        Parent = null;
        DelayElapsed = 0f;
        Position = 0f;
        At = 0f;
        LastLocal = -1f;
        OnStart = null;
        OnUpdate = null;
        OnComplete = null;
        OnKill = null;
    }
}
