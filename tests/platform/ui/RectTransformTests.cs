using System.Numerics;
using Ropeburn.Platform.Ui;
using Ropeburn.TestSupport;

namespace Ropeburn.Platform.Tests.Ui;

public class RectTransformTests
{
    [Fact]
    public void Anchors_place_and_size_children_and_follow_the_parent() => FreshGame.Run(typeof(RectTransformTests), nameof(Anchoring));

    public static void Anchoring()
    {
        var root = RectTransform.Create("Root");
        root.SizeDelta = new Vector2(400, 200);

        // Stretched with 10-unit margins.
        var fill = RectTransform.Create("Fill", root);
        fill.AnchorMin = Vector2.Zero;
        fill.AnchorMax = Vector2.One;
        fill.OffsetMin = new Vector2(10, 10);
        fill.OffsetMax = new Vector2(-10, -10);
        Assert.Equal(new Rect(-190, -90, 380, 180), fill.Rect);
        Assert.Equal(new Vector2(-20, -20), fill.SizeDelta);

        // Pinned to the top-right corner, 20 units in.
        var badge = RectTransform.Create("Badge", root);
        badge.AnchorMin = badge.AnchorMax = Vector2.One;
        badge.Pivot = Vector2.One;
        badge.SizeDelta = new Vector2(50, 30);
        badge.AnchoredPosition = new Vector2(-20, -20);
        Assert.Equal(new Vector3(180, 80, 0), badge.LocalPosition);

        // The parent grows: the stretched child grows with it, the pinned one stays at its corner.
        root.SizeDelta = new Vector2(800, 400);
        Assert.Equal(new Rect(-390, -190, 780, 380), fill.Rect);
        Assert.Equal(new Vector3(380, 180, 0), badge.LocalPosition);
        Assert.Equal(new Vector2(-20, -20), badge.AnchoredPosition);

        // Moving the pivot keeps the anchored position, so the rectangle moves around it.
        badge.Pivot = new Vector2(0.5f);
        Assert.Equal(new Vector2(-20, -20), badge.AnchoredPosition);
        Assert.Equal(new Vector3(380, 180, 0), badge.LocalPosition);
    }

    [Fact]
    public void Inset_from_an_edge_and_screen_rect() => FreshGame.Run(typeof(RectTransformTests), nameof(InsetAndScreen));

    public static void InsetAndScreen()
    {
        var root = RectTransform.Create("Root");
        root.SizeDelta = new Vector2(300, 100);
        root.LocalPosition = new Vector3(500, 300, 0);
        root.LocalScale = new Vector3(2, 2, 1);
        var child = RectTransform.Create("Child", root);
        child.SetInsetAndSizeFromParentEdge(1, 1, 10, 40); // 10 below the top, 40 tall
        child.SetInsetAndSizeFromParentEdge(0, 0, 20, 60); // 20 from the left, 60 wide
        // In the root's units the child spans x -130..-70 and y 0..40; scaled by 2 around (500, 300).
        Assert.Equal(new Rect(240, 300, 120, 80), child.ScreenRect);
        Assert.True(child.ContainsScreenPoint(new Vector2(300, 340)));
        Assert.False(child.ContainsScreenPoint(new Vector2(300, 390)));
    }
}
