namespace Ropeburn.Platform.Tweening;

/// <summary>
/// A time line of child tweens placed at fixed times. The sequence owns its children: they run only through it,
/// and die with it. Loops and ease apply to the whole line.
/// </summary>
internal sealed class SequenceCore : TweenCore
{
    internal readonly List<TweenCore> Children = new();
    float length;
    float lastTime = -1f;
    int lastLoop = -1;

    // Where the next Append goes (the end of the line), and where the last one went, which Join reuses.
    internal float AppendAt;
    internal float LastAppendedAt;

    internal override float LoopDuration => length;

    internal void Add(TweenCore child, float at)
    {
        child.Parent = this;
        child.At = at;
        if (child.Loops < 0) child.Loops = 1; // an endless child would never let the sequence end
        Children.Add(child);
        float end = at + child.TotalLength;
        if (end > length) length = end;
        // The next Append goes after everything so far, inserted parts included.
        if (end > AppendAt) AppendAt = end;
    }

    /// <summary>Makes the line at least this long, for a trailing interval.</summary>
    internal void Extend(float to)
    {
        if (to > length) length = to;
    }

    internal override void Capture() { }

    internal override void Apply(float eased, int loop) { }

    internal override bool Render(float position)
    {
        if (length <= 0f)
        {
            MoveTo(0f, forward: true);
            MoveTo(length, forward: true);
            return true;
        }
        bool finished = false;
        int loop;
        float local;
        if (Loops > 0 && position >= length * Loops)
        {
            finished = true;
            loop = Loops - 1;
            local = length;
        }
        else
        {
            if (position < 0f) position = 0f;
            loop = (int)(position / length);
            local = position - loop * length;
        }
        bool backward = LoopType == LoopType.Yoyo && (loop & 1) == 1;
        if (loop != lastLoop)
        {
            if (lastLoop >= 0)
            {
                // Close the loop that was playing, then begin the new one from its proper end.
                bool wasBackward = LoopType == LoopType.Yoyo && (lastLoop & 1) == 1;
                MoveTo(wasBackward ? 0f : length, !wasBackward);
                if (!backward) RewindChildren();
                else lastTime = length;
            }
            lastLoop = loop;
        }
        float t = local / length;
        if (backward) t = 1f - t;
        MoveTo(EaseAt(t) * length, !backward);
        return finished;
    }

    // Back to the start of the line: later children first, so that where two touch one value the earliest wins.
    void RewindChildren()
    {
        for (int i = Children.Count - 1; i >= 0; i--) Children[i].Rewind();
        lastTime = -1f;
    }

    internal override void Rewind()
    {
        RewindChildren();
        lastLoop = -1;
        LastLocal = -1f;
    }

    void MoveTo(float time, bool forward)
    {
        float from = lastTime;
        lastTime = time;
        if (forward)
        {
            for (int i = 0; i < Children.Count && !IsDead; i++) Step(Children[i], from, time, true);
        }
        else
        {
            for (int i = Children.Count - 1; i >= 0 && !IsDead; i--) Step(Children[i], from, time, false);
        }
    }

    // A callback may kill the whole line part way through; the rest of it must then stay untouched.
    bool IsDead
    {
        get
        {
            for (TweenCore? core = this; core != null; core = core.Parent)
            {
                if (core.Killed) return true;
            }
            return false;
        }
    }

    static void Step(TweenCore child, float from, float to, bool forward)
    {
        if (child is CallbackCore)
        {
            float at = child.At + child.Delay;
            bool crossed = forward ? from < at && at <= to : to <= at && at < from;
            if (crossed) TweenRunner.Invoke(child.OnComplete, child);
            return;
        }
        // A part whose object has been destroyed is skipped; the rest of the line plays on.
        if (child.Target != null && TweenTargets.IsGone(child.Target)) return;
        child.Goto(to - child.At);
    }

    internal override void Clear()
    {
        for (int i = 0; i < Children.Count; i++)
        {
            TweenCore child = Children[i];
            TweenRunner.Invoke(child.OnKill, child);
            child.ReturnToPool();
        }
        Children.Clear();
        length = 0f;
        lastTime = -1f;
        lastLoop = -1;
        AppendAt = 0f;
        LastAppendedAt = 0f;
        base.Clear();
    }

    internal override void ReturnToPool() => TweenPool<SequenceCore>.Return(this);
}
