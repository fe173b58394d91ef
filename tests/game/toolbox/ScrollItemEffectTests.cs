/*
 * Checks how fading, scaling and turning helpers respond to an item's place in a scroll view. The
 * fact passes its static scenario by name to FreshGame.Run; the scenario puts items at known
 * distances from the view's centre and compares the effects with values worked out by hand. The
 * helpers' results are read only after Frames.Run, so every new group of items needs a frame
 * between setup and asserts.
 */
using System.Numerics;
using Ropeburn.GameFramework.Scroll;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Toolbox;

public class ScrollItemEffectTests
{
    [Fact]
    public void Items_fade_scale_and_turn_by_where_they_stand_and_an_item_outside_a_scroll_view_drops_its_effect() => FreshGame.Run(typeof(ScrollItemEffectTests), nameof(Effects));

    public static void Effects()
    {
        GameLoop.Start();
        var canvas = ScrollFixture.Canvas();
        var (view, content) = ScrollFixture.View(canvas, 100, 100, 600, 200, horizontal: true);
        Frames.Run();
        var centre = ScrollFixture.Item(content, "Centre", 50, 50);
        var near = ScrollFixture.Item(content, "Near", 50, 50);
        var far = ScrollFixture.Item(content, "Far", 50, 50);
        // Place the items in world units from the view's centre, so that the canvas scale and the content's offset do not matter.
        const float half = 50f;
        var middle = view.Transform.Position;
        centre.Position = middle;
        // The offset is (30, 40), a distance of 50. It is diagonal so that a helper measuring
        // along one axis would give a different result.
        near.Position = middle + new Vector3(0.6f * half, 0.8f * half, 0f);
        // At 150 units this item is beyond the 100-unit range, so its effect must stop at
        // startValue instead of running past it.
        far.Position = middle + new Vector3(3f * half, 0f, 0f);

        ScrollFadeItemHelper Fade(RectTransform item) => item.SceneObject.AddComponent(new ScrollFadeItemHelper { startValue = 0.2f, endValue = 1f, distanceToEndValue = 2f * half });
        ScrollScaleItemHelper Scale(RectTransform item) => item.SceneObject.AddComponent(new ScrollScaleItemHelper { startValue = Vector3.One, endValue = new Vector3(3f, 3f, 1f), distanceToEndValue = 2f * half });
        var fades = new[] { Fade(centre), Fade(near), Fade(far) };
        var sized = ScrollFixture.Item(content, "Sized", 50, 50);
        sized.Position = middle + new Vector3(-half, 0f, 0f);
        var layout = sized.SceneObject.AddComponent(new LayoutElement());
        var sizes = sized.SceneObject.AddComponent(new ScrollScaleItemHelper { startValue = new Vector3(100f, 40f, 0f), endValue = new Vector3(200f, 80f, 0f), distanceToEndValue = 2f * half, useRectValue = true });
        var scales = new[] { Scale(centre), Scale(near), Scale(far) };
        Frames.Run();
        // endValue holds at the centre and startValue from 100 units outwards. The near item is
        // half-way: 0.2 + 0.8 * 0.5 = 0.6.
        Assert.Equal([1f, 0.6f, 0.2f], fades.Select(f => MathF.Round(f.canvasGroup!.Alpha, 3)));
        Assert.False(fades[0].canvasGroup!.BlocksRaycasts);
        Assert.Equal([3f, 2f, 1f], scales.Select(s => MathF.Round(s.Transform.LocalScale.X, 3)));
        // With useRectValue the result goes to the item's size and layout element instead of its
        // scale. At 50 of 100 units, 100 to 200 gives 150 and 40 to 80 gives 60.
        Assert.Equal(150f, sized.SizeDelta.X, 2);
        Assert.Equal(60f, layout.PreferredHeight, 2);
        Assert.Equal(150f, layout.MinWidth, 2);

        // Half-way from one marker to the other turns the item half-way.
        var start = ScrollFixture.Item(content, "Start", 1, 1);
        var end = ScrollFixture.Item(content, "End", 1, 1);
        var turning = ScrollFixture.Item(content, "Turning", 50, 50);
        start.Position = middle;
        end.Position = middle + new Vector3(0f, 4f * half, 0f);
        turning.Position = middle + new Vector3(0f, 2f * half, 0f);
        var turn = turning.SceneObject.AddComponent(new ScrollRotationItemHelper { starPosition = start, endPosition = end, endValue = new Vector3(0f, 0f, 90f) });
        Frames.Run();
        Assert.Equal(45f, turn.Transform.LocalEulerAngles.Z, 1);

        // This item hangs directly under the canvas, with no scroll view above it.
        var loose = RectTransform.Create("Loose", canvas);
        var lost = loose.SceneObject.AddComponent(new ScrollFadeItemHelper());
        Frames.Run();
        Assert.True(lost.IsDestroyed);
        Assert.Null(loose.SceneObject.GetComponent<CanvasGroup>());
    }
}
