/*
 * Drives a vertical ScrollRect with simulated pointer and wheel input and checks where its content
 * ends up. List builds the view and content that each scenario starts from, and each scenario is
 * run by name through FreshGame.Run. The content's anchored Y is the scroll offset: 0 at the top
 * and 1000 - 300 = 700 at the bottom, while the normalized position runs the other way, from 1 to
 * 0. Input takes effect as frames run, so the order of feeding, running and asserting matters.
 */
using System.Numerics;
using Ropeburn.Platform.Ui;
using Ropeburn.TestSupport;
using static Ropeburn.Platform.Tests.Ui.UiFixture;

namespace Ropeburn.Platform.Tests.Ui;

public class ScrollRectTests
{
    /// <summary>A 300-unit-tall view at (100, 100) over a 1000-unit-tall content pinned to its top.</summary>
    static (ScrollRect View, RectTransform Content) List(MovementType movement = MovementType.Elastic)
    {
        var canvas = Canvas();
        var viewport = Box(canvas.Transform, "View", 100, 100, 400, 300);
        viewport.Add<Image>();
        viewport.Add<RectMask2D>();
        var view = viewport.Add<ScrollRect>();
        view.Horizontal = false;
        view.MovementType = movement;
        var content = RectTransform.Create("Content", viewport);
        // Pinned to the view's top edge with its pivot there too, so a positive anchored Y means
        // the content has moved up by that much.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, 1000);
        content.AnchoredPosition = Vector2.Zero;
        view.Content = content;
        // Lets the view and content settle before a scenario reads positions or sends input.
        Frames.Run();
        return (view, content);
    }

    public static void DragAndFling()
    {
        var (view, content) = List();
        Assert.Equal(1, view.VerticalNormalizedPosition, 3);
        var moves = new List<Vector2>();
        view.OnValueChanged.AddListener(moves.Add);

        // The content moves with the finger.
        Drag(new Vector2(300, 150), new Vector2(300, 350), steps: 40, release: false);
        // The finger travels 200 units, and up to 15 of them may be lost before the content
        // follows.
        Assert.InRange(content.AnchoredPosition.Y, 185, 201);
        Input.Feed.PointerUp(new Vector2(300, 350));
        Frames.Run(60);
        // Ends whatever glide is left after the release, so the offset and the normalized position
        // are compared at rest.
        view.StopMovement();
        // An offset of 140, for example, gives 1 - 140 / 700 = 0.8.
        Assert.Equal(1 - content.AnchoredPosition.Y / 700, view.VerticalNormalizedPosition, 3);
        Assert.NotEmpty(moves);

        // A flick keeps it gliding after the release, slower and slower.
        Drag(new Vector2(300, 150), new Vector2(300, 250), steps: 3);
        // Taken after the release, so the distance measured from here is glide alone and not
        // dragging.
        var atRelease = content.AnchoredPosition.Y;
        Assert.True(view.Velocity.Y > 100, $"velocity {view.Velocity.Y}");
        Frames.Run(10);
        var glided = content.AnchoredPosition.Y - atRelease;
        Assert.True(glided > 10, $"glided {glided}");
        var speed = view.Velocity.Y;
        Frames.Run(10);
        Assert.True(view.Velocity.Y < speed);
        view.StopMovement();
        var stopped = content.AnchoredPosition.Y;
        Frames.Run(5);
        // No leftover speed may move the content once the view has been stopped.
        Assert.Equal(stopped, content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void Dragging_moves_the_content_and_a_flick_glides_on() => FreshGame.Run(typeof(ScrollRectTests), nameof(DragAndFling));

    public static void ElasticEnds()
    {
        var (view, content) = List();
        // Pulled 150 down past the top, it follows less than the finger...
        Drag(new Vector2(300, 350), new Vector2(300, 200), steps: 20, release: false);
        // Past the top the offset is negative, so it is negated to give the pull as a distance.
        // Staying under 149 proves resistance, since the finger moved 150.
        var pulled = -content.AnchoredPosition.Y;
        Assert.InRange(pulled, 1, 149);
        // ...and springs back once let go.
        Input.Feed.PointerUp(new Vector2(300, 200));
        Frames.RunSeconds(1);
        Assert.Equal(0, content.AnchoredPosition.Y, 1);
        Assert.Equal(1, view.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void An_elastic_view_springs_back_from_past_its_end() => FreshGame.Run(typeof(ScrollRectTests), nameof(ElasticEnds));

    public static void ClampedAndWheel()
    {
        var (view, content) = List(MovementType.Clamped);
        Drag(new Vector2(300, 350), new Vector2(300, 200), steps: 10);
        // The same downward pull as in the elastic case, but a clamped view must not leave its end
        // at all.
        Assert.Equal(0, content.AnchoredPosition.Y, 3);

        // The pointer is placed inside the view, which spans 100 to 400 in height, before the
        // wheel turns.
        Input.Feed.PointerMove(new Vector2(300, 250));
        Input.Feed.Wheel(-2);
        Frames.Run();
        // A negative wheel value scrolls towards the bottom, one WheelStep per unit.
        Assert.Equal(2 * EventSystem.WheelStep, content.AnchoredPosition.Y, 3);
        Input.Feed.Wheel(-100);
        Frames.Run();
        // A turn far larger than the content must stop exactly at the end, 700.
        Assert.Equal(700, content.AnchoredPosition.Y, 3);
        Assert.Equal(0, view.VerticalNormalizedPosition, 3);

        view.VerticalNormalizedPosition = 0.5f;
        // Setting the position moves the content at once, with no frame run in between: (1 - 0.5)
        // * 700 = 350.
        Assert.Equal(350, content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void A_clamped_view_stops_at_its_ends_and_the_wheel_scrolls_it() => FreshGame.Run(typeof(ScrollRectTests), nameof(ClampedAndWheel));

    public static void ItemsUnderDrag()
    {
        var (view, content) = List();
        var item = Box(content, "Item", 0, 0, 400, 100);
        // Re-pinned to the content's top-left corner, the item replaces the placement Box gave it
        // and covers heights 300 to 400 on screen, so the drag below begins on the button.
        item.AnchorMin = item.AnchorMax = new Vector2(0, 1);
        item.Pivot = new Vector2(0, 1);
        item.AnchoredPosition = Vector2.Zero;
        item.Add<Image>();
        var button = item.Add<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        Frames.Run();
        // Dragging the list by one of its buttons scrolls it and does not press the button.
        Drag(new Vector2(300, 350), new Vector2(300, 390), steps: 8);
        Assert.Equal(0, clicks);
        Assert.True(content.AnchoredPosition.Y > 20);
        // The content has followed the drag by at least 20 units, and this point is still on the
        // button, so a plain click must count where the drag did not.
        Click(new Vector2(300, 360));
        Assert.Equal(1, clicks);
        // Rows scrolled out of the view are cut away and cannot be hit.
        Frames.Run(60);
        view.VerticalNormalizedPosition = 0;
        Frames.Run();
        Click(new Vector2(300, 420));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Buttons_in_a_list_do_not_click_when_the_list_is_dragged() => FreshGame.Run(typeof(ScrollRectTests), nameof(ItemsUnderDrag));
}
