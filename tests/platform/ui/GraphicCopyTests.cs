/*
 * Checks that SceneObject.Clone gives graphics and rectangles that stand on their own. One test
 * changes the copy's fill and text and then compares meshes and pictures with the original's. The
 * other compares the layout values of a copied child and the rectangle they produce. Neither runs
 * a frame: meshes, pictures and rectangles are asked for directly.
 */
using Ropeburn.Platform.Ui;
using Ropeburn.TestSupport;

namespace Ropeburn.Platform.Tests.Ui;

public class GraphicCopyTests
{
    [Fact]
    public void Copies_of_a_picture_and_a_label_draw_their_own_shapes() => FreshGame.Run(typeof(GraphicCopyTests), nameof(Copies));

    public static void Copies()
    {
        var original = RectTransform.Create("Sector");
        var fill = original.SceneObject.AddComponent(new Image { Type = ImageType.Filled, FillMethod = FillMethod.Radial360, FillAmount = 0.1f });
        var label = RectTransform.Create("Label", original).SceneObject.AddComponent(new Label { Text = "x1", Fonts = TestFonts.Chain });
        var copy = SceneObject.Clone(original.SceneObject);
        var copyFill = copy.GetComponent<Image>()!;
        var copyLabel = copy.GetComponentInChildren<Label>()!;
        // Changed only on the copy and only after cloning, so anything the two still share shows
        // up in the checks below.
        copyFill.FillAmount = 0.9f;
        copyLabel.Text = "x10";
        // A sweep needs more vertices the more corners it passes. In a square, 0.1 of a turn (36
        // degrees) stops before the first corner at 45, while 0.9 (324 degrees) is past all four.
        var small = fill.GetMesh().VertexCount;
        var large = copyFill.GetMesh().VertexCount;
        Assert.NotSame(fill.GetMesh(), copyFill.GetMesh());
        Assert.True(large > small, $"{large} vertices for 0.9 of a turn, {small} for 0.1");
        // The returned meshes are dropped: the calls are made so that both labels have a picture
        // to compare.
        copyLabel.GetMesh();
        label.GetMesh();
        Assert.NotSame(label.Picture, copyLabel.Picture);
    }

    [Fact]
    public void A_copy_keeps_the_rectangles_of_its_children() => FreshGame.Run(typeof(GraphicCopyTests), nameof(Rectangles));

    public static void Rectangles()
    {
        var canvas = UiFixture.Canvas();
        var sector = RectTransform.Create("Sector", canvas.Transform);
        sector.SizeDelta = new System.Numerics.Vector2(360, 360);
        var label = RectTransform.Create("Label", sector);
        // Anchored to the middle of the sector's top edge with the pivot at its own bottom, the
        // label floats 128 above the sector and 10 to the right. A lost anchor, pivot or offset
        // would move it.
        label.AnchorMin = label.AnchorMax = new System.Numerics.Vector2(0.5f, 1f);
        label.Pivot = new System.Numerics.Vector2(0.5f, 0f);
        label.SizeDelta = new System.Numerics.Vector2(240, 110);
        label.AnchoredPosition = new System.Numerics.Vector2(10, 128);
        var copy = SceneObject.Clone(sector.SceneObject, canvas.Transform);
        var copied = (RectTransform)copy.Transform.GetChild(0);
        // Comparing the five values as well as the rectangle catches a copy that lands in the
        // right place through other anchors and would drift once its parent changed size.
        Assert.Equal((label.AnchorMin, label.AnchorMax, label.Pivot, label.SizeDelta, label.AnchoredPosition), (copied.AnchorMin, copied.AnchorMax, copied.Pivot, copied.SizeDelta, copied.AnchoredPosition));
        // Both sectors have the same parent, size and placement, so the two labels must cover
        // exactly the same pixels.
        Assert.Equal(label.ScreenRect, copied.ScreenRect);
    }
}
