/*
 * Turns a markup string into plain characters and a list of styled spans. Parse walks the string
 * once, copying characters to a buffer, while its local TryTag acts on tags and its local Flush
 * closes the current run as a span whenever the style is about to change. TextLayout calls Parse
 * for each size it tries, then walks Spans in step with Plain, so spans are kept in text order,
 * without gaps or overlaps. The buffers are reused, so each Parse replaces the earlier result.
 */
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Ropeburn.Platform.Text;

/// <summary>
/// A label's text with its markup resolved: the plain characters and the styled spans that cover them.
/// Understands <c>&lt;color=#FFC531&gt;</c>, <c>&lt;b&gt;</c>, <c>&lt;size=40&gt;</c> or
/// <c>&lt;size=150%&gt;</c>, their closing tags, <c>&lt;br&gt;</c> and <c>&lt;sprite name=coin&gt;</c>.
/// A tag it does not understand is kept as text, so a stray "&lt;" in a translation still shows.
/// </summary>
public sealed class RichText
{
    /// <summary>The largest size a size tag may set, in label units.</summary>
    public const float MaxSize = 400f;

    readonly StringBuilder plain = new();
    readonly List<TextSpan> spans = new();
    /// <summary>
    /// Colours and sizes to go back to, pushed by an opening tag and popped by its closing tag. The
    /// two stacks are separate, so colour and size tags may overlap without being properly nested.
    /// </summary>
    readonly List<SKColor> colors = new();
    readonly List<float> sizes = new();

    public string Plain { get; private set; } = "";
    /// <summary>
    /// This is the live list, refilled by the next Parse, and it is empty when the plain text is
    /// empty.
    /// </summary>
    public IReadOnlyList<TextSpan> Spans => spans;

    /// <summary>Puts the parsed text into capitals; each character keeps its place, so the spans still fit it.</summary>
    public void ToUpper(System.Globalization.CultureInfo culture) => Plain = culture.TextInfo.ToUpper(Plain);

    /// <summary>Parses <paramref name="markup"/>, replacing what this object held.</summary>
    public void Parse(string markup, SKColor baseColor, float baseSize, bool baseBold = false, bool richText = true)
    {
        plain.Clear();
        spans.Clear();
        colors.Clear();
        sizes.Clear();
        var color = baseColor;
        var size = baseSize;
        // Bold is a depth, not a flag, so nested tags each need their own close; a bold base
        // counts as one level.
        var bold = baseBold ? 1 : 0;
        var runStart = 0;

        // Must run before the style changes, because the span takes the style in force now. For
        // "a<b>bc</b>" it adds (0, 1) plain and then (1, 2) bold. Adjacent tags add no empty span.
        void Flush()
        {
            if (plain.Length > runStart)
            {
                spans.Add(new TextSpan(runStart, plain.Length - runStart, color, size, bold > 0, null));
            }
            runStart = plain.Length;
        }

        var i = 0;
        while (i < markup.Length)
        {
            var c = markup[i];
            if (richText && c == '<')
            {
                var close = markup.IndexOf('>', i + 1);
                if (close > i)
                {
                    var tag = markup.AsSpan(i + 1, close - i - 1);
                    if (TryTag(tag))
                    {
                        i = close + 1;
                        continue;
                    }
                }
            }
            // A rejected tag gives up only its "<" here, so in "1 < 2 <b>x</b>" the later tag is
            // still found.
            plain.Append(c);
            i++;
        }
        Flush();
        Plain = plain.ToString();

        // Returns false before touching the runs or stacks, so a refused tag can be kept as text
        // with no effect on the style.
        bool TryTag(ReadOnlySpan<char> tag)
        {
            if (tag.Equals("b", StringComparison.OrdinalIgnoreCase))
            {
                Flush();
                bold++;
                return true;
            }
            if (tag.Equals("/b", StringComparison.OrdinalIgnoreCase))
            {
                Flush();
                if (bold > 0) bold--;
                return true;
            }
            if (tag.Equals("br", StringComparison.OrdinalIgnoreCase) || tag.Equals("br/", StringComparison.OrdinalIgnoreCase))
            {
                // No flush is needed, as the line break belongs to the run around it.
                plain.Append('\n');
                return true;
            }
            if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
            {
                Flush();
                // A closing tag with nothing open falls back to the base colour and is still
                // consumed.
                color = colors.Count > 0 ? Pop(colors) : baseColor;
                return true;
            }
            if (tag.Equals("/size", StringComparison.OrdinalIgnoreCase))
            {
                Flush();
                size = sizes.Count > 0 ? Pop(sizes) : baseSize;
                return true;
            }
            if (TryValue(tag, "color", out var colorText))
            {
                if (!TryColor(colorText, out var parsed)) return false;
                Flush();
                colors.Add(color);
                color = parsed;
                return true;
            }
            if (TryValue(tag, "size", out var sizeText))
            {
                if (!TrySize(sizeText, size, out var parsed)) return false;
                Flush();
                sizes.Add(size);
                size = parsed;
                return true;
            }
            if (TryValue(tag, "sprite name", out var name) || TryValue(tag, "sprite", out name))
            {
                if (name.Length == 0) return false;
                Flush();
                plain.Append(TextSpan.SpritePlaceholder);
                // The flush left runStart at the placeholder's index, so the sprite gets a span of
                // exactly one character; runStart then moves past it so the next run doesn't cover
                // it again.
                spans.Add(new TextSpan(runStart, 1, color, size, bold > 0, name.ToString()));
                runStart = plain.Length;
                return true;
            }
            return false;
        }
    }

