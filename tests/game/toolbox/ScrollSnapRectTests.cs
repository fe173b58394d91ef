/*
 * Checks ScrollSnapRect, which pages through full-width children, and the page buttons tied to it.
 * Pages builds three pages, and the scenarios change page by call, swipe, wheel or starting page,
 * then compare the page number and the content's offset. For a page width w, the content of three
 * pages rests at w - w * page, so page 0 is at 400 and page 2 at -400 in a 400-wide view. Glides
 * need time to finish before an offset is checked, while SetPage moves at once.
 */
using System.Numerics;
using Ropeburn.GameFramework.Scroll;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;
using Ropeburn.TestSupport;
using static Ropeburn.Game.Tests.Toolbox.ScrollFixture;

namespace Ropeburn.Game.Tests.Toolbox;

public class ScrollSnapRectTests
{
    /// <summary>Three 400 x 300 pages in a view at (100, 100).</summary>
    private static (ScrollSnapRect Snap, RectTransform View, RectTransform Content, List<int> Changes) Pages(int startingPage = 0, bool selection = false)
    {
        var canvas = Canvas();
        var (view, content) = View(canvas, 100, 100, 400, 300, horizontal: true);
        for (var i = 0; i < 3; i++)
            Item(content, $"Page {i + 1}", 400, 300);
        var changes = new List<int>();
        // The callback and starting page are set before the component joins the view, so the page
        // chosen at startup is recorded too. That is the leading 0 in the expected changes.
        var snap = new ScrollSnapRect { startingPage = startingPage, CurrentPageChanged = changes.Add };
        if (selection)
        {
            var icons = RectTransform.Create("Dots", canvas);
            for (var i = 0; i < 3; i++)
            {
                var dot = RectTransform.Create($"Dot {i + 1}", icons);
                dot.SceneObject.AddComponent(new Image());
                dot.SceneObject.AddComponent(new Button());
                dot.SceneObject.AddComponent(new ScrollSnapButton());
            }
            // One sprite serves as both the selected and the unselected picture, so these tests
            // tell the buttons apart by focus and blend, not by image.
            var sprite = UiAtlas.Shared.White;
            snap.unselectedPage = sprite;
            snap.selectedPage = sprite;
            snap.pageSelectionIcons = icons;
        }
        view.SceneObject.AddComponent(snap);
        Frames.Run(2);
        return (snap, (RectTransform)view.Transform, content, changes);
    }

    [Fact]
    public void Pages_are_laid_out_side_by_side_and_set_page_jumps_to_one() => FreshGame.Run(typeof(ScrollSnapRectTests), nameof(Layout));

    public static void Layout()
    {
        var (snap, _, content, changes) = Pages();
        Assert.Equal(new Vector2(1200, 0), content.SizeDelta);
        // Page i is centred at (i - 1) * 400 within the 1200-wide content, which gives -400, 0 and
        // 400.
        Assert.Equal([-400f, 0f, 400f], Enumerable.Range(0, 3).Select(i => ((RectTransform)content.GetChild(i)).AnchoredPosition.X));
        Assert.Equal(new Vector2(400, 0), content.AnchoredPosition);
        snap.SetPage(1);
        // No frame has run since SetPage, so the offset must already be in place when the call
        // returns.
        Assert.Equal(Vector2.Zero, content.AnchoredPosition);
        Assert.Equal([0, 1], changes);
        Assert.True(snap.CanGoPrevScreen() && snap.CanGoNextScreen());

        // At the last page "next" glides back to it and says so again.
        snap.SetPage(2);
        snap.NextScreen();
        Assert.Equal([0, 1, 2, 2], changes);
        Assert.False(snap.CanGoNextScreen());
    }

    /// <summary>
    /// The columns are the distance in units, the number of frames the drag takes, and the expected
    /// page. 150 is less than half a page, so only speed can turn that page.
    /// </summary>
    public static IEnumerable<object[]> Swipes =>
    [
        [150f, 12, 1],  // quick and short: one page on
        [150f, 21, 0],  // too slow: back to the nearest, the first
        [450f, 12, 1],  // longer than a page: the nearest, which is now the second
    ];

