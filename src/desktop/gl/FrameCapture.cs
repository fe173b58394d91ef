using Ropeburn.Platform;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Ropeburn.Desktop.Gl;

/// <summary>Reads the finished window picture back and writes it as a PNG.</summary>
internal static class FrameCapture
{
    /// <summary>The window's pixels as RGBA8, rows from the top.</summary>
    public static unsafe byte[] Read(GL gl, int width, int height)
    {
        var bottomUp = new byte[width * height * 4];
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, 0);
        gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
        fixed (byte* p = bottomUp)
            gl.ReadPixels(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, p);
        // GL rows start at the bottom; pictures start at the top.
        var topDown = new byte[bottomUp.Length];
        int row = width * 4;
        for (int y = 0; y < height; y++)
            System.Buffer.BlockCopy(bottomUp, (height - 1 - y) * row, topDown, y * row, row);
        for (int i = 3; i < topDown.Length; i += 4)
            topDown[i] = 255;
        return topDown;
    }

    /// <summary>Distinct colours among the pixels, counting no further than <paramref name="enough"/>: 1 means a blank picture.</summary>
    public static int CountColors(byte[] rgba, int enough)
    {
        var seen = new HashSet<int>();
        for (int i = 0; i + 3 < rgba.Length; i += 4)
        {
            seen.Add(rgba[i] | (rgba[i + 1] << 8) | (rgba[i + 2] << 16));
            if (seen.Count >= enough)
                break;
        }
        return seen.Count;
    }

    public static void SavePng(byte[] rgba, int width, int height, string path)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        System.Runtime.InteropServices.Marshal.Copy(rgba, 0, bitmap.GetPixels(), rgba.Length);
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 90);
        // Saved by the data folder's rule: a link in the place of the picture or of its folder is never written through.
        string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir))
            DataFiles.EnsureFolder(dir);
        using var file = DataFiles.CreateFresh(path);
        data.SaveTo(file);
    }
}
