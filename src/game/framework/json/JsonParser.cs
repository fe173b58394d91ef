/*
 * Reads JSON text into nested PropertyTree objects and writes such trees back as compact JSON.
 * ParseJsonToPropertyTree enters the recursive Parse, where one call handles one object or array
 * and reports the index of its closing bracket through end. Unescape decodes escapes inside
 * quotes, and MakeValue gives a finished scalar the kind that later decides whether Write quotes
 * it. GetJsonFromPropertyTree starts Write at depth zero, while the serializer enters Write with
 * the depth it has already reached. Misplaced characters raise InvalidJsonFormatException with a
 * position and an excerpt of the text.
 */
using System.Globalization;
using System.Text;
using Arbolith.Data.Config;
using Arbolith.FilteredLogger;

namespace Arbolith.Json;

/// <summary>
/// Turns JSON text into a <see cref="PropertyTree"/> in one left-to-right pass, and a tree back into text.
/// Nesting is bounded, so no input can exhaust the stack; text that ends early yields what was read so far.
/// </summary>
public static class JsonParser
{
    /// <summary>The deepest nesting of objects and arrays that is read or written.</summary>
    public const int MaxDepth = 256;

    /// <summary>
    /// Reading begins at index start, and end receives the index of the closing bracket, so that a
    /// caller can go on from there. For {"a":1} and start 0, end becomes 6.
    /// </summary>
    public static PropertyTree ParseJsonToPropertyTree(string? text, int start, ref int end) => Parse(text, start, ref end, 0);

