/*
 * Checks which object receives pointer, hover, drag and wheel events when graphics overlap or
 * nest. FreshGame.Run starts a static method by name, which stacks boxes on a canvas and attaches
 * Recorder or DragOnly components that log the events reaching them. Input comes through Click and
 * Drag or directly through Input.Feed, followed by a frame that delivers it. The logs keep
 * growing, so they are cleared where an old entry could be taken for a new one.
 */
using System.Numerics;
using Ropeburn.Platform.Ui;
using Ropeburn.TestSupport;
using static Ropeburn.Platform.Tests.Ui.UiFixture;

namespace Ropeburn.Platform.Tests.Ui;

public class EventSystemTests
{
    [Fact]
    public void The_topmost_graphic_takes_the_pointer() => FreshGame.Run(typeof(EventSystemTests), nameof(Topmost));

    public static void Topmost()
    {
        var canvas = Canvas();
        var back = Box(canvas.Transform, "Back", 100, 100, 200, 200);
        back.Add<Image>();
        var backLog = back.Add<Recorder>();
        // Front covers 150 to 350 and Back 100 to 300 on both axes, so (200, 200) lies in both and
        // (120, 120) only in Back. Front was created later under the same parent, which puts it on
        // top.
        var front = Box(canvas.Transform, "Front", 150, 150, 200, 200);
        var frontImage = front.Add<Image>();
        var frontLog = front.Add<Recorder>();
        Frames.Run();

        Click(new Vector2(200, 200));
        Assert.Equal("enter down up click", frontLog.Events);
        Assert.Empty(backLog.Log);

        // A graphic without a handler still blocks what is below it.
        var cover = Box(canvas.Transform, "Cover", 0, 0, 1280, 720);
        var coverImage = cover.Add<Image>();
        frontLog.Log.Clear();
        Click(new Vector2(200, 200));
        // Neither box gets the click: the cover takes the hit although nothing on it handles it.
        // This also proves the log holds no click before the next step looks for one.
        Assert.DoesNotContain("click", frontLog.Log);

        // ...unless it lets the pointer through, or a group over it does.
        coverImage.RaycastTarget = false;
        Click(new Vector2(200, 200));
        Assert.Contains("click", frontLog.Log);
        // RaycastTarget goes back on so that only the group's BlocksRaycasts can let the next
        // click through. The group stays that way, which keeps the cover out of the later clicks.
        coverImage.RaycastTarget = true;
        cover.Add<CanvasGroup>().BlocksRaycasts = false;
        frontLog.Log.Clear();
        Click(new Vector2(200, 200));
        Assert.Contains("click", frontLog.Log);

        // Outside the front box, the back one is hit.
        Click(new Vector2(120, 120));
        Assert.Contains("click", backLog.Log);

        // A popup canvas of a higher sort order sits on top of everything on the first one.
        var popup = Canvas(sortOrder: 10, name: "Popup");
        var shield = Box(popup.Transform, "Shield", 0, 0, 1280, 720);
        shield.Add<Image>();
        var shieldLog = shield.Add<Recorder>();
        frontLog.Log.Clear();
        Click(new Vector2(200, 200));
        Assert.Contains("click", shieldLog.Log);
        // With no click in the log at this point, the one found after the popup is disabled must
        // be new.
        Assert.DoesNotContain("click", frontLog.Log);
        Assert.True(EventSystem.IsPointerOverUi());
        // Disabling the canvas must also take its full-window shield out of hit testing, or the
        // front box would stay blocked.
        popup.Enabled = false;
        Click(new Vector2(200, 200));
        Assert.Contains("click", frontLog.Log);
        _ = frontImage;
    }

    [Fact]
    public void A_drag_goes_to_the_drag_handler_above_and_cancels_the_click() => FreshGame.Run(typeof(EventSystemTests), nameof(DragCancelsClick));

