namespace Ropeburn.Platform.Animation;

/// <summary>
/// A way from one state to another: taken when all its conditions hold and, with an exit time, once the state
/// has played that far (normalized: 1 is one whole clip; a looping state checks it on every pass). It blends
/// over <see cref="Duration"/> seconds. A transition with neither conditions nor exit time is never taken.
/// </summary>
public sealed class AnimatorTransition
{
    internal AnimatorTransition(AnimatorState destination)
    {
        Destination = destination;
    }

    public AnimatorState Destination { get; }

    public List<AnimatorCondition> Conditions { get; } = new();

    public bool HasExitTime { get; set; }

    public float ExitTime { get; set; } = 1f;

    /// <summary>Seconds of blending into the destination; 0 switches at once.</summary>
    public float Duration { get; set; } = 0.25f;

    /// <summary>For transitions from any state: whether it may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; set; }

    public AnimatorTransition When(string parameter, ConditionMode mode, float threshold = 0f)
    {
        Conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    public AnimatorTransition WithExitTime(float normalized)
    {
        HasExitTime = true;
        ExitTime = normalized;
        return this;
    }

    public AnimatorTransition Over(float seconds)
    {
        Duration = MathF.Max(0f, seconds);
        return this;
    }
}
