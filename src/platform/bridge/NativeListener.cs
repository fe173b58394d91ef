using System.Reflection;

namespace Ropeburn.Platform.Bridge;

/// <summary>
/// A listener object handed to the native side for a native interface: the native side calls its methods by
/// name through <see cref="Invoke"/>. Derive from it and give it public methods named as the interface's.
/// </summary>
public abstract class NativeListener(string interfaceName)
{
    public string InterfaceName { get; } = interfaceName;

    /// <summary>Calls the listener's method of that name; a missing method raises the bridge's error.</summary>
    public object? Invoke(string methodName, params object?[] args)
    {
        foreach (var m in GetType().GetMethods(BindingFlags.Instance | BindingFlags.Public))
        {
            if (m.Name != methodName || m.GetParameters().Length != args.Length)
                continue;
            try
            {
                return m.Invoke(this, args);
            }
            catch (TargetInvocationException e) when (e.InnerException is not null)
            {
                throw new NativeBridgeException($"{InterfaceName}.{methodName} failed: {e.InnerException.Message}", e.InnerException);
            }
            catch (ArgumentException e)
            {
                throw new NativeBridgeException($"{InterfaceName}.{methodName} cannot take these arguments", e);
            }
        }
        throw new NativeBridgeException($"java.lang.NoSuchMethodError: {InterfaceName}.{methodName}");
    }
}
