/*
 * Front door to the JSON code: it joins JsonSerializer, JsonParser and JsonDeserializer, with
 * PropertyTree as the form between text and objects. Reading goes from text to tree to object, and
 * writing goes from object straight to text. Pretty printing is a separate pass over finished
 * text. Escape and Enquote are the building blocks for a JSON string, used in that order. The
 * class holds no state.
 */
using System.Text;
using Arbolith.Data.Config;
using Arbolith.FilteredLogger;

namespace Arbolith.Json;

/// <summary>
/// The framework's JSON: text to trees and back, and trees or text to plain data objects by their fields. Its
/// text is a file and wire format (configuration, asset side files, cross-promotion messages).
/// </summary>
public static class Json
{
    public static string SerializeToString(object? value) => SerializeToString(value, false);

    public static string SerializeToString(object? value, bool prettyPrint)
    {
        var text = JsonSerializer.Serialize(value);
        return prettyPrint ? JsonUtility.PrettyPrintJson(text) : text;
    }

    /// <summary>
    /// Goes through text: the value is written as JSON and parsed again, so the tree shares no
    /// objects with the value and costs a full round trip.
    /// </summary>
    public static PropertyTree SerializeToPropertyTree(object? value) => GetPropertyTreeFromJson(SerializeToString(value));

    public static PropertyTree GetPropertyTreeFromJson(string? text)
    {
        // The parser demands a position to report into; its result is not used here.
        var end = 0;
        return JsonParser.ParseJsonToPropertyTree(text, 0, ref end);
    }

    public static string GetJsonFromPropertyTree(PropertyTree tree) => GetJsonFromPropertyTree(tree, false);

    public static string GetJsonFromPropertyTree(PropertyTree tree, bool prettyPrint)
    {
        var text = JsonParser.GetJsonFromPropertyTree(tree);
        return prettyPrint ? JsonUtility.PrettyPrintJson(text) : text;
    }

    public static object? DeserializeFromString(Type type, string? text)
    {
        // Null or empty text is logged and gives null instead of reaching the parser.
        var tree = string.IsNullOrEmpty(text) ? null : GetPropertyTreeFromJson(text);
        if (tree is null)
        {
            Log.Error("Can't deserialize as object");
            return null;
        }
        return JsonDeserializer.DeserializeFromPropertyTree(type, tree);
    }

    public static T? DeserializeFromString<T>(string? text) => (T?)DeserializeFromString(typeof(T), text);

    public static object? DeserializeFromPropertyTree(Type type, PropertyTree tree) => JsonDeserializer.DeserializeFromPropertyTree(type, tree);

    public static T? DeserializeFromPropertyTree<T>(PropertyTree tree) => (T?)JsonDeserializer.DeserializeFromPropertyTree(typeof(T), tree);

    /// <summary>
    /// The four container methods throw whatever they are given; PropertyTree is the intermediate
    /// form to use.
    /// </summary>
    public static object GetContainerFromJson(string text) => throw new NotSupportedException("JSON containers are not supported");

    public static object DeserializeFromContainer(Type type, object container) => throw new NotSupportedException("JSON containers are not supported");

    public static string GetJsonFromContainer(object container) => throw new NotSupportedException("JSON containers are not supported");

    public static object SerializeToContainer(object? value) => throw new NotSupportedException("JSON containers are not supported");

    /// <summary>
    /// Adds the quotes only. Text that may hold quotes, backslashes or control characters has to go
    /// through Escape first.
    /// </summary>
    public static string Enquote(string text) => "\"" + text + "\"";

    public static string Escape(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return string.Empty;
        // Created at the first character that needs escaping, so text without one is returned as
        // the same string. For a"b the builder starts at i = 1 with the a already copied, then
        // receives \" and b.
        StringBuilder? sb = null;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            string? replacement = c switch
            {
                '\b' => "\\b",
                '\t' => "\\t",
                '\n' => "\\n",
                '\f' => "\\f",
                '\r' => "\\r",
                '"' => "\\\"",
                '\\' => "\\\\",
                _ => NeedsUnicodeEscape(c) ? "\\u" + ((int)c).ToString("x4", System.Globalization.CultureInfo.InvariantCulture) : null,
            };
            if (replacement is null)
            {
                sb?.Append(c);
                continue;
            }
            sb ??= new StringBuilder(text, 0, i, text.Length + 16);
            sb.Append(replacement);
        }
        return sb?.ToString() ?? text;
    }

    /// <summary>
    /// Covers control characters and invisible or formatting characters such as the soft hyphen,
    /// zero-width marks and line separators. Ordinary letters beyond ASCII, é for one, stay as they
    /// are.
    /// </summary>
    private static bool NeedsUnicodeEscape(char c) =>
        c <= '\u001f' || (c >= '\u007f' && c <= '\u009f') || c == '\u00ad' || (c >= '\u0600' && c <= '\u0604') || c == '\u070f'
        || c == '\u17b4' || c == '\u17b5' || (c >= '\u200c' && c <= '\u200f') || (c >= '\u2028' && c <= '\u202f')
        || (c >= '\u2060' && c <= '\u206f') || c == '\ufeff' || c >= '\ufff0';
}
