namespace Ropeburn.Platform.Tests.Video;

/// <summary>
/// Writes small animated GIFs for the tests: a four-colour palette, frames that may cover part of the picture,
/// and LZW data kept at its narrowest width by a clear code after every two pixels.
/// </summary>
internal static class TinyGif
{
    internal record Frame(int Left, int Top, int Width, int Height, byte Color, int DelayCs);

    internal static readonly (byte R, byte G, byte B)[] Palette = [(0, 0, 0), (255, 0, 0), (0, 255, 0), (0, 0, 255)];

    internal static byte[] Encode(int width, int height, params Frame[] frames)
    {
        var o = new List<byte>();
        o.AddRange("GIF89a"u8.ToArray());
        Short(o, width);
        Short(o, height);
        o.Add(0x91); // a global table of four colours
        o.Add(0);
        o.Add(0);
        foreach (var (r, g, b) in Palette) o.AddRange([r, g, b]);
        o.AddRange([0x21, 0xFF, 0x0B]);
        o.AddRange("NETSCAPE2.0"u8.ToArray());
        o.AddRange([0x03, 0x01, 0x00, 0x00, 0x00]); // loop for ever
        foreach (Frame f in frames)
        {
            o.AddRange([0x21, 0xF9, 0x04, 1 << 2]); // leave each frame in place for the next
            Short(o, f.DelayCs);
            o.AddRange([0x00, 0x00]);
            o.Add(0x2C);
            Short(o, f.Left);
            Short(o, f.Top);
            Short(o, f.Width);
            Short(o, f.Height);
            o.Add(0x00);
            o.Add(2); // minimum code size
            byte[] lzw = Lzw(f.Width * f.Height, f.Color);
            for (int i = 0; i < lzw.Length; i += 255)
            {
                int n = Math.Min(255, lzw.Length - i);
                o.Add((byte)n);
                o.AddRange(lzw.AsSpan(i, n).ToArray());
            }
            o.Add(0);
        }
        o.Add(0x3B);
        return [.. o];
    }

    static byte[] Lzw(int pixels, byte color)
    {
        const int clear = 4, end = 5, width = 3;
        var bits = new List<bool>();
        void Code(int c)
        {
            for (int i = 0; i < width; i++) bits.Add(((c >> i) & 1) == 1);
        }
        for (int i = 0; i < pixels; i++)
        {
            if (i % 2 == 0) Code(clear);
            Code(color);
        }
        Code(end);
        var bytes = new byte[(bits.Count + 7) / 8];
        for (int i = 0; i < bits.Count; i++)
        {
            if (bits[i]) bytes[i / 8] |= (byte)(1 << (i % 8));
        }
        return bytes;
    }

    static void Short(List<byte> o, int v)
    {
        o.Add((byte)(v & 0xFF));
        o.Add((byte)(v >> 8));
    }
}