    [Theory]
    [MemberData(nameof(Swipes))]
    public void A_quick_swipe_flips_one_page_and_any_other_drag_snaps_to_the_nearest(float distance, int frames, int page) =>
        FreshGame.Run(typeof(ScrollSnapRectTests), nameof(Swipe), distance.ToString(System.Globalization.CultureInfo.InvariantCulture), frames.ToString(), page.ToString());

    public static void Swipe(string distance, string frames, string page)
    {
        var (snap, _, content, _) = Pages();
        var d = float.Parse(distance, System.Globalization.CultureInfo.InvariantCulture);
        Drag(new Vector2(480, 250), new Vector2(480 - d, 250), int.Parse(frames));
        // The target page is settled on release, before the glide. The offset is checked only
        // after a second, when the content has come to rest.
        Assert.Equal(int.Parse(page), snap.CurrentPage);
        Frames.RunSeconds(1);
        Assert.Equal(new Vector2(400 - (400 * int.Parse(page)), 0), content.AnchoredPosition);
    }

    [Fact]
    public void The_wheel_flips_pages_and_a_resized_view_lays_its_pages_out_again() => FreshGame.Run(typeof(ScrollSnapRectTests), nameof(WheelAndResize));

    public static void WheelAndResize()
    {
        var (snap, view, content, _) = Pages();
        Input.Feed.PointerMove(new Vector2(300, 250));
        Input.Feed.Wheel(-1);
        Frames.RunSeconds(1);
        Assert.Equal(1, snap.CurrentPage);
        Assert.Equal(Vector2.Zero, content.AnchoredPosition);
        Input.Feed.Wheel(-1);
        Frames.RunSeconds(1);
        Assert.Equal(2, snap.CurrentPage);
        Assert.Equal(new Vector2(-400, 0), content.AnchoredPosition);

        // Page 2 stays current through the resize. With 500-wide pages the content is 3 * 500 =
        // 1500 wide, rests at 500 - 2 * 500 = -500, and its last page is centred at 500.
        view.SizeDelta = new Vector2(500, 300);
        Frames.Run(2);
        Assert.Equal(new Vector2(1500, 0), content.SizeDelta);
        Assert.Equal(new Vector2(-500, 0), content.AnchoredPosition);
        Assert.Equal(500f, ((RectTransform)content.GetChild(2)).AnchoredPosition.X);
    }

    [Fact]
    public void A_starting_page_beyond_the_last_is_clamped_also_for_the_page_buttons() => FreshGame.Run(typeof(ScrollSnapRectTests), nameof(StartingPage));

    public static void StartingPage()
    {
        // Three pages allow indexes 0 to 2, so 7 becomes 2. The icons are included because the
        // buttons must focus on the clamped page as well.
        var (snap, _, content, _) = Pages(startingPage: 7, selection: true);
        Assert.Equal(2, snap.CurrentPage);
        Assert.Equal(new Vector2(-400, 0), content.AnchoredPosition);
        var buttons = new List<ScrollSnapButton>();
        SceneObject.FindAll(buttons);
        // The checks by index rely on FindAll returning the buttons in the order they were
        // created.
        Assert.Equal([false, false, true], buttons.Select(b => b.isFocused));

        // The focused button blends in at its speed, and out again as fast once another page is nearest.
        Frames.RunSeconds(1.05);
        // The comparison is exact, so the blend has to stop at 1, and later at 0, without
        // overshooting.
        Assert.Equal(1f, buttons[2].blendValue);
        // Unlike SetPage this glides, so focus moves to the first button on the way and the last
        // one then has to fade out fully within the same wait.
        snap.LerpToPage(0);
        Frames.RunSeconds(1.05);
        Assert.Equal([true, false, false], buttons.Select(b => b.isFocused));
        Assert.Equal(0f, buttons[2].blendValue);
    }
}
