using System.Buffers.Binary;
using SkiaSharp;

namespace Ropeburn.Content.Sdk;

/// <summary>
/// Writes frames drawn with Skia as one animated WebP file, which the video player plays. Each frame is
/// encoded on its own as a still WebP and its image chunks are wrapped into an animation frame that covers the
/// whole canvas and replaces the one before.
/// </summary>
public static class AnimatedWebp
{
    private const int Quality = 88;

    public static byte[] Encode(IReadOnlyList<SKBitmap> frames, int frameMilliseconds)
    {
        if (frames.Count == 0)
            throw new ArgumentException("An animation needs at least one frame", nameof(frames));
        int width = frames[0].Width;
        int height = frames[0].Height;
        using var body = new MemoryStream();
        body.Write("WEBP"u8);
        // Canvas header: animation and alpha, and the canvas size less one.
        var vp8x = new byte[10];
        vp8x[0] = 0x10 | 0x02;
        WriteUInt24(vp8x, 4, width - 1);
        WriteUInt24(vp8x, 7, height - 1);
        WriteChunk(body, "VP8X", vp8x);
        // A transparent background; play once.
        WriteChunk(body, "ANIM", new byte[6]);
        foreach (var frame in frames)
        {
            if (frame.Width != width || frame.Height != height)
                throw new ArgumentException("Every frame must have the canvas's size", nameof(frames));
            var image = ImageChunks(frame);
            var header = new byte[16];
            WriteUInt24(header, 6, width - 1);
            WriteUInt24(header, 9, height - 1);
            WriteUInt24(header, 12, frameMilliseconds);
            // Do not blend with the frame before: each frame is whole.
            header[15] = 0x02;
            var payload = new byte[header.Length + image.Length];
            header.CopyTo(payload, 0);
            image.CopyTo(payload, header.Length);
            WriteChunk(body, "ANMF", payload);
        }
        using var file = new MemoryStream();
        file.Write("RIFF"u8);
        Span<byte> size = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32LittleEndian(size, (uint)body.Length);
        file.Write(size);
        body.Position = 0;
        body.CopyTo(file);
        return file.ToArray();
    }

    // The still image's own chunks (alpha and picture), without its file header and canvas chunk.
    private static byte[] ImageChunks(SKBitmap frame)
    {
        using var data = frame.Encode(SKEncodedImageFormat.Webp, Quality)
            ?? throw new InvalidOperationException("Skia could not encode a WebP frame");
        var bytes = data.ToArray();
        using var chunks = new MemoryStream();
        var at = 12;
        while (at + 8 <= bytes.Length)
        {
            var id = System.Text.Encoding.ASCII.GetString(bytes, at, 4);
            var length = (int)BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(at + 4));
            var whole = 8 + length + (length & 1);
            if (id is "ALPH" or "VP8 " or "VP8L")
                chunks.Write(bytes, at, Math.Min(whole, bytes.Length - at));
            at += whole;
        }
        return chunks.ToArray();
    }

    private static void WriteChunk(Stream stream, string id, byte[] payload)
    {
        stream.Write(System.Text.Encoding.ASCII.GetBytes(id));
        Span<byte> size = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32LittleEndian(size, (uint)payload.Length);
        stream.Write(size);
        stream.Write(payload);
        if ((payload.Length & 1) == 1)
            stream.WriteByte(0);
    }

    private static void WriteUInt24(byte[] target, int at, int value)
    {
        target[at] = (byte)value;
        target[at + 1] = (byte)(value >> 8);
        target[at + 2] = (byte)(value >> 16);
    }
}
