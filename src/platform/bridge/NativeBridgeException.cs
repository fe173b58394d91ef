namespace Ropeburn.Platform.Bridge;

/// <summary>The bridge's error: a native class, method or field that does not exist, or a native call that failed.</summary>
public sealed class NativeBridgeException : Exception
{
    public NativeBridgeException(string message)
        : base(message)
    {
    }

    public NativeBridgeException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
