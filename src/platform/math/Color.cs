/*
 * Holds a colour as four floats, reads it from hex text, blends it and turns it into bytes.
 * FromHex and TryParseHex share one parser and differ only in how they report bad text. Arithmetic
 * leaves the channels unclamped, so sums and products may pass 1 until the conversion to Color32
 * cuts them back.
 */
using System.Globalization;
using System.Numerics;

namespace Ropeburn.Platform;

/// <summary>A linear RGBA colour with float channels, 0..1 in the usual range.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Yellow = new(1, 0.92f, 0.016f);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA" (the hash is optional).</summary>
    public static Color FromHex(string hex)
    {
        if (!TryParseHex(hex, out var color))
            throw new FormatException($"'{hex}' is not a colour of the form #RRGGBB or #RRGGBBAA");
        return color;
    }

    public static bool TryParseHex(string? hex, out Color color)
    {
        color = default;
        if (string.IsNullOrEmpty(hex))
            return false;
        var s = hex.AsSpan();
        if (s[0] == '#')
            s = s[1..];
        if (s.Length != 6 && s.Length != 8)
            return false;
        // Eight hex digits fill a uint exactly, so a length that passed the check above cannot
        // overflow here.
        if (!uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
            return false;
        // Six digits are moved up to make room for an opaque alpha: FF8000 becomes FF8000FF, and
        // both forms then unpack alike.
        if (s.Length == 6)
            v = (v << 8) | 0xFF;
        color = new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
        return true;
    }

    public Color WithAlpha(float a) => new(R, G, B, a);

    public static Color Lerp(Color a, Color b, float t)
    {
        t = MathX.Clamp01(t);
        return LerpUnclamped(a, b, t);
    }

    public static Color LerpUnclamped(Color a, Color b, float t) =>
        new(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
    public static Color operator *(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A * k);
    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    public Vector4 ToVector4() => new(R, G, B, A);

    /// <summary>
    /// Clamping comes before the cast because a byte cannot hold a value such as 1.2 * 255 = 306.
    /// Rounding, not truncating, lets a byte survive the trip through float and back.
    /// </summary>
    public static implicit operator Color32(Color c) => new(
        (byte)MathF.Round(MathX.Clamp01(c.R) * 255f),
        (byte)MathF.Round(MathX.Clamp01(c.G) * 255f),
        (byte)MathF.Round(MathX.Clamp01(c.B) * 255f),
        (byte)MathF.Round(MathX.Clamp01(c.A) * 255f));
}
