/*
 * Writes the values of a PropertyTree into an existing object graph by reflection, so that
 * instances already held elsewhere see the new values. The private UpdateContents picks the
 * sequence, map or field routine, and each of these calls it again for nested objects, one level
 * deeper. Plain values are parsed and stored first; sub-trees are then merged into the object
 * already there or deserialized into a new one. Unsuitable targets and unknown field names are
 * logged, not thrown.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using Arbolith.FilteredLogger;
using Arbolith.Json;
using Arbolith.Utils;

namespace Arbolith.Data.Config;

/// <summary>Updates a live configuration object in place from a patch tree: lists by position, maps by key, other objects field by field.</summary>
public static class ConfigPatcher
{
    public static void UpdateContents(object target, PropertyTree patch) => UpdateContents(target, patch, 0);

    /// <summary>
    /// Children are finished before their parent is notified, because the notification comes after
    /// the chosen routine returns; it is sent whether or not a value really changed.
    /// </summary>
    private static void UpdateContents(object target, PropertyTree patch, int depth)
    {
        if (depth > JsonParser.MaxDepth)
            return;
        // An object that declines updates also shields what lies below it in this walk, and it
        // gets no notification.
        if (target is IExternalUpdateController { WantsExternalUpdates: false })
            return;
        var type = target.GetType();
        // A patch read from a JSON array takes the sequence route whatever the target is. A list
        // can also be patched by an object with numeric keys, so {"2": ...} touches the third item
        // alone.
        if (patch.HasSequentialLayout || ReflectionUtility.IsListOrArray(type))
            UpdateSequence(target, patch, depth);
        else if (target is IDictionary || ReflectionUtility.IsDictionary(type))
            UpdateMap(target, patch, depth);
        else
            UpdateFields(target, patch, depth);
        (target as IExternalUpdateNotifier)?.UpdatedExternally();
    }

    private static void UpdateSequence(object target, PropertyTree patch, int depth)
    {
        var type = target.GetType();
        if (!ReflectionUtility.IsListOrArray(type))
        {
            Log.Error(type.IsArray ? "Can't parse target sequential object to Array!" : "Can't parse target sequential object to IList!");
            return;
        }
        var element = ReflectionUtility.GetArrayTypeElementType(type);
        if (target is Array array)
        {
            // An array can't grow, so one index past the end refuses the whole patch before
            // anything is written: length 3 accepts a highest index of 2, not 3. This also keeps
            // SetAt from reaching Add on an array.
            if (MaxIndex(patch) >= array.Length)
            {
                Log.Error("Dynamic expansion of arrays is not supported through reflection. Array will not be updated!");
                return;
            }
        }
        if (target is not IList list)
        {
            Log.Error("Can't parse target sequential object to IList!");
            return;
        }
        foreach (var (key, value) in patch.Properties)
        {
            if (!int.TryParse(key, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) || i < 0)
                continue;
            JsonDeserializer.TryParseValueType(element, value, $"array[{i}]", out var v);
            SetAt(list, i, v);
        }
        foreach (var (key, sub) in patch.PropertyTrees)
        {
            if (!int.TryParse(key, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) || i < 0)
                continue;
            // Items of a reference type are changed in place. A missing, null or value-type item
            // is rebuilt from the sub-tree alone, since editing a boxed struct would not reach the
            // list.
            if (i < list.Count && list[i] is { } existing && !element.IsValueType)
                UpdateContents(existing, sub, depth + 1);
            else
                SetAt(list, i, Json.Json.DeserializeFromPropertyTree(element, sub));
        }
    }

    private static void SetAt(IList list, int i, object? v)
    {
        if (i < list.Count)
        {
            list[i] = v;
            return;
        }
        // Fills the gap so the value lands at its own index: on a list of two reference items,
        // index 4 adds nulls at 2 and 3, then the value.
        while (list.Count < i)
            list.Add(null);
        list.Add(v);
    }

    private static void UpdateMap(object target, PropertyTree patch, int depth)
    {
        var type = target.GetType();
        if (target is not IDictionary map || !type.IsGenericType)
        {
            Log.ErrorFormat("Couldn't cast the object of type <{0}> to dictionary", type);
            return;
        }
        var kv = type.GetGenericArguments();
        if (!(kv[0] == typeof(string) || kv[0].IsEnum || kv[0].IsPrimitive))
        {
            Log.ErrorFormat("Can't update contents in dictionary of type <{0}>. The key needs to be a string, enum, or a primitive", type);
            return;
        }
        foreach (var (key, value) in patch.Properties)
        {
            if (JsonDeserializer.TryParseValueType(kv[0], key, JsonObjectType.String, "key", out var k) && k is not null)
            {
                JsonDeserializer.TryParseValueType(kv[1], value, "value", out var v);
                map[k] = v;
            }
        }
        foreach (var (key, sub) in patch.PropertyTrees)
        {
            if (!JsonDeserializer.TryParseValueType(kv[0], key, JsonObjectType.String, "key", out var k) || k is null)
                continue;
            if (map.Contains(k) && map[k] is { } existing && !kv[1].IsValueType)
                UpdateContents(existing, sub, depth + 1);
            else
                map[k] = Json.Json.DeserializeFromPropertyTree(kv[1], sub);
        }
    }

    private static void UpdateFields(object target, PropertyTree patch, int depth)
    {
        // A patch that names an encoded type is not merged into the existing object: no field is
        // touched.
        if (patch.ContainsPropertyKey(JsonSerializer.EncodedTypeKey))
            return;
        var type = target.GetType();
        var fields = JsonUtility.GetSerializableFields(type);
        foreach (var (key, value) in patch.Properties)
        {
            if (Find(fields, key) is not { } f)
            {
                Log.ErrorFormat("Could not find field `{0}` for object of type <{1}>", key, type);
                continue;
            }
            // The text null, in any letter case, clears a field of a reference type; value-type
            // fields, nullable ones included, go on to the parser.
            if (string.Equals(value.Value, "null", StringComparison.OrdinalIgnoreCase) && !f.FieldType.IsValueType)
            {
                f.SetValue(target, null);
                continue;
            }
            JsonDeserializer.TryParseValueType(f.FieldType, value, f.Name, out var v);
            f.SetValue(target, v);
        }
        foreach (var (key, sub) in patch.PropertyTrees)
        {
            if (Find(fields, key) is not { } f)
            {
                Log.ErrorFormat("Could not find field `{0}` for object of type <{1}>", key, type);
                continue;
            }
            // A struct field is rebuilt and set as a whole. The deserializer is not given the
            // current value, so members missing from the patch don't keep theirs.
            if (f.GetValue(target) is { } current && !f.FieldType.IsValueType)
                UpdateContents(current, sub, depth + 1);
            else
                f.SetValue(target, Json.Json.DeserializeFromPropertyTree(f.FieldType, sub));
        }
    }

    private static FieldInfo? Find(List<FieldInfo> fields, string key)
    {
        foreach (var f in fields)
        {
            if (f.Name == key || f.GetCustomAttribute<SerializeToJsonAsAttribute>()?.Alias == key)
                return f;
        }
        return null;
    }

    private static int MaxIndex(PropertyTree patch)
    {
        // A result of -1 means no numeric key, which passes the length check even for an array of
        // length zero.
        var max = -1;
        foreach (var (k, _) in patch.Properties)
        {
            if (int.TryParse(k, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i))
                max = Math.Max(max, i);
        }
        foreach (var (k, _) in patch.PropertyTrees)
        {
            if (int.TryParse(k, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i))
                max = Math.Max(max, i);
        }
        return max;
    }
}
