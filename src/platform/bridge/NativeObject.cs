namespace Ropeburn.Platform.Bridge;

/// <summary>An instance of a native class, made by its constructor, for instance calls and fields.</summary>
public sealed class NativeObject : IDisposable
{
    private readonly NativeInstance instance;

    /// <summary>Raises the bridge's error when the class does not exist or cannot be instantiated.</summary>
    public NativeObject(string className, params object?[] args)
    {
        var definition = NativeBridge.Find(className);
        if (definition.Constructor is null)
            throw new NativeBridgeException($"java.lang.NoSuchMethodError: {className}.<init>");
        try
        {
            instance = definition.Constructor(args);
        }
        catch (NativeBridgeException)
        {
            throw;
        }
        catch (Exception e)
        {
            throw new NativeBridgeException($"{className}.<init> failed: {e.Message}", e);
        }
    }

    /// <summary>Wraps an instance that the native side handed back.</summary>
    public NativeObject(NativeInstance instance) => this.instance = instance;

    public string ClassName => instance.ClassName;

    public void Call(string methodName, params object?[] args) => _ = Invoke(methodName, args);

    public T Call<T>(string methodName, params object?[] args) => NativeBridge.Convert<T>(Invoke(methodName, args), $"{ClassName}.{methodName}");

    /// <summary>
    /// Calls the instance method of that name with that JNI signature ("(Ljava/lang/Object;)V"), the way the native
    /// side tells overloads apart: a class that offers the name under other signatures only has no such method.
    /// </summary>
    public T CallWithSignature<T>(string methodName, string signature, params object?[] args)
    {
        var signed = NativeInstance.SignedName(methodName, signature);
        return NativeBridge.Convert<T>(Invoke(signed, args), $"{ClassName}.{signed}");
    }

    public T Get<T>(string fieldName)
    {
        lock (instance.Fields)
        {
            if (!instance.Fields.TryGetValue(fieldName, out var v))
                throw new NativeBridgeException($"java.lang.NoSuchFieldError: {ClassName}.{fieldName}");
            return NativeBridge.Convert<T>(v, $"{ClassName}.{fieldName}");
        }
    }

    public void Set<T>(string fieldName, T value)
    {
        lock (instance.Fields)
        {
            if (!instance.Fields.ContainsKey(fieldName))
                throw new NativeBridgeException($"java.lang.NoSuchFieldError: {ClassName}.{fieldName}");
            instance.Fields[fieldName] = value;
        }
    }

    public void Dispose()
    {
    }

    private object? Invoke(string methodName, object?[] args)
    {
        if (!instance.Methods.TryGetValue(methodName, out var m))
            throw new NativeBridgeException($"java.lang.NoSuchMethodError: {ClassName}.{methodName}");
        return NativeBridge.Invoke(m, args, $"{ClassName}.{methodName}");
    }
}
