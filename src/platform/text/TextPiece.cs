using SkiaSharp;

namespace Ropeburn.Platform.Text;

/// <summary>What a piece of laid-out text is; spaces and line ends are where lines may break.</summary>
public enum TextPieceKind : byte
{
    Text,
    Space,
    LineEnd,
    Sprite,
}

/// <summary>
/// The smallest unit of a laid-out label: characters of one style, one face and one direction between
/// two places where a line may break, shaped into glyphs. Positions are in pixels.
/// </summary>
public sealed class TextPiece
{
    public int Start { get; internal set; }
    public int Length { get; internal set; }
    public TextPieceKind Kind { get; internal set; }
    public SKTypeface? Face { get; internal set; }
    public byte Level { get; internal set; }

    /// <summary>A line may end just before this piece.</summary>
    public bool BreakBefore { get; internal set; }

    public float Size { get; internal set; }
    public bool Bold { get; internal set; }
    public SKColor Color { get; internal set; }
    public string? Sprite { get; internal set; }

    public ushort[] Glyphs { get; internal set; } = Array.Empty<ushort>();
    public SKPoint[] Offsets { get; internal set; } = Array.Empty<SKPoint>();

    /// <summary>For each glyph, the index in the plain text of the character it was shaped from.</summary>
    public int[] GlyphChars { get; internal set; } = Array.Empty<int>();
    public float Width { get; internal set; }

    /// <summary>Left edge within its line, after the line has been put in visual order.</summary>
    public float X { get; internal set; }

    public bool IsRightToLeft => (Level & 1) == 1;

    internal SKFont MakeFont()
    {
        return new SKFont(Face ?? SKTypeface.Default, Size)
        {
            Embolden = Bold,
            Subpixel = true,
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.Slight,
        };
    }
}
