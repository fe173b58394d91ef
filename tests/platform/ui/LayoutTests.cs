/*
 * Checks the row, column and grid layout groups by building small trees, running frames and
 * comparing each child's rectangle with numbers worked out by hand. Each public static scenario is
 * run by name through FreshGame.Run from the fact below it. Child makes the sized children and
 * Local turns their rectangles into the parent's corner-based units. Layout is read only after
 * Frames.Run, so any change to a group or element needs another run before its result is asserted.
 */
using System.Numerics;
using Ropeburn.Platform.Text;
using Ropeburn.Platform.Ui;
using Ropeburn.TestSupport;
using static Ropeburn.Platform.Tests.Ui.UiFixture;

namespace Ropeburn.Platform.Tests.Ui;

public class LayoutTests
{
    /// <summary>
    /// A size left at -1 is not asked for: in Row, A and C keep flexW at -1 and get none of the
    /// spare width.
    /// </summary>
    static RectTransform Child(RectTransform parent, string name, float prefW = -1, float prefH = -1, float flexW = -1)
    {
        var rt = RectTransform.Create(name, parent);
        var e = rt.Add<LayoutElement>();
        e.PreferredWidth = prefW;
        e.PreferredHeight = prefH;
        e.FlexibleWidth = flexW;
        return rt;
    }

    static Rect Local(RectTransform rt, RectTransform parent)
    {
        // The child's rectangle in the parent's units, lower-left origin at the parent's lower-left corner.
        var r = rt.Rect;
        // Each Rect is measured from its own pivot and LocalPosition from the parent's pivot, so
        // adding r.X reaches the child's corner and subtracting p.X moves the origin to the
        // parent's. A centred 380-wide child of a 400-wide parent gives 0 - 190 + 200 = 10. Scale
        // and rotation are not taken into account.
        var p = parent.Rect;
        return new Rect(rt.LocalPosition.X + r.X - p.X, rt.LocalPosition.Y + r.Y - p.Y, r.Width, r.Height);
    }

    public static void Row()
    {
        var canvas = Canvas();
        var bar = Box(canvas.Transform, "Bar", 0, 0, 500, 100);
        var row = bar.Add<HorizontalLayoutGroup>();
        row.Padding = new RectOffset(10, 10, 20, 20);
        row.Spacing = 5;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        var a = Child(bar, "A", 100, 40);
        var b = Child(bar, "B", 50, 80, flexW: 1);
        var c = Child(bar, "C", 100, 40);
        // This child and the next each prefer 100 units, so counting either one would shift the
        // expected numbers below.
        var hidden = Child(bar, "Hidden", 100, 40);
        hidden.SceneObject.SetActive(false);
        var ignored = Child(bar, "Ignored", 100, 40);
        ignored.SceneObject.GetComponent<LayoutElement>()!.IgnoreLayout = true;
        // An ignored child must keep the size set here, which the last rectangle check of this
        // block confirms.
        ignored.SizeDelta = new Vector2(7, 7);
        Frames.Run();

        // 480 inside; 100 + 50 + 100 + 2 spacings = 260, so B takes the 220 to spare. Across, B wants 80
        // but only 60 fit inside the padding.
        Assert.Equal(new Rect(10, 30, 100, 40), Local(a, bar), new RectComparer(0.01f));
        // B starts at 10 + 100 + 5 = 115 and is 50 + 220 = 270 wide, so C starts at 115 + 270 + 5
        // = 390. A and C are centred across: 20 + (60 - 40) / 2 = 30.
        Assert.Equal(new Rect(115, 20, 270, 60), Local(b, bar), new RectComparer(0.01f));
        Assert.Equal(new Rect(390, 30, 100, 40), Local(c, bar), new RectComparer(0.01f));
        Assert.Equal(new Vector2(7, 7), ignored.Rect.Size);

        // The row reports its own sizes to what contains it.
        Assert.Equal(10 + 100 + 5 + 50 + 5 + 100 + 10, LayoutUtility.GetPreferredSize(bar, 0));
        Assert.Equal(20 + 80 + 20, LayoutUtility.GetPreferredSize(bar, 1));

        // Without flexible children the block sits by the alignment.
        b.SceneObject.GetComponent<LayoutElement>()!.FlexibleWidth = 0;
        row.ChildAlignment = TextAnchor.MiddleRight;
        Frames.Run();
        // The 260-unit block now ends at the right padding, 500 - 10 = 490, and C is its last 100
        // units.
        Assert.Equal(490 - 100, Local(c, bar).X, 2);
    }

