/*
 * Checks how text becomes pixels and when a label draws them again. The first tests call Draw,
 * which runs TextLayout and TextRasterizer directly, and count pixels of a known colour in the
 * picture. The others start Caching, AtlasPictures and Effects by name through FreshGame.Run, put
 * Label components on a canvas and run frames. There, a picture or texture that is the same object
 * means nothing was redrawn or moved, so many checks compare references instead of pixels.
 */
using System.Numerics;
using Ropeburn.Platform.Text;
using Ropeburn.Platform.Ui;
using Ropeburn.TestSupport;
using SkiaSharp;
using static Ropeburn.Platform.Tests.Ui.UiFixture;

namespace Ropeburn.Platform.Tests.Ui;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other, so classes that share
/// this name take turns.
/// </summary>
[Collection(MeasuredAlone.Name)]
public class LabelTests
{
    /// <summary>
    /// Walks the pixels four bytes at a time as red, green, blue, alpha. Those with alpha of 200 or
    /// less are skipped, which leaves out soft glyph edges. A channel matches when it is less than
    /// the tolerance away: for red 0x1B (27) that is 4 to 50.
    /// </summary>
    static int CountNear(LabelPicture p, SKColor c, int tolerance = 24)
    {
        var n = 0;
        for (var i = 0; i < p.Pixels.Length; i += 4)
        {
            if (p.Pixels[i + 3] > 200 && Math.Abs(p.Pixels[i] - c.Red) < tolerance && Math.Abs(p.Pixels[i + 1] - c.Green) < tolerance && Math.Abs(p.Pixels[i + 2] - c.Blue) < tolerance) n++;
        }
        return n;
    }

    /// <summary>
    /// Layout and rasterizer must get the same style and box, so both calls are fed from one set of
    /// arguments. No Label or atlas is involved.
    /// </summary>
    static LabelPicture Draw(string text, TextStyle style, float w = 400, float h = 100)
    {
        var layout = new TextLayout(TestFonts.Chain);
        layout.Build(text, style, w, h, 1);
        return TextRasterizer.Render(layout, style, w, h, 1);
    }

    /// <summary>
    /// Has to stay near the outline colour a TextStyle has by default, because the outline test
    /// sets only a width. The shadow test passes it in explicitly.
    /// </summary>
    static readonly SKColor Ink = new(0x1B, 0x24, 0x40);
    /// <summary>
    /// The same colour as #FFC531 in the tags below, and the one looked for in the coin sprite.
    /// </summary>
    static readonly SKColor CoinColor = new(0xFF, 0xC5, 0x31);

    [Fact]
    public void Draws_outline_colour_tags_and_inline_sprites()
    {
        var plain = Draw("GO 5", new TextStyle { FontSize = 40 });
        var outlined = Draw("GO 5", new TextStyle { FontSize = 40, OutlineWidth = 3 });
        Assert.Equal(0, CountNear(plain, Ink));
        Assert.True(CountNear(outlined, Ink) > 100);
        Assert.True(CountNear(outlined, SKColors.White) > 100);
        // An outline 3 wide adds at least 3 pixels on each side.
        Assert.True(outlined.Width >= plain.Width + 6);

        Assert.True(CountNear(Draw("GO <color=#FFC531>5</color>", new TextStyle { FontSize = 40 }), CoinColor) > 50);

        // The tag finds its sprite by name, so it has to be registered before the text is drawn.
        // An unknown name must still give a picture, just without the coin.
        InlineSprites.Register("test-coin", TestArt.Coin());
        var withSprite = Draw("5 <sprite name=test-coin>", new TextStyle { FontSize = 40 });
        var missing = Draw("5 <sprite name=no-such-icon>", new TextStyle { FontSize = 40, Alignment = TextAnchor.MiddleLeft });
        Assert.True(CountNear(withSprite, CoinColor) > 100);
        Assert.Equal(0, CountNear(missing, CoinColor));
    }

    [Fact]
    public void A_shadow_falls_below_and_to_the_offset_side()
    {
        var style = new TextStyle { FontSize = 40, Alignment = TextAnchor.MiddleCenter };
        var none = Draw("A", style);
        var shadowed = Draw("A", style with { ShadowOffset = new Vector2(6, -6), ShadowColor = Ink });
        Assert.True(shadowed.Width > none.Width && shadowed.Height > none.Height);
        // The picture grows towards the shadow: right and down.
        Assert.Equal(none.Left, shadowed.Left, 1);
        // The offset of -6 in y points down, so Bottom moves to a smaller value while Left stays
        // within rounding.
        Assert.True(shadowed.Bottom < none.Bottom);
    }

