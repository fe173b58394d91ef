namespace Ropeburn.Platform.Text;

/// <summary>
/// A label drawn to pixels: RGBA with straight alpha, rows from the top, and where the picture lies
/// relative to the bottom-left corner of the label's rectangle, in pixels (x right, y up). The picture
/// covers only what was drawn, so a short word in a wide box costs a small texture.
/// </summary>
public sealed class LabelPicture
{
    public LabelPicture(int width, int height, byte[] pixels, float left, float bottom)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
        Left = left;
        Bottom = bottom;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }
    public float Left { get; }
    public float Bottom { get; }

    public bool IsEmpty => Width == 0 || Height == 0;

    public static LabelPicture Empty { get; } = new(0, 0, Array.Empty<byte>(), 0, 0);
}