    [Fact]
    public void A_row_shares_spare_room_by_flexible_size_and_aligns_the_rest() => FreshGame.Run(typeof(LayoutTests), nameof(Row));

    public static void ColumnWithFitter()
    {
        var canvas = Canvas();
        var view = Box(canvas.Transform, "View", 0, 0, 300, 200);
        var content = RectTransform.Create("Content", view);
        // Anchored across the view's top edge with no size of its own, the content takes the
        // view's width of 300, while its height is left to the fitter and grows downward from the
        // top pivot.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        var column = content.Add<VerticalLayoutGroup>();
        column.Spacing = 10;
        column.Padding = new RectOffset(5);
        // The rows ask for no width, so this is what makes them fill the 300 - 2 * 5 = 290 units
        // inside the padding.
        column.ChildForceExpandWidth = true;
        content.Add<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (var i = 0; i < 5; i++) Child(content, $"Row {i}", prefH: 60);
        // A wrapped label's height comes from the width the column gives it.
        var label = RectTransform.Create("Text", content).Add<Label>();
        label.FontSize = 20;
        label.Text = "Keep the needle in the green band and the rival slides into the zone behind.";
        Frames.Run();

        Assert.Equal(300, content.Rect.Width, 2);
        var labelHeight = label.RectTransform.Rect.Height;
        // Two font sizes tall is the least accepted, which shows that the text really wrapped.
        Assert.True(labelHeight > 40, $"label height {labelHeight}");
        Assert.Equal(label.PreferredHeightFor(290), labelHeight, 1);
        // Six children, five rows and the label, have five gaps of 10 between them.
        Assert.Equal(5 + 5 * 60 + 5 * 10 + labelHeight + 5, content.Rect.Height, 1);
        var first = content.GetChild(0) as RectTransform;
        Assert.Equal(new Rect(5, content.Rect.Height - 5 - 60, 290, 60), Local(first!, content), new RectComparer(0.01f));
    }

    [Fact]
    public void A_column_with_a_fitter_grows_to_its_rows_and_wrapped_text() => FreshGame.Run(typeof(LayoutTests), nameof(ColumnWithFitter));

    public static void Grid()
    {
        var canvas = Canvas();
        var panel = Box(canvas.Transform, "Tiles", 0, 0, 350, 400);
        var grid = panel.Add<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 80);
        grid.Spacing = new Vector2(10, 10);
        grid.Padding = new RectOffset(10);
        var tiles = new RectTransform[5];
        for (var i = 0; i < 5; i++) tiles[i] = RectTransform.Create($"Tile {i}", panel);
        Frames.Run();

        // (350 - 20 + 10) / 110 = 3 columns, filled row by row from the upper left.
        Assert.Equal(new Rect(10, 400 - 10 - 80, 100, 80), Local(tiles[0], panel), new RectComparer(0.01f));
        // Tile 2 is in the third column: 10 + 2 * 110 = 230. Tile 4 is in the second column of the
        // second row: x = 10 + 110 = 120 and y = 310 - 90 = 220.
        Assert.Equal(new Rect(230, 310, 100, 80), Local(tiles[2], panel), new RectComparer(0.01f));
        Assert.Equal(new Rect(120, 220, 100, 80), Local(tiles[4], panel), new RectComparer(0.01f));

        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 2;
        grid.StartCorner = GridCorner.UpperRight;
        Frames.Run();
        // Starting from the upper right swaps the order within a row, but the two-column block
        // still sits against the left padding: tile 0 lands at 120 and tile 1 at 10.
        Assert.Equal(new Rect(120, 310, 100, 80), Local(tiles[0], panel), new RectComparer(0.01f));
        Assert.Equal(new Rect(10, 310, 100, 80), Local(tiles[1], panel), new RectComparer(0.01f));
        // Five tiles in two columns need three rows, so the height is 10 + 240 + 20 + 10 = 280.
        Assert.Equal(10 + 3 * 80 + 2 * 10 + 10, LayoutUtility.GetPreferredSize(panel, 1));
    }

    [Fact]
    public void A_grid_places_cells_from_its_corner() => FreshGame.Run(typeof(LayoutTests), nameof(Grid));
}
