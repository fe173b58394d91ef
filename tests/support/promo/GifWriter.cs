/*
 * Turns RGBA frames into an endlessly repeating GIF held in memory. Write lays down the header,
 * the colour table from Palette and the loop block, then for each frame a delay, a full-size image
 * descriptor and the data from Pixels. Pixels maps colours through Index, whose numbering must
 * match Palette's order, and packs them as LZW codes that never refer to earlier runs.
 */
using System.Text;

namespace Ropeburn.TestSupport.Promo;

/// <summary>
/// Writes looping animated GIFs from RGBA frames: a fixed 6×6×6 colour cube and codes that never outgrow nine
/// bits (the table is cleared before it would), which every decoder reads. Small pictures only.
/// </summary>
public static class GifWriter
{
    public static byte[] Write(int width, int height, IReadOnlyList<byte[]> rgbaFrames, int delayHundredths)
    {
        using var m = new MemoryStream();
        m.Write(Encoding.ASCII.GetBytes("GIF89a"));
        Short(m, width);
        Short(m, height);
        m.WriteByte(0xF7); // global colour table of 256 entries
        m.WriteByte(0);
        m.WriteByte(0);
        for (var i = 0; i < 256; i++)
        {
            var (r, g, b) = Palette(i);
            m.WriteByte(r);
            m.WriteByte(g);
            m.WriteByte(b);
        }
        m.Write([0x21, 0xFF, 0x0B]);
        m.Write(Encoding.ASCII.GetBytes("NETSCAPE2.0"));
        m.Write([0x03, 0x01, 0x00, 0x00, 0x00]);
        foreach (var frame in rgbaFrames)
        {
            m.Write([0x21, 0xF9, 0x04, 0x00]);
            Short(m, delayHundredths);
            m.Write([0x00, 0x00]);
            m.WriteByte(0x2C);
            Short(m, 0);
            Short(m, 0);
            Short(m, width);
            Short(m, height);
            m.WriteByte(0);
            m.WriteByte(8);
            Pixels(m, frame, width * height);
        }
        m.WriteByte(0x3B);
        return m.ToArray();
    }

    private static (byte, byte, byte) Palette(int i) =>
        i < 216 ? ((byte)(i / 36 * 51), (byte)(i / 6 % 6 * 51), (byte)(i % 6 * 51)) : ((byte)((i - 216) * 6), (byte)((i - 216) * 6), (byte)((i - 216) * 6));

    /// <summary>
    /// Adding 25 before dividing by 51 rounds each channel to the nearest cube step: 128 gives 153
    /// / 51 = 3, shown as 153. The result tops out at 215, so the greys from 216 up are never
    /// picked.
    /// </summary>
    private static int Index(byte r, byte g, byte b) => (r + 25) / 51 * 36 + (g + 25) / 51 * 6 + (b + 25) / 51;

    private static void Pixels(Stream m, byte[] rgba, int count)
    {
        var bytes = new List<byte>();
        int bitBuffer = 0, bits = 0, sinceClear = 0;
        void Code(int code)
        {
            // Codes are packed low bits first. At most 7 bits are left waiting, so nine more never
            // pass 16.
            bitBuffer |= code << bits;
            bits += 9;
            while (bits >= 8)
            {
                bytes.Add((byte)(bitBuffer & 0xFF));
                bitBuffer >>= 8;
                bits -= 8;
            }
        }
        Code(256);
        for (var p = 0; p < count; p++)
        {
            // A decoder adds one table entry per code after the first, so 254 codes fill 258 to
            // 510; clearing now keeps the next code nine bits wide.
            if (sinceClear == 254)
            {
                Code(256);
                sinceClear = 0;
            }
            Code(Index(rgba[p * 4], rgba[p * 4 + 1], rgba[p * 4 + 2]));
            sinceClear++;
        }
        Code(257);
        if (bits > 0)
            bytes.Add((byte)(bitBuffer & 0xFF));
        for (var i = 0; i < bytes.Count; i += 255)
        {
            var n = Math.Min(255, bytes.Count - i);
            m.WriteByte((byte)n);
            for (var k = 0; k < n; k++)
                m.WriteByte(bytes[i + k]);
        }
        m.WriteByte(0);
    }

    private static void Short(Stream m, int v)
    {
        m.WriteByte((byte)(v & 0xFF));
        m.WriteByte((byte)(v >> 8));
    }
}
