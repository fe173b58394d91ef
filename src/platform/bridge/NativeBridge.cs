using System.Globalization;
using System.Reflection;

namespace Ropeburn.Platform.Bridge;

/// <summary>
/// The bridge to the phone's native layer: named classes with static and instance calls and fields, listener
/// objects the native side calls back, and messages that the native side sends by name to a scene object.
/// A class or member that does not exist raises <see cref="NativeBridgeException"/>. Messages reach the main
/// thread on a later frame. Registration and calls are safe from any thread.
/// </summary>
public static class NativeBridge
{
    private static readonly Dictionary<string, NativeClassDefinition> Classes = new(StringComparer.Ordinal);

    public static void Register(NativeClassDefinition definition)
    {
        lock (Classes)
            Classes[definition.Name] = definition;
    }

    public static bool Unregister(string className)
    {
        lock (Classes)
            return Classes.Remove(className);
    }

    public static bool IsRegistered(string className)
    {
        lock (Classes)
            return Classes.ContainsKey(className);
    }

    internal static NativeClassDefinition Find(string className)
    {
        lock (Classes)
        {
            return Classes.TryGetValue(className, out var d) ? d : throw new NativeBridgeException($"java.lang.ClassNotFoundException: {className}");
        }
    }

    /// <summary>
    /// Sends a message from the native side: on a later frame, the method of that name on a component of the
    /// active scene object of that name is called with the text. A missing object or method is logged.
    /// </summary>
    public static void SendMessage(string objectName, string methodName, string message) =>
        MainThread.Run(() => Deliver(objectName, methodName, message));

    private static void Deliver(string objectName, string methodName, string message)
    {
        var target = SceneObject.Find(objectName);
        if (target is null)
        {
            EngineLog.Warning($"The native message '{methodName}' found no object named '{objectName}'");
            return;
        }
        var components = new List<Component>();
        target.GetComponents(components);
        foreach (var c in components)
        {
            var method = c.GetType().GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [typeof(string)]);
            if (method is null)
                continue;
            try
            {
                method.Invoke(c, [message]);
            }
            catch (TargetInvocationException e) when (e.InnerException is not null)
            {
                EngineLog.Exception(e.InnerException, $"native message '{methodName}' to '{objectName}'");
            }
            return;
        }
        EngineLog.Warning($"The native message '{methodName}' has no receiver on '{objectName}'");
    }

    internal static T Convert<T>(object? value, string what)
    {
        if (value is null)
            return default!;
        if (value is T t)
            return t;
        try
        {
            return (T)System.Convert.ChangeType(value, Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T), CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is InvalidCastException or FormatException or OverflowException)
        {
            throw new NativeBridgeException($"{what} gave a {value.GetType().Name}, not a {typeof(T).Name}", e);
        }
    }

    internal static object? Invoke(NativeMethod method, object?[] args, string what)
    {
        try
        {
            return method(args);
        }
        catch (NativeBridgeException)
        {
            throw;
        }
        catch (Exception e)
        {
            throw new NativeBridgeException($"{what} failed: {e.Message}", e);
        }
    }
}
