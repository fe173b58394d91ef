namespace Ropeburn.Platform.Animation;

/// <summary>
/// How a clip reaches a value on a component without reflection: which component to find on the object, and a
/// getter and setter for one float channel of it. Channels with the same <see cref="Key"/> on one object are the
/// same value, so two clips that animate it blend.
/// </summary>
internal sealed class PropertyBinding
{
    internal PropertyBinding(string key, Func<SceneObject, object?> find, Func<object, float> get, Action<object, float> set)
    {
        Key = key;
        Find = find;
        Get = get;
        Set = set;
    }

    internal string Key { get; }

    internal Func<SceneObject, object?> Find { get; }

    internal Func<object, float> Get { get; }

    internal Action<object, float> Set { get; }
}
