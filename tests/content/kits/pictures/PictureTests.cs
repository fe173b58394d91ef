/*
 * Checks generated pictures by reading pixels back from their textures: row order and alpha,
 * button states, the gauge's green band, tiling and the logo. Colours are compared with tolerances
 * and shapes by the first opaque row or by counts of pixels, so small changes in drawing pass.
 * Sliced sprites are checked for their mipmap setting, and portraits as plain descriptions without
 * drawing them.
 */
using Ropeburn.Content.Kits.Pictures;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using SkiaSharp;

namespace Ropeburn.Content.Tests.Kits.Pictures;

public class PictureTests
{
    /// <summary>
    /// Coordinates are cut to whole numbers, which picks the pixel that contains the point.
    /// </summary>
    private static Color32 At(Texture2D t, float x, float y) => t.GetPixel((int)x, (int)y);

    /// <summary>
    /// Each channel may differ by less than the tolerance, and the pixel must be nearly opaque, so
    /// a clear one matches no colour.
    /// </summary>
    private static bool Near(Color32 p, SKColor c, int tolerance = 40) =>
        Math.Abs(p.R - c.Red) < tolerance && Math.Abs(p.G - c.Green) < tolerance && Math.Abs(p.B - c.Blue) < tolerance && p.A > 200;

    [Fact]
    public void TexturesKeepTheTopRowFirstAndStraightAlpha()
    {
        var t = PictureCanvas.Texture("half", 8, 8, c =>
        {
            using var p = PictureCanvas.Fill(new SKColor(255, 0, 0, 128));
            c.DrawRect(0, 0, 8, 4, p);
        });
        // Straight alpha keeps red at 255 beside an alpha near 128, where premultiplied red would
        // be near 128 too. Row 1 lies in the painted half and row 6 below it, so a flipped picture
        // fails as well.
        var top = t.GetPixel(3, 1);
        Assert.Equal((byte)255, top.R);
        Assert.InRange(top.A, (byte)126, (byte)130);
        Assert.Equal((byte)0, t.GetPixel(3, 6).A);
    }

    [Fact]
    public void Sliced_art_draws_at_full_detail_so_a_squeezed_edge_band_is_not_blurred_past_the_outline()
    {
        // A mip level is chosen by the squeezed way of a slice: a slab just taller than its borders showed grey stubs.
        Sprite[] sliced = [ButtonArt.Slab(Palette.Go, ButtonState.Normal), ButtonArt.Slab(Palette.Steel, ButtonState.Pressed), PanelArt.Panel(), PanelArt.Pill(Palette.Ink), TileArt.Tile(true)];
        Assert.All(sliced, s => Assert.False(s.Texture.MipMaps, $"{s.Name} is drawn sliced from a mipmapped texture"));
        Assert.True(IconArt.Sprite(Icon.Coin, 96).Texture.MipMaps, "a picture drawn whole keeps its mip levels for small sizes");
    }

    [Fact]
    public void ButtonStatesShareABorderAndThePressedOneSinks()
    {
        var normal = ButtonArt.Slab(Palette.Go, ButtonState.Normal).Texture;
        var hover = ButtonArt.Slab(Palette.Go, ButtonState.Hover).Texture;
        var pressed = ButtonArt.Slab(Palette.Go, ButtonState.Pressed).Texture;
        var b = ButtonArt.Border;
        Assert.True(b.X + b.Z < ButtonArt.Width && b.Y + b.W < ButtonArt.Height, "the borders leave a middle to stretch");
        // The face's top edge: first opaque row down the middle column.
        static int TopEdge(Texture2D t)
        {
            for (var y = 0; y < t.Height; y++)
                if (t.GetPixel(t.Width / 2, y).A > 200) return y;
            // A column without an opaque pixel gives -1, and a pressed button with that result
            // fails the comparison below.
            return -1;
        }
        // Rows count downwards, so a larger number is a lower edge.
        Assert.True(TopEdge(pressed) > TopEdge(normal) + 4, "a pressed button sinks onto its lip");
        Assert.Equal(TopEdge(normal), TopEdge(hover));
        var mid = ButtonArt.Height / 2;
        var n = normal.GetPixel(ButtonArt.Width / 2, mid);
        var h = hover.GetPixel(ButtonArt.Width / 2, mid);
        // The 30 is the gain over all three channels together, about 10 for each.
        Assert.True(h.R + h.G + h.B > n.R + n.G + n.B + 30, "hover is lighter");
        // The lip below the face is darker than the face.
        var lip = normal.GetPixel(ButtonArt.Width / 2, ButtonArt.Height - 9);
        Assert.True(lip.G < n.G - 40);
    }

