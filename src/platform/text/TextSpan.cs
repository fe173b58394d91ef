using SkiaSharp;

namespace Ropeburn.Platform.Text;

/// <summary>
/// A stretch of a label's plain text in one style: colour, size in label units and weight. A span with
/// a sprite name stands for one inline picture and covers the single placeholder character.
/// </summary>
public readonly record struct TextSpan(int Start, int Length, SKColor Color, float Size, bool Bold, string? Sprite)
{
    /// <summary>The character that holds an inline sprite's place in the plain text.</summary>
    public const char SpritePlaceholder = '\uFFFC';

    public int End => Start + Length;
}
