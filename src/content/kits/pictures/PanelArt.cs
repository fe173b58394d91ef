/*
 * Paints rounded plates into small textures and wraps them as sprites whose corners keep their
 * size when stretched. Panel and HudPlate differ only in colours and shadow strength; both go
 * through Plate and share its size and slice border. Pill paints a lower shape with a border of
 * its own. Nothing is cached, so each call draws a new texture.
 */
using System.Numerics;
using Ropeburn.Platform.Rendering;
using SkiaSharp;

namespace Ropeburn.Content.Kits.Pictures;

/// <summary>Panels and plates behind interface content, as 9-slice sprites with a soft drop shadow.</summary>
public static class PanelArt
{
    public const int Size = 128;
    private const float Radius = 28f;
    private const float ShadowBlur = 6f;
    private const float Margin = 14f;

    /// <summary>
    /// Left, bottom, right, top: 44, 48, 44, 44. A slice has to reach past margin and corner curve
    /// (14 + 28 = 42), or stretching would distort the rounding.
    /// </summary>
    public static readonly Vector4 Border = new(Radius + Margin + 2, Radius + Margin + 6, Radius + Margin + 2, Radius + Margin + 2);

    /// <summary>The cream panel that windows and popups are made of.</summary>
    public static Sprite Panel() => Plate("Panel", Palette.Panel, Palette.Lighter(Palette.Panel, 0.5f), 0.3f);

    /// <summary>A translucent ink plate for the HUD over the 3D world.</summary>
    public static Sprite HudPlate() => Plate("HudPlate", Palette.WithAlpha(Palette.Ink, 0.72f), Palette.WithAlpha(Palette.Lighter(Palette.Ink, 0.25f), 0.8f), 0.25f);

    /// <summary>A round-ended pill, for counters such as the coin balance.</summary>
    public static Sprite Pill(SKColor color) =>
        PictureCanvas.Sprite($"Pill{color}", 128, 64, c =>
        {
            // The shape is 54 high, so radius 27 gives half-circle ends; they finish at x = 31,
            // inside the 34-pixel side slices.
            var r = new SKRect(4, 4, 124, 58);
            using var fill = PictureCanvas.Fill(color);
            c.DrawRoundRect(r, 27, 27, fill);
            using var rim = PictureCanvas.Stroke(Palette.WithAlpha(Palette.Darker(color, 0.4f), 0.8f), 3f);
            c.DrawRoundRect(r, 27, 27, rim);
        }, new Vector4(34, 30, 34, 30));

    private static Sprite Plate(string name, SKColor fill, SKColor top, float shadow) =>
        PictureCanvas.Sprite(name, Size, Size, c =>
        {
            var r = new SKRect(Margin, Margin - 4, Size - Margin, Size - Margin);
            // The shadow goes first and 5 pixels lower, so it spreads from under the plate and
            // shows through a translucent fill.
            using (var s = PictureCanvas.Fill(Palette.WithAlpha(Palette.Ink, shadow)))
            {
                s.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, ShadowBlur);
                c.DrawRoundRect(new SKRect(r.Left, r.Top + 5, r.Right, r.Bottom + 5), Radius, Radius, s);
            }
            using (var f = PictureCanvas.Fill(fill))
            {
                f.Shader = SKShader.CreateLinearGradient(new SKPoint(0, r.Top), new SKPoint(0, r.Top + 40), [top, fill], SKShaderTileMode.Clamp);
                c.DrawRoundRect(r, Radius, Radius, f);
            }
            using var rim = PictureCanvas.Stroke(Palette.WithAlpha(Palette.Darker(fill, 0.3f), 0.5f), 2f);
            c.DrawRoundRect(r, Radius, Radius, rim);
        }, Border);
}
