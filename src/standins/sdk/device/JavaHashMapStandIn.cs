using Ropeburn.Platform.Bridge;

namespace Ropeburn.StandIns.Sdk.Device;

/// <summary>
/// Java's hash map of objects. Its "put" is found only by its JNI signature, as the phone's overloads are;
/// keys are equal when their boxed values are. The other stand-ins read its entries back.
/// </summary>
public static class JavaHashMapStandIn
{
    public const string ClassName = "java.util.HashMap";

    public const string PutSignature = "(Ljava/lang/Object;Ljava/lang/Object;)Ljava/lang/Object;";

    public static void Register() => NativeBridge.Register(new NativeClassDefinition(ClassName)
    {
        Constructor = _ =>
        {
            var entries = new Dictionary<object, (NativeObject Key, NativeObject? Value)>();
            var map = new NativeInstance(ClassName);
            map.Methods[NativeInstance.SignedName("put", PutSignature)] = args =>
            {
                if (args is not [NativeObject key, var value] || value is not (null or NativeObject))
                    throw new NativeBridgeException($"java.lang.ClassCastException: {ClassName}.put takes two objects");
                var id = JavaLangStandIn.ValueOf(key) ?? key;
                var old = entries.TryGetValue(id, out var before) ? before.Value : null;
                entries[id] = (key, (NativeObject?)value);
                return old;
            };
            map.Methods["size"] = _ => entries.Count;
            map.Methods["entries"] = _ => entries.Values.ToList();
            return map;
        },
    });

    /// <summary>A map's entries as (key, value) objects, in the order they were first put.</summary>
    public static List<(NativeObject Key, NativeObject? Value)> EntriesOf(NativeObject map) =>
        map.Call<List<(NativeObject Key, NativeObject? Value)>>("entries");
}
