namespace Ropeburn.Platform.Tweening;

/// <summary>
/// A tween of one value read and written through delegates. The delegates either stand alone or take a state
/// object, so that shortcuts on scene objects can pass cached static lambdas and allocate nothing.
/// </summary>
internal abstract class ValueCore<T> : TweenCore where T : struct
{
    internal T Start;
    internal T End;
    internal bool FromApplied;

    Func<T>? getter;
    Action<T>? setter;
    object? state;
    Func<object, T>? stateGetter;
    Action<object, T>? stateSetter;

    internal void Bind(Func<T> get, Action<T> set)
    {
        getter = get;
        setter = set;
    }

    internal void Bind(object owner, Func<object, T> get, Action<object, T> set)
    {
        state = owner;
        stateGetter = get;
        stateSetter = set;
    }

    internal T Read() => stateGetter != null ? stateGetter(state!) : getter!();

    internal void Write(T value)
    {
        if (stateSetter != null) stateSetter(state!, value);
        else setter!(value);
    }

    protected abstract T Lerp(T a, T b, float t);

    protected abstract T Add(T a, T b);

    protected abstract T Subtract(T a, T b);

    protected abstract T Scale(T a, float k);

    /// <summary>Starts from the given end instead: sets it now, and tweens back to the value it had.</summary>
    internal override void MakeFrom()
    {
        if (FromApplied) return;
        T current = Read();
        Start = Relative ? Add(current, End) : End;
        End = current;
        FromApplied = true;
        Write(Start);
    }

    internal override void Capture()
    {
        if (FromApplied) return;
        Start = Read();
        if (Relative) End = Add(Start, End);
    }

    internal override void Apply(float eased, int loop)
    {
        if (LoopType == LoopType.Incremental && loop > 0)
        {
            T step = Scale(Subtract(End, Start), loop);
            Write(Lerp(Add(Start, step), Add(End, step), eased));
            return;
        }
        Write(Lerp(Start, End, eased));
    }

    internal override void Clear()
    {
        base.Clear();
        Start = default;
        End = default;
        FromApplied = false;
        getter = null;
        setter = null;
        state = null;
        stateGetter = null;
        stateSetter = null;
    }
}
