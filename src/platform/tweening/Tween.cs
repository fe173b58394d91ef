using System.Numerics;

namespace Ropeburn.Platform.Tweening;

/// <summary>
/// A handle to a running tween: a value moving from where it is to an end over a duration. Handles are small
/// values; the tween behind one is pooled, and once it has finished or been killed the handle goes inactive and
/// every call on it does nothing, so a stale handle can never touch a later tween. <c>default</c> is inactive.
/// Tweens advance in the frame's animate phase, on scaled time unless <see cref="SetUpdate"/> says otherwise.
/// </summary>
public readonly struct Tween : IEquatable<Tween>
{
    /// <summary>The ease of a new tween that sets none.</summary>
    public static Ease DefaultEase { get; set; } = Ease.OutQuad;

    internal readonly TweenCore? Core;
    readonly int generation;

    internal Tween(TweenCore core)
    {
        Core = core;
        generation = core.Generation;
    }

    TweenCore? Live
    {
        get
        {
            if (Core == null || Core.Generation != generation) return null;
            for (TweenCore? c = Core; c != null; c = c.Parent)
            {
                if (c.Killed) return null;
            }
            return Core;
        }
    }

    // Settings and control apply only to a tween that runs on its own; a sequence drives its children.
    TweenCore? Own => Live is { Parent: null } core ? core : null;

    /// <summary>True until the tween finishes or is killed (for a tween in a sequence: while the sequence lives).</summary>
    public bool IsActive => Live != null;

    /// <summary>Active and not paused.</summary>
    public bool IsPlaying
    {
        get
        {
            TweenCore? core = Live;
            while (core != null)
            {
                if (core.Paused) return false;
                if (core.Parent == null) return true;
                core = core.Parent;
            }
            return false;
        }
    }

    /// <summary>Seconds played since the delay ended.</summary>
    public float Elapsed => Live?.Position ?? 0f;

    /// <summary>Seconds of one loop.</summary>
    public float Duration => Live?.LoopDuration ?? 0f;

    public object? Target => Live?.Target;

    public Tween SetEase(Ease ease)
    {
        if (Live is { } core) { core.Ease = ease; core.EaseFunction = null; }
        return this;
    }

    /// <summary>Eases by a curve over time 0..1, which should run from 0 to 1.</summary>
    public Tween SetEase(Curve curve)
    {
        ArgumentNullException.ThrowIfNull(curve);
        return SetEase(curve.Evaluate);
    }

    /// <summary>Eases by a function of progress 0..1 that should give 0 at 0 and 1 at 1.</summary>
    public Tween SetEase(Func<float, float> ease)
    {
        if (Live is { } core) { core.Ease = Ease.Curve; core.EaseFunction = ease; }
        return this;
    }

    /// <summary>Seconds to wait before starting; the start value is read when the wait is over.</summary>
    public Tween SetDelay(float seconds)
    {
        // A sequence has already placed its children; their timing is fixed from then on.
        if (Own is { } core) core.Delay = float.IsNaN(seconds) ? 0f : MathF.Max(0f, seconds);
        return this;
    }

    /// <summary>Plays <paramref name="count"/> times in all; -1 loops until killed.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        if (Own is { } core)
        {
            core.Loops = count < 0 ? -1 : Math.Max(1, count);
            core.LoopType = type;
        }
        return this;
    }

    /// <summary>Runs on unscaled time, so it keeps moving while the game's time scale is 0.</summary>
    public Tween SetUpdate(bool unscaled)
    {
        if (Live is { } core) core.Unscaled = unscaled;
        return this;
    }

    /// <summary>Ties the tween to an object, for <see cref="Kill(object, bool)"/>; a destroyed scene object stops it.</summary>
    public Tween SetTarget(object? target)
    {
        if (Live is { } core) core.Target = target;
        return this;
    }

    /// <summary>Treats the end value as an offset from the start value.</summary>
    public Tween SetRelative(bool relative = true)
    {
        if (Live is { } core) core.Relative = relative;
        return this;
    }

    /// <summary>Plays from the end value given at creation back to the value it has now, which it takes at once.</summary>
    public Tween From()
    {
        if (Live is { Started: false } core) core.MakeFrom();
        return this;
    }

    public Tween OnStart(Action callback)
    {
        if (Live is { } core) core.OnStart += callback;
        return this;
    }

    public Tween OnUpdate(Action callback)
    {
        if (Live is { } core) core.OnUpdate += callback;
        return this;
    }

    public Tween OnComplete(Action callback)
    {
        if (Live is { } core) core.OnComplete += callback;
        return this;
    }

    /// <summary>Raised once when the tween ends for any reason: finished, killed or its target destroyed.</summary>
    public Tween OnKill(Action callback)
    {
        if (Live is { } core) core.OnKill += callback;
        return this;
    }

    public void Pause()
    {
        if (Own is { } core) core.Paused = true;
    }

    public void Play()
    {
        if (Own is { } core) core.Paused = false;
    }

    /// <summary>Ends the tween; with <paramref name="complete"/> it first jumps to its end and raises its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (Own is { } core) TweenRunner.Kill(core, complete);
    }

    /// <summary>Jumps to the end, raises the completion and ends the tween.</summary>
    public void Complete()
    {
        if (Own is { } core) TweenRunner.Complete(core);
    }

    // ---- Making tweens ----

    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Make<FloatCore, float>(getter, setter, end, duration);

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Make<Vector2Core, Vector2>(getter, setter, end, duration);

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Make<Vector3Core, Vector3>(getter, setter, end, duration);

    public static Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Make<ColorCore, Color>(getter, setter, end, duration);

    /// <summary>Rotates along the shortest arc.</summary>
    public static Tween To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        Make<QuaternionCore, Quaternion>(getter, setter, end, duration);

    /// <summary>Calls <paramref name="callback"/> after <paramref name="delay"/> seconds.</summary>
    public static Tween DelayedCall(float delay, Action callback, bool unscaled = false)
    {
        CallbackCore core = TweenPool<CallbackCore>.Rent();
        core.Delay = float.IsNaN(delay) ? 0f : MathF.Max(0f, delay);
        core.Unscaled = unscaled;
        core.OnComplete = callback;
        TweenRunner.Main.Add(core);
        return new Tween(core);
    }

    /// <summary>An empty sequence to append tweens to.</summary>
    public static Sequence Sequence()
    {
        SequenceCore core = TweenPool<SequenceCore>.Rent();
        core.Ease = Ease.Linear; // a line keeps the pace of its parts unless told otherwise
        TweenRunner.Main.Add(core);
        return new Sequence(core);
    }

    /// <summary>Kills every tween tied to <paramref name="target"/>; returns how many.</summary>
    public static int Kill(object target, bool complete = false) => TweenRunner.Main.KillTarget(target, complete);

    /// <summary>Completes every tween tied to <paramref name="target"/>; returns how many.</summary>
    public static int Complete(object target) => TweenRunner.Main.KillTarget(target, complete: true);

    public static bool IsTweening(object target) => TweenRunner.Main.IsTweening(target);

    public static void KillAll(bool complete = false) => TweenRunner.Main.KillAll(complete);

    internal static Tween Make<TCore, T>(Func<T> getter, Action<T> setter, T end, float duration)
        where TCore : ValueCore<T>, new() where T : struct
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        TCore core = TweenPool<TCore>.Rent();
        core.Bind(getter, setter);
        return Start(core, end, duration);
    }

    internal static Tween Make<TCore, T>(object owner, Func<object, T> getter, Action<object, T> setter, T end, float duration)
        where TCore : ValueCore<T>, new() where T : struct
    {
        TCore core = TweenPool<TCore>.Rent();
        core.Bind(owner, getter, setter);
        core.Target = owner;
        return Start(core, end, duration);
    }

    static Tween Start<T>(ValueCore<T> core, T end, float duration) where T : struct
    {
        core.End = end;
        core.Duration = Length(duration);
        TweenRunner.Main.Add(core);
        return new Tween(core);
    }

    // A broken duration (NaN, infinite) would write NaN into whatever the tween drives; it completes at once instead.
    internal static float Length(float duration) => float.IsFinite(duration) ? duration : 0f;

    public bool Equals(Tween other) => ReferenceEquals(Core, other.Core) && generation == other.generation;

    public override bool Equals(object? obj) => obj is Tween other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Core, generation);

    public static bool operator ==(Tween a, Tween b) => a.Equals(b);

    public static bool operator !=(Tween a, Tween b) => !a.Equals(b);
}
