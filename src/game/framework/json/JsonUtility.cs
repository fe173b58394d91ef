/*
 * Supplies the JSON reader and writer with shared rules and offers a formatter for people to read.
 * GetSerializableFields decides by reflection which fields JsonSerializer writes and in what
 * order. IsValidJsonNumber lets JsonParser tell a bare number from other bare text.
 * PrettyPrintJson works on finished text alone. The methods keep no state between calls.
 */
using System.Reflection;
using System.Text;

namespace Arbolith.Json;

/// <summary>Helpers of the JSON layer: which fields take part, what counts as a number, and indentation.</summary>
public static class JsonUtility
{
    /// <summary>The fields that are written and read, the class's own first, then its base's, in declaration order.</summary>
    public static List<FieldInfo> GetSerializableFields(Type type)
    {
        // The order of this list is the order of members in the written JSON, so changing the walk
        // changes the output.
        var result = new List<FieldInfo>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            // DeclaredOnly goes with the walk up the base types: it keeps inherited fields from
            // being listed twice, and visiting each base reaches its private fields, which a
            // lookup on the derived type would not return.
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsLiteral || typeof(Delegate).IsAssignableFrom(f.FieldType))
                    continue;
                // Public fields take part unless they opt out, and others only with
                // SerializeToJson. DontSerializeToJson wins over both, while SerializeToJson
                // overrides NonSerialized on a public field.
                var dont = f.IsDefined(typeof(DontSerializeToJsonAttribute));
                var explicitly = f.IsDefined(typeof(SerializeToJsonAttribute));
                if (f.IsPublic)
                {
                    if (dont)
                        continue;
                    if (f.IsDefined(typeof(NonSerializedAttribute)) && !explicitly)
                        continue;
                    result.Add(f);
                }
                else if (explicitly && !dont)
                {
                    result.Add(f);
                }
            }
        }
        return result;
    }

    /// <summary>
    /// Moves i over sign, integer part, fraction and exponent in turn. For -0.5 it goes 1, 2, 3, 4
    /// and ends at the length, so the text is accepted.
    /// </summary>
    public static bool IsValidJsonNumber(string text)
    {
        var i = 0;
        var n = text.Length;
        if (n == 0)
            return false;
        if (text[i] == '-')
            i++;
        if (i >= n)
            return false;
        // A leading zero stands alone, so in 01 the index stops at 1 and the final comparison
        // fails. A leading plus or point is refused as well.
        if (text[i] == '0')
            i++;
        else if (text[i] is >= '1' and <= '9')
        {
            while (i < n && char.IsAsciiDigit(text[i]))
                i++;
        }
        else
            return false;
        if (i < n && text[i] == '.')
        {
            i++;
            var digits = 0;
            while (i < n && char.IsAsciiDigit(text[i]))
            {
                i++;
                digits++;
            }
            // A point needs at least one digit after it, so 1. is not a number.
            if (digits == 0)
                return false;
        }
        if (i < n && text[i] is 'e' or 'E')
        {
            i++;
            if (i >= n)
                return false;
            if (text[i] is '+' or '-')
                i++;
            while (i < n && char.IsAsciiDigit(text[i]))
                i++;
        }
        return i == n;
    }

    /// <summary>
    /// Expects compact JSON, since whitespace already present outside quotes is copied and added
    /// to. {"a":1} becomes three lines, with "a": 1 indented by one tab, and an empty {} gets a
    /// line of its own between the braces.
    /// </summary>
    public static string PrettyPrintJson(string text)
    {
        var sb = new StringBuilder(text.Length * 2);
        var indent = 0;
        var inQuotes = false;
        var escaped = false;
        foreach (var c in text)
        {
            if (inQuotes)
            {
                sb.Append(c);
                // The flag covers exactly one character, so \" does not end the string, while the
                // quote after \\ does.
                if (escaped)
                    escaped = false;
                else if (c == '\\')
                    escaped = true;
                else if (c == '"')
                    inQuotes = false;
                continue;
            }
            switch (c)
            {
                case '"':
                    inQuotes = true;
                    sb.Append(c);
                    break;
                case '{':
                case '[':
                    sb.Append(c).Append('\n');
                    indent++;
                    sb.Append('\t', indent);
                    break;
                case '}':
                case ']':
                    sb.Append('\n');
                    // Append throws on a negative repeat count, so surplus closing brackets hold
                    // the indent at zero.
                    indent = Math.Max(0, indent - 1);
                    sb.Append('\t', indent).Append(c);
                    break;
                case ',':
                    sb.Append(c).Append('\n').Append('\t', indent);
                    break;
                case ':':
                    sb.Append(": ");
                    break;
                default:
                    sb.Append(c);
                    break;
            }
        }
        return sb.ToString();
    }
}
