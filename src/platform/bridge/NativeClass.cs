/*
 * Finds a registered definition once, at construction, then serves static calls and field reads
 * from its tables by exact, case-sensitive name.
 */
namespace Ropeburn.Platform.Bridge;

/// <summary>A native class by name, for its static methods and fields.</summary>
public sealed class NativeClass : IDisposable
{
    /// <summary>
    /// Kept for life: registering another definition under this name later does not redirect this
    /// object.
    /// </summary>
    private readonly NativeClassDefinition definition;

    /// <summary>Raises the bridge's error when no native class has that name.</summary>
    public NativeClass(string className) => definition = NativeBridge.Find(className);

    public string Name => definition.Name;

    public void CallStatic(string methodName, params object?[] args) => _ = Call(methodName, args);

    /// <summary>
    /// A null result becomes default(T), so 0 for int; a result of "12" asked for as int gives 12.
    /// </summary>
    public T CallStatic<T>(string methodName, params object?[] args) => NativeBridge.Convert<T>(Call(methodName, args), $"{Name}.{methodName}");

    public T GetStatic<T>(string fieldName)
    {
        lock (definition.StaticFields)
        {
            // Only a missing key raises; a field that holds null passes and reads as default(T).
            if (!definition.StaticFields.TryGetValue(fieldName, out var v))
                throw new NativeBridgeException($"java.lang.NoSuchFieldError: {Name}.{fieldName}");
            return NativeBridge.Convert<T>(v, $"{Name}.{fieldName}");
        }
    }

    public void Dispose()
    {
    }

    private object? Call(string methodName, object?[] args)
    {
        // Arguments play no part in the lookup, so overloads of a name share one delegate.
        if (!definition.StaticMethods.TryGetValue(methodName, out var m))
            throw new NativeBridgeException($"java.lang.NoSuchMethodError: static {Name}.{methodName}");
        return NativeBridge.Invoke(m, args, $"{Name}.{methodName}");
    }
}
