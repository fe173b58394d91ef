using Ropeburn.Content.Kits.Sounds;
using Ropeburn.Platform.Rendering;
using SkiaSharp;

namespace Ropeburn.Content.Kits.Pictures;

/// <summary>
/// Textures for particles and ground decals: a lumpy smoke puff, a spark, a fireball puff, the soft contact
/// shadow under cars, and a tileable skid-mark strip. White where the effect tints them.
/// </summary>
public static class EffectArt
{
    public static Texture2D SmokePuff(int size = 128) =>
        PictureCanvas.Texture("SmokePuff", size, size, c =>
        {
            var r = size / 2f;
            var noise = new Noise(17);
            // A few overlapping soft blobs read as a cloud, where one gradient reads as a dot.
            for (var i = 0; i < 7; i++)
            {
                var a = noise.Range(0, MathF.Tau);
                var d = i == 0 ? 0 : noise.Range(0.15f, 0.38f) * r;
                var br = noise.Range(0.35f, 0.55f) * r;
                var x = r + MathF.Cos(a) * d;
                var y = r + MathF.Sin(a) * d;
                using var p = PictureCanvas.Fill(SKColors.White);
                p.Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), br,
                    [Palette.WithAlpha(SKColors.White, 0.75f), Palette.WithAlpha(SKColors.White, 0.35f), SKColors.Transparent], [0, 0.55f, 1], SKShaderTileMode.Clamp);
                c.DrawCircle(x, y, br, p);
            }
        });

    public static Texture2D Spark(int size = 64) =>
        PictureCanvas.Texture("Spark", size, size, c =>
        {
            var r = size / 2f;
            using var glow = PictureCanvas.Fill(SKColors.White);
            glow.Shader = SKShader.CreateRadialGradient(new SKPoint(r, r), r,
                [SKColors.White, Palette.WithAlpha(SKColor.Parse("#FFD27A"), 0.6f), SKColors.Transparent], [0, 0.25f, 1], SKShaderTileMode.Clamp);
            c.DrawCircle(r, r, r, glow);
            using var streak = PictureCanvas.Fill(SKColors.White);
            c.DrawOval(new SKRect(r - r * 0.9f, r - r * 0.08f, r + r * 0.9f, r + r * 0.08f), streak);
        });

    public static Texture2D FirePuff(int size = 128) =>
        PictureCanvas.Texture("FirePuff", size, size, c =>
        {
            var r = size / 2f;
            using var p = PictureCanvas.Fill(SKColors.White);
            p.Shader = SKShader.CreateRadialGradient(new SKPoint(r, r * 1.05f), r,
                [SKColor.Parse("#FFF4C2"), SKColor.Parse("#FFC531"), SKColor.Parse("#FF6A1F"), Palette.WithAlpha(SKColor.Parse("#B3261E"), 0.4f), SKColors.Transparent],
                [0, 0.25f, 0.55f, 0.8f, 1], SKShaderTileMode.Clamp);
            c.DrawCircle(r, r, r, p);
        });

    /// <summary>The dark soft oval every car sits on; stretched to the car's footprint.</summary>
    public static Texture2D ContactShadow(int size = 128) =>
        PictureCanvas.Texture("ContactShadow", size, size, c =>
        {
            var r = size / 2f;
            using var p = PictureCanvas.Fill(SKColors.Black);
            p.Shader = SKShader.CreateRadialGradient(new SKPoint(r, r), r,
                [Palette.WithAlpha(SKColors.Black, 0.7f), Palette.WithAlpha(SKColors.Black, 0.45f), SKColors.Transparent], [0, 0.5f, 1], SKShaderTileMode.Clamp);
            c.DrawCircle(r, r, r, p);
        });

    /// <summary>A tread print strip that tiles along its length (v), dark with soft edges.</summary>
    public static Texture2D SkidMark(int width = 64, int length = 128)
    {
        var t = PictureCanvas.Texture("SkidMark", width, length, c =>
        {
            using var band = PictureCanvas.Fill(SKColors.Black);
            band.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(width, 0),
                [SKColors.Transparent, Palette.WithAlpha(SKColors.Black, 0.55f), Palette.WithAlpha(SKColors.Black, 0.6f), Palette.WithAlpha(SKColors.Black, 0.55f), SKColors.Transparent],
                [0, 0.15f, 0.5f, 0.85f, 1], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, width, length, band);
            // Tread blocks as lighter gaps, repeating exactly four times so the strip tiles.
            using var gap = PictureCanvas.Fill(Palette.WithAlpha(SKColors.White, 0.5f));
            gap.BlendMode = SKBlendMode.DstOut;
            for (var i = 0; i < 4; i++)
            {
                var y = i * length / 4f;
                c.DrawRect(new SKRect(width * 0.2f, y, width * 0.45f, y + length / 16f), gap);
                c.DrawRect(new SKRect(width * 0.55f, y + length / 8f, width * 0.8f, y + length / 8f + length / 16f), gap);
            }
        });
        t.Wrap = TextureWrap.Repeat;
        return t;
    }
}
