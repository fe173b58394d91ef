/*
 * Draws the rev gauge's sprites in code, with no image files. Dial, Needle, Lamp and Slab each
 * paint on a transparent Skia surface of their own, back to front, and end in ToSprite, which
 * copies the pixels into a texture. They share only colours and constants, so they can be called
 * in any order. SweepAngle turns a share of full scale into a Skia angle for both the band and the
 * ticks of the dial, which keeps the two in line.
 */
using Ropeburn.Gameplay;
using Ropeburn.Platform.Rendering;
using SkiaSharp;

namespace Ropeburn.Content.Levels;

/// <summary>
/// The rev gauge's pictures, drawn with Skia: a dial whose band is coloured by the engine's own curve (green
/// where it pulls best), a needle, round lamps and the fuel bar's pieces. The dial reads engine speed against
/// 9000 over a sweep from <see cref="StartDegrees"/> to <see cref="EndDegrees"/>, as the gauge's needle turns.
/// </summary>
public static class GaugePictures
{
    /// <summary>The needle's angle at rest and at 9000 rpm, degrees counter-clockwise from straight up.</summary>
    public const float StartDegrees = 125f;
    /// <summary>
    /// The sweep is 250 degrees, clockwise through straight up: share 0 is at the lower left, 0.5
    /// at the top and 1 at the lower right.
    /// </summary>
    public const float EndDegrees = -125f;

    private static readonly SKColor Ink = SKColor.Parse("#1B2440");
    private static readonly SKColor InkLight = SKColor.Parse("#2C3960");
    private static readonly SKColor Panel = SKColor.Parse("#FFF6E5");
    private static readonly SKColor Go = SKColor.Parse("#3CCB5A");
    private static readonly SKColor Coin = SKColor.Parse("#FFC531");
    private static readonly SKColor Danger = SKColor.Parse("#FF4D4D");

    /// <summary>The dial for an engine: face, ticks and the coloured band.</summary>
    public static Sprite Dial(Engine engine, float greenShare, float yellowShare, int size = 512)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        var c = surface.Canvas;
        c.Clear(SKColors.Transparent);
        var mid = size / 2f;
        using var paint = new SKPaint { IsAntialias = true };
        paint.Color = Panel;
        c.DrawCircle(mid, mid, mid - 2f, paint);
        paint.Color = Ink;
        c.DrawCircle(mid, mid, mid - 18f, paint);
        paint.Color = InkLight;
        c.DrawCircle(mid, mid, mid * 0.5f, paint);

