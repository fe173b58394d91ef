namespace Ropeburn.Platform.Bridge;

/// <summary>The native side of one object: its instance methods and fields.</summary>
public sealed class NativeInstance(string className)
{
    public string ClassName { get; } = className;

    /// <summary>The methods by name; a method that is called by its signature is kept under <see cref="SignedName"/>.</summary>
    public Dictionary<string, NativeMethod> Methods { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, object?> Fields { get; } = new(StringComparer.Ordinal);

    /// <summary>The key of a method called by name and JNI signature: "put(Ljava/lang/Object;Ljava/lang/Object;)Ljava/lang/Object;".</summary>
    public static string SignedName(string methodName, string signature) => methodName + signature;
}