    public static void Caching()
    {
        var canvas = Canvas();
        var a = Box(canvas.Transform, "A", 100, 100, 300, 60).Add<Label>();
        var b = Box(canvas.Transform, "B", 100, 200, 300, 60).Add<Label>();
        a.Text = "Garage";
        b.Text = "Map";
        Frames.Run(2);
        var first = a.Picture;
        Assert.False(first.IsEmpty);
        // Two quiet labels share an atlas page.
        Assert.Same(a.MainTexture, b.MainTexture);

        // Nothing changed: the same picture. Fading a group over it does not draw it again either.
        canvas.RectTransform.Add<CanvasGroup>().Alpha = 0.5f;
        // Assigning the text it already has must not count as a change.
        a.Text = "Garage";
        Frames.Run(3);
        Assert.Same(first, a.Picture);

        // New text or a new look draws it again.
        a.Text = "Garage!";
        Frames.Run();
        Assert.NotSame(first, a.Picture);
        var second = a.Picture;
        a.Color = Color.FromHex("#3CCB5A");
        Frames.Run();
        Assert.NotSame(second, a.Picture);
        // Set up over a few frames, it still shares the atlas.
        Frames.Run(40);
        a.Text = "Garage";
        Frames.Run();
        Assert.Same(b.MainTexture, a.MainTexture);

        // A label that changes every frame gets its own texture instead of re-sending the atlas page.
        for (var i = 0; i < 5; i++)
        {
            // Five changes in five frames in a row are enough to move the label off the shared
            // page.
            a.Text = $"{i * 10} coins";
            Frames.Run();
        }
        Assert.NotSame(b.MainTexture, a.MainTexture);
        // Version stands for the page being sent again. It must stay put while label A redraws, as
        // B, still on that page, has not changed.
        var atlasVersion = b.MainTexture.Version;
        a.Text = "999 coins";
        Frames.Run();
        Assert.Equal(atlasVersion, b.MainTexture.Version);

        // A bigger window draws it again at the new scale, for sharp letters.
        var width = a.Picture.Width;
        Screen.SetSize(2560, 1440);
        Frames.Run(2);
        // The text and its box in canvas units are unchanged, so twice the width can only come
        // from the larger scale. The 8 pixels allow for padding and rounding.
        Assert.Equal(width * 2, a.Picture.Width, 8f);
    }

    public static void AtlasPictures()
    {
        var canvas = Canvas();
        var a = Box(canvas.Transform, "A", 100, 100, 300, 60).Add<Label>();
        var b = Box(canvas.Transform, "B", 100, 200, 300, 60).Add<Label>();
        a.Text = "Garage";
        b.Text = "Map";
        // Lets both labels settle, so the cost of their first drawing falls outside the
        // measurement.
        Frames.Run(42);

        // Drawing a quiet label again copies it into the atlas through one buffer: fewer bytes than its picture.
        var before = GC.GetAllocatedBytesForCurrentThread();
        a.Text = "Map";
        Frames.Run();
        // The counter covers this thread only, and the difference is taken before Pixels is read
        // below, so the cost of reading them is not counted.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Same(b.MainTexture, a.MainTexture);
        Assert.True(allocated < a.Picture.Pixels.Length, $"{allocated} bytes for a {a.Picture.Width}x{a.Picture.Height} picture");

        // A picture held while its label draws anew keeps what it showed, though its slot may now hold the new one.
        var held = a.Picture;
        // A quiet spell again, so that the next text is drawn into the atlas, where it could
        // overwrite the held picture's slot.
        Frames.Run(40);
        a.Text = "Garage";
        Frames.Run();
        Assert.Equal(b.Picture.Pixels, held.Pixels);
        // Guards the comparison above against two blank pictures, which would be equal as well.
        Assert.True(CountNear(held, SKColors.White) > 50);
        Assert.NotEqual(held.Width, a.Picture.Width);
    }

    [Fact]
    public void A_label_in_the_atlas_keeps_no_pixels_of_its_own() => FreshGame.Run(typeof(LabelTests), nameof(AtlasPictures));

    [Fact]
    public void A_label_draws_its_picture_again_only_when_it_changes() => FreshGame.Run(typeof(LabelTests), nameof(Caching));

    public static void Effects()
    {
        var canvas = Canvas();
        var label = Box(canvas.Transform, "Title", 100, 100, 400, 80).Add<Label>();
        label.Text = "LOADING";
        Frames.Run();
        Assert.Equal(7, label.CharacterCount);
        var still = label.Picture;
        // Index 3 counts from zero, so it is the D of LOADING. Raising it by 20 must enlarge the
        // picture instead of cutting the letter off; the check allows one pixel of rounding.
        label.SetCharacterOffset(3, new Vector2(0, 20));
        label.SetCharacterColor(3, Color.FromHex("#FFC531"));
        Frames.Run();
        Assert.True(label.Picture.Height >= still.Height + 19);
        Assert.True(CountNear(label.Picture, CoinColor) > 30);
        // Drops the offset, so the picture must return to its old height.
        label.ClearCharacterEffects();
        Frames.Run();
        Assert.Equal(still.Height, label.Picture.Height);
    }

    [Fact]
    public void Characters_can_be_moved_and_coloured_one_by_one() => FreshGame.Run(typeof(LabelTests), nameof(Effects));
}
