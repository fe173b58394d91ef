/*
 * Draws two pictures with Skia: the game's name above a rope, and a landscape for behind the
 * loading window. Logo and LoadingBackdrop hand a drawing callback to PictureCanvas, while
 * DrawLogo can also paint straight onto a canvas its caller supplies. Measures are mostly shares
 * of the width, height or letter size, so the pictures scale with their dimensions. No state is
 * kept between calls, but paint order matters because later shapes cover parts of earlier ones.
 */
using Ropeburn.Platform.Rendering;
using Ropeburn.Platform.Text;
using SkiaSharp;

namespace Ropeburn.Content.Kits.Pictures;

/// <summary>
/// The game's title lettering and the picture behind the loading window: the name in the interface face
/// with a fat ink outline and a rope drawn under it, and an afternoon sky over rolling hills.
/// </summary>
public static class TitleArt
{
    public const string Title = "ROPEBURN";
    private const float OutlineShare = 0.16f;    // of the letter size
    /// <summary>
    /// Half the number of steps along the rope: 14 gives 28 steps and so 27 strokes between the
    /// ends.
    /// </summary>
    private const int RopeTwists = 14;

    public static Sprite Logo(int width = 1024)
    {
        // Integer arithmetic rounds the height down: 1024 wide gives 384 high, and 100 gives 37.
        var height = width * 3 / 8;
        return PictureCanvas.Sprite("Logo", width, height, c => DrawLogo(c, width, height));
    }

