namespace Arbolith.Localization;

/// <summary>What the label layout measures with: a font's glyph advances and heights, its line height and its kind.</summary>
public interface ILabelFont : Arbolith.Text.IFont
{
    /// <summary>A dynamic font renders at any size; a bitmap font has one size of its own.</summary>
    bool IsDynamic { get; }

    /// <summary>The size the font's own metrics are given at.</summary>
    int FontSize { get; }

    float LineHeight { get; }

    /// <summary>Makes the font ready to measure these characters at this size and style (dynamic fonts only).</summary>
    void RequestCharactersInTexture(string characters, int size, FontStyles style);

    /// <summary>The advance and the glyph height of a character, in pixels, at this size and style; false when missing.</summary>
    bool TryGetCharacterInfo(char c, int size, FontStyles style, out int advance, out int glyphHeight);
}
