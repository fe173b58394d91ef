/*
 * Maps the 100-unit design box of the icon shapes onto a square of pixels, then hands the canvas
 * to the one method that draws the chosen icon. The shapes therefore work in design units and need
 * not know the final size.
 */
using Ropeburn.Platform.Rendering;
using SkiaSharp;

namespace Ropeburn.Content.Kits.Pictures;

/// <summary>Drawn icons: chunky shapes with an ink outline, made at any size from one design.</summary>
public static class IconArt
{
    public const int DefaultSize = 128;
    private const float DesignBox = 100f;
    private const float Padding = 6f;

    public static Sprite Sprite(Icon icon, int size = DefaultSize) =>
        PictureCanvas.Sprite($"Icon{icon}", size, size, c => Draw(c, icon, size));

    /// <summary>Draws the icon into a square of <paramref name="size"/> pixels at the canvas origin.</summary>
    public static void Draw(SKCanvas c, Icon icon, float size)
    {
        c.Save();
        // The padding counts on both sides: at 128 pixels the scale is 128 / 112, about 1.14, and
        // the design runs from about 6.9 to 121.1.
        var scale = size / (DesignBox + 2 * Padding);
        c.Scale(scale);
        // Comes after the scale, so the padding is in design units, not pixels.
        c.Translate(Padding, Padding);
        switch (icon)
        {
            case Icon.Coin: IconShapes.Coin(c); break;
            case Icon.Video: IconShapes.Video(c); break;
            case Icon.Lock: IconShapes.Lock(c); break;
            case Icon.Star: IconShapes.StarIcon(c); break;
            case Icon.Wrench: IconShapes.Wrench(c); break;
            case Icon.SprayCan: IconShapes.SprayCan(c); break;
            case Icon.Fuel: IconShapes.Fuel(c); break;
            case Icon.Gear: IconShapes.Gear(c); break;
            case Icon.Speaker: IconShapes.Speaker(c, muted: false); break;
            case Icon.SpeakerOff: IconShapes.Speaker(c, muted: true); break;
            case Icon.Flag: IconShapes.Flag(c); break;
            case Icon.Hand: IconShapes.Hand(c); break;
        }
        c.Restore();
    }
}
