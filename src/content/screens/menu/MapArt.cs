using Ropeburn.Content.Kits.Pictures;
using Ropeburn.Platform.Rendering;
using SkiaSharp;

namespace Ropeburn.Content.Screens.Menu;

/// <summary>
/// The pictures that stand on the map: the boss's frames, the question mark, the cross, a progress light, the
/// portrait stand-in for a boss without one, and the pedestal's colour strip.
/// </summary>
public static class MapArt
{
    public const int FrameSize = 256;

    /// <summary>Round badges with a ribbon rim, in three metals that the map takes in turn.</summary>
    public static Sprite[] BossFrames() =>
    [
        Frame("MapFrameGold", SKColor.Parse("#FFC531"), SKColor.Parse("#FF9F1C")),
        Frame("MapFrameSilver", SKColor.Parse("#DCE3EE"), SKColor.Parse("#8A93A8")),
        Frame("MapFrameBronze", SKColor.Parse("#F0A766"), SKColor.Parse("#B8692E")),
    ];

    private static Sprite Frame(string name, SKColor light, SKColor dark) => PictureCanvas.Sprite(name, FrameSize, FrameSize, c =>
    {
        const float mid = FrameSize / 2f;
        using (var shadow = PictureCanvas.Fill(Palette.WithAlpha(Palette.Ink, 0.4f)))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5f);
            c.DrawCircle(mid, mid + 6, 118, shadow);
        }
        using (var ring = PictureCanvas.Fill(light))
        {
            ring.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 10), new SKPoint(0, 246), [Palette.Lighter(light, 0.35f), light, dark], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
            c.DrawCircle(mid, mid, 116, ring);
        }
        using (var rim = PictureCanvas.Stroke(Palette.Ink, 7f))
        {
            c.DrawCircle(mid, mid, 116, rim);
            c.DrawCircle(mid, mid, 94, rim);
        }
        // Studs round the ring read as a medal.
        using var stud = PictureCanvas.Fill(Palette.Lighter(light, 0.6f));
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.PI / 6f;
            c.DrawCircle(mid + (MathF.Cos(a) * 105f), mid + (MathF.Sin(a) * 105f), 4.5f, stud);
        }
        using var hole = new SKPaint { BlendMode = SKBlendMode.Clear, IsAntialias = true };
        c.DrawCircle(mid, mid, 91, hole);
    });

    /// <summary>The face shown for a boss that has no portrait: a dark helmet against a warm backdrop.</summary>
    public static Sprite MysteryBoss() => PictureCanvas.Sprite("MapMysteryBoss", FrameSize, FrameSize, static c =>
    {
        using (var back = PictureCanvas.Fill(SKColor.Parse("#FFE1A8")))
            c.DrawCircle(128, 128, 96, back);
        using var helmet = new SKPath();
        helmet.AddCircle(128, 120, 56);
        helmet.AddRect(new SKRect(62, 150, 194, 224));
        IconStyle.Shape(c, helmet, SKColor.Parse("#3B4466"));
        using var visor = new SKPath();
        visor.AddRoundRect(new SKRect(86, 104, 170, 138), 14, 14);
        IconStyle.Shape(c, visor, Palette.Video);
    });

    /// <summary>A fat question mark, white so that the map can fade it.</summary>
    public static Sprite QuestionMark() => PictureCanvas.Sprite("MapQuestion", 160, 160, static c =>
    {
        using var path = new SKPath();
        path.MoveTo(52, 62);
        path.CubicTo(52, 28, 108, 20, 114, 56);
        path.CubicTo(118, 84, 82, 86, 82, 110);
        IconStyle.Line(c, path, SKColors.White, 22f);
        using var dot = new SKPath();
        dot.AddCircle(82, 136, 12);
        IconStyle.Shape(c, dot, SKColors.White, glint: false);
    });

    /// <summary>A bold red cross: this level is done.</summary>
    public static Sprite Cross() => PictureCanvas.Sprite("MapCross", 160, 160, static c =>
    {
        using var path = new SKPath();
        path.MoveTo(34, 34);
        path.LineTo(126, 126);
        path.MoveTo(126, 34);
        path.LineTo(34, 126);
        IconStyle.Line(c, path, Palette.Danger, 24f);
    });

    /// <summary>One round light of the progress bar, white so that it takes its colour from the bar.</summary>
    public static Sprite Light() => PictureCanvas.Sprite("MapLight", 64, 64, static c =>
    {
        using (var rim = PictureCanvas.Fill(Palette.Ink))
            c.DrawCircle(32, 32, 29, rim);
        using (var fill = PictureCanvas.Fill(SKColors.White))
            c.DrawCircle(32, 32, 22, fill);
        using var glint = PictureCanvas.Fill(Palette.WithAlpha(SKColors.White, 0.8f));
        c.DrawOval(new SKRect(20, 16, 34, 26), glint);
    });

    /// <summary>
    /// The pedestal's colour strip, eight columns wide: the pedestal samples the first column, and its colour
    /// component slides the strip an eighth along for green or a quarter for red.
    /// </summary>
    public static Texture2D PedestalStrip()
    {
        var columns = new[] { "#C9CED8", "#3CCB5A", "#FF4D4D", "#C9CED8", "#C9CED8", "#C9CED8", "#C9CED8", "#C9CED8" };
        var texture = PictureCanvas.Texture("MapPedestalStrip", 128, 4, c =>
        {
            for (var i = 0; i < columns.Length; i++)
            {
                using var p = PictureCanvas.Fill(SKColor.Parse(columns[i]));
                c.DrawRect(i * 16, 0, 16, 4, p);
            }
        });
        texture.MipMaps = false;
        texture.Filter = TextureFilter.Point;
        return texture;
    }
}
