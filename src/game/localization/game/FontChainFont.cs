using Ropeburn.Platform.Text;
using SkiaSharp;

namespace Arbolith.Localization;

/// <summary>
/// A label font chain as the framework's font checks and label layout see it: named by its interface face, drawing
/// what any of its faces has, at any size (its metrics are given at <see cref="MetricSize"/> pixels).
/// </summary>
public sealed class FontChainFont(FontChain chain) : ILabelFont
{
    /// <summary>The size in pixels that <see cref="LineHeight"/> is given at.</summary>
    public const int MetricSize = 64;

    public FontChain Chain { get; } = chain;

    public string Name => Chain.Primary.FamilyName;

    public bool IsDynamic => true;

    public int FontSize => MetricSize;

    public float LineHeight
    {
        get
        {
            using var font = new SKFont(Chain.Primary, MetricSize);
            return font.Spacing;
        }
    }

    public bool HasCharacter(char c) => !char.IsSurrogate(c) && Chain.FaceFor(c).GetGlyph(c) != 0;

    // The chain draws its glyphs when the text is drawn; nothing has to be prepared.
    public void RequestCharactersInTexture(string characters, int size, FontStyles style)
    {
    }

    public bool TryGetCharacterInfo(char c, int size, FontStyles style, out int advance, out int glyphHeight)
    {
        advance = 0;
        glyphHeight = 0;
        if (!HasCharacter(c))
            return false;
        using var font = new SKFont(Chain.FaceFor(c), Math.Max(1, size));
        var glyph = font.GetGlyph(c);
        var widths = new float[1];
        var bounds = new SKRect[1];
        font.GetGlyphWidths([glyph], widths, bounds);
        advance = (int)MathF.Round(widths[0]);
        glyphHeight = (int)MathF.Ceiling(bounds[0].Height);
        return true;
    }
}
