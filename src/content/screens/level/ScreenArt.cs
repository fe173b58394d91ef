using System.Numerics;
using Ropeburn.Content.Kits.Pictures;
using Ropeburn.Platform.Rendering;
using SkiaSharp;

namespace Ropeburn.Content.Screens.Level;

/// <summary>The pictures of the level's screens: the reward dial's ring and hub, the result ribbons, the progress bar's pieces and the bonus tiles.</summary>
public static class ScreenArt
{
    /// <summary>A white ring; the dial tints it per sector and cuts it with a radial fill.</summary>
    public static Sprite Ring(bool hover) => PictureCanvas.Sprite(hover ? "DialRingHover" : "DialRing", 512, 512, c =>
    {
        using var ring = PictureCanvas.Stroke(SKColors.White, 118f);
        ring.StrokeCap = SKStrokeCap.Butt;
        c.DrawCircle(256, 256, 180, ring);
        using var shade = PictureCanvas.Stroke(Palette.WithAlpha(Palette.Ink, hover ? 0f : 0.16f), 30f);
        shade.StrokeCap = SKStrokeCap.Butt;
        c.DrawCircle(256, 256, 135, shade);
        if (hover)
        {
            using var glow = PictureCanvas.Stroke(Palette.WithAlpha(SKColors.White, 0.9f), 10f);
            c.DrawCircle(256, 256, 236, glow);
            c.DrawCircle(256, 256, 124, glow);
        }
        using var rim = PictureCanvas.Stroke(Palette.WithAlpha(Palette.Ink, 0.55f), 4f);
        c.DrawCircle(256, 256, 239, rim);
        c.DrawCircle(256, 256, 121, rim);
    });

