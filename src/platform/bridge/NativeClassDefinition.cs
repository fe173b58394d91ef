namespace Ropeburn.Platform.Bridge;

/// <summary>
/// What the native side offers under one class name: static methods and fields, and a constructor for
/// instances. The desktop's stand-ins register these in place of the phone's native classes.
/// </summary>
public sealed class NativeClassDefinition(string name)
{
    public string Name { get; } = name;

    public Dictionary<string, NativeMethod> StaticMethods { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, object?> StaticFields { get; } = new(StringComparer.Ordinal);

    /// <summary>Makes an instance from the constructor's arguments; null when the class cannot be instantiated.</summary>
    public Func<object?[], NativeInstance>? Constructor { get; set; }
}
