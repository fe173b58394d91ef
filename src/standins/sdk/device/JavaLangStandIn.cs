using System.Globalization;
using Ropeburn.Platform.Bridge;

namespace Ropeburn.StandIns.Sdk.Device;

/// <summary>
/// Java's string and boxed value classes: each is made from exactly one value of its own .NET counterpart (a
/// java.lang.Integer from an int, never from a long), keeps it in its "value" field and gives it back through
/// its value getter and "toString".
/// </summary>
public static class JavaLangStandIn
{
    private static readonly (string Name, Type Value, string Getter)[] Boxes =
    [
        ("java.lang.String", typeof(string), "toString"),
        ("java.lang.Boolean", typeof(bool), "booleanValue"),
        ("java.lang.Integer", typeof(int), "intValue"),
        ("java.lang.Long", typeof(long), "longValue"),
        ("java.lang.Float", typeof(float), "floatValue"),
        ("java.lang.Double", typeof(double), "doubleValue"),
    ];

    public static void Register()
    {
        foreach (var (name, type, getter) in Boxes)
        {
            NativeBridge.Register(new NativeClassDefinition(name)
            {
                Constructor = args =>
                {
                    if (args.Length != 1 || args[0]?.GetType() != type)
                        throw new NativeBridgeException($"java.lang.NoSuchMethodError: {name}.<init> takes one {type.Name}");
                    var value = args[0];
                    var box = new NativeInstance(name);
                    box.Fields["value"] = value;
                    box.Methods[getter] = _ => value;
                    box.Methods["toString"] = _ => Convert.ToString(value, CultureInfo.InvariantCulture);
                    return box;
                },
            });
        }
    }

    /// <summary>The value a box holds.</summary>
    public static object? ValueOf(NativeObject box) => box.Get<object?>("value");
}
