/*
 * Turns an object graph into compact JSON by recursion over runtime types. The public overloads
 * lead into the private Serialize, which writes scalars itself, passes property trees to
 * JsonParser.Write, maps to WriteMap and arrays to WriteArray, and writes other objects field by
 * field as chosen by JsonUtility.GetSerializableFields. One JsonSerializationArgs runs through the
 * whole write and holds the text, the depth and the path, so each Enter must be matched by a
 * Leave. Where a declared type is abstract or an interface, the object written for it also carries
 * its class name.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using Arbolith.Data.Config;
using Arbolith.FilteredLogger;
using Arbolith.Utils;

namespace Arbolith.Json;

/// <summary>Writes objects as compact JSON by the framework's field rules; the exact text is part of the file and wire formats.</summary>
public static class JsonSerializer
{
    /// <summary>
    /// Shares the object with the field names, so a field or alias of the same name would put this
    /// key in the object twice.
    /// </summary>
    public const string EncodedTypeKey = "core_InstanceType";

    /// <summary>
    /// With a key, the result is a bare member such as "a":1, without braces around it.
    /// </summary>
    public static string Serialize(object? value, string? key = null)
    {
        var args = new JsonSerializationArgs();
        Serialize(value, key, args);
        return args.Builder.ToString();
    }

    /// <summary>Appends one value, under its key when one is given, to the text that <paramref name="args"/> builds.</summary>
    public static void Serialize(object? value, string? key, JsonSerializationArgs args) => Serialize(value, key, null, false, args);

    /// <summary>
    /// The order of the checks matters: a string, a map and an array are also enumerable, so each
    /// must be caught before the general sequence branch. The field is given only for a direct
    /// field value; elements and map entries pass null.
    /// </summary>
    private static void Serialize(object? value, string? key, FieldInfo? field, bool encodeType, JsonSerializationArgs args)
    {
        var sb = args.Builder;
        var depth = args.Depth;
        // An empty or null key writes neither name nor colon, which suits array elements and map
        // entries. A key that already contains a quote is appended as it stands.
        if (!string.IsNullOrEmpty(key))
        {
            if (key.Contains('"'))
                sb.Append(key);
            else
                sb.Append('"').Append(key).Append('"');
            sb.Append(':');
        }
        if (value is null)
        {
            sb.Append("null");
            return;
        }
        if (depth > JsonParser.MaxDepth)
        {
            // A cycle or an absurdly deep graph: cut it off rather than exhaust the stack.
            Log.ErrorFormat("Unable to parse object {0} of type {1} at {2}: nested deeper than {3} levels", value, value.GetType(), args.Path, JsonParser.MaxDepth);
            // The key and colon may already be written, so a null is appended to complete the
            // member.
            sb.Append("null");
            return;
        }
        var type = value.GetType();
        // Read from the field alone, so the attribute on a list field does not reach the elements
        // of the list.
        var asString = field?.IsDefined(typeof(SerializeToJsonAsStringAttribute)) == true;
        switch (value)
        {
            case string s:
                sb.Append('"').Append(Json.Escape(s)).Append('"');
                return;
            case Enum e:
                // An enum value goes out as its number unless the field or the enum type asks for
                // text. Map keys differ: WriteMap writes an enum key by name.
                if (asString || type.IsDefined(typeof(SerializeToJsonAsStringAttribute)))
                    sb.Append('"').Append(Json.Escape(e.ToString())).Append('"');
                else
                    sb.Append(Convert.ToInt64(e, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture));
                return;
            // A char is written as its code, so 'A' gives 65. Floats keep 7 significant digits and
            // doubles 15, so the double 0.1 + 0.2 is written as 0.3.
            case char or bool or sbyte or byte or short or ushort or int or uint or long or ulong or float or double or decimal:
                if (asString)
                    sb.Append('"').Append(ObjectValueToString(value)).Append('"');
                else
                    sb.Append(ObjectValueToString(value));
                return;
            case DateTime:
                sb.Append('"').Append(ObjectValueToString(value)).Append('"');
                return;
            case PropertyTree tree:
                // Passing the current depth makes the tree's levels count on top of the objects
                // around it; beyond the limit Write throws, unlike the null written above.
                JsonParser.Write(tree, sb, depth);
                return;
            case ICustomJsonSerialization custom:
                JsonParser.Write(custom.Serialize(), sb, depth);
                return;
        }
        if (type.IsPrimitive)
        {
            Log.ErrorFormat("Unable to parse object {0} of type {1} with key {2}", value, type, key);
            return;
        }
        if (value is IDictionary map)
        {
            WriteMap(map, type, args);
            return;
        }
        if (value is Array array)
        {
            var elementEncode = IsOpen(type.GetElementType());
            WriteArray(array, 0, new int[array.Rank], elementEncode, args);
            return;
        }
        // A type marked with SerializeToJsonDirectly skips this branch and is written by its
        // fields. The element rule looks at the runtime type's first generic argument, so a
        // non-generic class derived from a list gets no class names through it.
        if (value is IEnumerable sequence && !type.IsDefined(typeof(SerializeToJsonDirectlyAttribute)))
        {
            var elementEncode = type.IsGenericType && IsOpen(type.GetGenericArguments()[0]);
            sb.Append('[');
            var first = true;
            foreach (var item in sequence)
            {
                if (!first)
                    sb.Append(',');
                first = false;
                args.Enter(null);
                Serialize(item, null, null, elementEncode, args);
                args.Leave();
            }
            sb.Append(']');
            return;
        }
        sb.Append('{');
        var any = false;
        // The class name comes first in the object. It is asked for by the caller's declared type,
        // by an attribute on the class, or by one on the field.
        if (encodeType || type.IsDefined(typeof(EncodeInstanceTypeToJsonAttribute)) || field?.IsDefined(typeof(EncodeInstanceTypeToJsonAttribute)) == true)
        {
            sb.Append('"').Append(EncodedTypeKey).Append("\":\"").Append(Json.Escape(ReflectionUtility.QualifiedName(type))).Append('"');
            any = true;
        }
        foreach (var f in JsonUtility.GetSerializableFields(type))
        {
            if (any)
                sb.Append(',');
            any = true;
            var alias = f.GetCustomAttribute<SerializeToJsonAsAttribute>()?.Alias ?? f.Name;
            var declared = f.FieldType;
            // The flag passed on is true only if the declared type is open and is not itself a
            // list or array. Elements get their own flag in the collection branches. A null field
            // value is still written, as its alias with null.
            var encode = IsOpen(declared) || (ReflectionUtility.IsListOrArray(declared) && IsOpen(ElementOf(declared)));
            var fieldValue = f.GetValue(value);
            // Elements of a list of abstract things carry their class; the list itself does not.
            args.Enter(alias);
            Serialize(fieldValue, alias, f, encode && !ReflectionUtility.IsListOrArray(declared), args);
            args.Leave();
        }
        sb.Append('}');
    }

    /// <summary>
    /// Unsupported maps are logged and written as null, which keeps the surrounding JSON complete.
    /// The check uses the runtime type, so a non-generic class derived from a generic dictionary is
    /// refused too.
    /// </summary>
    private static void WriteMap(IDictionary map, Type type, JsonSerializationArgs args)
    {
        var sb = args.Builder;
        var typeArgs = type.IsGenericType ? type.GetGenericArguments() : [];
        if (!type.IsGenericType)
        {
            Log.Error("Can't serialize non-generic dictionary");
            sb.Append("null");
            return;
        }
        if (typeArgs.Length != 2)
        {
            Log.Error("Can't serialize dictionary of different number of args than 2!");
            sb.Append("null");
            return;
        }
        if (!(typeArgs[0].IsPrimitive || typeArgs[0].IsEnum || typeArgs[0] == typeof(string)))
        {
            Log.ErrorFormat("Type {0} can't be used as a key in serialized dictionary!", typeArgs[0]);
            sb.Append("null");
            return;
        }
        var encode = IsOpen(typeArgs[1]);
        sb.Append('{');
        var first = true;
        foreach (DictionaryEntry entry in map)
        {
            if (!first)
                sb.Append(',');
            first = false;
            // JSON keys must be strings, so other keys become text: 5 gives "5", true gives
            // "true", and an enum its name. The key is written here, and Serialize therefore gets
            // none.
            var entryKey = entry.Key is string k ? Json.Escape(k) : ObjectValueToString(entry.Key);
            sb.Append('"').Append(entryKey).Append("\":");
            args.Enter(entryKey);
            Serialize(entry.Value, null, null, encode, args);
            args.Leave();
        }
        sb.Append('}');
    }

    /// <summary>
    /// Writes one dimension per call, the last one innermost: a 2 by 3 array becomes
    /// [[1,2,3],[4,5,6]]. The recursion shares indices, and each level sets only its own slot, so
    /// all slots are set when GetValue runs. Each dimension adds one to the depth.
    /// </summary>
    private static void WriteArray(Array array, int dimension, int[] indices, bool encode, JsonSerializationArgs args)
    {
        var sb = args.Builder;
        sb.Append('[');
        var length = array.GetLength(dimension);
        for (var i = 0; i < length; i++)
        {
            if (i > 0)
                sb.Append(',');
            indices[dimension] = i;
            args.Enter(null);
            if (dimension < array.Rank - 1)
                WriteArray(array, dimension + 1, indices, encode, args);
            else
                Serialize(array.GetValue(indices), null, null, encode, args);
            args.Leave();
        }
        sb.Append(']');
    }

    /// <summary>A scalar as it stands in JSON, in the invariant culture.</summary>
    public static string ObjectValueToString(object? value) => value switch
    {
        null => "null",
        bool b => b ? "true" : "false",
        char c => ((int)c).ToString(CultureInfo.InvariantCulture),
        float f => f.ToString("G7", CultureInfo.InvariantCulture),
        double d => d.ToString("G15", CultureInfo.InvariantCulture),
        decimal m => m.ToString(CultureInfo.InvariantCulture),
        DateTime t => t.ToString("yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture),
        IFormattable n when value.GetType().IsPrimitive => n.ToString(null, CultureInfo.InvariantCulture),
        _ => Json.Escape(value.ToString()),
    };

    /// <summary>
    /// Tells whether a declared type leaves the concrete class unknown. A concrete base class does
    /// not count, so a derived object in such a field carries no class name unless an attribute
    /// asks for it.
    /// </summary>
    private static bool IsOpen(Type? t) => t is not null && (t.IsAbstract || t.IsInterface) && t != typeof(object) && t != typeof(string);

    private static Type? ElementOf(Type t) => t.IsArray ? t.GetElementType() : t.IsGenericType ? t.GetGenericArguments()[0] : null;
}
