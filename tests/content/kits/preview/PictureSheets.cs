/*
 * Draws the interface, gauge and title art onto three PNG sheets, one per test. Each test gathers
 * labelled draw callbacks and passes them to PictureSheet.Write, which gives each one its cell.
 * Single textures go through PictureSheet.Fit, while composites paint several layers by hand,
 * where the later layer covers the earlier. The tests assert nothing themselves, so they fail only
 * when building, drawing or writing throws.
 */
using Ropeburn.Content.Kits.Pictures;
using SkiaSharp;

namespace Ropeburn.Content.Tests.Kits.Preview;

/// <summary>Renders the picture kit to PNG sheets for a look by eye.</summary>
public class PictureSheets
{
    [Fact]
    public void InterfaceSheet()
    {
        var items = new List<(string, Action<SKCanvas, SKRect>)>();
        foreach (var state in Enum.GetValues<ButtonState>()) items.Add(($"go button {state}", Slab(Palette.Go, state, null)));
        items.Add(("coin button", Slab(Palette.Coin, ButtonState.Normal, null)));
        items.Add(("video button", Slab(Palette.Video, ButtonState.Normal, Icon.Video)));
        items.Add(("panel sprite", PictureSheet.Fit(PanelArt.Panel().Texture)));
        items.Add(("hud plate", PictureSheet.Fit(PanelArt.HudPlate().Texture)));
        items.Add(("pill", PictureSheet.Fit(PanelArt.Pill(Palette.Ink).Texture)));
        items.Add(("tile", PictureSheet.Fit(TileArt.Tile(false).Texture)));
        items.Add(("tile selected", PictureSheet.Fit(TileArt.Tile(true).Texture)));
        // Both textures are fitted into the same rectangle, so the veil has to be drawn second to
        // lie over the tile.
        items.Add(("locked veil", (c, r) => { PictureSheet.Fit(TileArt.Tile(false).Texture)(c, r); PictureSheet.Fit(TileArt.LockedVeil().Texture)(c, r); }));
        items.Add(("new dot", PictureSheet.Fit(TileArt.NewDot().Texture)));
        items.Add(("progress steps", ProgressSteps));
        // Goes through the whole enum, so a new icon gets its cell without a change here.
        foreach (var icon in Enum.GetValues<Icon>()) items.Add((icon.ToString(), PictureSheet.Fit(IconArt.Sprite(icon).Texture)));
        PictureSheet.Write(PreviewOutput.PathFor("interface.png"), items, 5, 200, 150);
    }

    private static void ProgressSteps(SKCanvas c, SKRect r)
    {
        for (var i = 0; i < 4; i++)
        {
            // The argument runs through -2, -1, 0 and 1, which shows steps on both sides of zero.
            using var b = PictureSheet.ToBitmap(TileArt.ProgressStep(i - 2).Texture);
            c.DrawBitmap(b, r.Left + i * 44, r.MidY - 24);
        }
    }

    /// <summary>
    /// Moves the origin so that the art can draw from (0, 0) and its height of 100 is centred on
    /// the cell. Save and Restore keep that shift out of the cells drawn afterwards. A null icon
    /// leaves the button bare.
    /// </summary>
    private static Action<SKCanvas, SKRect> Slab(SKColor color, ButtonState state, Icon? icon) => (c, r) =>
    {
        c.Save();
        c.Translate(r.Left, r.MidY - 50);
        ButtonArt.Draw(c, color, state, r.Width, 100);
        if (icon is { } i) IconArt.Draw(c, i, 90);
        c.Restore();
    };

