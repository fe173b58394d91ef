using System.Numerics;
using Ropeburn.Platform.Rendering;
using Ropeburn.Platform.Text;
using SkiaSharp;

namespace Ropeburn.Content.Kits.Pictures;

/// <summary>
/// The rev gauge the player watches: a dial face with its coloured bands, ticks and numbers, a needle, a hub
/// cap, zone lights, and ring bands for zones that the HUD fills at run time. The scale runs clockwise over
/// <see cref="SweepDegrees"/> from lower left to lower right; a needle sprite points straight up at rest
/// and turns by <see cref="RotationAt"/>.
/// </summary>
public static class RevGaugeArt
{
    public const float SweepDegrees = 240f;
    /// <summary>Needle rotation (degrees, counter-clockwise positive) at the start and end of the scale.</summary>
    public const float MinRotation = SweepDegrees / 2f;
    public const float MaxRotation = -SweepDegrees / 2f;
    public const int Numbers = 9;                     // the scale reads 0..9 thousand
    private const float BandWidthShare = 0.085f;      // of the face radius

    public static float RotationAt(float fraction) => MinRotation + (MaxRotation - MinRotation) * fraction;

    /// <summary>
    /// The dial with a red zone from <paramref name="redFrom"/> to the end, a yellow band and a green band,
    /// each given as fractions 0..1 of the scale.
    /// </summary>
    public static Sprite Face(int size, float greenFrom, float greenTo, float yellowFrom, float yellowTo, float redFrom = 0.86f) =>
        PictureCanvas.Sprite("RevGaugeFace", size, size, c => DrawFace(c, size, greenFrom, greenTo, yellowFrom, yellowTo, redFrom));

