using SkiaSharp;

namespace Ropeburn.Platform.Web;

/// <summary>
/// How large a picture or clip from outside may be before it is decoded: at most <see cref="MaxSide"/> pixels a side
/// and <see cref="MaxPixels"/> pixels, counting every frame of an animation. A file's header can declare a picture
/// of gigabytes in a hundred bytes; its size is read from the header alone, so a refused file costs nothing.
/// </summary>
public static class PictureLimits
{
    public const int MaxSide = 4096;
    public const long MaxPixels = 4096L * 4096;

    /// <summary>Why a picture of this size is refused, or none.</summary>
    public static string? Refusal(int width, int height, int frames, string name)
    {
        var pixels = (long)width * height * Math.Max(1, frames);
        if (width <= MaxSide && height <= MaxSide && pixels <= MaxPixels)
            return null;
        return frames > 1
            ? $"'{name}' declares {frames} frames of {width}x{height}, more than the {MaxPixels / 1_000_000} megapixels allowed in all"
            : $"'{name}' declares {width}x{height} pixels, more than {MaxSide} a side or {MaxPixels / 1_000_000} megapixels";
    }

    /// <summary>Reads the size that the bytes' header declares and says why it is refused, or none (also for bytes that are no picture).</summary>
    public static string? Check(byte[] bytes, string name)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        return codec is null ? null : Refusal(codec.Info.Width, codec.Info.Height, codec.FrameCount, name);
    }
}
