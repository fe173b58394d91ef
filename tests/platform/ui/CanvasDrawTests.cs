/*
 * Checks what the canvas system draws and what it hits: group alphas, sort order, clear graphics,
 * failing graphics and scrollbars. Facts run the public static scenarios through FreshGame.Run,
 * and each scenario builds its tree with the UiFixture helpers, runs a frame and reads
 * UiSystem.DrawList or EventSystem. Changes to a graphic or group show in the draw list only after
 * the next Frames.Run, so each change is followed by one. Positions are in window pixels with y
 * pointing up, and AlphaAt and the index checks find a picture by the position of its corner.
 */
using System.Numerics;
using Ropeburn.Platform.Ui;
using Ropeburn.TestSupport;
using static Ropeburn.Platform.Tests.Ui.UiFixture;

namespace Ropeburn.Platform.Tests.Ui;

public class CanvasDrawTests
{
    static float AlphaAt(Vector2 p)
    {
        // The alpha of the last (topmost) vertex at this window position.
        var found = -1f;
        foreach (var v in UiSystem.DrawList.Vertices)
        {
            if (Vector2.Distance(v.Position, p) < 0.01f) found = v.Color.A;
        }
        return found;
    }

    public static void GroupsAndOrder()
    {
        var canvas = Canvas();
        var outer = Box(canvas.Transform, "Outer", 0, 0, 1280, 720);
        var outerGroup = outer.Add<CanvasGroup>();
        outerGroup.Alpha = 0.5f;
        var inner = Box(outer, "Inner", 0, 0, 1280, 720);
        inner.Add<CanvasGroup>().Alpha = 0.5f;
        var image = Box(inner, "Image", 100, 100, 50, 50).Add<Image>();
        image.Color = new Color(1, 1, 1, 0.8f);
        Frames.Run();
        // Alphas multiply down the tree and with the graphic's own.
        Assert.Equal(0.2f, AlphaAt(new Vector2(100, 100)), 3);

        // A group that ignores its parents starts over.
        inner.SceneObject.GetComponent<CanvasGroup>()!.IgnoreParentGroups = true;
        Frames.Run();
        Assert.Equal(0.4f, AlphaAt(new Vector2(100, 100)), 3);

        // Fully transparent: nothing is drawn.
        outerGroup.Alpha = 0;
        // Inner has to follow its parents again, or Outer's zero alpha would not reach the image.
        inner.SceneObject.GetComponent<CanvasGroup>()!.IgnoreParentGroups = false;
        Frames.Run();
        Assert.Equal(0, UiSystem.DrawList.VertexCount);
        outerGroup.Alpha = 1;

        // A canvas nested with its own sort order draws over a later, higher-ordered root only when its order is higher still.
        var overlay = Canvas(sortOrder: 5, name: "Overlay");
        Box(overlay.Transform, "Over", 300, 300, 50, 50).Add<Image>();
        var nested = Box(inner, "Nested", 0, 0, 1280, 720);
        var nestedCanvas = nested.Add<Canvas>();
        nestedCanvas.OverrideSorting = true;
        nestedCanvas.SortOrder = 10;
        Box(nested, "Top", 600, 600, 50, 50).Add<Image>();
        Frames.Run();
        // Vertices are listed in drawing order, so a lower index means further back: the image on
        // the root canvas, then the overlay at 5, then the nested canvas at 10.
        var verts = UiSystem.DrawList.Vertices.ToArray();
        var overIndex = Array.FindIndex(verts, v => v.Position == new Vector2(300, 300));
        var topIndex = Array.FindIndex(verts, v => v.Position == new Vector2(600, 600));
        var imageIndex = Array.FindIndex(verts, v => v.Position == new Vector2(100, 100));
        Assert.True(imageIndex < overIndex && overIndex < topIndex, $"{imageIndex} {overIndex} {topIndex}");
        // Hit testing has to agree with drawing, so the point inside Top must belong to the nested
        // canvas and not to the root canvas that holds it.
        Assert.Same(nestedCanvas, EventSystem.Raycast(new Vector2(610, 610))!.Canvas);
    }

