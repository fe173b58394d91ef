namespace Ropeburn.Platform.Bridge;

/// <summary>A native method as the bridge calls it: arguments in, a result (or null) out.</summary>
public delegate object? NativeMethod(object?[] args);
