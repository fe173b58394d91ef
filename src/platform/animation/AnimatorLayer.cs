namespace Ropeburn.Platform.Animation;

/// <summary>
/// A state machine of a controller. Layers play side by side; where two drive the same value the later layer
/// wins. Transitions from any state are checked before those of the current state.
/// </summary>
public sealed class AnimatorLayer
{
    readonly List<AnimatorState> states = new();

    internal AnimatorLayer(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>Where the layer starts; the first state added unless set.</summary>
    public AnimatorState? DefaultState { get; set; }

    public List<AnimatorTransition> AnyStateTransitions { get; } = new();

    public AnimatorState AddState(string name, AnimationClip? clip = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (Find(name) != null) throw new ArgumentException($"Layer '{Name}' already has a state '{name}'.", nameof(name));
        var state = new AnimatorState(name) { Clip = clip };
        states.Add(state);
        DefaultState ??= state;
        return state;
    }

    public AnimatorTransition AddAnyStateTransition(AnimatorState destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        var t = new AnimatorTransition(destination);
        AnyStateTransitions.Add(t);
        return t;
    }

    public AnimatorState? Find(string name)
    {
        foreach (AnimatorState s in states)
        {
            if (s.Name == name) return s;
        }
        return null;
    }
}
