/*
 * Builds objects from a PropertyTree by recursion: Read settles the type, then takes one branch
 * for a raw tree, untyped data, an array, a custom reader, a dictionary, a list or plain fields. A
 * tree keeps plain values in Properties and nested objects or arrays in PropertyTrees, so the
 * dictionary, list and field branches each run two loops: values go to TryParseValueType, nested
 * trees back into Read one level deeper. One DeserializationArgs travels through the whole call to
 * share the field lists. A value that cannot be converted is logged and reading goes on, but
 * nesting that is too deep throws.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using Arbolith.Data.Config;
using Arbolith.FilteredLogger;
using Arbolith.Utils;

namespace Arbolith.Json;

/// <summary>
/// Fills new objects from JSON trees, matching keys to field names. A stored class name only ever creates a
/// class of the program's own registry that fits the requested type; anything else is read as the requested type.
/// </summary>
public static class JsonDeserializer
{
    public static object? DeserializeFromPropertyTree(Type? type, PropertyTree? tree) => DeserializeFromPropertyTree(type, tree, new DeserializationArgs());

    public static object? DeserializeFromPropertyTree(Type? type, PropertyTree? tree, DeserializationArgs args) => Read(type, tree, args, 0);

    /// <summary>
    /// Handles one tree node. The root has depth 0 and each nested Read adds one; the order of the
    /// type tests below matters, as each relies on the earlier ones having returned.
    /// </summary>
    private static object? Read(Type? type, PropertyTree? tree, DeserializationArgs args, int depth)
    {
        if (tree is null)
        {
            Exceptions.Throw(new ArgumentNullException(nameof(tree), "Property tree cannot be null"));
            return null;
        }
        if (type is null)
        {
            Exceptions.Throw(new ArgumentNullException(nameof(type), "Type cannot be null when deserializing object"));
            return null;
        }
        // Bounds the recursion, since a stack overflow could not be caught. A node at exactly
        // MaxDepth is still read.
        if (depth > JsonParser.MaxDepth)
            throw new InvalidJsonFormatException($"Objects are nested deeper than {JsonParser.MaxDepth} levels");
        // int? is read as int; the boxed result can be stored in a nullable field as it is.
        type = Nullable.GetUnderlyingType(type) ?? type;
        // Has to come before the abstract and object tests: a field typed as an interface or base
        // class can only be filled through the stored class name. A name that ResolveEncoded turns
        // down leaves the requested type in force.
        if (tree.GetProperty(JsonSerializer.EncodedTypeKey) is { Value: { Length: > 0 } encoded } && ResolveEncoded(encoded, type) is { } concrete)
            type = concrete;
        // Hands over the node itself, not a copy, so the result shares it with the source tree.
        if (type == typeof(PropertyTree))
            return tree;
        if (type == typeof(object))
            return Untyped(tree, depth);
        if (type.IsArray)
            return ReadArray(type, tree, args, depth);
        if (type.IsAbstract || type.IsInterface)
            return null;
        if (type == typeof(string) || type.IsPrimitive || type.IsEnum || type == typeof(decimal) || type == typeof(DateTime))
        {
            // An object or array where a plain value belongs: the data is wrong, not the program.
            Log.ErrorFormat("Can't parse and match type for field: {0} with value '{1}'", type.Name, "{...}");
            return ReflectionUtility.GetDefaultValue(type);
        }
        // Kept as object on purpose of the field writes below: a struct stays in one box, and
        // FieldInfo.SetValue changes that box instead of a copy.
        object instance;
        try
        {
            // Accepts a private parameterless constructor as well. An exception thrown inside the
            // constructor is not caught here.
            instance = Activator.CreateInstance(type, nonPublic: true)!;
        }
        catch (MissingMethodException)
        {
            Log.ErrorFormat("Can't create an object of type {0} to read into: it has no parameterless constructor", type);
            return null;
        }
        // A class with its own reader takes the node whole, even if it is also a dictionary or a
        // list.
        if (instance is ICustomJsonSerialization custom)
        {
            custom.Deserialize(tree);
            return instance;
        }
        if (ReflectionUtility.IsDictionary(type) && instance is IDictionary map)
        {
            var kv = type.GetGenericArguments();
            // Keys are converted too, so "12" becomes the number 12 for an int key. An entry whose
            // key or value fails is left out, and so is one whose key converts to null, which a
            // dictionary cannot hold. Keys that convert alike overwrite each other: with int keys,
            // "1" and "01" leave one entry.
            foreach (var (key, value) in tree.Properties)
            {
                if (TryParseValueType(kv[0], key, JsonObjectType.String, "key", out var k) && k is not null
                    && TryParseValueType(kv[1], value, "value", out var v))
                    map[k] = v;
            }
            foreach (var (key, sub) in tree.PropertyTrees)
            {
                if (TryParseValueType(kv[0], key, JsonObjectType.String, "key", out var k) && k is not null)
                    map[k] = Read(kv[1], sub, args, depth + 1);
            }
            return instance;
        }
        if (instance is IList list && type.IsGenericType)
        {
            // Takes the first generic argument as the element type. Plain values are added before
            // nested trees.
            var element = type.GetGenericArguments()[0];
            var i = 0;
            foreach (var (_, value) in tree.Properties)
            {
                // The result is ignored on purpose of the count: a failed element still adds its
                // type's default, so the list keeps its length. The index serves only the log
                // message.
                TryParseValueType(element, value, $"array[{i++}]", out var v);
                list.Add(v);
            }
            foreach (var (_, sub) in tree.PropertyTrees)
                list.Add(Read(element, sub, args, depth + 1));
            return instance;
        }
        var fields = args.FieldsOf(type);
        foreach (var (key, value) in tree.Properties)
        {
            // Keys without a matching field are skipped, and fields without a key keep what the
            // constructor gave them.
            if (Field(fields, key) is not { } f)
                continue;
            // Tested before the conversion, which would log an error for null in a field that
            // cannot hold it, such as an int. Such a field gets its default quietly.
            if (value.Value == "null")
            {
                f.SetValue(instance, ReflectionUtility.GetDefaultValue(f.FieldType));
                continue;
            }
            // On failure v already holds the default and is stored all the same, so a field that
            // the constructor set to 5 does not keep the 5 when its text is unreadable.
            TryParseValueType(f.FieldType, value, f.Name, out var v);
            f.SetValue(instance, v);
        }
        foreach (var (key, sub) in tree.PropertyTrees)
        {
            if (Field(fields, key) is { } f)
                f.SetValue(instance, Read(f.FieldType, sub, args, depth + 1));
        }
        return instance;
    }

    /// <summary>
    /// Places elements by their index key, so values and nested trees keep their mixed order. With
    /// values under "0" and "2" and a tree under "1", count is 3 and each lands in its own slot. An
    /// index with no entry leaves the element type's default.
    /// </summary>
    private static object ReadArray(Type type, PropertyTree tree, DeserializationArgs args, int depth)
    {
        var element = type.GetElementType();
        var count = tree.PropertiesCount + tree.PropertyTreesCount;
        if (element is null)
        {
            Log.WarningFormat("Could not fetch array element type from array of type {0}", type);
            return Array.Empty<object>();
        }
        var array = Array.CreateInstance(element, count);
        for (var i = 0; i < count; i++)
        {
            var key = i.ToString(CultureInfo.InvariantCulture);
            if (tree.ContainsPropertyTreeKey(key) && !key.Contains('/'))
                array.SetValue(Read(element, tree.GetPropertyTree(key), args, depth + 1), i);
            else if (tree.GetProperty(key) is { } p)
            {
                TryParseValueType(element, p, $"array[{i}]", out var v);
                array.SetValue(v, i);
            }
        }
        return array;
    }

    /// <summary>
    /// Reads data for which no class is known: a sequential node becomes object[], any other a
    /// dictionary with case-sensitive keys. Plain values stay text, so the number 12 arrives as the
    /// string "12". It recurses by itself and therefore repeats the depth check.
    /// </summary>
    private static object Untyped(PropertyTree tree, int depth)
    {
        if (depth > JsonParser.MaxDepth)
            throw new InvalidJsonFormatException($"Objects are nested deeper than {JsonParser.MaxDepth} levels");
        if (tree.HasSequentialLayout)
        {
            var items = new List<object?>();
            foreach (var (_, p) in tree.Properties)
                items.Add(p.Value);
            foreach (var (_, t) in tree.PropertyTrees)
                items.Add(Untyped(t, depth + 1));
            return items.ToArray();
        }
        var map = new Dictionary<string, object?>(StringComparer.Ordinal);
        foreach (var (k, p) in tree.Properties)
            map[k] = p.Value;
        foreach (var (k, t) in tree.PropertyTrees)
            map[k] = Untyped(t, depth + 1);
        return map;
    }

    /// <summary>
    /// Matches the exact field name or its alias, case included; a field with an alias answers to
    /// both. The first match in list order wins.
    /// </summary>
    private static FieldInfo? Field(List<FieldInfo> fields, string key)
    {
        foreach (var f in fields)
        {
            if (f.Name == key || f.GetCustomAttribute<SerializeToJsonAsAttribute>()?.Alias == key)
                return f;
        }
        return null;
    }

    /// <summary>The stored class when it is the program's own and fits; a name from the data may not pick any other class.</summary>
    private static Type? ResolveEncoded(string name, Type requested)
    {
        // The name is checked before it is looked up, so one that fails is never resolved to a
        // type. A null result from here makes Read fall back to the requested type.
        if (!ReflectionUtility.NamesOnlyLoadedLibraries(name))
            return null;
        var t = ReflectionUtility.GetTypeIncludingFormerNames(name);
        if (t is null || !requested.IsAssignableFrom(t) || t.IsAbstract || t.IsInterface || !IsOwn(t))
            return null;
        return t;
    }

    /// <summary>
    /// Takes a composed type apart: an array counts by its element, a closed generic by its
    /// definition and by each argument. Primitives and string pass as direct arguments, so a
    /// registered generic over int is accepted, while the same generic over decimal needs decimal
    /// to be registered.
    /// </summary>
    private static bool IsOwn(Type t)
    {
        if (t.IsArray)
            return IsOwn(t.GetElementType()!);
        if (t.IsGenericType && !t.IsGenericTypeDefinition)
        {
            if (!IsOwn(t.GetGenericTypeDefinition()))
                return false;
            foreach (var a in t.GetGenericArguments())
            {
                if (!a.IsPrimitive && a != typeof(string) && !IsOwn(a))
                    return false;
            }
            return true;
        }
        return ReflectionUtility.IsRegistered(t);
    }

    /// <summary>
    /// Only a JsonProperty knows which kind of JSON value it held; any other property is treated as
    /// a string.
    /// </summary>
    public static bool TryParseValueType(Type type, SmartProperty<string> property, string fieldName, out object? value) =>
        TryParseValueType(type, property.Value, property is JsonProperty jp ? jp.ObjectType : JsonObjectType.String, fieldName, out value);

    /// <summary>Converts a JSON text to a field's type; a failure is logged and gives the type's default.</summary>
    public static bool TryParseValueType(Type type, string? text, JsonObjectType kind, string fieldName, out object? value)
    {
        var inv = CultureInfo.InvariantCulture;
        var t = Nullable.GetUnderlyingType(type) ?? type;
        text ??= string.Empty;
        bool ok;
        value = null;
        // null is a success for reference types and nullable values. For a plain int it goes on to
        // the number parser, fails there and ends as a logged default.
        if (text == "null" && (!t.IsValueType || Nullable.GetUnderlyingType(type) is not null))
            return true;
        // Accepts more than JSON numbers: "(2.5)" is -2.5 and "3-" is -3. The comma is a thousands
        // mark here, so "1,5" reads as 15.
        const NumberStyles Lenient = NumberStyles.Float | NumberStyles.AllowThousands | NumberStyles.AllowParentheses | NumberStyles.AllowTrailingSign;
        switch (Type.GetTypeCode(t))
        {
            case TypeCode.Boolean:
                ok = bool.TryParse(text, out var b);
                value = b;
                break;
            case TypeCode.Single:
                ok = float.TryParse(text, Lenient, inv, out var f);
                value = f;
                break;
            case TypeCode.Double:
                ok = double.TryParse(text, Lenient, inv, out var d);
                value = d;
                break;
            case TypeCode.Decimal:
                ok = decimal.TryParse(text, Lenient, inv, out var m);
                value = m;
                break;
            // Type.GetTypeCode gives an enum the code of its underlying integer, so the guard is
            // needed to send enums on to the default branch, where names are understood.
            case TypeCode.SByte or TypeCode.Byte or TypeCode.Int16 or TypeCode.UInt16 or TypeCode.Int32 or TypeCode.UInt32 or TypeCode.Int64 or TypeCode.UInt64 when !t.IsEnum:
                ok = TryInteger(t, text, out value);
                break;
            case TypeCode.Char:
                // A single character stands for itself, so "7" is the digit and not code 7. Longer
                // text is read as a character code: "65" gives A, and "70000" fails as out of
                // range.
                if (text.Length == 1)
                {
                    value = text[0];
                    ok = true;
                }
                else
                {
                    ok = int.TryParse(text, NumberStyles.Integer, inv, out var code) && code is >= 0 and <= char.MaxValue;
                    value = (char)(ok ? code : 0);
                }
                break;
            case TypeCode.String:
                value = text;
                ok = true;
                break;
            case TypeCode.DateTime:
                // Text with a zone or offset comes out converted to local time; text without one
                // keeps an unspecified kind.
                ok = DateTime.TryParse(text, inv, DateTimeStyles.None, out var dt);
                value = dt;
                break;
            default:
                if (t.IsEnum)
                {
                    // A number is taken without checking that the enum defines it; names are held
                    // to the defined ones.
                    if (long.TryParse(text, NumberStyles.Integer, inv, out var n))
                    {
                        value = Enum.ToObject(t, n);
                        ok = true;
                    }
                    else
                    {
                        ok = TryEnumNames(t, text, out var named);
                        value = named;
                    }
                    break;
                }
                if ((int)kind is < 0 or > 5)
                    throw new ArgumentOutOfRangeException(nameof(kind));
                // For remaining types the text itself is the only candidate. An object field
                // accepts it, so 12 is stored as the string "12"; a Guid field does not, and
                // fails. The other kinds give null, which counts as a success.
                value = kind is JsonObjectType.String or JsonObjectType.Number or JsonObjectType.Boolean ? text : null;
                ok = value is null || t.IsInstanceOfType(value);
                if (!ok)
                    value = null;
                break;
        }
        if (!ok)
        {
            Log.ErrorFormat("Can't parse and match type for field: {0} with value '{1}'", fieldName, text);
            // Uses the unwrapped type, so a failed int? ends with the default of int and not with
            // null.
            value = ReflectionUtility.GetDefaultValue(t);
        }
        return ok;
    }

    /// <summary>A defined name, or for flags a list of defined names separated by commas.</summary>
    private static bool TryEnumNames(Type t, string text, out object value)
    {
        var names = Enum.GetNames(t);
        // Names must match exactly, case included. This test comes first so that a single name
        // works for flags and ordinary enums alike.
        if (Array.IndexOf(names, text) >= 0)
        {
            value = Enum.Parse(t, text);
            return true;
        }
        // Set before the checks so that each failure below leaves the zero value.
        value = Enum.ToObject(t, 0);
        if (!t.IsDefined(typeof(FlagsAttribute), false) || !text.Contains(','))
            return false;
        long bits = 0;
        // All or nothing: with Read = 1 and Write = 2, "Read, Write" gives 3, but one unknown or
        // empty part rejects the whole text.
        foreach (var part in text.Split(','))
        {
            var name = part.Trim();
            if (Array.IndexOf(names, name) < 0)
                return false;
            bits |= Convert.ToInt64(Enum.Parse(t, name), CultureInfo.InvariantCulture);
        }
        value = Enum.ToObject(t, bits);
        return true;
    }

    /// <summary>
    /// Parses with the target's own type, so the range is checked and not wrapped: "300" fails for
    /// a byte. The boxed result then has the exact type the field needs. A decimal point or
    /// exponent fails, as in "1.0". The caller passes integer types only; the default arm stands
    /// for ulong.
    /// </summary>
    private static bool TryInteger(Type t, string text, out object? value)
    {
        var inv = CultureInfo.InvariantCulture;
        const NumberStyles S = NumberStyles.Integer;
        bool ok;
        switch (Type.GetTypeCode(t))
        {
            case TypeCode.SByte: ok = sbyte.TryParse(text, S, inv, out var a); value = a; break;
            case TypeCode.Byte: ok = byte.TryParse(text, S, inv, out var b); value = b; break;
            case TypeCode.Int16: ok = short.TryParse(text, S, inv, out var c); value = c; break;
            case TypeCode.UInt16: ok = ushort.TryParse(text, S, inv, out var d); value = d; break;
            case TypeCode.Int32: ok = int.TryParse(text, S, inv, out var e); value = e; break;
            case TypeCode.UInt32: ok = uint.TryParse(text, S, inv, out var f); value = f; break;
            case TypeCode.Int64: ok = long.TryParse(text, S, inv, out var g); value = g; break;
            default: ok = ulong.TryParse(text, S, inv, out var h); value = h; break;
        }
        return ok;
    }
}