        var peak = engine.PeakTorque;
        // The arc's middle line has a radius of 0.76 mid and the stroke is 0.2 mid wide, so the
        // band covers 0.66 to 0.86 mid. The ticks end at 0.66 mid and so touch its inner edge;
        // change these together.
        var band = new SKRect(mid * 0.24f, mid * 0.24f, size - (mid * 0.24f), size - (mid * 0.24f));
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = mid * 0.2f;
        const int steps = 120;
        for (var i = 0; i < steps; i++)
        {
            // The torque is sampled at the middle of each step; on a 9000 scale a step is 75 rpm
            // and the first sample is at 37.5.
            var rpm = (i + 0.5f) / steps * ClockV2.FullScaleRpm;
            var share = engine.RpmToTorque.Evaluate(rpm) / peak;
            // Green is tested first, so yellowShare must be the lower limit. With 0.88 and 0.7, a
            // share of 0.8 comes out yellow, and a share exactly on a limit takes the colour below
            // it.
            paint.Color = share > greenShare ? Go : share > yellowShare ? Coin : Danger;
            var a0 = SweepAngle(i / (float)steps);
            var a1 = SweepAngle((i + 1f) / steps);
            // The extra 0.6 degrees runs under the next arc, so no seams show between the smoothed
            // edges.
            c.DrawArc(band, a0, a1 - a0 + 0.6f, false, paint);
        }
        paint.StrokeWidth = 6f;
        paint.Color = Panel;
        // Ten ticks bound nine equal parts, one for each 1000 rpm on a 9000 scale.
        for (var k = 0; k <= 9; k++)
        {
            var a = SweepAngle(k / 9f) * MathF.PI / 180f;
            var inner = mid * 0.56f;
            var outer = mid * 0.66f;
            c.DrawLine(mid + (inner * MathF.Cos(a)), mid + (inner * MathF.Sin(a)), mid + (outer * MathF.Cos(a)), mid + (outer * MathF.Sin(a)), paint);
        }
        return ToSprite(surface, size, size, "Rev Dial");
    }

    public static Sprite Needle(int width = 40, int height = 256)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        var c = surface.Canvas;
        c.Clear(SKColors.Transparent);
        using var paint = new SKPaint { IsAntialias = true, Color = Danger };
        using var path = new SKPath();
        path.MoveTo(width / 2f, 4f);
        path.LineTo(width - 6f, height - (width / 2f));
        path.LineTo(6f, height - (width / 2f));
        path.Close();
        c.DrawPath(path, paint);
        paint.Color = Panel;
        // The cap's centre is the point to turn the needle about: half the width above the bottom
        // edge, 20 of 256 pixels at the default size.
        c.DrawCircle(width / 2f, height - (width / 2f), (width / 2f) - 2f, paint);
        return ToSprite(surface, width, height, "Needle");
    }

    public static Sprite Lamp(string hex, int size = 96)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        var c = surface.Canvas;
        c.Clear(SKColors.Transparent);
        var mid = size / 2f;
        using var paint = new SKPaint { IsAntialias = true, Color = Ink };
        c.DrawCircle(mid, mid, mid - 1f, paint);
        using var shader = SKShader.CreateRadialGradient(new SKPoint(mid * 0.8f, mid * 0.7f), mid, [SKColors.White, SKColor.Parse(hex)], [0f, 0.55f], SKShaderTileMode.Clamp);
        // From here the shader gives the paint its colour, so the ink disc that forms the rim has
        // to be drawn before.
        paint.Shader = shader;
        c.DrawCircle(mid, mid, mid - 8f, paint);
        return ToSprite(surface, size, size, "Lamp");
    }

    /// <summary>A rounded slab, light on top and a darker lip below, for bars and buttons.</summary>
    public static Sprite Slab(Platform.Color color, int width = 96, int height = 96, float radius = 26f, float lip = 8f)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        var c = surface.Canvas;
        c.Clear(SKColors.Transparent);
        // Channels must lie within 0 to 1 to fit a byte; the colour's alpha is not used.
        var face = new SKColor((byte)(color.R * 255f), (byte)(color.G * 255f), (byte)(color.B * 255f));
        face.ToHsl(out var h, out var s, out var l);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColor.FromHsl(h, s, Math.Max(0f, l - 18f)) };
        // The darker slab fills the full height, and the face drawn over it stops short by the
        // lip, leaving that strip visible below.
        c.DrawRoundRect(new SKRect(0, 0, width, height), radius, radius, paint);
        paint.Color = face;
        c.DrawRoundRect(new SKRect(0, 0, width, height - lip), radius, radius, paint);
        // The margins cover the rounded corners, and the second also takes in the lip: 28, 34, 28,
        // 28 by default.
        return ToSprite(surface, width, height, "Slab", new System.Numerics.Vector4(radius + 2f, radius + lip, radius + 2f, radius + 2f));
    }

    // Skia measures angles clockwise from +x with y down; the dial's are counter-clockwise from up.
    private static float SweepAngle(float share) => -90f - (StartDegrees + ((EndDegrees - StartDegrees) * share));

    private static Sprite ToSprite(SKSurface surface, int width, int height, string name, System.Numerics.Vector4 border = default)
    {
        using var image = surface.Snapshot();
        var pixels = new byte[width * height * 4];
        unsafe
        {
            // The array is pinned while Skia writes to its address. Width and height must be the
            // surface's own, as they set both the buffer's size and the row length of four bytes a
            // pixel.
            fixed (byte* p = pixels)
                image.ReadPixels(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul), (nint)p, width * 4, 0, 0);
        }
        return Sprite.Of(new Texture2D(width, height, pixels, name), border, name);
    }
}
