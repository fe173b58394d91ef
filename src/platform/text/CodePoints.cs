namespace Ropeburn.Platform.Text;

/// <summary>Reads whole code points from UTF-16 text, keeping a lone surrogate as it is.</summary>
static class CodePoints
{
    public static int At(string text, int index, out int units)
    {
        var c = text[index];
        if (char.IsHighSurrogate(c) && index + 1 < text.Length && char.IsLowSurrogate(text[index + 1]))
        {
            units = 2;
            return char.ConvertToUtf32(c, text[index + 1]);
        }
        units = 1;
        return c;
    }
}