    /// <summary>
    /// Works as a state machine over single characters: key and expectValue tell whether a name, a
    /// colon or a value may come next, and the value flags tell how far the current scalar has got.
    /// An object member goes from key null to key set to expectValue true, and the comma takes it
    /// back to the first state.
    /// </summary>
    private static PropertyTree Parse(string? text, int start, ref int end, int depth)
    {
        var tree = new PropertyTree();
        if (string.IsNullOrEmpty(text))
        {
            // Null or empty text counts as an empty document, not as an error.
            end = 0;
            return tree;
        }
        // When reading starts before the outermost bracket, the content of that bracket is at
        // depth 1, so 256 open brackets are accepted and the 257th throws.
        if (depth > MaxDepth)
            throw new InvalidJsonFormatException($"JSON error at '{start}' '{Excerpt(text, start)}': objects and arrays are nested deeper than {MaxDepth} levels.");
        // The kind of container comes from the character just before start, so a recursive call
        // must pass the index right after the opening bracket. Array elements are stored under the
        // keys 0, 1, 2 and so on, and a value is expected at once, without a colon.
        var isArray = start > 0 && start <= text.Length && text[start - 1] == '[';
        var index = 0;
        string? key = isArray ? "0" : null;
        var expectValue = isArray;
        bool inQuotes = false, escaped = false, readingKey = false;
        bool valueStarted = false, valueQuoted = false, valueEnded = false;
        var sb = new StringBuilder();
        var i = start;

        // Stores the scalar in progress, if there is one, and resets the state for the next. The
        // flag valueStarted decides, not the length of the text: "a":"" stores an empty string,
        // while an empty [], a trailing comma or a nested tree just before leaves nothing to
        // store.
        void Complete()
        {
            if (valueStarted && key is not null)
                tree.AddProperty(key, MakeValue(sb.ToString(), valueQuoted));
            valueStarted = valueQuoted = valueEnded = false;
            sb.Clear();
        }

        for (; i < text.Length; i++)
        {
            var c = text[i];
            if (inQuotes)
            {
                if (escaped)
                {
                    escaped = false;
                    // Unescape returns the index of the last character it used; the loop's own
                    // increment then steps past it.
                    i = Unescape(text, i, sb);
                    continue;
                }
                if (c == '\\')
                {
                    escaped = true;
                }
                else if (c == '"')
                {
                    inQuotes = false;
                    if (readingKey)
                    {
                        key = sb.ToString();
                        sb.Clear();
                        readingKey = false;
                    }
                    else
                    {
                        // The value is complete here but is stored only when a comma, a closing
                        // bracket or the end of the text arrives.
                        valueQuoted = valueEnded = true;
                    }
                }
                else
                {
                    sb.Append(c);
                }
                continue;
            }
            if (char.IsWhiteSpace(c))
            {
                // Whitespace closes an unquoted value, so 1 2 throws instead of being joined into
                // 12.
                if (valueStarted && !valueQuoted)
                    valueEnded = true;
                continue;
            }
            switch (c)
            {
                case '"':
                    if (valueStarted && !valueQuoted)
                        throw Failure("JSON error at '{0}' '{1}': Read a '\"' character, but currently parsing unenquoted value, this is not allowed!", text, i);
                    if (expectValue && !valueStarted)
                    {
                        inQuotes = valueStarted = true;
                        sb.Clear();
                    }
                    else if (!expectValue && key is null && !isArray)
                    {
                        inQuotes = readingKey = true;
                        sb.Clear();
                    }
                    else
                    {
                        throw Neither(text, i, c);
                    }
                    break;
                case ':':
                    if (key is null)
                        throw Failure("JSON error at '{0}' '{1}': Read a ':' character, but there is no key before it.", text, i);
                    if (expectValue)
                        throw Neither(text, i, c);
                    expectValue = true;
                    break;
                case ',':
                    Complete();
                    if (isArray)
                    {
                        // The next element's key is ready before its value is seen: in [5,6] the 5
                        // is stored under "0", and key is "1" by the time the 6 is read.
                        index++;
                        key = index.ToString(CultureInfo.InvariantCulture);
                        expectValue = true;
                    }
                    else
                    {
                        key = null;
                        expectValue = false;
                    }
                    break;
                case '{':
                case '[':
                    if (valueStarted)
                        throw Neither(text, i, c);
                    var nestedEnd = i;
                    if (key is null && !expectValue && depth == 0 && tree.PropertiesCount == 0 && tree.PropertyTreesCount == 0)
                    {
                        // The document's outermost brace: its tree is the result.
                        var document = Parse(text, i + 1, ref nestedEnd, depth + 1);
                        // Text after the outermost closing bracket is not read; the caller learns
                        // from end where that bracket stood.
                        end = nestedEnd;
                        return document;
                    }
                    if (!expectValue || key is null)
                        throw Neither(text, i, c);
                    // The nested call leaves nestedEnd on its closing bracket, and moving i there
                    // lets this loop resume with the character after it. Clearing expectValue
                    // below makes a second value before the next comma an error.
                    var sub = Parse(text, i + 1, ref nestedEnd, depth + 1);
                    tree.AddPropertyTree(key, sub);
                    i = nestedEnd;
                    if (!isArray)
                        key = null;
                    expectValue = false;
                    break;
                case '}':
                case ']':
                    Complete();
                    // The flag makes Write use square brackets and drop the index keys, so an
                    // empty [] is written back as [] and not as {}.
                    if (c == ']')
                        tree.HasSequentialLayout = true;
                    end = i;
                    return tree;
                default:
                    // Characters of an unquoted value are gathered unchecked; MakeValue judges the
                    // whole text once it is complete.
                    if (valueStarted && !valueQuoted && !valueEnded)
                        sb.Append(c);
                    else if (expectValue && !valueStarted)
                    {
                        valueStarted = true;
                        sb.Clear();
                        sb.Append(c);
                    }
                    else
                    {
                        throw Neither(text, i, c);
                    }
                    break;
            }
        }
        // The text ended before the closing brace: keep what was read.
        if (!inQuotes)
            Complete();
        end = i;
        return tree;
    }

    /// <summary>
    /// Decodes the escape whose letter, after the backslash, is at i, and returns the index of its
    /// last character: i itself for the short forms, i + 4 for a unicode escape.
    /// </summary>
    private static int Unescape(string text, int i, StringBuilder sb)
    {
        var c = text[i];
        switch (c)
        {
            case '"':
            case '\\':
            case '/':
                sb.Append(c);
                return i;
            case 'b':
                sb.Append('\b');
                return i;
            case 'f':
                sb.Append('\f');
                return i;
            case 'n':
                sb.Append('\n');
                return i;
            case 'r':
                sb.Append('\r');
                return i;
            case 't':
                sb.Append('\t');
                return i;
            case 'u':
                // Min keeps Substring within the text when it ends early, and the length check
                // then rejects the short code. The digits 0041 give the letter A. One escape
                // appends one UTF-16 unit, so a character outside the basic plane takes two
                // escapes in a row.
                var code = text.Substring(i + 1, Math.Min(4, text.Length - i - 1));
                if (code.Length < 4 || !int.TryParse(code, NumberStyles.HexNumber | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite, CultureInfo.InvariantCulture, out var value))
                    throw new InvalidJsonFormatException($"The incoming unicode sequence '0x{code}' can not be parsed to an integer!");
                sb.Append((char)value);
                return i + 4;
            default:
                throw new InvalidJsonFormatException($"The incoming character '{c}' ({(int)c}) is not a valid escaped character!");
        }
    }

