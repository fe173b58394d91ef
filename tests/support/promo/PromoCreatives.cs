using SkiaSharp;

namespace Ropeburn.TestSupport.Promo;

/// <summary>
/// The promo server's creatives, drawn on the spot: still banners and an interstitial, animated clips. Each carries
/// only the promoted game's name, which no language translates; the words around a house ad are the game's own.
/// </summary>
public static class PromoCreatives
{
    private static readonly SKColor Ink = new(0x1B, 0x24, 0x40);
    private static readonly SKColor Go = new(0x3C, 0xCB, 0x5A);
    private static readonly SKColor Coin = new(0xFF, 0xC5, 0x31);
    private static readonly SKColor Video = new(0x3B, 0x9C, 0xFF);
    private static readonly SKColor Danger = new(0xFF, 0x4D, 0x4D);

    public static byte[] Png(int width, int height, string title, SKColor top, SKColor bottom) => Encode(Draw(width, height, title, top, bottom, 0, flat: false));

    public static byte[] BannerPng(int width, int height) => Png(width, height, "CRATE SMASH", Video, Ink);

    public static byte[] InterstitialPng() => Png(960, 540, "CRATE SMASH", Video, Danger);

    /// <summary>
    /// An animated GIF of <paramref name="frames"/> frames, a tenth of a second each. Its colours are those of the
    /// writer's palette, so that nothing is rounded to a neighbouring grey; the coin bounces and its star turns.
    /// </summary>
    public static byte[] Clip(int width, int height, string title, int frames)
    {
        var list = new List<byte[]>(frames);
        for (var i = 0; i < frames; i++)
        {
            using var bitmap = Draw(width, height, title, ClipBack, ClipRays, i / (float)frames, flat: true);
            list.Add(Rgba(bitmap));
        }
        return GifWriter.Write(width, height, list, 10);
    }

    // Exact entries of the GIF writer's colour cube (steps of 51), near the interface's go, coin and ink.
    private static readonly SKColor ClipBack = new(0, 153, 51);
    private static readonly SKColor ClipRays = new(51, 204, 102);
    private static readonly SKColor ClipInk = new(0, 51, 102);
    private static readonly SKColor ClipGold = new(255, 204, 51);
    private static readonly SKColor ClipRim = new(204, 153, 0);

    private static SKBitmap Draw(int width, int height, string title, SKColor top, SKColor bottom, float phase, bool flat)
    {
        var clip = flat;
        var ink = clip ? ClipInk : Ink;
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var canvas = new SKCanvas(bitmap);
        var banner = width >= height * 3;
        if (clip)
        {
            // Flat rays from behind the coin: a gradient would band in a 216-colour palette.
            canvas.Clear(top);
            using var ray = new SKPaint { Color = bottom, IsAntialias = true };
            using var rays = new SKPath();
            var reach = width + height;
            for (var i = 0; i < 12; i++)
            {
                var a = (i * 2 + phase * 2) * MathF.PI / 12;
                rays.MoveTo(width / 2f, height * 0.68f);
                rays.LineTo(width / 2f + reach * MathF.Cos(a), height * 0.68f + reach * MathF.Sin(a));
                rays.LineTo(width / 2f + reach * MathF.Cos(a + MathF.PI / 12), height * 0.68f + reach * MathF.Sin(a + MathF.PI / 12));
                rays.Close();
            }
            canvas.DrawPath(rays, ray);
        }
        else
        {
            using var sky = new SKPaint { Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, height), [top, bottom], SKShaderTileMode.Clamp) };
            canvas.DrawRect(0, 0, width, height, sky);
        }
        // A gold coin with a star, the promoted game's prize: beside the title on a banner, below it otherwise.
        var r = banner ? height * 0.36f : MathF.Min(width, height) * 0.2f;
        var cx = banner ? height * 0.6f : width / 2f;
        var cy = banner ? height / 2f : height * 0.68f - MathF.Abs(MathF.Sin(phase * MathF.PI * 2)) * height * 0.05f;
        canvas.Save();
        canvas.Translate(cx, cy);
        using var rim = new SKPaint { Color = clip ? ClipRim : new SKColor(0xC8, 0x8A, 0x10), IsAntialias = true };
        using var gold = new SKPaint { Color = clip ? ClipGold : Coin, IsAntialias = true };
        using var edge = new SKPaint { Color = ink, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = MathF.Max(2, r * 0.1f) };
        canvas.DrawCircle(0, 0, r, rim);
        canvas.DrawCircle(0, 0, r * 0.8f, gold);
        canvas.DrawCircle(0, 0, r, edge);
        canvas.RotateDegrees(phase * 72);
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
            var left = banner ? cx + r * 1.5f : 0;
            var room = (width - left) * 0.9f;
            using var font = new SKFont(face, banner ? height * 0.42f : height * 0.2f);
            if (font.MeasureText(title) > room)
                font.Size *= room / font.MeasureText(title);
            using var fill = new SKPaint { Color = SKColors.White, IsAntialias = true };
            using var outline = new SKPaint { Color = ink, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = font.Size * 0.14f, StrokeJoin = SKStrokeJoin.Round };
            var w = font.MeasureText(title);
            var x = left + (width - left - w) / 2;
            var y = banner ? height / 2f + font.Size * 0.36f : height * 0.28f + font.Size * 0.36f;
            canvas.DrawText(title, x, y, font, outline);
            canvas.DrawText(title, x, y, font, fill);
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