    static T Pop<T>(List<T> stack)
    {
        var value = stack[^1];
        stack.RemoveAt(stack.Count - 1);
        return value;
    }

    /// <summary>
    /// Matches key, optional spaces, "=", then a value with one pair of matching quotes removed. A
    /// longer word such as "colors=" fails, because "=" must follow the key.
    /// </summary>
    static bool TryValue(ReadOnlySpan<char> tag, string key, out ReadOnlySpan<char> value)
    {
        value = default;
        if (!tag.StartsWith(key, StringComparison.OrdinalIgnoreCase)) return false;
        var rest = tag[key.Length..].TrimStart();
        if (rest.Length == 0 || rest[0] != '=') return false;
        rest = rest[1..].Trim();
        if (rest.Length >= 2 && (rest[0] == '"' || rest[0] == '\'') && rest[^1] == rest[0])
        {
            rest = rest[1..^1];
        }
        value = rest;
        return true;
    }

    /// <summary>Reads #RGB, #RRGGBB, #RRGGBBAA or one of a few plain names.</summary>
    public static bool TryColor(ReadOnlySpan<char> text, out SKColor color)
    {
        color = SKColors.White;
        if (text.Length > 0 && text[0] == '#')
        {
            var hex = text[1..];
            if (!uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v)) return false;
            switch (hex.Length)
            {
                case 3:
                    // Multiplying by 17 doubles each hex digit: #FC3 gives 255, 204, 51, the same
                    // as #FFCC33.
                    color = new SKColor((byte)(((v >> 8) & 0xF) * 17), (byte)(((v >> 4) & 0xF) * 17), (byte)((v & 0xF) * 17));
                    return true;
                case 6:
                    color = new SKColor((byte)(v >> 16), (byte)(v >> 8), (byte)v);
                    return true;
                case 8:
                    color = new SKColor((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
                    return true;
                default:
                    return false;
            }
        }
        switch (text.ToString().ToLowerInvariant())
        {
            case "white": color = SKColors.White; return true;
            case "black": color = SKColors.Black; return true;
            case "red": color = new SKColor(0xFF, 0x4D, 0x4D); return true;
            case "green": color = new SKColor(0x3C, 0xCB, 0x5A); return true;
            case "blue": color = new SKColor(0x3B, 0x9C, 0xFF); return true;
            case "yellow": color = new SKColor(0xFF, 0xC5, 0x31); return true;
            default: return false;
        }
    }

    static bool TrySize(ReadOnlySpan<char> text, float current, out float size)
    {
        size = current;
        var percent = text.Length > 0 && text[^1] == '%';
        if (percent) text = text[..^1];
        // Zero and negative sizes are refused, so the tag shows as text.
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || v <= 0) return false;
        // A slip in a translation ("<size=4000>") must not ask for a picture larger than any texture.
        size = Math.Clamp(percent ? current * v / 100f : v, 1f, MaxSize);
        return true;
    }
}