    public static void DragCancelsClick()
    {
        var canvas = Canvas();
        var list = Box(canvas.Transform, "List", 100, 100, 400, 400);
        list.Add<Image>();
        var listLog = list.Add<DragOnly>();
        // The item lies inside the list and covers 100 to 300 by 100 to 200 on screen, so a press
        // at (150, 150) lands on the button. The button does not take the drag, so it goes up to
        // the list.
        var item = Box(list, "Item", 0, 0, 200, 100);
        item.Add<Image>();
        var button = item.Add<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        Frames.Run();

        // Moving less than the threshold is still a click.
        Drag(new Vector2(150, 150), new Vector2(156, 150));
        Assert.Equal(1, clicks);
        Assert.Empty(listLog.Log);

        // Past it, the list drags and the button is let go without a click.
        Drag(new Vector2(150, 150), new Vector2(150, 260));
        Assert.Equal(1, clicks);
        // The number of drag events depends on how Drag splits the way. Distinct keeps the first
        // of each kind in order, so only the sequence is checked.
        Assert.Equal("begin drag end", string.Join(" ", listLog.Log.Distinct()));
        Assert.NotEqual(SelectionState.Pressed, button.State);
    }

    [Fact]
    public void Hover_enters_and_exits_and_tells_whether_the_pointer_is_over_the_canvas() => FreshGame.Run(typeof(EventSystemTests), nameof(Hover));

    public static void Hover()
    {
        var canvas = Canvas();
        var panel = Box(canvas.Transform, "Panel", 100, 100, 300, 300);
        panel.Add<Image>();
        var panelLog = panel.Add<Recorder>();
        // The child covers 100 to 200 on screen, inside the panel's 100 to 400. The first point is
        // over both, the second only over the panel, the third over neither.
        var child = Box(panel, "Child", 0, 0, 100, 100);
        child.Add<Image>();
        var childLog = child.Add<Recorder>();
        Frames.Run();

        Input.Feed.PointerMove(new Vector2(150, 150));
        Frames.Run();
        Assert.Equal("enter", childLog.Events);
        // The pointer hits the child, but the panel is entered too because it is the child's
        // ancestor.
        Assert.Equal("enter", panelLog.Events);
        Assert.True(EventSystem.IsPointerOverUi(0));

        // From the child to its parent: the child is left, the parent stays entered.
        Input.Feed.PointerMove(new Vector2(350, 350));
        Frames.Run();
        Assert.Equal("enter exit", childLog.Events);
        Assert.Equal("enter", panelLog.Events);

        Input.Feed.PointerMove(new Vector2(900, 600));
        Frames.Run();
        Assert.Equal("enter exit", panelLog.Events);
        Assert.False(EventSystem.IsPointerOverUi());
    }

    [Fact]
    public void The_wheel_goes_to_the_scroll_handler_under_the_mouse() => FreshGame.Run(typeof(EventSystemTests), nameof(Wheel));

    public static void Wheel()
    {
        var canvas = Canvas();
        var panel = Box(canvas.Transform, "Panel", 100, 100, 300, 300);
        panel.Add<Image>();
        var log = panel.Add<Recorder>();
        Frames.Run();
        // The wheel event carries no position, so the pointer has to be over the panel in the
        // frame that delivers it.
        Input.Feed.PointerMove(new Vector2(150, 150));
        Input.Feed.Wheel(-1);
        Frames.Run();
        // One notch of -1 arrives multiplied by WheelStep, with its sign kept.
        Assert.Contains($"scroll {-EventSystem.WheelStep}", log.Log);
    }
}

/// <summary>Takes drags only, as a list's background does.</summary>
sealed class DragOnly : Actor, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// Holds one entry per call, so a long drag repeats "drag" between "begin" and "end". Presses
    /// and clicks leave no trace here, which lets a test expect an empty log after a plain click.
    /// </summary>
    public List<string> Log { get; } = new();

    public void OnBeginDrag(PointerEventData data) => Log.Add("begin");
    public void OnDrag(PointerEventData data) => Log.Add("drag");
    public void OnEndDrag(PointerEventData data) => Log.Add("end");
}
