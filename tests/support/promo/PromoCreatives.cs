using SkiaSharp;

namespace Ropeburn.TestSupport.Promo;

/// <summary>The promo server's creatives, drawn on the spot: still banners and an interstitial, animated clips.</summary>
public static class PromoCreatives
{
    private static readonly SKColor Ink = new(0x1B, 0x24, 0x40);
    private static readonly SKColor Go = new(0x3C, 0xCB, 0x5A);
    private static readonly SKColor Coin = new(0xFF, 0xC5, 0x31);
    private static readonly SKColor Video = new(0x3B, 0x9C, 0xFF);
    private static readonly SKColor Danger = new(0xFF, 0x4D, 0x4D);

    public static byte[] Png(int width, int height, string title, SKColor top, SKColor bottom) => Encode(Draw(width, height, title, top, bottom, 0));

    public static byte[] BannerPng(int width, int height) => Png(width, height, "CRATE SMASH  -  PLAY FREE", Video, Ink);

    public static byte[] InterstitialPng() => Png(960, 540, "CRATE SMASH", Video, Danger);

    /// <summary>An animated GIF of <paramref name="frames"/> frames, a tenth of a second each.</summary>
    public static byte[] Clip(int width, int height, string title, int frames)
    {
        var list = new List<byte[]>(frames);
        for (var i = 0; i < frames; i++)
        {
            using var bitmap = Draw(width, height, title, Go, Ink, i / (float)frames);
            list.Add(Rgba(bitmap));
        }
        return GifWriter.Write(width, height, list, 10);
    }

    private static SKBitmap Draw(int width, int height, string title, SKColor top, SKColor bottom, float phase)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var canvas = new SKCanvas(bitmap);
        using var sky = new SKPaint { Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, height), [top, bottom], SKShaderTileMode.Clamp) };
        canvas.DrawRect(0, 0, width, height, sky);
        // A spinning gold coin with a star: the promoted game's prize.
        var r = MathF.Min(width, height) * 0.2f;
        var cx = width * (0.2f + 0.6f * phase);
        var cy = height * 0.66f - MathF.Abs(MathF.Sin(phase * MathF.PI * 2)) * height * 0.12f;
        var squash = 0.35f + 0.65f * MathF.Abs(MathF.Cos(phase * MathF.PI * 2));
        canvas.Save();
        canvas.Translate(cx, cy);
        canvas.Scale(squash, 1);
        using var rim = new SKPaint { Color = new SKColor(0xC8, 0x8A, 0x10), IsAntialias = true };
        using var gold = new SKPaint { Color = Coin, IsAntialias = true };
        using var edge = new SKPaint { Color = Ink, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = MathF.Max(2, r * 0.1f) };
        canvas.DrawCircle(0, 0, r, rim);
        canvas.DrawCircle(0, 0, r * 0.8f, gold);
        canvas.DrawCircle(0, 0, r, edge);
        using var star = new SKPath();
        for (var i = 0; i < 10; i++)
        {
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            var d = i % 2 == 0 ? r * 0.55f : r * 0.24f;
            if (i == 0)
                star.MoveTo(d * MathF.Cos(a), d * MathF.Sin(a));
            else
                star.LineTo(d * MathF.Cos(a), d * MathF.Sin(a));
        }
        star.Close();
        using var white = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.DrawPath(star, white);
        canvas.Restore();
        if (Face() is { } face)
        {
            using var font = new SKFont(face, MathF.Min(height * 0.22f, width / (title.Length * 0.62f)));
            using var fill = new SKPaint { Color = SKColors.White, IsAntialias = true };
            using var outline = new SKPaint { Color = Ink, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = font.Size * 0.12f };
            var w = font.MeasureText(title);
            var ty = height * 0.28f + font.Size / 2;
            canvas.DrawText(title, (width - w) / 2, ty, font, outline);
            canvas.DrawText(title, (width - w) / 2, ty, font, fill);
        }
        return bitmap;
    }

    private static SKTypeface? face;

    private static SKTypeface? Face()
    {
        var file = Path.Combine(AppContext.BaseDirectory, "fonts", "Rubik-ExtraBold.ttf");
        return face ??= File.Exists(file) ? SKTypeface.FromFile(file) : null;
    }

    private static byte[] Rgba(SKBitmap bitmap) => bitmap.Bytes;

    private static byte[] Encode(SKBitmap bitmap)
    {
        using (bitmap)
        using (var image = SKImage.FromBitmap(bitmap))
        using (var data = image.Encode(SKEncodedImageFormat.Png, 100))
            return data.ToArray();
    }
}
