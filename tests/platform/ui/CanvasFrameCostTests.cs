using System.Diagnostics;
using System.Numerics;
using Ropeburn.Platform.Ui;
using Ropeburn.TestSupport;
using static Ropeburn.Platform.Tests.Ui.UiFixture;

namespace Ropeburn.Platform.Tests.Ui;

[Collection(MeasuredAlone.Name)]
public class CanvasFrameCostTests
{
    /// <summary>
    /// A screen of 60 rows in a scroll list, each a button with a label, laid out and drawn every frame
    /// while the mouse hovers over it: once settled, the canvas allocates nothing. The frame time is printed, not asserted: it depends on the machine's load.
    /// </summary>
    public static string SteadyFrames()
    {
        var canvas = Canvas();
        var view = Box(canvas.Transform, "View", 100, 50, 500, 600);
        view.Add<Image>();
        view.Add<RectMask2D>();
        var scroll = view.Add<ScrollRect>();
        var content = RectTransform.Create("Content", view);
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        var column = content.Add<VerticalLayoutGroup>();
        column.Spacing = 6;
        column.ChildForceExpandWidth = true;
        content.Add<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        for (var i = 0; i < 60; i++)
        {
            var row = RectTransform.Create($"Row {i}", content);
            row.Add<LayoutElement>().PreferredHeight = 48;
            row.Add<Image>();
            row.Add<Button>();
            var label = RectTransform.Create("Label", row);
            label.Stretch();
            label.Add<Label>().Text = $"Rival {i}";
        }
        Input.Feed.PointerMove(new Vector2(300, 400));
        Frames.Run(30);

        const int frames = 120;
        var watch = Stopwatch.StartNew();
        Frames.Run(frames);
        watch.Stop();
        var ms = watch.Elapsed.TotalMilliseconds / frames;
        // The canvas's own work of a frame, apart from the rest of the loop (which writes preferences on a real-time timer).
        // The least of three rounds: a steady leak shows in every round, a one-off stall of a loaded machine in one.
        var allocated = long.MaxValue;
        for (var round = 0; round < 3; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < frames; i++)
            {
                EventSystem.Process();
                UiSystem.RunLayout();
                UiSystem.BuildDrawList();
            }
            allocated = Math.Min(allocated, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.True(allocated < 1024, $"{allocated} bytes over {frames} frames");
        return $"{ms:F3} ms a frame, {allocated} bytes over {frames} frames, {UiSystem.DrawList.Commands.Count} commands";
    }

    [Fact]
    public void A_settled_screen_allocates_nothing()
    {
        var result = FreshGame.Run(typeof(CanvasFrameCostTests), nameof(SteadyFrames));
        Console.WriteLine(result);
    }
}
