using System.Numerics;
using SkiaSharp;

namespace Ropeburn.Platform.Text;

/// <summary>
/// Everything about a label's look except its text. Sizes are in label units; the rasterizer multiplies
/// them by its pixel scale. Two equal styles draw the same picture, which is what the label's cache keys on.
/// </summary>
public readonly record struct TextStyle
{
    public float FontSize { get; init; } = 36;
    public SKColor Color { get; init; } = SKColors.White;
    public TextAnchor Alignment { get; init; } = TextAnchor.MiddleCenter;
    public bool Wrap { get; init; } = true;
    public TextOverflow Overflow { get; init; } = TextOverflow.Overflow;
    public bool AutoSize { get; init; }
    public float MinSize { get; init; } = 12;
    public float MaxSize { get; init; } = 72;
    public bool Bold { get; init; }
    public bool RichText { get; init; } = true;

    /// <summary>Distance between baselines as a multiple of the face's own line height.</summary>
    public float LineSpacing { get; init; } = 1f;

    public SKColor OutlineColor { get; init; } = new(0x1B, 0x24, 0x40);

    /// <summary>Outline thickness in label units outside the glyph edge; 0 draws none.</summary>
    public float OutlineWidth { get; init; }

    public SKColor ShadowColor { get; init; } = new(0x1B, 0x24, 0x40, 0xB0);

    /// <summary>Shadow offset in label units, x right and y up; zero draws none.</summary>
    public Vector2 ShadowOffset { get; init; }

    public float ShadowBlur { get; init; }

    /// <summary>Null follows the first strong letter; true or false fixes the paragraph direction.</summary>
    public bool? RightToLeft { get; init; }

    /// <summary>The set whose inline pictures this text shows first: "&lt;sprite=0&gt;" is then picture "set/0".</summary>
    public string? SpriteSet { get; init; }

    /// <summary>Shows the text in capitals, whatever case it was written in; markup and inline pictures are left as they are.</summary>
    public bool UpperCase { get; init; }

    /// <summary>The language the text is written in, for the rules of its capitals (Turkish dotted i); invariant when unset.</summary>
    public System.Globalization.CultureInfo? Culture { get; init; }

    public TextStyle()
    {
    }

    public bool HasShadow => ShadowOffset != Vector2.Zero || ShadowBlur > 0;
}
