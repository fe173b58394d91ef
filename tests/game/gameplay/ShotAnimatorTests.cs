/*
 * Checks that ShotAnimator.FitWidth widens the field of view on narrow windows to keep the
 * horizontal extent of a 16:9 shot, and otherwise leaves the angle alone.
 */
using Ropeburn.Gameplay;

namespace Ropeburn.Game.Tests.Gameplay;

public class ShotAnimatorTests
{
    /// <summary>
    /// Dividing by 360 halves the angle while turning degrees into radians. At 40 degrees and 16:9
    /// this gives about 0.647, which a square window reaches only at about 66 degrees.
    /// </summary>
    private static float HalfWidth(float fieldOfView, float aspect) => MathF.Tan(fieldOfView * MathF.PI / 360f) * aspect;

    [Theory]
    [InlineData(4f / 3f)]
    [InlineData(5f / 4f)]
    [InlineData(1f)]
    public void A_narrower_window_opens_the_view_to_the_same_width(float aspect)
    {
        var rig = new ShotAnimator();
        var fov = rig.FitWidth(40f, aspect);
        Assert.True(fov > 40f);
        Assert.Equal(HalfWidth(40f, 16f / 9f), HalfWidth(fov, aspect), 4);
    }

    [Theory]
    [InlineData(16f / 9f)]
    [InlineData(21f / 9f)]
    [InlineData(0f)]
    public void The_reference_shape_a_wider_one_and_an_unknown_one_keep_the_shot(float aspect) =>
        Assert.Equal(40f, new ShotAnimator().FitWidth(40f, aspect));
}
