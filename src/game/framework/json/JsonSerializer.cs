using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;
using Arbolith.Data.Config;
using Arbolith.FilteredLogger;
using Arbolith.Utils;

namespace Arbolith.Json;

/// <summary>Writes objects as compact JSON by the framework's field rules; the exact text is part of the file and wire formats.</summary>
public static class JsonSerializer
{
    public const string EncodedTypeKey = "core_InstanceType";

    public static string Serialize(object? value, string? key = null)
    {
        var sb = new StringBuilder();
        Serialize(value, key, null, false, sb, 0);
        return sb.ToString();
    }

    private static void Serialize(object? value, string? key, FieldInfo? field, bool encodeType, StringBuilder sb, int depth)
    {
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
            Log.ErrorFormat("Unable to parse object {0} of type {1} with key {2}", value, value.GetType(), key);
            sb.Append("null");
            return;
        }
        var type = value.GetType();
        var asString = field?.IsDefined(typeof(SerializeToJsonAsStringAttribute)) == true;
        switch (value)
        {
            case string s:
                sb.Append('"').Append(Json.Escape(s)).Append('"');
                return;
            case Enum e:
                if (asString || type.IsDefined(typeof(SerializeToJsonAsStringAttribute)))
                    sb.Append('"').Append(Json.Escape(e.ToString())).Append('"');
                else
                    sb.Append(Convert.ToInt64(e, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture));
                return;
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
            WriteMap(map, type, sb, depth);
            return;
        }
        if (value is Array array)
        {
            var elementEncode = IsOpen(type.GetElementType());
            WriteArray(array, 0, new int[array.Rank], elementEncode, sb, depth);
            return;
        }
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
                Serialize(item, null, null, elementEncode, sb, depth + 1);
            }
            sb.Append(']');
            return;
        }
        sb.Append('{');
        var any = false;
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
            var encode = IsOpen(declared) || (ReflectionUtility.IsListOrArray(declared) && IsOpen(ElementOf(declared)));
            var fieldValue = f.GetValue(value);
            // Elements of a list of abstract things carry their class; the list itself does not.
            Serialize(fieldValue, alias, f, encode && !ReflectionUtility.IsListOrArray(declared), sb, depth + 1);
        }
        sb.Append('}');
    }

    private static void WriteMap(IDictionary map, Type type, StringBuilder sb, int depth)
    {
        var args = type.IsGenericType ? type.GetGenericArguments() : [];
        if (!type.IsGenericType)
        {
            Log.Error("Can't serialize non-generic dictionary");
            sb.Append("null");
            return;
        }
        if (args.Length != 2)
        {
            Log.Error("Can't serialize dictionary of different number of args than 2!");
            sb.Append("null");
            return;
        }
        if (!(args[0].IsPrimitive || args[0].IsEnum || args[0] == typeof(string)))
        {
            Log.ErrorFormat("Type {0} can't be used as a key in serialized dictionary!", args[0]);
            sb.Append("null");
            return;
        }
        var encode = IsOpen(args[1]);
        sb.Append('{');
        var first = true;
        foreach (DictionaryEntry entry in map)
        {
            if (!first)
                sb.Append(',');
            first = false;
            sb.Append('"').Append(entry.Key is string k ? Json.Escape(k) : ObjectValueToString(entry.Key)).Append("\":");
            Serialize(entry.Value, null, null, encode, sb, depth + 1);
        }
        sb.Append('}');
    }

    private static void WriteArray(Array array, int dimension, int[] indices, bool encode, StringBuilder sb, int depth)
    {
        sb.Append('[');
        var length = array.GetLength(dimension);
        for (var i = 0; i < length; i++)
        {
            if (i > 0)
                sb.Append(',');
            indices[dimension] = i;
            if (dimension < array.Rank - 1)
                WriteArray(array, dimension + 1, indices, encode, sb, depth + 1);
            else
                Serialize(array.GetValue(indices), null, null, encode, sb, depth + 1);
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

    private static bool IsOpen(Type? t) => t is not null && (t.IsAbstract || t.IsInterface) && t != typeof(object) && t != typeof(string);

    private static Type? ElementOf(Type t) => t.IsArray ? t.GetElementType() : t.IsGenericType ? t.GetGenericArguments()[0] : null;
}
