namespace Ropeburn.Platform.Animation;

/// <summary>A state of a layer: a clip (or a blend tree, or nothing) played at a speed, looping or not, and its ways out.</summary>
public sealed class AnimatorState
{
    bool? loop;

    internal AnimatorState(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public AnimationClip? Clip { get; set; }

    /// <summary>Mixes clips instead of playing <see cref="Clip"/>.</summary>
    public BlendTree? BlendTree { get; set; }

    public float Speed { get; set; } = 1f;

    /// <summary>Loops when set; by default as the clip says.</summary>
    public bool Loop
    {
        get => loop ?? Clip?.Loop ?? (BlendTree is { Children.Count: > 0 } tree && tree.Children[0].Clip.Loop);
        set => loop = value;
    }

    public string Tag { get; set; } = "";

    public List<AnimatorTransition> Transitions { get; } = new();

    public AnimatorTransition AddTransition(AnimatorState destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        var t = new AnimatorTransition(destination);
        Transitions.Add(t);
        return t;
    }

    public override string ToString() => Name;
}
