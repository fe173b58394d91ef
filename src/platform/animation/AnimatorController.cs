namespace Ropeburn.Platform.Animation;

/// <summary>
/// The state machines and parameters that an <see cref="Animator"/> runs: layers of states with clips, and the
/// transitions between them on conditions. Built once by content and shared by every animator that uses it.
/// </summary>
public sealed class AnimatorController
{
    readonly List<AnimatorParameter> parameters = new();
    readonly List<AnimatorLayer> layers = new();

    public AnimatorController(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
        layers.Add(new AnimatorLayer("Base Layer"));
    }

    public string Name { get; }

    public IReadOnlyList<AnimatorParameter> Parameters => parameters;

    public IReadOnlyList<AnimatorLayer> Layers => layers;

    /// <summary>The first layer.</summary>
    public AnimatorLayer Base => layers[0];

    public AnimatorLayer AddLayer(string name)
    {
        var layer = new AnimatorLayer(name);
        layers.Add(layer);
        return layer;
    }

    /// <summary>Adds a state to the first layer.</summary>
    public AnimatorState AddState(string name, AnimationClip? clip = null) => Base.AddState(name, clip);

    public AnimatorController AddParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (IndexOf(name) >= 0) throw new ArgumentException($"Controller '{Name}' already has a parameter '{name}'.", nameof(name));
        parameters.Add(new AnimatorParameter(name, type, defaultValue));
        return this;
    }

    internal int IndexOf(string name)
    {
        for (int i = 0; i < parameters.Count; i++)
        {
            if (parameters[i].Name == name) return i;
        }
        return -1;
    }

    public override string ToString() => Name;
}
