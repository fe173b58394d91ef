/*
 * Paints the fuel bar and the count-down badge in code, as sprites. The bar comes as two pictures,
 * a frame and a fill, which share one size and one set of borders, so the fill sits evenly inside
 * the rim when both are laid over the same rectangle. The badge is built from two starbursts
 * around one centre, a white one and a smaller coloured one, and scales with the size asked for.
 */
using System.Numerics;
using Ropeburn.Platform.Rendering;
using SkiaSharp;

namespace Ropeburn.Content.Kits.Pictures;

/// <summary>The fuel bar beside the gauge and the badge behind the count-down digits.</summary>
public static class HudArt
{
    private const int BarWidth = 128;
    private const int BarHeight = 48;
    /// <summary>
    /// The rounded ends stop 24 pixels in on both pictures: 3 + 21 for the frame, 9 + 15 for the
    /// fill. If an inset or a corner radius changes, this must follow, or the ends stretch with the
    /// bar.
    /// </summary>
    public static readonly Vector4 BarBorder = new(24, 20, 24, 20);

    /// <summary>The empty bar the fill sits in.</summary>
    public static Sprite FuelFrame() =>
        PictureCanvas.Sprite("FuelFrame", BarWidth, BarHeight, c =>
        {
            // The 3-pixel rim is centred on this edge and covers 1.5 to 4.5, so the inset keeps it
            // inside the picture.
            var r = new SKRect(3, 3, BarWidth - 3, BarHeight - 3);
            using var fill = PictureCanvas.Fill(Palette.WithAlpha(Palette.Ink, 0.85f));
            c.DrawRoundRect(r, 21, 21, fill);
            using var rim = PictureCanvas.Stroke(SKColors.White, 3f);
            c.DrawRoundRect(r, 21, 21, rim);
        }, BarBorder);

    /// <summary>The fuel itself; <paramref name="bonus"/> gives the blue of a tank enlarged by a video bonus.</summary>
    public static Sprite FuelFill(bool bonus = false) =>
        PictureCanvas.Sprite(bonus ? "FuelFillBonus" : "FuelFill", BarWidth, BarHeight, c =>
        {
            // Starting 9 in leaves 4.5 pixels of the frame's dark ground between the rim and the
            // fill.
            var r = new SKRect(9, 9, BarWidth - 9, BarHeight - 9);
            var top = bonus ? Palette.Lighter(Palette.Video, 0.3f) : Palette.Lighter(Palette.Go, 0.3f);
            var bottom = bonus ? Palette.Video : Palette.Go;
            using var fill = PictureCanvas.Fill(bottom);
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom), [top, bottom, Palette.Darker(bottom, 0.2f)], [0, 0.6f, 1], SKShaderTileMode.Clamp);
            c.DrawRoundRect(r, 15, 15, fill);
            using var gloss = PictureCanvas.Fill(Palette.WithAlpha(SKColors.White, 0.35f));
            // The shine ends at y = 19, inside the 20-pixel top border, so it keeps its thickness
            // when the bar is stretched taller.
            c.DrawRoundRect(new SKRect(r.Left + 8, r.Top + 3, r.Right - 8, r.Top + 10), 4, 4, gloss);
        }, BarBorder);

    /// <summary>A starburst badge behind a count-down digit; <paramref name="go"/> makes the green one for the start.</summary>
    public static Sprite CountdownBadge(bool go, int size = 256) =>
        PictureCanvas.Sprite(go ? "CountdownGo" : "CountdownBadge", size, size, c =>
        {
            var r = size / 2f;
            var color = go ? Palette.Go : Palette.Coin;
            using var shadow = PictureCanvas.Fill(Palette.WithAlpha(Palette.Ink, 0.4f));
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r * 0.05f);
            using var burst = Burst(r, r, r * 0.95f, r * 0.78f, 16);
            // Only the shadow is shifted down; without the restore the bursts drawn next would
            // move with it.
            c.Save();
            c.Translate(0, r * 0.04f);
            c.DrawPath(burst, shadow);
            c.Restore();
            using var rim = PictureCanvas.Fill(SKColors.White);
            c.DrawPath(burst, rim);
            // Smaller than the white burst by 0.09 r at the tips and 0.08 r in the notches, which
            // leaves a rim of about 11 pixels at size 256.
            using var inner = Burst(r, r, r * 0.86f, r * 0.7f, 16);
            using var fill = PictureCanvas.Fill(color);
            fill.Shader = SKShader.CreateRadialGradient(new SKPoint(r, r * 0.8f), r, [Palette.Lighter(color, 0.35f), color, Palette.Darker(color, 0.15f)], [0, 0.6f, 1], SKShaderTileMode.Clamp);
            c.DrawPath(inner, fill);
            using var ring = PictureCanvas.Stroke(Palette.WithAlpha(SKColors.White, 0.5f), r * 0.03f);
            c.DrawCircle(r, r, r * 0.55f, ring);
        });

    /// <summary>
    /// Alternates between the two radii in steps of π / points: 16 points give 32 corners, 11.25°
    /// apart. The caller owns the path and must dispose it.
    /// </summary>
    private static SKPath Burst(float cx, float cy, float outer, float inner, int points)
    {
        var p = new SKPath();
        for (var i = 0; i < points * 2; i++)
        {
            var rr = i % 2 == 0 ? outer : inner;
            var a = MathF.PI * i / points;
            var pt = new SKPoint(cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr);
            if (i == 0) p.MoveTo(pt);
            else p.LineTo(pt);
        }
        p.Close();
        return p;
    }
}
