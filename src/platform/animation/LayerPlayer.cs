/*
 * Runs one layer's state machine for one animator, keeping a current state and, during a blend, a
 * second state with its own clock. Step advances the clocks, fires events, then either moves the
 * blend on or looks for a transition to take. Apply samples the states at the times Step left, and
 * Info reports the current state even while another blends in. Until Enter or BlendTo sets a
 * state, Step and Apply do nothing.
 */
namespace Ropeburn.Platform.Animation;

/// <summary>Plays one layer for one animator: the current state, an incoming state while blending, and their times.</summary>
internal sealed class LayerPlayer
{
    internal readonly AnimatorLayer Layer;
    internal AnimatorState? Current;
    internal float Time;
    internal AnimatorState? Next;
    internal float NextTime;
    internal float Elapsed;
    internal float Duration;

    // Events at the very start of a state fire on its first step.
    bool currentFresh;
    bool nextFresh;

    internal LayerPlayer(AnimatorLayer layer)
    {
        Layer = layer;
    }

    internal bool InTransition => Next != null;

    internal void Enter(AnimatorState? state, float time)
    {
        Current = state;
        Time = time;
        Next = null;
        currentFresh = true;
    }

    internal void BlendTo(AnimatorState state, float duration, float time = 0f)
    {
        // Switching at once here keeps Duration above zero during a blend, which the division in
        // Apply relies on.
        if (duration <= 0f || Current == null)
        {
            Enter(state, time);
            return;
        }
        Next = state;
        NextTime = time;
        Elapsed = 0f;
        Duration = duration;
        nextFresh = true;
    }

    internal void Step(Animator animator, float dt)
    {
        if (Current == null) return;
        float before = Time;
        Time += dt * Current.Speed;
        animator.FireEvents(Current, currentFresh ? -1e-6f : before, Time);
        currentFresh = false;
        if (Next != null)
        {
            float nextBefore = NextTime;
            NextTime += dt * Next.Speed;
            animator.FireEvents(Next, nextFresh ? -1e-6f : nextBefore, NextTime);
            nextFresh = false;
            Elapsed += dt;
            if (Elapsed >= Duration)
            {
                // The incoming state keeps its clock, so its motion runs on without a jump. Its
                // own transitions are first checked on the next step, because a blend always
                // returns before Choose.
                Current = Next;
                Time = NextTime;
                Next = null;
            }
            return;
        }
        AnimatorTransition? taken = Choose(animator, before, Time);
        if (taken == null) return;
        animator.Consume(taken);
        BlendTo(taken.Destination, taken.Duration);
    }

    AnimatorTransition? Choose(Animator animator, float before, float now)
    {
        // The first transition that passes wins, so list order is priority.
        foreach (AnimatorTransition t in Layer.AnyStateTransitions)
        {
            if (t.Destination == Current && !t.CanTransitionToSelf) continue;
            if (Passes(animator, t, before, now)) return t;
        }
        foreach (AnimatorTransition t in Current!.Transitions)
        {
            if (Passes(animator, t, before, now)) return t;
        }
        return null;
    }

    bool Passes(Animator animator, AnimatorTransition t, float before, float now)
    {
        if (!t.HasExitTime && t.Conditions.Count == 0) return false;
        if (t.HasExitTime)
        {
            float length = animator.LengthOf(Current!);
            float a = before / length;
            float b = now / length;
            // A looping state counts as reached when this step crosses the exit point in any pass:
            // with ExitTime 0.75, going from 1.7 to 1.8 gives floors 0 and 1, so it passes.
            // Otherwise it stays reached once the time is past the exit point.
            bool reached = Current!.Loop && t.ExitTime < 1f
                ? MathF.Floor(a - t.ExitTime) < MathF.Floor(b - t.ExitTime) || (a <= 0f && t.ExitTime <= 0f)
                : b >= t.ExitTime;
            if (!reached) return false;
        }
        foreach (AnimatorCondition c in t.Conditions)
        {
            if (!animator.Holds(c)) return false;
        }
        return true;
    }

    internal void Apply(Animator animator)
    {
        if (Current == null) return;
        // The two weights sum to 1: 0.1 s into a 0.25 s blend gives 0.6 and 0.4.
        float w = Next != null ? Math.Clamp(Elapsed / Duration, 0f, 1f) : 0f;
        animator.Sample(Current, Time, 1f - w);
        if (Next != null) animator.Sample(Next, NextTime, w);
    }

    internal AnimatorStateInfo Info(Animator animator)
    {
        if (Current == null) return default;
        float length = animator.LengthOf(Current);
        return new AnimatorStateInfo(Current.Name, Current.Tag, Time / length, length, Current.Speed, Current.Loop);
    }
}
