/*
 * Draws eight auto-sized captions onto sliced buttons, saves the frame as a PNG in the temp
 * folder, then checks each caption by laying it out again. The fact hands Sheet to FreshGame.Run
 * by type and name, and Sheet does all the work. Sprites must be registered and frames run before
 * the painter or the checks read anything, because the labels' chosen font sizes come out of that
 * layout.
 */
using System.Numerics;
using Ropeburn.Platform.Text;
using Ropeburn.Platform.Ui;
using Ropeburn.TestSupport;
using SkiaSharp;
using static Ropeburn.Platform.Tests.Ui.UiFixture;

namespace Ropeburn.Platform.Tests.Ui;

/// <summary>
/// One button caption in each script the game ships, auto-sized into the same slab, painted to a PNG to
/// be looked at: every caption must fit whole, with each letter drawn by a face that has it.
/// </summary>
public class LanguagePreviewTests
{
    static readonly string[] Captions =
    [
        "HOLD TO REV",
        "ДЕРЖИ ГАЗ",
        "اضغط للتسارع",
        "לחץ כדי להאיץ",
        "按住加速",
        "長押しで加速",
        "길게 눌러 가속",
        "Win <color=#FFC531>250</color> <sprite name=coin>",
    ];

    public static void Sheet()
    {
        var canvas = Canvas();
        // The key must match the name in the last caption's sprite tag.
        InlineSprites.Register("coin", TestArt.Coin());
        var slab = TestArt.Slab();
        var labels = new List<Label>();
        for (var i = 0; i < Captions.Length; i++)
        {
            // Two columns filled row by row: i = 5 gives column 1, row 2, so x = 660 and y = 560 -
            // 300 = 260.
            var box = Box(canvas.Transform, $"Button {i}", 80 + (i % 2) * 580, 560 - (i / 2) * 150, 520, 110);
            var image = box.Add<Image>();
            image.Sprite = slab;
            image.Type = ImageType.Sliced;
            image.Color = Color.FromHex(i % 2 == 0 ? "#3CCB5A" : "#3B9CFF");
            var text = RectTransform.Create("Label", box);
            text.Stretch();
            // The margins leave 520 - 48 = 472 by 110 - 28 = 82 units for the text.
            text.OffsetMin = new Vector2(24, 16);
            text.OffsetMax = new Vector2(-24, -12);
            var label = text.Add<Label>();
            label.Text = Captions[i];
            label.AutoSize = true;
            label.MinSize = 18;
            label.MaxSize = 56;
            label.WordWrap = false;
            label.OutlineWidth = 3;
            label.ShadowOffset = new Vector2(0, -3);
            labels.Add(label);
        }
        Frames.Run(2);
        var dir = Path.Combine(Path.GetTempPath(), "ropeburn-ui");
        Directory.CreateDirectory(dir);
        // Saved ahead of the assertions, so the picture exists even when a caption fails them.
        using (var painter = new DrawListPainter())
        {
            painter.SavePng(UiSystem.DrawList, 1280, 720, Path.Combine(dir, "languages-1280x720.png"), new SKColor(0xFF, 0xF6, 0xE5));
        }
        foreach (var label in labels)
        {
            var layout = new TextLayout(label.Fonts);
            var size = label.RectTransform.Rect.Size;
            // Auto-sizing is off here, so this tests the very size the label settled on rather
            // than searching again.
            layout.Build(label.Text, label.Style with { FontSize = label.FontSizeUsed, AutoSize = false }, size.X, size.Y, 1);
            Assert.True(layout.Fits, $"'{label.Text}' does not fit at {label.FontSizeUsed}");
            // The floor of 30 is stricter than the label's own minimum of 18: a caption that fits
            // only by shrinking below 30 fails.
            Assert.InRange(label.FontSizeUsed, 30, 56);
            foreach (var line in layout.Lines)
            {
                foreach (var p in line.Pieces)
                {
                    // Glyph 0 is a font's missing-letter glyph. Sprite pieces are passed over, as
                    // only text is checked for letters.
                    if (p.Kind == TextPieceKind.Text) Assert.DoesNotContain((ushort)0, p.Glyphs);
                }
            }
        }
    }

    [Fact]
    public void Every_script_fits_its_button_and_has_its_letters() => FreshGame.Run(typeof(LanguagePreviewTests), nameof(Sheet));
}
