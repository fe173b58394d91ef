using Ropeburn.Platform.Ui;

namespace Ropeburn.Platform.Text;

/// <summary>
/// A label drawn to pixels: RGBA with straight alpha, rows from the top, and where the picture lies
/// relative to the bottom-left corner of the label's rectangle, in pixels (x right, y up). The picture
/// covers only what was drawn, so a short word in a wide box costs a small texture. A picture kept in the
/// UI atlas holds no pixels of its own: they are read back from its slot when first asked for.
/// </summary>
public sealed class LabelPicture
{
    private byte[]? pixels;
    private readonly AtlasSlot? slot;

    public LabelPicture(int width, int height, byte[] pixels, float left, float bottom)
    {
        Width = width;
        Height = height;
        this.pixels = pixels;
        Left = left;
        Bottom = bottom;
    }

    private LabelPicture(AtlasSlot slot, float left, float bottom)
    {
        Width = slot.Width;
        Height = slot.Height;
        this.slot = slot;
        Left = left;
        Bottom = bottom;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels => pixels ??= ReadSlot();
    public float Left { get; }
    public float Bottom { get; }

    public bool IsEmpty => Width == 0 || Height == 0;

    public static LabelPicture Empty { get; } = new(0, 0, Array.Empty<byte>(), 0, 0);

    /// <summary>A picture whose pixels are those of an atlas slot, as they are while the slot holds them.</summary>
    internal static LabelPicture InAtlas(AtlasSlot slot, float left, float bottom) => new(slot, left, bottom);

    /// <summary>Takes a copy of the pixels now, before the slot they are read from is given to another picture.</summary>
    internal void KeepPixels() => _ = Pixels;

    private byte[] ReadSlot()
    {
        var s = slot!.Value;
        var page = s.Texture.Pixels;
        var rows = new byte[s.Width * s.Height * 4];
        for (var y = 0; y < s.Height; y++)
            Buffer.BlockCopy(page, ((s.Y + y) * s.Texture.Width + s.X) * 4, rows, y * s.Width * 4, s.Width * 4);
        return rows;
    }
}
