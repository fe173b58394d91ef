using SkiaSharp;

namespace Ropeburn.Content.Kits.Pictures;

/// <summary>
/// The one way icon shapes are painted: a thick ink outline, a fill that is lighter at the top, and a
/// glint. Shapes are given in a 100-unit design box, scaled to the icon's size by the caller's canvas.
/// </summary>
internal static class IconStyle
{
    public const float Outline = 7f;

    public static void Shape(SKCanvas c, SKPath path, SKColor fill, bool glint = true)
    {
        using (var o = PictureCanvas.Stroke(Palette.Ink, Outline))
            c.DrawPath(path, o);
        var b = path.Bounds;
        using (var f = PictureCanvas.Fill(fill))
        {
            f.Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Bottom),
                [Palette.Lighter(fill, 0.3f), fill, Palette.Darker(fill, 0.18f)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
            c.DrawPath(path, f);
        }
        if (!glint) return;
        using var g = PictureCanvas.Fill(Palette.WithAlpha(SKColors.White, 0.5f));
        c.Save();
        c.ClipPath(path, antialias: true);
        c.DrawOval(new SKRect(b.Left + b.Width * 0.12f, b.Top + b.Height * 0.06f, b.Left + b.Width * 0.45f, b.Top + b.Height * 0.26f), g);
        c.Restore();
    }

    /// <summary>A line in the icon's style: ink under, colour on top.</summary>
    public static void Line(SKCanvas c, SKPath path, SKColor color, float width)
    {
        using (var o = PictureCanvas.Stroke(Palette.Ink, width + Outline))
            c.DrawPath(path, o);
        using var p = PictureCanvas.Stroke(color, width);
        c.DrawPath(path, p);
    }

    public static SKPath Circle(float x, float y, float r)
    {
        var p = new SKPath();
        p.AddCircle(x, y, r);
        return p;
    }

    public static SKPath RoundRect(float l, float t, float r, float b, float radius)
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(l, t, r, b), radius, radius);
        return p;
    }

    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5)
    {
        var p = new SKPath();
        for (var i = 0; i < points * 2; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = -MathF.PI / 2 + MathF.PI * i / points;
            var pt = new SKPoint(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
            if (i == 0) p.MoveTo(pt);
            else p.LineTo(pt);
        }
        p.Close();
        return p;
    }
}
