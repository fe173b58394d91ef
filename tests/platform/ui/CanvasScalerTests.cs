/*
 * Checks how a canvas turns a reference size and a match value into a scale, and where rectangles
 * anchored to it land on the window. Each xUnit method hands the name of a public static method to
 * FreshGame.Run, and that static method holds the checks. It sets the window size, builds a canvas
 * and runs frames before it reads a ScreenRect. Those rectangles are in window pixels, with y
 * growing upward from the bottom edge.
 */
using System.Numerics;
using Ropeburn.Platform.Ui;
using Ropeburn.TestSupport;

namespace Ropeburn.Platform.Tests.Ui;

public class CanvasScalerTests
{
    /// <summary>
    /// A row holds the reference width and height, the match value, the window width and height,
    /// and the expected scale. Match 0 takes the width ratio and 1 the height ratio: for 1280x720
    /// shown at 2520x1080 these are 2520 / 1280 = 1.96875 and 1080 / 720 = 1.5. Halfway gives
    /// sqrt(1.96875 * 1.5) = 1.71847. In the last row both ratios are 0.625, so match makes no
    /// difference.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0f, 1440, 2560, 1.3333f)]
    [InlineData(1280, 720, 1f, 2520, 1080, 1.5f)]
    [InlineData(1280, 720, 0f, 2520, 1080, 1.96875f)]
    // Halfway blends in log space: the geometric mean of the two scales.
    [InlineData(1280, 720, 0.5f, 2520, 1080, 1.7184658f)]
    [InlineData(1280, 720, 0.5f, 800, 450, 0.625f)]
    public void Scale_follows_the_window(float refW, float refH, float match, float w, float h, float expected) =>
        FreshGame.Run(typeof(CanvasScalerTests), nameof(Scale), refW.ToString(System.Globalization.CultureInfo.InvariantCulture),
            refH.ToString(System.Globalization.CultureInfo.InvariantCulture), match.ToString(System.Globalization.CultureInfo.InvariantCulture),
            w.ToString(System.Globalization.CultureInfo.InvariantCulture), h.ToString(System.Globalization.CultureInfo.InvariantCulture),
            expected.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// The arguments arrive as text. The caller writes them and F reads them in the invariant
    /// culture, so 0.5 survives on a machine that uses a decimal comma.
    /// </summary>
    public static void Scale(string refW, string refH, string match, string w, string h, string expected)
    {
        static float F(string s) => float.Parse(s, System.Globalization.CultureInfo.InvariantCulture);
        Screen.SetSize((int)F(w), (int)F(h));
        var canvas = Canvas.Create("Canvas", new Vector2(F(refW), F(refH)), F(match));
        Frames.Run();
        // ScaleFor is given the raw window size, so this checks the formula by itself, to three
        // decimals, whatever the safe area is.
        Assert.Equal(F(expected), canvas.SceneObject.GetComponent<CanvasScaler>()!.ScaleFor(F(w), F(h)), 3);
        // The canvas covers the screen's safe area exactly, in reference units: the whole window when its shape is in range.
        var safe = Screen.SafeArea;
        // The expected scale was worked out from the full window. Where the safe area is smaller,
        // the canvas fills a smaller rectangle and its ScaleFactor may differ, so it is not
        // compared.
        if (safe.Size == new Vector2(F(w), F(h)))
            Assert.Equal(F(expected), canvas.ScaleFactor, 3);
        Assert.Equal(safe, canvas.RectTransform.ScreenRect, new RectComparer(0.01f));
    }

    [Fact]
    public void A_resize_rescales_and_anchored_children_follow() => FreshGame.Run(typeof(CanvasScalerTests), nameof(Resize));

    public static void Resize()
    {
        Screen.SetSize(1280, 720);
        var canvas = Canvas.Create("Canvas", new Vector2(1280, 720), 1f);
        var topBar = RectTransform.Create("Top bar", canvas.Transform);
        // Anchors from (0, 1) to (1, 1) stretch the bar along the top edge, so a SizeDelta of 0 in
        // x means the full canvas width. The pivot on the top edge makes the 80 units hang down
        // from it.
        topBar.AnchorMin = new Vector2(0, 1);
        topBar.AnchorMax = Vector2.One;
        topBar.Pivot = new Vector2(0.5f, 1);
        topBar.SizeDelta = new Vector2(0, 80);
        Frames.Run();
        // At 720 high the scale is 1, so the bar starts at 720 - 80 = 640.
        Assert.Equal(new Rect(0, 640, 1280, 80), topBar.ScreenRect, new RectComparer(0.01f));
        Screen.SetSize(2520, 1080);
        Frames.Run();
        // Match 1 scales by height: 1080 / 720 = 1.5 turns 80 units into 120 pixels, and 1080 -
        // 120 = 960.
        Assert.Equal(new Rect(0, 960, 2520, 120), topBar.ScreenRect, new RectComparer(0.01f));
        // Wider than 21:9, the bar keeps to the safe area between the pillars.
        Screen.SetSize(2560, 1080);
        Frames.Run();
        // At 1080 high, 21:9 allows 1080 * 21 / 9 = 2520 pixels. The 40 left over split into 20 on
        // each side, so x starts at 20 while the scale stays 1.5.
        Assert.Equal(new Rect(20, 960, 2520, 120), topBar.ScreenRect, new RectComparer(0.01f));
    }

    [Fact]
    public void A_canvas_kept_on_screen_over_its_sleeping_screen_follows_a_resize() => FreshGame.Run(typeof(CanvasScalerTests), nameof(LiftedResize));

    public static void LiftedResize()
    {
        Screen.SetSize(1280, 720);
        var screen = Canvas.Create("Screen", new Vector2(1280, 720), 1f);
        var pill = RectTransform.Create("Coins", screen.Transform);
        pill.AnchorMin = pill.AnchorMax = Vector2.One;
        pill.Pivot = Vector2.One;
        pill.SizeDelta = new Vector2(230, 64);
        // Lays the pill out once while its screen is awake, so the rectangles checked later can
        // only come from resizes made while the screen is disabled.
        Frames.Run();
        // The screen sleeps behind a window; the coins draw on a canvas of their own above it.
        screen.Enabled = false;
        // The new canvas is given no reference size or match here, yet it must end up with the
        // scale that the disabled canvas above it would have.
        var lift = pill.SceneObject.AddComponent(new Canvas { OverrideSorting = true, SortOrder = 5 });
        Frames.Run();
        Screen.SetSize(1680, 720);
        Frames.Run();
        // 1680x720 is exactly 21:9 and still has scale 1, so the pill sits at 1680 - 230 = 1450
        // and 720 - 64 = 656.
        Assert.Equal(new Rect(1450, 656, 230, 64), pill.ScreenRect, new RectComparer(0.01f));
        Screen.SetSize(1024, 768);
        Frames.Run();
        // 768 / 720 is about 1.067, so the pill grows to about 245.3 x 68.3 and keeps to the top
        // right corner, with its left edge near 778.7.
        Assert.Equal(768f / 720f, lift.ScaleFactor, 3);
        Assert.Equal(new Rect(1024 - (230 * 768f / 720f), 768 - (64 * 768f / 720f), 230 * 768f / 720f, 64 * 768f / 720f), pill.ScreenRect, new RectComparer(0.01f));
    }

    [Fact]
    public void A_canvas_placed_under_a_turned_moving_scene_object_still_covers_the_window() =>
        FreshGame.Run(typeof(CanvasScalerTests), nameof(UnderSceneObject));

    public static void UnderSceneObject()
    {
        Screen.SetSize(1280, 720);
        // A car's spawn: off the origin, faced along the strip and scaled, as a read-out's canvas finds its car below one.
        var spawn = new SceneObject("Spawn");
        spawn.Transform.LocalPosition = new Vector3(-4f, 0.5f, 2f);
        spawn.Transform.LocalEulerAngles = new Vector3(0f, 270f, 0f);
        spawn.Transform.LocalScale = new Vector3(2f);
        var canvas = Canvas.Create("Read-outs", new Vector2(1280, 720), 1f);
        // With keepWorld false the canvas keeps its local values, so the spawn's offset, turn and
        // doubled scale would show in the layout if the canvas did not set them aside.
        canvas.Transform.SetParent(spawn.Transform, keepWorld: false);
        var row = RectTransform.Create("Row", canvas.Transform);
        row.AnchorMin = row.AnchorMax = new Vector2(0, 1);
        row.Pivot = new Vector2(0, 1);
        row.SizeDelta = new Vector2(260, 26);
        row.AnchoredPosition = new Vector2(16, -150);
        Frames.Run();
        Assert.Equal(new Rect(0, 0, 1280, 720), canvas.RectTransform.ScreenRect, new RectComparer(0.01f));
        // The row hangs 150 below the top edge: 720 - 150 - 26 = 544. If the spawn's scale came
        // through, it would be 520 wide instead of 260.
        Assert.Equal(new Rect(16, 544, 260, 26), row.ScreenRect, new RectComparer(0.01f));
        // Only the spawn moves here and the window keeps its size, so this catches a canvas that
        // ignores its parent at first but follows it later.
        spawn.Transform.LocalPosition = new Vector3(3f, 0.5f, 2f);
        Frames.Run();
        Assert.Equal(new Rect(16, 544, 260, 26), row.ScreenRect, new RectComparer(0.01f));
    }
}