    [Fact]
    public void Groups_fade_their_subtree_and_canvases_draw_by_sort_order() => FreshGame.Run(typeof(CanvasDrawTests), nameof(GroupsAndOrder));

    public static void ClearBlocker()
    {
        var canvas = Canvas();
        Box(canvas.Transform, "Below", 100, 100, 50, 50).Add<Image>();
        var blocker = Box(canvas.Transform, "Blocker", 0, 0, 1280, 720).Add<Image>();
        blocker.Color = new Color(1, 1, 1, 0);
        Frames.Run();
        // Only the picture below is drawn, and the clear one over it still takes the tap.
        Assert.Equal(4, UiSystem.DrawList.VertexCount);
        Assert.Same(blocker, EventSystem.Raycast(new Vector2(110, 110)));

        // The faintest tint is drawn again.
        blocker.Color = new Color(1, 1, 1, 0.01f);
        Frames.Run();
        Assert.Equal(8, UiSystem.DrawList.VertexCount);
    }

    [Fact]
    public void A_clear_graphic_draws_nothing_but_still_catches_taps() => FreshGame.Run(typeof(CanvasDrawTests), nameof(ClearBlocker));

    public static void BrokenGraphic()
    {
        var canvas = Canvas();
        Box(canvas.Transform, "Broken", 0, 0, 10, 10).Add<Broken>();
        Box(canvas.Transform, "Fine", 100, 100, 10, 10).Add<Image>();
        var errors = 0;
        // Subscribed before the first frame so that the first report is counted. The graphic would
        // fail again in later frames, and over three frames a single error is allowed.
        EngineLog.MessageLogged += m => errors += m.Severity >= LogSeverity.Error ? 1 : 0;
        Frames.Run(3);
        // These four vertices belong to Fine, which comes after the broken graphic in the tree.
        Assert.Equal(4, UiSystem.DrawList.VertexCount);
        Assert.Equal(1, errors);
    }

    [Fact]
    public void A_graphic_that_fails_is_reported_once_and_the_rest_still_draws() => FreshGame.Run(typeof(CanvasDrawTests), nameof(BrokenGraphic));

    public static void ScrollbarFollows()
    {
        var canvas = Canvas();
        var viewport = Box(canvas.Transform, "View", 100, 100, 400, 300);
        viewport.Add<Image>();
        var view = viewport.Add<ScrollRect>();
        view.Horizontal = false;
        view.MovementType = MovementType.Clamped;
        var content = RectTransform.Create("Content", viewport);
        // Anchors and pivot on the top edge make an anchored y of 0 show the start of the list,
        // and a growing y scroll towards its end.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, 1200);
        content.AnchoredPosition = Vector2.Zero;
        view.Content = content;
        var track = Box(canvas.Transform, "Bar", 510, 100, 20, 300);
        track.Add<Image>();
        var bar = track.Add<Scrollbar>();
        var handle = RectTransform.Create("Handle", track);
        handle.SizeDelta = Vector2.Zero;
        handle.Add<Image>();
        bar.HandleRect = handle;
        view.VerticalScrollbar = bar;
        Frames.Run();
        // The view shows 300 of 1200 units, so the handle takes a quarter of the track: 75 of 300,
        // from y = 325 up to the top at 400. A value of 1 stands for the top.
        Assert.Equal(0.25f, bar.Size, 3);
        Assert.Equal(1, bar.Value, 3);
        // The handle spans the top quarter of the track.
        Assert.Equal(new Rect(510, 325, 20, 75), handle.ScreenRect, new RectComparer(0.01f));

        // Dragging the handle to the bottom scrolls the view to its end.
        Drag(new Vector2(520, 360), new Vector2(520, 0), steps: 10);
        Frames.Run();
        Assert.Equal(0, bar.Value, 3);
        Assert.Equal(900, content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void A_scrollbar_shows_and_sets_the_view_position() => FreshGame.Run(typeof(CanvasDrawTests), nameof(ScrollbarFollows));
}

sealed class Broken : Graphic
{
    /// <summary>
    /// Throws whenever it is asked for its mesh, so the canvas has to contain the failure itself.
    /// </summary>
    protected override void Populate(UiMesh mesh, Rect rect) => throw new InvalidOperationException("broken on purpose");
}
