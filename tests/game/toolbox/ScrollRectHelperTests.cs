/*
 * Drives ScrollRectHelper, its dots and the click guard with simulated pointer and wheel input.
 * Most scenarios build a list through List, feed input through Drag or Input.Feed, let frames run
 * until the list has settled, and then compare the normalized position with the snap positions.
 * Each test passes a static scenario by name to FreshGame.Run, with any arguments as strings. The
 * scenarios depend on the sizes set in List, so changing those changes the expected positions.
 */
using System.Numerics;
using Ropeburn.GameFramework.Scroll;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;
using Ropeburn.Screens;
using Ropeburn.TestSupport;
using static Ropeburn.Game.Tests.Toolbox.ScrollFixture;

namespace Ropeburn.Game.Tests.Toolbox;

public class ScrollRectHelperTests
{
    /// <summary>A 400-wide view at (100, 100) over a row of 300-wide items side by side, each as its own page of the list.</summary>
    private static (ScrollRectHelper Helper, ScrollRect View, List<RectTransform> Items) List(int count, bool horizontal = true, float minVelocity = 0f)
    {
        var canvas = Canvas();
        var (view, content) = View(canvas, 100, 100, 400, 300, horizontal);
        // Five items make 1500 units of content. A horizontal view of 400 then leaves 1100 units
        // to scroll, the figure the drag distances are based on.
        content.SizeDelta = horizontal ? new Vector2(300 * count, 0) : new Vector2(0, 300 * count);
        var items = new List<RectTransform>();
        for (var i = 0; i < count; i++)
            items.Add(Item(content, $"Item {i + 1}", 300, 300));
        view.MovementType = MovementType.Clamped;
        var helper = view.SceneObject.AddComponent(new ScrollRectHelper { snappToItemPos = true, minVelocityToSnap = minVelocity, snappSpeed = 20f });
        Frames.Run(2);
        // The list is put on its first item at once, without a glide, so that every scenario
        // starts from index 0.
        helper.SetPosition(0, now: true);
        Frames.Run();
        return (helper, view, items);
    }

    [Fact]
    public void Snap_positions_run_from_the_first_item_and_follow_the_active_count() => FreshGame.Run(typeof(ScrollRectHelperTests), nameof(Positions));

