namespace Arbolith.Localization;

/// <summary>One word of a label in layout, measured in pixels; the shared <see cref="NewLine"/> breaks a line.</summary>
public sealed class Word
{
    public static readonly Word NewLine = new() { isNewLine = true };

    public string rawLogicalString = string.Empty;
    public bool isNonWhitespace;
    public int advance;
    public bool isNewLine;
    public int maxHeight;
    public bool appendSpace;
}