    public static void DrawLogo(SKCanvas c, float width, float height)
    {
        using var font = new SKFont(FontChain.Default.Primary, height * 0.5f) { Embolden = false };
        var textWidth = font.MeasureText(Title);
        // Shrinks the letters in proportion when the name would exceed 92% of the width. At 1024
        // wide the limit is about 942, so a name measuring 1200 has its size multiplied by about
        // 0.785. The width is measured again afterwards because centring needs the final one.
        if (textWidth > width * 0.92f) font.Size *= width * 0.92f / textWidth;
        textWidth = font.MeasureText(Title);
        var x = (width - textWidth) / 2f;
        var baseline = height * 0.58f;
        using var path = font.GetTextPath(Title, new SKPoint(x, baseline));
        c.Save();
        // A negative angle turns counter-clockwise on Skia's y-down canvas, so the right end
        // rises. Letters and rope share the turn until the last Restore.
        c.RotateDegrees(-4f, width / 2f, height / 2f);
        using (var shadow = PictureCanvas.Fill(Palette.WithAlpha(Palette.Ink, 0.5f)))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, font.Size * 0.05f);
            c.Save();
            c.Translate(0, font.Size * 0.09f);
            using var thick = PictureCanvas.Stroke(Palette.Ink, font.Size * OutlineShare);
            c.DrawPath(path, thick);
            c.Restore();
        }
        // The stroke is centred on the letter edge, so its outer half, 8% of the letter size,
        // stays visible once the fill covers the inner half.
        using (var outline = PictureCanvas.Stroke(Palette.Ink, font.Size * OutlineShare))
            c.DrawPath(path, outline);
        // Bounds of the unturned path, which suit the gradient and the rope because the canvas
        // turns both.
        var bounds = path.Bounds;
        using (var fill = PictureCanvas.Fill(Palette.Coin))
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, bounds.Top), new SKPoint(0, bounds.Bottom),
                [Palette.Lighter(Palette.Coin, 0.55f), Palette.Coin, Palette.Amber], [0, 0.45f, 1], SKShaderTileMode.Clamp);
            c.DrawPath(path, fill);
        }
        Rope(c, bounds.Left + font.Size * 0.1f, bounds.Right - font.Size * 0.1f, baseline + font.Size * 0.3f, font.Size * 0.11f);
        c.Restore();
    }

    // A twisted rope: a tan band with dark diagonal strokes, and a red ribbon knot at its middle.
    private static void Rope(SKCanvas c, float left, float right, float y, float thickness)
    {
        // At 1.7 times the band's thickness, the ink leaves a dark edge of 0.35 thickness above
        // and below it.
        using var ink = PictureCanvas.Stroke(Palette.Ink, thickness + thickness * 0.7f);
        c.DrawLine(left, y, right, y, ink);
        using var band = PictureCanvas.Stroke(SKColor.Parse("#D8B27A"), thickness);
        c.DrawLine(left, y, right, y, band);
        using var twist = PictureCanvas.Stroke(SKColor.Parse("#8C6A3E"), thickness * 0.28f);
        twist.StrokeCap = SKStrokeCap.Butt;
        var step = (right - left) / (RopeTwists * 2);
        // The half-step margin keeps rounding in the running sum from putting an extra stroke on
        // the right end.
        for (var x = left + step; x < right - step * 0.5f; x += step)
            c.DrawLine(x - thickness * 0.3f, y + thickness * 0.45f, x + thickness * 0.3f, y - thickness * 0.45f, twist);
        var mid = (left + right) / 2f;
        using var bow = new SKPath();
        // Two triangles touch at the middle; the knot must come after them to cover the joint.
        bow.MoveTo(mid, y);
        bow.LineTo(mid - thickness * 2.2f, y - thickness * 1.4f);
        bow.LineTo(mid - thickness * 2.2f, y + thickness * 1.4f);
        bow.Close();
        bow.MoveTo(mid, y);
        bow.LineTo(mid + thickness * 2.2f, y - thickness * 1.4f);
        bow.LineTo(mid + thickness * 2.2f, y + thickness * 1.4f);
        bow.Close();
        IconStyle.Shape(c, bow, Palette.Danger, glint: false);
        using var knot = IconStyle.Circle(mid, y, thickness * 0.8f);
        IconStyle.Shape(c, knot, Palette.Danger, glint: false);
    }

    /// <summary>The loading window's backdrop: sky, two bands of hills and a sun, to fill any size.</summary>
    public static Texture2D LoadingBackdrop(int width, int height) =>
        PictureCanvas.Texture("LoadingBackdrop", width, height, c =>
        {
            using (var sky = PictureCanvas.Fill(Palette.Video))
            {
                sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, height),
                    [SKColor.Parse("#4FA3F7"), SKColor.Parse("#A9D8FF"), SKColor.Parse("#FFE8C4")], [0, 0.6f, 0.8f], SKShaderTileMode.Clamp);
                c.DrawRect(0, 0, width, height, sky);
            }
            using (var sun = PictureCanvas.Fill(SKColor.Parse("#FFF4C2")))
            {
                // The gradient ends at the circle's own radius, so the glow fades out without a
                // visible rim.
                sun.Shader = SKShader.CreateRadialGradient(new SKPoint(width * 0.78f, height * 0.28f), height * 0.22f,
                    [SKColor.Parse("#FFF8DA"), Palette.WithAlpha(SKColor.Parse("#FFE9A8"), 0.6f), SKColors.Transparent], [0, 0.35f, 1], SKShaderTileMode.Clamp);
                c.DrawCircle(width * 0.78f, height * 0.28f, height * 0.22f, sun);
            }
            // Painted from far to near: each band is filled down to the bottom edge, so the
            // reverse order would hide the farther hills.
            HillBand(c, width, height, 0.64f, 0.1f, SKColor.Parse("#9DBFA8"), 2.3f);
            HillBand(c, width, height, 0.74f, 0.08f, SKColor.Parse("#7FB069"), 3.1f);
            HillBand(c, width, height, 0.84f, 0.05f, SKColor.Parse("#6CC24A"), 1.7f);
        });

    private static void HillBand(SKCanvas c, float width, float height, float level, float swell, SKColor color, float waves)
    {
        using var path = new SKPath();
        path.MoveTo(0, height);
        const int steps = 64;
        for (var i = 0; i <= steps; i++)
        {
            var u = i / (float)steps;
            // The bracket stays within 0 to 1, so the crest line lies between level - swell and
            // level. For 0.64 and 0.1 that is 54% to 64% of the height from the top. Adding level
            // * 9 shifts the first wave so that bands do not run in step.
            var y = height * (level - swell * (0.5f + 0.3f * MathF.Sin(u * waves * MathF.Tau + level * 9f) + 0.2f * MathF.Sin(u * waves * 2.7f * MathF.Tau)));
            path.LineTo(u * width, y);
        }
        path.LineTo(width, height);
        path.Close();
        using var fill = PictureCanvas.Fill(color);
        c.DrawPath(path, fill);
    }
}
