/*
 * Lays out one crowded panel at several window sizes and checks the resulting draw list, layout
 * and button click. The theory passes each size as strings through FreshGame.Run to SamplePanel,
 * which sets the window size, registers the art, builds the tree, runs two frames and only then
 * paints and measures. The click comes last, because it needs the button's settled rectangle on
 * screen. RectComparer at the end supplies the tolerance for comparing rectangles and also serves
 * the canvas drawing tests.
 */
using System.Numerics;
using Ropeburn.Platform.Text;
using Ropeburn.Platform.Ui;
using Ropeburn.TestSupport;
using SkiaSharp;

namespace Ropeburn.Platform.Tests.Ui;

/// <summary>
/// Builds a sample panel (title, wrapped text with colour tags and a coin, a main button, a scroll list,
/// a slider, a toggle and a clock-sweep gauge) and paints its draw list to a PNG at two window sizes, to be
/// looked at. The asserts check what a picture would show wrong: batching, and that nothing spills out.
/// </summary>
public class CanvasPreviewTests
{
    /// <summary>
    /// The sizes cover wide, small, large and 4:3 windows, because the canvas scales with height
    /// alone and the width left around the panel differs in each.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    [InlineData(800, 450)]
    [InlineData(3840, 2160)]
    [InlineData(1024, 768)]
    public void Sample_panel_draws_in_few_commands_and_stays_on_screen(int width, int height) =>
        FreshGame.Run(typeof(CanvasPreviewTests), nameof(SamplePanel), width.ToString(), height.ToString());

