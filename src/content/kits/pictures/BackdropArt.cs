using Ropeburn.Platform.Rendering;
using SkiaSharp;

namespace Ropeburn.Content.Kits.Pictures;

/// <summary>Large soft pictures behind the world: the sky's gradient and the finish zones' stripes.</summary>
public static class BackdropArt
{
    /// <summary>A tall gradient from the zenith through the horizon's haze; drawn on the sky dome by height.</summary>
    public static Texture2D Sky(SKColor zenith, SKColor horizon, SKColor haze, int height = 256)
    {
        var t = PictureCanvas.Texture("Sky", 4, height, c =>
        {
            using var p = PictureCanvas.Fill(zenith);
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, height), [zenith, horizon, haze], [0, 0.72f, 1], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, 4, height, p);
        });
        t.MipMaps = false;
        return t;
    }

    /// <summary>The afternoon sky of the farm fair.</summary>
    public static Texture2D FarmSky() => Sky(SKColor.Parse("#4FA3F7"), SKColor.Parse("#A9D8FF"), SKColor.Parse("#FFE8C4"));

    /// <summary>Diagonal stripes that tile both ways, for the striped ground of a finish zone.</summary>
    public static Texture2D Stripes(SKColor a, SKColor b, int size = 128, int stripes = 4)
    {
        var t = PictureCanvas.Texture("Stripes", size, size, c =>
        {
            c.Clear(a);
            using var p = PictureCanvas.Fill(b);
            var w = size / (float)stripes;
            // Parallelograms at 45° that wrap exactly at the tile's edges.
            for (var i = -stripes; i <= stripes; i++)
            {
                using var path = new SKPath();
                var x = i * w * 2;
                path.MoveTo(x, 0);
                path.LineTo(x + w, 0);
                path.LineTo(x + w + size, size);
                path.LineTo(x + size, size);
                path.Close();
                c.DrawPath(path, p);
            }
        });
        t.Wrap = TextureWrap.Repeat;
        return t;
    }

    /// <summary>A chequered band for the line at the edge of a finish zone.</summary>
    public static Texture2D Chequer(int size = 64, int squares = 4)
    {
        var t = PictureCanvas.Texture("Chequer", size, size, c =>
        {
            c.Clear(SKColors.White);
            using var ink = PictureCanvas.Fill(Palette.Ink);
            var s = size / (float)squares;
            for (var y = 0; y < squares; y++)
                for (var x = 0; x < squares; x++)
                    if ((x + y) % 2 == 0) c.DrawRect(x * s, y * s, s, s, ink);
        });
        t.Wrap = TextureWrap.Repeat;
        t.Filter = TextureFilter.Bilinear;
        return t;
    }
}
