using Ropeburn.Platform.Rendering;
using SkiaSharp;

namespace Ropeburn.Platform.Web;

/// <summary>
/// Turns PNG or JPEG bytes into a texture; anything else gives null, and so does a picture beyond
/// <see cref="PictureLimits"/>, with a warning.
/// </summary>
public static class ImageDecoder
{
    public static Texture2D? Decode(byte[] bytes, string name = "Texture")
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null)
            return null;
        // Only the first frame is decoded here, so only its pixels count.
        if (PictureLimits.Refusal(codec.Info.Width, codec.Info.Height, 1, name) is { } refusal)
        {
            EngineLog.Warning("Picture refused: " + refusal);
            return null;
        }
        using var bitmap = SKBitmap.Decode(codec);
        if (bitmap is null)
            return null;
        // Textures hold straight alpha, rows from the top.
        var info = new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new byte[info.BytesSize];
        unsafe
        {
            fixed (byte* p = pixels)
            {
                using var source = bitmap.PeekPixels();
                if (source is null || !source.ReadPixels(info, (IntPtr)p, info.RowBytes, 0, 0))
                    return null;
            }
        }
        return new Texture2D(info.Width, info.Height, pixels, name);
    }
}
