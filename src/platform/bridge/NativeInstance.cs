namespace Ropeburn.Platform.Bridge;

/// <summary>The native side of one object: its instance methods and fields.</summary>
public sealed class NativeInstance(string className)
{
    public string ClassName { get; } = className;

    public Dictionary<string, NativeMethod> Methods { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, object?> Fields { get; } = new(StringComparer.Ordinal);
}