    public static void SamplePanel(string w, string h)
    {
        var width = int.Parse(w);
        var height = int.Parse(h);
        // The window size is set before the canvas is created, since the checks below expect the
        // scale to follow this height.
        Screen.SetSize(width, height);
        // The value is thrown away: only reading the property matters here, and it has to come
        // before the first label is laid out.
        _ = TestFonts.Chain;
        // The name must match the sprite tag in the body text below.
        InlineSprites.Register("coin", TestArt.Coin());
        var slab = TestArt.Slab();
        var canvas = Canvas.Create("Canvas", new Vector2(1280, 720), 1f);

        // 560 x 600 units leave 60 units free above and below in the 720 unit reference height. At
        // 800 x 450 the scale is 0.625, which makes the panel 350 x 375 pixels.
        var panel = RectTransform.Create("Panel", canvas.Transform);
        panel.SizeDelta = new Vector2(560, 600);
        var panelImage = panel.SceneObject.AddComponent<Image>();
        panelImage.Sprite = slab;
        panelImage.Type = ImageType.Sliced;
        panelImage.Color = Color.FromHex("#FFF6E5");
        var column = panel.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = new RectOffset(28, 28, 24, 36);
        column.Spacing = 14;
        column.ChildForceExpandWidth = true;

        var title = Ui(panel, "Title").SceneObject.AddComponent<Label>();
        title.Text = "GARAGE";
        title.FontSize = 52;
        title.OutlineWidth = 4;
        title.ShadowOffset = new Vector2(0, -4);
        title.ShadowColor = new Color(0.1f, 0.14f, 0.25f, 0.6f);

        var body = Ui(panel, "Body").SceneObject.AddComponent<Label>();
        body.Text = "Win the duel to earn <color=#FFC531>250</color> <sprite name=coin> and unlock a <b>new engine</b> for your car.";
        body.FontSize = 26;
        body.Color = Color.FromHex("#1B2440");
        body.Alignment = TextAnchor.UpperLeft;

        var list = Ui(panel, "List");
        // The fixed height of 200 is less than the rows need: six of 52 with five gaps of 8 are
        // 352 units before padding. The list therefore overflows, and the mask has something to
        // cut.
        list.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 200;
        var listBack = list.SceneObject.AddComponent<Image>();
        listBack.Color = new Color(0.1f, 0.14f, 0.25f, 0.12f);
        list.SceneObject.AddComponent<RectMask2D>();
        var scroll = list.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var content = RectTransform.Create("Content", list);
        // The content hangs from the top edge and spans the full width; its height comes from the
        // size fitter below, so it grows downwards with the rows.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        var rows = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        rows.Padding = new RectOffset(10);
        rows.Spacing = 8;
        rows.ChildForceExpandWidth = true;
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        string[] names = ["Farm fair", "Beach pier", "Desert canyon", "Container port", "Mountain pass", "Night stadium"];
        foreach (var name in names)
        {
            var row = Ui(content, name);
            row.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 52;
            var rowImage = row.SceneObject.AddComponent<Image>();
            rowImage.Sprite = slab;
            rowImage.Type = ImageType.Sliced;
            // Rows use the same sliced sprite as the panel, so they need no texture of their own.
            rowImage.PixelsPerUnitMultiplier = 1.6f;
            rowImage.Color = Color.FromHex("#3B9CFF");
            var rowLabel = Ui(row, "Label");
            rowLabel.Stretch();
            var text = rowLabel.SceneObject.AddComponent<Label>();
            text.Text = name;
            text.FontSize = 26;
            text.OutlineWidth = 2.5f;
        }

        var bar = Ui(panel, "Bar");
        var barSize = bar.SceneObject.AddComponent<LayoutElement>();
        barSize.PreferredHeight = 90;
        // No flexible height, so the bar asks for no share of the height left over in the column.
        barSize.FlexibleHeight = 0;
        var row2 = bar.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row2.Spacing = 16;
        row2.ChildForceExpandWidth = true;
        row2.ChildForceExpandHeight = true;

        var gauge = Ui(bar, "Gauge");
        gauge.SceneObject.AddComponent<LayoutElement>().PreferredWidth = 90;
        var gaugeImage = gauge.SceneObject.AddComponent<Image>();
        gaugeImage.Sprite = TestArt.Disc();
        gaugeImage.Type = ImageType.Filled;
        gaugeImage.FillMethod = FillMethod.Radial360;
        gaugeImage.FillOrigin = FillOrigin.RadialTop;
        // 0.7 of a full turn is a sweep of 252 degrees, starting at the top.
        gaugeImage.FillAmount = 0.7f;
        // The bar may stretch the gauge's cell, and keeping the aspect holds the disc round inside
        // it.
        gaugeImage.PreserveAspect = true;
        gaugeImage.Color = Color.FromHex("#3CCB5A");

        var go = Ui(bar, "Go");
        var goImage = go.SceneObject.AddComponent<Image>();
        goImage.Sprite = slab;
        goImage.Type = ImageType.Sliced;
        goImage.Color = Color.FromHex("#3CCB5A");
        var button = go.SceneObject.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var goLabel = Ui(go, "Label");
        goLabel.Stretch();
        // Raises the label's lower edge by 8 units, which moves the centred text up on the button.
        goLabel.OffsetMin = new Vector2(0, 8);
        var goText = goLabel.SceneObject.AddComponent<Label>();
        goText.Text = "CONTINUE";
        goText.AutoSize = true;
        // The text is sized to fit its rectangle, and this caps it at 40 however much room the
        // button gets.
        goText.MaxSize = 40;
        goText.OutlineWidth = 3;

        // Rectangles and the draw list are filled in by the frame loop, so nothing below may be
        // read before this.
        Frames.Run(2);

        var draw = UiSystem.DrawList;
        var dir = Path.Combine(Path.GetTempPath(), "ropeburn-ui");
        Directory.CreateDirectory(dir);
        using (var painter = new DrawListPainter())
        {
            // The file name carries the window size, so the cases of the theory do not overwrite
            // one another's picture.
            painter.SavePng(draw, width, height, Path.Combine(dir, $"panel-{width}x{height}.png"), new SKColor(0x6F, 0xB8, 0xE8));
        }

        // Every vertex is inside the window, and the list's rows are cut by its mask.
        foreach (var v in draw.Vertices)
        {
            Assert.InRange(v.Position.X, 0, width);
            Assert.InRange(v.Position.Y, 0, height);
        }
        // The mask on the list is the only one in this tree, so a command with a clip shows that
        // it took effect.
        Assert.Contains(draw.Commands, c => c.Clip != null);
        // Labels share the atlas: the panel is drawn in far fewer commands than it has graphics.
        Assert.True(draw.Commands.Count <= 6, $"{draw.Commands.Count} draw commands");
        // The panel is centred and scaled with the window height.
        var scale = height / 720f;
        // The expected rectangle is centred in the window. At 1280 x 720 the scale is 1 and it
        // starts at (360, 60); half a pixel of rounding is allowed.
        Assert.Equal(new Rect(width / 2f - 280 * scale, height / 2f - 300 * scale, 560 * scale, 600 * scale), panel.ScreenRect, new RectComparer(0.5f));

        // A click on the button, as the player makes it.
        var centre = go.ScreenRect.Center;
        Input.Feed.PointerDown(centre);
        Input.Feed.PointerUp(centre);
        // Extra frames run after the release, so a click that fired more than once would show in
        // the count.
        Frames.Run(3);
        Assert.Equal(1, clicks);
    }

    static RectTransform Ui(Transform parent, string name) => RectTransform.Create(name, parent);
}

/// <summary>
/// Treats two rectangles as equal when each of the four components differs by no more than the
/// tolerance, limit included.
/// </summary>
sealed class RectComparer(float tolerance) : IEqualityComparer<Rect>
{
    public bool Equals(Rect a, Rect b) =>
        MathF.Abs(a.X - b.X) <= tolerance && MathF.Abs(a.Y - b.Y) <= tolerance &&
        MathF.Abs(a.Width - b.Width) <= tolerance && MathF.Abs(a.Height - b.Height) <= tolerance;

    /// <summary>
    /// Rectangles within the tolerance count as equal and so must share a hash code. A hash of the
    /// components would differ for 10 and 10.2, so one constant is used for all.
    /// </summary>
    public int GetHashCode(Rect r) => 0;
}
