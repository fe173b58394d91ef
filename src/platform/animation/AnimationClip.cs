namespace Ropeburn.Platform.Animation;

/// <summary>
/// Curves over time for the objects of a tree, found by path below the animating object ("" is the object
/// itself, "Body/Hood" a grandchild): positions, rotations and scales, active flags, and float or colour values
/// of components through bindings; plus events at given times. Built once by content and shared.
/// </summary>
public sealed class AnimationClip
{
    readonly List<ClipCurve> curves = new();
    readonly List<AnimationEvent> events = new();
    float? length;

    public AnimationClip(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
    }

    public string Name { get; }

    /// <summary>Whether a state playing this clip loops unless the state says otherwise.</summary>
    public bool Loop { get; set; }

    /// <summary>Seconds: set, or the time of the last key or event.</summary>
    public float Length
    {
        get
        {
            if (length is float set) return set;
            float last = 0f;
            foreach (ClipCurve c in curves)
            {
                if (c.Curve.Length > 0) last = MathF.Max(last, c.Curve[c.Curve.Length - 1].Time);
            }
            foreach (AnimationEvent e in events) last = MathF.Max(last, e.Time);
            return last;
        }
        set => length = MathF.Max(0f, value);
    }

    internal IReadOnlyList<ClipCurve> Curves => curves;

    public IReadOnlyList<AnimationEvent> Events => events;

    public AnimationClip Add(string path, AnimatedProperty property, Curve curve)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(curve);
        if (property == AnimatedProperty.Component)
            throw new ArgumentException($"Clip '{Name}': component values need a binding; use AddFloat or AddColor.", nameof(property));
        curves.Add(new ClipCurve(path, property, curve));
        return this;
    }

    public AnimationClip AddPosition(string path, Curve x, Curve y, Curve z) =>
        Add(path, AnimatedProperty.PositionX, x).Add(path, AnimatedProperty.PositionY, y).Add(path, AnimatedProperty.PositionZ, z);

    /// <summary>Local Euler angles in degrees.</summary>
    public AnimationClip AddRotation(string path, Curve x, Curve y, Curve z) =>
        Add(path, AnimatedProperty.RotationX, x).Add(path, AnimatedProperty.RotationY, y).Add(path, AnimatedProperty.RotationZ, z);

    public AnimationClip AddScale(string path, Curve x, Curve y, Curve z) =>
        Add(path, AnimatedProperty.ScaleX, x).Add(path, AnimatedProperty.ScaleY, y).Add(path, AnimatedProperty.ScaleZ, z);

    /// <summary>
    /// Drives a float of the component <typeparamref name="T"/> on the object at <paramref name="path"/>.
    /// <paramref name="property"/> names the value, so that clips animating the same one blend.
    /// </summary>
    public AnimationClip AddFloat<T>(string path, string property, Func<T, float> get, Action<T, float> set, Curve curve) where T : class
    {
        ArgumentNullException.ThrowIfNull(get);
        ArgumentNullException.ThrowIfNull(set);
        var binding = new PropertyBinding(typeof(T).Name + "." + property, static o => o.GetComponent<T>(), o => get((T)o), (o, v) => set((T)o, v));
        curves.Add(new ClipCurve(path, AnimatedProperty.Component, curve, binding));
        return this;
    }

    /// <summary>Drives a colour of the component <typeparamref name="T"/>, one curve a channel.</summary>
    public AnimationClip AddColor<T>(string path, string property, Func<T, Color> get, Action<T, Color> set, Curve r, Curve g, Curve b, Curve a) where T : class
    {
        ArgumentNullException.ThrowIfNull(get);
        ArgumentNullException.ThrowIfNull(set);
        AddFloat<T>(path, property + ".r", c => get(c).R, (c, v) => set(c, get(c) with { R = v }), r);
        AddFloat<T>(path, property + ".g", c => get(c).G, (c, v) => set(c, get(c) with { G = v }), g);
        AddFloat<T>(path, property + ".b", c => get(c).B, (c, v) => set(c, get(c) with { B = v }), b);
        AddFloat<T>(path, property + ".a", c => get(c).A, (c, v) => set(c, get(c) with { A = v }), a);
        return this;
    }

    /// <summary>At <paramref name="time"/> seconds, calls the method registered as <paramref name="functionName"/> on the animator's object.</summary>
    public AnimationClip AddEvent(float time, string functionName, string stringParameter = "", float floatParameter = 0f, int intParameter = 0)
    {
        ArgumentNullException.ThrowIfNull(functionName);
        var e = new AnimationEvent(MathF.Max(0f, time), functionName, stringParameter, floatParameter, intParameter) { Clip = this };
        int at = events.Count;
        while (at > 0 && events[at - 1].Time > e.Time) at--;
        events.Insert(at, e);
        return this;
    }

    public override string ToString() => Name;
}