    public static void Positions()
    {
        var (helper, _, items) = List(5);
        var counts = new List<int>();
        helper.ItemsCountChanged += counts.Add;
        Assert.Equal([0f, 0.25f, 0.5f, 0.75f, 1f], helper.snappPositions);
        // The count is read once while all five items are active. This read must raise no event,
        // since only the later 4 is expected in counts.
        _ = helper.ItemsCount;
        items[4].SceneObject.SetActive(false);
        // Switching an item off is noticed when the count is read; no frame runs in between.
        Assert.Equal(4, helper.ItemsCount);
        // Worked out again only when the count changes.
        Assert.Equal([4], counts);

        var (vertical, _, _) = List(5, horizontal: false);
        // A vertical list runs the other way: its first item is at 1 and its last at 0.
        Assert.Equal([1f, 0.75f, 0.5f, 0.25f, 0f], vertical.snappPositions);

        // The helper's canvas is the one marked as the top of its hierarchy.
        var top = helper.GetComponentInParent<Canvas>()!.RootCanvas;
        // A canvas at the top of the hierarchy is not enough. The property stays null until that
        // canvas carries a RootCanvas component.
        Assert.Null(helper.canvas);
        top.SceneObject.AddComponent(new RootCanvas());
        Assert.Same(top, helper.canvas);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void A_list_of_one_item_rests_on_its_first_position_and_one_of_none_does_nothing(int count) =>
        FreshGame.Run(typeof(ScrollRectHelperTests), nameof(OneOrNone), count.ToString());

    public static void OneOrNone(string count)
    {
        var (helper, view, _) = List(int.Parse(count));
        // Assert.All also passes on an empty collection, so this line holds for a list of none.
        Assert.All(helper.snappPositions, p => Assert.Equal(0f, p));
        Drag(new Vector2(400, 250), new Vector2(250, 250), 6);
        Frames.RunSeconds(0.5);
        // With one item there is no distance between the first and last snap position, so a
        // division by it would give NaN. These two checks would catch that spreading into the
        // view.
        Assert.False(float.IsNaN(helper.normalizedPosition));
        Assert.False(float.IsNaN(view.Content!.AnchoredPosition.X));
        helper.SetNextPosition();
        Assert.Equal(0, helper.snappTargetIndex);
        // A list of none switches itself off when asked to move; one of one stays on.
        Assert.Equal(int.Parse(count) == 1, helper.enabledHelper);
    }

    [Fact]
    public void A_slow_drag_snaps_to_the_nearest_item_and_a_flick_waits_for_the_list_to_slow() => FreshGame.Run(typeof(ScrollRectHelperTests), nameof(DragSnaps));

    public static void DragSnaps()
    {
        var (helper, view, _) = List(5);
        var ends = new List<int>();
        helper.EndDragIndexEvent += ends.Add;
        // 600 units of 1100 to scroll: about 0.55, then held still so that the view has no speed left.
        Drag(new Vector2(480, 250), new Vector2(480 - 610, 250), 40, release: false);
        // The pointer is held still while the view loses its speed. Without this wait the release
        // would count as a flick and the list could travel on before snapping.
        Frames.Run(90);
        Assert.True(view.Velocity.Length() < 1f);
        Input.Feed.PointerUp(new Vector2(480 - 610, 250));
        Frames.RunSeconds(1);
        // 600 / 1100 is about 0.55, which is nearer to 0.5 than to 0.75, so the drag ends on index
        // 2. The event must come exactly once.
        Assert.Equal([2], ends);
        Assert.Equal(0.5f, helper.normalizedPosition, 2);

        var (waiting, list, _) = List(5, minVelocity: 100f);
        Drag(new Vector2(480, 250), new Vector2(380, 250), 2);
        // The list may already be slow enough on release, so either state is accepted here. What
        // matters is that the wait is over and the list has snapped two seconds later.
        Assert.True(waiting.checkVelocity || list.Velocity.Length() <= 100f);
        Frames.RunSeconds(2);
        Assert.False(waiting.checkVelocity);
        Assert.False(waiting.canSnapp);
        Assert.Equal(waiting.snappPositions[waiting.snappTargetIndex], waiting.normalizedPosition, 2);
    }

    [Fact]
    public void The_wheel_moves_the_list_one_item_and_the_dots_follow() => FreshGame.Run(typeof(ScrollRectHelperTests), nameof(WheelAndDots));

    public static void WheelAndDots()
    {
        var (helper, view, items) = List(5);
        var dots = new SceneObject("Dots");
        var template = new SceneObject("Dot");
        // The template sits under the dots' parent and carries both a button and a dot script. The
        // helper must end up with five dots for five items.
        template.Transform.SetParent(dots.Transform);
        template.AddComponent(new Button());
        template.AddComponent(new ScrollDotScript());
        var dotHelper = new SceneObject("Dot Helper");
        var indicator = dotHelper.AddComponent(new ScrollDotHelper { dotsParent = dots.Transform, dotOrigin = template.GetComponent<ScrollDotScript>(), scrollHelper = helper });
        Frames.Run(2);
        Assert.Equal(5, indicator.dots.Count);

        // The wheel acts on what is under the pointer, so the pointer is first moved inside the
        // view, which spans x 100 to 500 and y 100 to 400.
        Input.Feed.PointerMove(new Vector2(300, 250));
        Input.Feed.Wheel(-1);
        Frames.RunSeconds(1);
        Assert.Equal(1, helper.snappTargetIndex);
        Assert.Equal(0.25f, helper.normalizedPosition, 2);
        // The dot of the current item is the one whose button cannot be pressed.
        Assert.Equal([false, true, false, false, false], indicator.dots.Select(d => d.btn!.Interactable == false));

        // The fifth item goes away: its dot hides.
        items[4].SceneObject.SetActive(false);
        // Reading the count is what makes the helper notice the change and pass it on to the dots.
        // Index 4 stays valid because the dot is hidden, not removed from the list.
        _ = helper.ItemsCount;
        Assert.False(indicator.dots[4].SceneObject.ActiveSelf);
        _ = view;
    }

    [Fact]
    public void A_click_on_an_item_counts_only_when_the_pointer_stayed_within_50_pixels() => FreshGame.Run(typeof(ScrollRectHelperTests), nameof(ClickGuard));

    public static void ClickGuard()
    {
        var canvas = Canvas();
        var rt = RectTransform.Create("Item", canvas);
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.Pivot = Vector2.Zero;
        rt.SizeDelta = new Vector2(300, 300);
        rt.AnchoredPosition = new Vector2(100, 100);
        rt.SceneObject.AddComponent(new Image());
        var guard = rt.SceneObject.AddComponent(new ScrollClickHelper());
        var clicks = 0;
        guard.clickEvent.AddListener(() => clicks++);
        Frames.Run();
        // Both trips end over the item, which reaches from x 100 to 400: 150 + 60 = 210. The
        // missing click at 60 therefore comes from the distance, not from leaving the item.
        foreach (var (travel, expected) in new[] { (60f, 0), (40f, 1) })
        {
            clicks = 0;
            Input.Feed.PointerDown(new Vector2(150, 200));
            Frames.Run();
            for (var i = 1; i <= 6; i++)
            {
                Input.Feed.PointerMove(new Vector2(150 + (travel * i / 6f), 200));
                Frames.Run();
            }
            Input.Feed.PointerUp(new Vector2(150 + travel, 200));
            Frames.Run(2);
            Assert.Equal(expected, clicks);
        }
    }
}