    [Theory]
    [InlineData(0.4f, 0.7f)]
    [InlineData(0.1f, 0.3f)]
    public void GaugeDrawsTheGreenBandWhereItIsAsked(float from, float to)
    {
        const int size = 256;
        var face = RevGaugeArt.Face(size, from, to, 0f, 0f, 1f).Texture;
        // This is 128 × 0.74, or about 95 pixels from the centre, and must lie within the ring
        // where Face paints the band. If the dial's layout changes, this factor has to follow.
        var bandRadius = size / 2f * 0.74f;
        SKPoint On(float f)
        {
            var d = RevGaugeArt.Direction(f);
            return new SKPoint(size / 2f + d.X * bandRadius, size / 2f + d.Y * bandRadius);
        }
        var inside = On((from + to) / 2);
        Assert.True(Near(At(face, inside.X, inside.Y), Palette.Go), "green inside the band");
        // Just outside each end of the band: for 0.4 to 0.7 these are 0.35 and 0.75, and for 0.1
        // to 0.3 they are 0.05 and 0.35, all still on the scale.
        foreach (var f in new[] { from - 0.05f, to + 0.05f })
        {
            var p = On(f);
            Assert.False(Near(At(face, p.X, p.Y), Palette.Go), $"no green at {f}");
        }
        // The needle's rotation agrees with the dial: the middle of the scale is straight up.
        Assert.Equal(0f, RevGaugeArt.RotationAt(0.5f), 3);
        // The y axis of a picture points down, so straight up is close to -1.
        Assert.True(RevGaugeArt.Direction(0.5f).Y < -0.99f);
    }

    [Fact]
    public void PortraitsComeFromSeedsAndDescriptions()
    {
        Assert.Equal(PortraitLook.FromSeed(5), PortraitLook.FromSeed(5));
        // The description overrides only what it names, whatever the case of its words; the shirt
        // is not named and comes from seed 5.
        var farmer = PortraitLook.Parse("hat=cowboy mouth=Moustache skin=2", seed: 5);
        Assert.Equal(PortraitHat.Cowboy, farmer.Hat);
        Assert.Equal(PortraitMouth.Moustache, farmer.Mouth);
        Assert.Equal(2, farmer.Skin);
        Assert.Equal(PortraitLook.FromSeed(5).Shirt, farmer.Shirt);
        // In turn: an unknown value, a number out of range, an unknown key and a key without a
        // value.
        foreach (var bad in new[] { "hat=crown", "skin=99", "wings=2", "hat" })
            Assert.Throws<FormatException>(() => PortraitLook.Parse(bad));
        // The set counts looks by value, as the first check needs too, so 18 of 20 allows two
        // repeats.
        var distinct = new HashSet<PortraitLook>();
        for (var i = 0; i < 20; i++) distinct.Add(PortraitLook.FromSeed(i));
        Assert.True(distinct.Count >= 18, "seeds give varied faces");
    }

    [Fact]
    public void TilingTexturesRepeatSeamlessly()
    {
        foreach (var t in new[] { BackdropArt.Stripes(SKColors.White, Palette.Danger), BackdropArt.Chequer(), EffectArt.SkidMark() })
        {
            Assert.Equal(TextureWrap.Repeat, t.Wrap);
            // Crossing the wrap may change the picture no more than crossing any row inside the tile.
            int Jump(int y0, int y1)
            {
                // Counts the columns where alpha or red changes by more than 60 between the two
                // rows.
                var n = 0;
                for (var x = 0; x < t.Width; x++)
                {
                    var a = t.GetPixel(x, y0);
                    var b = t.GetPixel(x, y1);
                    if (Math.Abs(a.A - b.A) > 60 || Math.Abs(a.R - b.R) > 60) n++;
                }
                return n;
            }
            // The largest count between neighbouring rows is the tile's own measure, so a pattern
            // with hard edges is not held to a fixed limit.
            var inside = 0;
            for (var y = 0; y + 1 < t.Height; y++) inside = Math.Max(inside, Jump(y, y + 1));
            Assert.True(Jump(t.Height - 1, 0) <= inside, $"{t.Name}: the wrap jumps more than any row inside");
        }
    }

    [Fact]
    public void LogoIsLetteringOnAClearGround()
    {
        var logo = TitleArt.Logo(512).Texture;
        Assert.Equal(0, logo.GetPixel(0, 0).A);
        Assert.Equal(0, logo.GetPixel(logo.Width - 1, logo.Height - 1).A);
        var opaque = 0;
        var coin = 0;
        for (var y = 0; y < logo.Height; y++)
            for (var x = 0; x < logo.Width; x++)
            {
                var p = logo.GetPixel(x, y);
                // Clear ground and soft edges are left out of both counts, so the gold share is
                // measured against solid pixels only.
                if (p.A < 200) continue;
                opaque++;
                // Gold here means strong red, medium to strong green and little blue, which keeps
                // white and dark ink out.
                if (p.R > 200 && p.G > 120 && p.B < 120) coin++;
            }
        // Letters in coin gold inside an ink outline cover a good share of the banner.
        Assert.InRange(opaque, logo.Width * logo.Height / 8, logo.Width * logo.Height * 2 / 3);
        // More than a quarter of the solid pixels must be gold; the outline may take the rest.
        Assert.True(coin > opaque / 4);
    }
}