    /// <summary>
    /// Quotes outrank content: "true" in quotes stays a string, while a bare true becomes a
    /// boolean. The comparison is case-sensitive.
    /// </summary>
    private static JsonProperty MakeValue(string text, bool quoted)
    {
        if (quoted)
            return new JsonProperty(text, JsonObjectType.String);
        switch (text)
        {
            case "true":
            case "false":
                return new JsonProperty(text, JsonObjectType.Boolean);
            case "null":
                return new JsonProperty(text, JsonObjectType.Null);
        }
        if (JsonUtility.IsValidJsonNumber(text))
            return new JsonProperty(text, JsonObjectType.Number);
        // Bare text such as 01 or True is logged and kept as a string, so it is written back in
        // quotes.
        Log.ErrorFormat("The value {0} is not a proper unescaped value in JSON. This will throw exceptions in future updates", text);
        return new JsonProperty(text, JsonObjectType.String);
    }

    /// <summary>A parse failure from its whole message: {0} is the position, {1} the excerpt around it.</summary>
    private static InvalidJsonFormatException Failure(string format, string text, int at) =>
        new(string.Format(CultureInfo.InvariantCulture, format, at, Excerpt(text, at)));

    private static InvalidJsonFormatException Neither(string text, int at, char c) =>
        new($"JSON error at '{at}' '{Excerpt(text, at)}': Read a '{c}' character, but because currently not parsing neither key, nor value, this is not allowed.");

    /// <summary>
    /// Takes up to 30 characters starting 10 before the position, clamped to the text: position 50
    /// in a text of 55 gives the 15 characters from index 40.
    /// </summary>
    private static string Excerpt(string text, int at)
    {
        var from = Math.Clamp(at - 10, 0, text.Length);
        return text.Substring(from, Math.Min(30, text.Length - from));
    }

    /// <summary>The tree as compact JSON: values first, then sub-trees, each in insertion order.</summary>
    public static string GetJsonFromPropertyTree(PropertyTree tree)
    {
        var sb = new StringBuilder();
        Write(tree, sb, 0);
        return sb.ToString();
    }

    /// <summary>
    /// The caller's depth counts towards the limit, so a tree inside an object graph has less room
    /// left. Exceeding it throws, and what was already appended stays in sb.
    /// </summary>
    internal static void Write(PropertyTree tree, StringBuilder sb, int depth)
    {
        if (depth > MaxDepth)
            throw new InvalidOperationException($"The property tree is nested deeper than {MaxDepth} levels");
        var sequential = tree.HasSequentialLayout;
        sb.Append(sequential ? '[' : '{');
        var first = true;
        foreach (var (key, value) in tree.Properties)
        {
            if (!first)
                sb.Append(',');
            first = false;
            if (!sequential)
                sb.Append('"').Append(Json.Escape(key)).Append("\":");
            // Numbers, booleans and nulls go out exactly as their stored text, so 1.50 stays 1.50.
            // Other properties, including those that are not a JsonProperty, are escaped and
            // quoted.
            if (value is JsonProperty { EnquoteValue: false } raw)
                sb.Append(raw.Value);
            else
                sb.Append('"').Append(Json.Escape(value.Value)).Append('"');
        }
        foreach (var (key, sub) in tree.PropertyTrees)
        {
            if (!first)
                sb.Append(',');
            first = false;
            if (!sequential)
                sb.Append('"').Append(Json.Escape(key)).Append("\":");
            Write(sub, sb, depth + 1);
        }
        sb.Append(sequential ? ']' : '}');
    }
}
