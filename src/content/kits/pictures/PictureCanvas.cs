using System.Numerics;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using SkiaSharp;

namespace Ropeburn.Content.Kits.Pictures;

/// <summary>
/// Draws a picture with Skia and hands it over as an engine texture or sprite: straight-alpha RGBA, rows
/// from the top, as the renderer expects.
/// </summary>
public static class PictureCanvas
{
    /// <summary>Draws into a fresh transparent bitmap; the caller owns it.</summary>
    public static SKBitmap Draw(int width, int height, Action<SKCanvas> draw)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            draw(canvas);
        }
        return bitmap;
    }

    public static Texture2D ToTexture(SKBitmap bitmap, string name)
    {
        var bytes = bitmap.Bytes;
        var texture = new Texture2D(bitmap.Width, bitmap.Height, bytes, name);
        return texture;
    }

    public static Texture2D Texture(string name, int width, int height, Action<SKCanvas> draw)
    {
        using var bitmap = Draw(width, height, draw);
        return ToTexture(bitmap, name);
    }

    /// <summary>A sprite of a whole drawn picture; <paramref name="border"/> is left, bottom, right, top in pixels.</summary>
    public static Sprite Sprite(string name, int width, int height, Action<SKCanvas> draw, Vector4 border = default, Vector2? pivot = null)
    {
        var texture = Texture(name, width, height, draw);
        return new Sprite(texture, new Rect(0, 0, width, height), pivot ?? new Vector2(0.5f, 0.5f), border, 100f, name);
    }

    /// <summary>A paint with anti-aliasing on, the way every kit shape is drawn.</summary>
    public static SKPaint Fill(SKColor color) => new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor color, float width) =>
        new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
}