    public static void DrawFace(SKCanvas c, float size, float greenFrom, float greenTo, float yellowFrom, float yellowTo, float redFrom)
    {
        var r = size / 2f;
        var center = new SKPoint(r, r);
        using (var shadow = PictureCanvas.Fill(Palette.WithAlpha(Palette.Ink, 0.4f)))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r * 0.04f);
            c.DrawCircle(r, r + r * 0.03f, r * 0.95f, shadow);
        }
        using (var bezel = PictureCanvas.Fill(Palette.Steel))
        {
            bezel.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, size),
                [SKColors.White, Palette.Steel, Palette.Darker(Palette.Steel, 0.4f)], SKShaderTileMode.Clamp);
            c.DrawCircle(center, r * 0.94f, bezel);
        }
        using (var dial = PictureCanvas.Fill(Palette.Ink))
        {
            dial.Shader = SKShader.CreateRadialGradient(new SKPoint(r, r * 0.7f), r, [Palette.Lighter(Palette.Ink, 0.18f), Palette.Ink], SKShaderTileMode.Clamp);
            c.DrawCircle(center, r * 0.86f, dial);
        }
        var bandRadius = r * 0.74f;
        var bandWidth = r * BandWidthShare * 2f;
        Band(c, center, bandRadius, bandWidth, 0f, 1f, Palette.WithAlpha(SKColors.White, 0.08f));
        Band(c, center, bandRadius, bandWidth, yellowFrom, yellowTo, Palette.Coin);
        Band(c, center, bandRadius, bandWidth, greenFrom, greenTo, Palette.Go);
        Band(c, center, bandRadius, bandWidth, redFrom, 1f, Palette.Danger);
        using var major = PictureCanvas.Stroke(SKColors.White, r * 0.035f);
        using var minor = PictureCanvas.Stroke(Palette.WithAlpha(SKColors.White, 0.6f), r * 0.02f);
        for (var i = 0; i <= Numbers * 2; i++)
        {
            var f = i / (float)(Numbers * 2);
            var isMajor = i % 2 == 0;
            var dir = Direction(f);
            var outer = r * 0.66f;
            var inner = isMajor ? r * 0.55f : r * 0.6f;
            c.DrawLine(center + Scale(dir, inner), center + Scale(dir, outer), isMajor ? major : minor);
        }
        using var font = new SKFont(FontChain.Default.Primary, r * 0.15f);
        using var text = PictureCanvas.Fill(SKColors.White);
        for (var i = 0; i <= Numbers; i++)
        {
            var p = center + Scale(Direction(i / (float)Numbers), r * 0.43f);
            var label = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var w = font.MeasureText(label);
            c.DrawText(label, p.X - w / 2f, p.Y + font.Size * 0.36f, font, text);
        }
    }

    /// <summary>The needle, pointing up, its pivot at the hub near its bottom (see the sprite's pivot).</summary>
    public static Sprite Needle(int length)
    {
        var width = Math.Max(8, length / 6);
        var hub = width / 2f;
        return PictureCanvas.Sprite("RevGaugeNeedle", width, length, c =>
        {
            using var path = new SKPath();
            path.MoveTo(width / 2f, 2);
            path.LineTo(width * 0.82f, length - hub);
            path.LineTo(width / 2f, length - 1);
            path.LineTo(width * 0.18f, length - hub);
            path.Close();
            using var fill = PictureCanvas.Fill(Palette.Danger);
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(width, 0),
                [Palette.Lighter(Palette.Danger, 0.3f), Palette.Darker(Palette.Danger, 0.25f)], SKShaderTileMode.Clamp);
            c.DrawPath(path, fill);
            using var edge = PictureCanvas.Stroke(SKColors.White, 1.5f);
            c.DrawPath(path, edge);
        }, pivot: new Vector2(0.5f, hub / length));
    }

    public static Sprite Hub(int size) =>
        PictureCanvas.Sprite("RevGaugeHub", size, size, c =>
        {
            var r = size / 2f;
            using var cap = PictureCanvas.Fill(Palette.Steel);
            cap.Shader = SKShader.CreateRadialGradient(new SKPoint(r * 0.7f, r * 0.6f), r, [SKColors.White, Palette.Steel, Palette.Darker(Palette.Steel, 0.5f)], SKShaderTileMode.Clamp);
            c.DrawCircle(r, r, r * 0.92f, cap);
            using var rim = PictureCanvas.Stroke(Palette.Ink, r * 0.12f);
            c.DrawCircle(r, r, r * 0.86f, rim);
        });

    /// <summary>A zone lamp, lit or dark.</summary>
    public static Sprite Light(SKColor color, bool on, int size = 64) =>
        PictureCanvas.Sprite($"GaugeLight{color}{(on ? "On" : "Off")}", size, size, c =>
        {
            var r = size / 2f;
            if (on)
            {
                using var glow = PictureCanvas.Fill(Palette.WithAlpha(color, 0.55f));
                glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r * 0.18f);
                c.DrawCircle(r, r, r * 0.8f, glow);
            }
            using var bezel = PictureCanvas.Fill(Palette.Ink);
            c.DrawCircle(r, r, r * 0.62f, bezel);
            var lens = on ? color : Palette.Mix(Palette.Darker(color, 0.55f), Palette.Ink, 0.3f);
            using var fill = PictureCanvas.Fill(lens);
            fill.Shader = SKShader.CreateRadialGradient(new SKPoint(r * 0.85f, r * 0.8f), r * 0.6f, [Palette.Lighter(lens, on ? 0.6f : 0.15f), lens], SKShaderTileMode.Clamp);
            c.DrawCircle(r, r, r * 0.5f, fill);
        });

    /// <summary>A full ring of the band in one colour, for a zone that the HUD fills radially to its width.</summary>
    public static Sprite BandRing(SKColor color, int size) =>
        PictureCanvas.Sprite($"GaugeBand{color}", size, size, c =>
        {
            var r = size / 2f;
            using var ring = PictureCanvas.Stroke(color, r * BandWidthShare * 2f);
            ring.StrokeCap = SKStrokeCap.Butt;
            c.DrawCircle(r, r, r * 0.74f, ring);
        });

    private static void Band(SKCanvas c, SKPoint center, float radius, float width, float from, float to, SKColor color)
    {
        from = Math.Clamp(from, 0f, 1f);
        to = Math.Clamp(to, 0f, 1f);
        if (to <= from) return;
        using var p = PictureCanvas.Stroke(color, width);
        p.StrokeCap = SKStrokeCap.Butt;
        // Skia measures arcs clockwise from +x; the scale starts half the sweep to the left of straight up.
        var start = -90f - SweepDegrees / 2f + SweepDegrees * from;
        c.DrawArc(new SKRect(center.X - radius, center.Y - radius, center.X + radius, center.Y + radius), start, SweepDegrees * (to - from), false, p);
    }

    /// <summary>Unit vector on the screen (y down) for a fraction of the scale.</summary>
    public static SKPoint Direction(float fraction)
    {
        var degrees = -90f - SweepDegrees / 2f + SweepDegrees * fraction;
        var a = degrees * MathF.PI / 180f;
        return new SKPoint(MathF.Cos(a), MathF.Sin(a));
    }

    private static SKPoint Scale(SKPoint p, float k) => new(p.X * k, p.Y * k);
}
