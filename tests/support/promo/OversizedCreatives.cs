using System.IO.Compression;
using System.Text;

namespace Ropeburn.TestSupport.Promo;

/// <summary>
/// Tiny creative files whose headers declare pictures far larger than their bytes: what a hostile server sends to
/// make a decoder allocate gigabytes. The pixel data is cut short after a few rows.
/// </summary>
public static class OversizedCreatives
{
    /// <summary>A GIF of about a hundred bytes that declares one frame of <paramref name="width"/>×<paramref name="height"/>.</summary>
    public static byte[] Gif(int width, int height)
    {
        using var m = new MemoryStream();
        m.Write(Encoding.ASCII.GetBytes("GIF89a"));
        Short(m, width);
        Short(m, height);
        // A global table of two colours, then one frame over the whole picture with a few codes of data.
        m.Write([0x80, 0x00, 0x00, 0xFF, 0x00, 0x00, 0x00, 0x00, 0xFF]);
        m.WriteByte(0x2C);
        Short(m, 0);
        Short(m, 0);
        Short(m, width);
        Short(m, height);
        m.WriteByte(0x00);
        m.WriteByte(0x02);
        m.Write([0x05, 0x84, 0x1D, 0x81, 0x7A, 0x50, 0x00]);
        m.WriteByte(0x3B);
        return m.ToArray();
    }

    /// <summary>A PNG that declares <paramref name="width"/>×<paramref name="height"/> RGBA pixels and holds a few rows of them.</summary>
    public static byte[] Png(int width, int height)
    {
        using var m = new MemoryStream();
        m.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BigEndian(header, 0, width);
        BigEndian(header, 4, height);
        header[8] = 8;
        header[9] = 6;
        Chunk(m, "IHDR", header);
        using (var rows = new MemoryStream())
        {
            using (var z = new ZLibStream(rows, CompressionLevel.Fastest, leaveOpen: true))
            {
                var row = new byte[1 + width * 4];
                for (var i = 0; i < 4; i++)
                    z.Write(row);
            }
            Chunk(m, "IDAT", rows.ToArray());
        }
        Chunk(m, "IEND", []);
        return m.ToArray();
    }

    private static void Chunk(Stream m, string type, byte[] data)
    {
        var length = new byte[4];
        BigEndian(length, 0, data.Length);
        m.Write(length);
        var typed = new byte[4 + data.Length];
        Encoding.ASCII.GetBytes(type, typed);
        data.CopyTo(typed, 4);
        m.Write(typed);
        var crc = new byte[4];
        BigEndian(crc, 0, (int)Crc(typed));
        m.Write(crc);
    }

    private static uint Crc(byte[] bytes)
    {
        var c = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            c ^= b;
            for (var k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
        }
        return c ^ 0xFFFFFFFFu;
    }

    private static void BigEndian(byte[] target, int at, int v)
    {
        target[at] = (byte)(v >> 24);
        target[at + 1] = (byte)(v >> 16);
        target[at + 2] = (byte)(v >> 8);
        target[at + 3] = (byte)v;
    }

    private static void Short(Stream m, int v)
    {
        m.WriteByte((byte)(v & 0xFF));
        m.WriteByte((byte)(v >> 8));
    }
}
