/*
 * Paints the four pictures of the crate stage in code, with no image files. Each property draws
 * its texture on the first read, keeps it in its own static field and hands out that same texture
 * from then on, so callers share one copy and must not change or free it. Positions are in pixels
 * with y running down, which is why angles between 180 and 360 degrees point upwards.
 */
using Ropeburn.Content.Kits.Pictures;
using Ropeburn.Platform.Rendering;
using SkiaSharp;

namespace Ropeburn.Content.Screens.Crates;

/// <summary>The crate stage's pictures: the sunburst behind the chest, the light that pours out of it, and a scrap of confetti.</summary>
public static class CrateArt
{
    private static Texture2D? backdrop;
    private static Texture2D? rays;
    private static Texture2D? confetti;
    private static Texture2D? star;

    /// <summary>Deep blue rays turning round a warm centre, darker at the edges.</summary>
    public static Texture2D Backdrop => backdrop ??= PictureCanvas.Texture("CrateBackdrop", 1024, 576, static c =>
    {
        var centre = new SKPoint(512, 250);
        using (var back = PictureCanvas.Fill(Palette.Ink))
        {
            // The farthest corner lies about 607 pixels from the centre, so the radius of 700
            // covers the whole picture and the last colour is never quite reached.
            back.Shader = SKShader.CreateRadialGradient(centre, 700, [SKColor.Parse("#3E5BC9"), SKColor.Parse("#24347A"), SKColor.Parse("#121a3d")], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, 1024, 576, back);
        }
        using var ray = PictureCanvas.Fill(Palette.WithAlpha(SKColors.White, 0.07f));
        const int count = 18;
        for (var i = 0; i < count; i++)
        {
            // Steps of 20 degrees with wedges 10 degrees wide, leaving equal gaps: wedge 0 spans 0
            // to 10 degrees, wedge 1 spans 20 to 30. The length of 1400 puts the outer edges well
            // outside the picture.
            var a0 = (i * 2f) * MathF.PI / count;
            var a1 = a0 + (MathF.PI / count);
            using var path = new SKPath();
            path.MoveTo(centre);
            path.LineTo(centre.X + (MathF.Cos(a0) * 1400), centre.Y + (MathF.Sin(a0) * 1400));
            path.LineTo(centre.X + (MathF.Cos(a1) * 1400), centre.Y + (MathF.Sin(a1) * 1400));
            path.Close();
            c.DrawPath(path, ray);
        }
        using var glow = PictureCanvas.Fill(SKColors.White);
        glow.Shader = SKShader.CreateRadialGradient(centre, 260, [Palette.WithAlpha(SKColor.Parse("#FFE6A0"), 0.55f), SKColors.Transparent], [0f, 1f], SKShaderTileMode.Clamp);
        c.DrawCircle(centre, 260, glow);
    });

    /// <summary>Soft golden beams fanning upwards from a bright foot: the light out of an opened chest.</summary>
    public static Texture2D Rays => rays ??= PictureCanvas.Texture("CrateRays", 512, 512, static c =>
    {
        var foot = new SKPoint(256, 500);
        for (var i = 0; i < 7; i++)
        {
            // Seven beams from 216 to 324 degrees, 18 apart; the fourth, at 270, stands straight
            // up.
            var a = MathF.PI * (1.2f + (i * 0.6f / 6f));
            using var beam = PictureCanvas.Fill(SKColors.White);
            // The gradient fades out at 470 while the beam's shape runs to 480, so its cut end
            // doesn't show.
            beam.Shader = SKShader.CreateLinearGradient(foot, new SKPoint(foot.X + (MathF.Cos(a) * 470), foot.Y + (MathF.Sin(a) * 470)),
                [Palette.WithAlpha(SKColor.Parse("#FFF2B8"), 0.85f), Palette.WithAlpha(SKColor.Parse("#FFD65C"), 0.35f), SKColors.Transparent], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
            beam.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 9f);
            using var path = new SKPath();
            path.MoveTo(foot.X - 16, foot.Y);
            path.LineTo(foot.X + (MathF.Cos(a - 0.06f) * 480), foot.Y + (MathF.Sin(a - 0.06f) * 480));
            path.LineTo(foot.X + (MathF.Cos(a + 0.06f) * 480), foot.Y + (MathF.Sin(a + 0.06f) * 480));
            path.LineTo(foot.X + 16, foot.Y);
            path.Close();
            c.DrawPath(path, beam);
        }
        using var core = PictureCanvas.Fill(SKColors.White);
        core.Shader = SKShader.CreateRadialGradient(foot, 170, [Palette.WithAlpha(SKColors.White, 0.9f), Palette.WithAlpha(SKColor.Parse("#FFC531"), 0.35f), SKColors.Transparent], [0f, 0.4f, 1f], SKShaderTileMode.Clamp);
        c.DrawCircle(foot, 170, core);
    });

    /// <summary>A white paper strip; particles tint it.</summary>
    public static Texture2D Confetti => confetti ??= PictureCanvas.Texture("Confetti", 32, 32, static c =>
    {
        using var paper = PictureCanvas.Fill(SKColors.White);
        // The 24 by 12 strip is centred on (16, 16), so a spinning particle turns about its
        // middle.
        c.DrawRoundRect(new SKRect(4, 10, 28, 22), 3, 3, paper);
    });

    /// <summary>A five-pointed star, white, for the sparkles of the burst.</summary>
    public static Texture2D Star => star ??= PictureCanvas.Texture("CrateStar", 64, 64, static c =>
    {
        using var path = new SKPath();
        for (var i = 0; i < 10; i++)
        {
            // Even corners are the tips, odd ones the notches. Corners are 36 degrees apart
            // starting from straight up, so corner 0 lands at (32, 2).
            var r = i % 2 == 0 ? 30f : 13f;
            var a = (-MathF.PI / 2f) + (i * MathF.PI / 5f);
            var p = new SKPoint(32 + (MathF.Cos(a) * r), 32 + (MathF.Sin(a) * r));
            if (i == 0)
                path.MoveTo(p);
            else
                path.LineTo(p);
        }
        path.Close();
        using var fill = PictureCanvas.Fill(SKColors.White);
        c.DrawPath(path, fill);
    });
}
