/*
 * Turns textures into Skia bitmaps and lays labelled drawings out in a grid that ends up as one
 * PNG. Write owns the canvas and runs the items' callbacks in list order, passing each the
 * rectangle of its cell; Fit makes such a callback from a texture by way of ToBitmap. The
 * callbacks share one canvas, so one that moves or turns it has to restore it.
 */
using Ropeburn.Platform.Rendering;
using SkiaSharp;

namespace Ropeburn.Content.Tests.Kits.Preview;

/// <summary>Lays kit pictures out on a sheet over a mid-tone backdrop and writes it as PNG.</summary>
public static class PictureSheet
{
    /// <summary>
    /// Copies the raw pixels as unpremultiplied RGBA, so t.Pixels must fit Width * Height * 4
    /// bytes. The caller disposes the bitmap.
    /// </summary>
    public static SKBitmap ToBitmap(Texture2D t)
    {
        var bitmap = new SKBitmap(new SKImageInfo(t.Width, t.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        System.Runtime.InteropServices.Marshal.Copy(t.Pixels, 0, bitmap.GetPixels(), t.Pixels.Length);
        return bitmap;
    }

    public static void Write(string path, IReadOnlyList<(string Label, Action<SKCanvas, SKRect> Draw)> items, int columns, int cellW, int cellH)
    {
        // Rounds up so a part-filled last row still gets space: 11 items in 5 columns give (11 +
        // 4) / 5 = 3 rows.
        var rows = (items.Count + columns - 1) / columns;
        using var bitmap = new SKBitmap(columns * cellW, rows * cellH);
        using var canvas = new SKCanvas(bitmap);
        using (var bg = new SKPaint())
        {
            bg.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, bitmap.Height),
                [new SKColor(0x7F, 0xC4, 0xF2), new SKColor(0x8B, 0xC3, 0x4A)], SKShaderTileMode.Clamp);
            canvas.DrawRect(0, 0, bitmap.Width, bitmap.Height, bg);
        }
        using var font = new SKFont(SKTypeface.Default, 13);
        using var text = new SKPaint { Color = new SKColor(0x1B, 0x24, 0x40), IsAntialias = true };
        for (var i = 0; i < items.Count; i++)
        {
            var x = i % columns * cellW;
            var y = i / columns * cellH;
            items[i].Draw(canvas, new SKRect(x + 6, y + 20, x + cellW - 6, y + cellH - 6));
            canvas.DrawText(items[i].Label, x + 6, y + 15, font, text);
        }
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(path, data.ToArray());
    }

    /// <summary>Draws a texture fitted into the cell, keeping its aspect.</summary>
    public static Action<SKCanvas, SKRect> Fit(Texture2D t) => (c, r) =>
    {
        using var b = ToBitmap(t);
        // The smaller ratio keeps both sides inside: a 100 x 50 texture in a 188 x 124 rectangle
        // scales by min(1.88, 2.48) to 188 x 94.
        var scale = MathF.Min(r.Width / t.Width, r.Height / t.Height);
        var w = t.Width * scale;
        var h = t.Height * scale;
        using var img = SKImage.FromBitmap(b);
        c.DrawImage(img, new SKRect(r.MidX - w / 2, r.MidY - h / 2, r.MidX + w / 2, r.MidY + h / 2), new SKSamplingOptions(SKFilterMode.Linear));
    };
}