    [Fact]
    public void HudSheet()
    {
        var items = new List<(string, Action<SKCanvas, SKRect>)>
        {
            ("gauge", (c, r) =>
            {
                // The shorter side sets the dial size: a 220 x 220 cell leaves 208 x 194 after the
                // margins, so size is 194, the needle gets 81 and the hub 27, both cut to whole
                // numbers.
                var size = (int)MathF.Min(r.Width, r.Height);
                var face = RevGaugeArt.Face(size, 0.45f, 0.7f, 0.3f, 0.8f);
                PictureSheet.Fit(face.Texture)(c, r);
                var needle = RevGaugeArt.Needle((int)(size * 0.42f));
                using var nb = PictureSheet.ToBitmap(needle.Texture);
                c.Save();
                c.Translate(r.MidX, r.MidY);
                // Skia turns clockwise for positive degrees, so the minus makes a positive
                // RotationAt turn the needle counter-clockwise.
                c.RotateDegrees(-RevGaugeArt.RotationAt(0.6f));
                // Puts the needle's pivot on the moved origin, so it turns about the dial's
                // centre. Pivot.Y is taken from the bottom while bitmap rows run down from the
                // top: with a pivot of 0.25, a needle 80 high starts at -60.
                c.DrawBitmap(nb, -needle.Texture.Width / 2f, -needle.Texture.Height * (1 - needle.Pivot.Y));
                c.Restore();
                // Comes after the needle to cover its pivot, and after Restore because it is
                // placed in cell coordinates.
                var hub = RevGaugeArt.Hub(size / 7);
                using var hb = PictureSheet.ToBitmap(hub.Texture);
                c.DrawBitmap(hb, r.MidX - hub.Texture.Width / 2f, r.MidY - hub.Texture.Height / 2f);
            }),
            ("lights", (c, r) =>
            {
                var i = 0;
                foreach (var (color, on) in new[] { (Palette.Danger, false), (Palette.Coin, false), (Palette.Go, true) })
                {
                    using var b = PictureSheet.ToBitmap(RevGaugeArt.Light(color, on).Texture);
                    c.DrawBitmap(b, r.Left + i++ * 70, r.MidY - 32);
                }
            }),
            ("band ring", PictureSheet.Fit(RevGaugeArt.BandRing(Palette.Go, 128).Texture)),
            ("fuel frame + fill", (c, r) =>
            {
                // Frame and fill share one rectangle and the fill goes on top; the bonus fill gets
                // a strip of its own below.
                PictureSheet.Fit(HudArt.FuelFrame().Texture)(c, new SKRect(r.Left, r.MidY - 30, r.Right, r.MidY));
                PictureSheet.Fit(HudArt.FuelFill().Texture)(c, new SKRect(r.Left, r.MidY - 30, r.Right, r.MidY));
                PictureSheet.Fit(HudArt.FuelFill(bonus: true).Texture)(c, new SKRect(r.Left, r.MidY + 10, r.Right, r.MidY + 40));
            }),
            ("countdown", PictureSheet.Fit(HudArt.CountdownBadge(false).Texture)),
            ("go", PictureSheet.Fit(HudArt.CountdownBadge(true).Texture)),
            ("smoke", PictureSheet.Fit(EffectArt.SmokePuff())),
            ("spark", PictureSheet.Fit(EffectArt.Spark())),
            ("fire", PictureSheet.Fit(EffectArt.FirePuff())),
            ("shadow", PictureSheet.Fit(EffectArt.ContactShadow())),
            ("skid", PictureSheet.Fit(EffectArt.SkidMark())),
            ("sky", PictureSheet.Fit(BackdropArt.FarmSky())),
            ("stripes", PictureSheet.Fit(BackdropArt.Stripes(SKColors.White, Palette.Danger))),
            ("chequer", PictureSheet.Fit(BackdropArt.Chequer())),
        };
        for (var i = 0; i < 6; i++)
        {
            var seed = i;
            // The portrait is built here in the loop, and only its drawing waits for Write. The
            // labels count 0 to 5 while the seeds are 1, 8, 15, 22, 29 and 36.
            items.Add(($"portrait {seed}", PictureSheet.Fit(PortraitArt.Sprite(PortraitLook.FromSeed(seed * 7 + 1)).Texture)));
        }
        items.Add(("farmer", PictureSheet.Fit(PortraitArt.Sprite(PortraitLook.Parse("hat=cowboy mouth=moustache hair=short eyes=angry skin=1")).Texture)));
        PictureSheet.Write(PreviewOutput.PathFor("hud.png"), items, 5, 220, 220);
    }

    [Fact]
    public void TitleSheet()
    {
        // Matches the cell chosen below: 812 x 480 less the margins leaves 800 x 454, so the
        // backdrop is drawn at scale 1 and not resampled to another size.
        var backdrop = TitleArt.LoadingBackdrop(800, 450);
        var logo = TitleArt.Logo(700);
        PictureSheet.Write(PreviewOutput.PathFor("title.png"),
        [
            ("loading window", (c, r) =>
            {
                PictureSheet.Fit(backdrop)(c, r);
                PictureSheet.Fit(logo.Texture)(c, new SKRect(r.Left + 50, r.Top + 20, r.Right - 50, r.MidY + 40));
                PictureSheet.Fit(HudArt.FuelFrame().Texture)(c, new SKRect(r.MidX - 150, r.Bottom - 90, r.MidX + 150, r.Bottom - 50));
            }),
        ], 1, 812, 480);
    }
}