    /// <summary>The dark plate behind the dial's ring.</summary>
    public static Sprite DialPlate() => PictureCanvas.Sprite("DialPlate", 512, 512, c =>
    {
        using (var shadow = PictureCanvas.Fill(Palette.WithAlpha(Palette.Ink, 0.45f)))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10f);
            c.DrawCircle(256, 266, 246, shadow);
        }
        using (var plate = PictureCanvas.Fill(Palette.Ink))
        {
            plate.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 10), new SKPoint(0, 500), [Palette.Lighter(Palette.Ink, 0.22f), Palette.Ink], SKShaderTileMode.Clamp);
            c.DrawCircle(256, 256, 250, plate);
        }
        using var rim = PictureCanvas.Stroke(Palette.Coin, 8f);
        c.DrawCircle(256, 256, 246, rim);
    });

    /// <summary>The dial's hub: a coin-gold boss over the needle's foot.</summary>
    public static Sprite Hub() => PictureCanvas.Sprite("DialHub", 128, 128, c =>
    {
        using var fill = PictureCanvas.Fill(Palette.Coin);
        fill.Shader = SKShader.CreateRadialGradient(new SKPoint(52, 48), 70, [Palette.Lighter(Palette.Coin, 0.5f), Palette.Coin, Palette.Darker(Palette.Coin, 0.25f)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
        c.DrawCircle(64, 64, 58, fill);
        using var rim = PictureCanvas.Stroke(Palette.Ink, 6f);
        c.DrawCircle(64, 64, 56, rim);
    });

    /// <summary>The dial's needle: a long red pointer, foot at the bottom.</summary>
    public static Sprite Needle() => PictureCanvas.Sprite("DialNeedle", 64, 256, c =>
    {
        using var path = new SKPath();
        path.MoveTo(32, 6);
        path.LineTo(52, 200);
        path.LineTo(32, 250);
        path.LineTo(12, 200);
        path.Close();
        using var fill = PictureCanvas.Fill(Palette.Danger);
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(12, 0), new SKPoint(52, 0), [Palette.Lighter(Palette.Danger, 0.3f), Palette.Danger, Palette.Darker(Palette.Danger, 0.2f)], SKShaderTileMode.Clamp);
        c.DrawPath(path, fill);
        using var rim = PictureCanvas.Stroke(Palette.Ink, 5f);
        c.DrawPath(path, rim);
    }, pivot: new Vector2(0.5f, 0.1f));

    /// <summary>A ribbon banner for the result's header, in the colour of the result.</summary>
    public static Sprite Ribbon(SKColor color, string name) => PictureCanvas.Sprite(name, 512, 128, c =>
    {
        using (var tails = PictureCanvas.Fill(Palette.Darker(color, 0.35f)))
        {
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                using var tail = new SKPath();
                var x = side < 0 ? 0f : 512f;
                tail.MoveTo(256 + (side * 200), 30);
                tail.LineTo(x, 38);
                tail.LineTo(x - (side * 34), 72);
                tail.LineTo(x, 106);
                tail.LineTo(256 + (side * 200), 100);
                tail.Close();
                c.DrawPath(tail, tails);
            }
        }
        var body = new SKRect(40, 10, 472, 96);
        using (var shadow = PictureCanvas.Fill(Palette.WithAlpha(Palette.Ink, 0.35f)))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5f);
            c.DrawRoundRect(new SKRect(body.Left, body.Top + 6, body.Right, body.Bottom + 6), 20, 20, shadow);
        }
        using (var fill = PictureCanvas.Fill(color))
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, body.Top), new SKPoint(0, body.Bottom), [Palette.Lighter(color, 0.25f), color], SKShaderTileMode.Clamp);
            c.DrawRoundRect(body, 20, 20, fill);
        }
        using var rim = PictureCanvas.Stroke(Palette.Darker(color, 0.45f), 4f);
        c.DrawRoundRect(body, 20, 20, rim);
    }, new Vector4(120, 0, 120, 0));

    /// <summary>A horizontal bar piece of the progress bar: a dark groove that the fill runs in.</summary>
    public static Sprite Groove() => PictureCanvas.Sprite("ProgressGroove", 64, 32, c =>
    {
        using var fill = PictureCanvas.Fill(Palette.WithAlpha(Palette.Ink, 0.75f));
        c.DrawRoundRect(new SKRect(0, 4, 64, 28), 12, 12, fill);
    }, new Vector4(14, 0, 14, 0));

    /// <summary>The fill of a progress bar piece, white so that it takes the bar's colours.</summary>
    public static Sprite BarFill() => PictureCanvas.Sprite("ProgressFill", 64, 32, c =>
    {
        using var fill = PictureCanvas.Fill(SKColors.White);
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 8), new SKPoint(0, 24), [SKColors.White, SKColor.Parse("#D8D8D8")], SKShaderTileMode.Clamp);
        c.DrawRoundRect(new SKRect(2, 8, 62, 24), 8, 8, fill);
    });

    /// <summary>A rival's point on the bar: a round socket.</summary>
    public static Sprite Point() => PictureCanvas.Sprite("ProgressPoint", 64, 64, c =>
    {
        using var fill = PictureCanvas.Fill(Palette.Ink);
        c.DrawCircle(32, 32, 28, fill);
        using var rim = PictureCanvas.Stroke(SKColors.White, 4f);
        c.DrawCircle(32, 32, 26, rim);
    });

    /// <summary>The disc that fills a point: white, tinted by the bar.</summary>
    public static Sprite PointFill() => PictureCanvas.Sprite("ProgressPointFill", 64, 64, c =>
    {
        using var fill = PictureCanvas.Fill(SKColors.White);
        c.DrawCircle(32, 32, 20, fill);
    });

    /// <summary>The mark on a beaten rival's point: a tick, or a cross for a lost duel.</summary>
    public static Sprite Tick(bool won) => PictureCanvas.Sprite(won ? "ProgressTick" : "ProgressCross", 64, 64, c =>
    {
        using var ink = PictureCanvas.Stroke(Palette.Ink, 10f);
        using var white = PictureCanvas.Stroke(SKColors.White, 5f);
        using var path = new SKPath();
        if (won)
        {
            path.MoveTo(18, 33);
            path.LineTo(28, 43);
            path.LineTo(46, 21);
        }
        else
        {
            path.MoveTo(20, 20);
            path.LineTo(44, 44);
            path.MoveTo(44, 20);
            path.LineTo(20, 44);
        }
        c.DrawPath(path, ink);
        c.DrawPath(path, white);
    });

    /// <summary>A round frame for a portrait.</summary>
    public static Sprite PortraitFrame() => PictureCanvas.Sprite("PortraitFrame", 128, 128, c =>
    {
        using var rim = PictureCanvas.Stroke(Palette.Coin, 9f);
        c.DrawCircle(64, 64, 57, rim);
        using var ink = PictureCanvas.Stroke(Palette.Ink, 3f);
        c.DrawCircle(64, 64, 62, ink);
    });

    /// <summary>A round mask-like disc behind portraits.</summary>
    public static Sprite Disc(SKColor color, string name) => PictureCanvas.Sprite(name, 128, 128, c =>
    {
        using var fill = PictureCanvas.Fill(color);
        c.DrawCircle(64, 64, 60, fill);
    });

    /// <summary>A bonus tile's picture: its icon on a bright badge.</summary>
    public static Sprite BonusPicture(Icon icon, SKColor color, string name) => PictureCanvas.Sprite(name, 256, 256, c =>
    {
        using (var glow = PictureCanvas.Fill(color))
        {
            glow.Shader = SKShader.CreateRadialGradient(new SKPoint(128, 118), 128, [Palette.Lighter(color, 0.45f), color, Palette.Darker(color, 0.2f)], [0f, 0.7f, 1f], SKShaderTileMode.Clamp);
            c.DrawCircle(128, 128, 118, glow);
        }
        using (var rim = PictureCanvas.Stroke(Palette.Darker(color, 0.45f), 6f))
            c.DrawCircle(128, 128, 116, rim);
        c.Save();
        c.Translate(48, 44);
        IconArt.Draw(c, icon, 160);
        c.Restore();
    });
}
