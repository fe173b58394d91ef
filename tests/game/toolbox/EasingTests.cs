/*
 * Checks the easing curves, their derivatives and the line, plane and angle helpers against values
 * worked out by hand. The curves are looked up by their Ease value, so the tests also pin the
 * enum's numbering and the null result for values outside it. Nothing here needs a running game or
 * keeps state between tests.
 */
using System.Numerics;
using Ropeburn.GameFramework.Maths;

namespace Ropeburn.Game.Tests.Toolbox;

public class EasingTests
{
    [Fact]
    public void Every_curve_runs_from_start_to_end_but_the_exponential_ones_are_a_little_off()
    {
        const float s = 2f, e = 12f, c = e - s;
        // Steps through the enum by number, so a curve added between these two is tested too and
        // must meet its end points or get its own case below.
        for (var ease = Ease.InQuad; ease <= Ease.InOutElastic; ease++)
        {
            var f = EasingFunction.GetEasingFunction(ease)!;
            // The exponential curves miss by c times 2 to the power -10, about 0.0098 for c = 10,
            // so InExpo starts near 2.0098 instead of 2. InOutExpo misses by half that at both
            // ends. The tolerance of 0.0001 is small enough to tell these from exact ends.
            var (atStart, atEnd) = ease switch
            {
                Ease.InExpo => (s + (c * MathF.Pow(2f, -10f)), e),
                Ease.OutExpo => (s, e - (c * MathF.Pow(2f, -10f))),
                Ease.InOutExpo => (s + (c * MathF.Pow(2f, -10f) / 2f), e - (c * MathF.Pow(2f, -10f) / 2f)),
                _ => (s, e),
            };
            Assert.True(MathF.Abs(f(s, e, 0f) - atStart) < 1e-4f, $"{ease} at 0 gives {f(s, e, 0f)}");
            Assert.True(MathF.Abs(f(s, e, 1f) - atEnd) < 1e-4f, $"{ease} at 1 gives {f(s, e, 1f)}");
        }
        // A quarter of the way gives 2 + 10 × (1 − 0.7071) / 2, about 3.464.
        Assert.Equal(s + (c * (1f - MathF.Cos(MathF.PI / 4f)) / 2f), EasingFunction.EaseInOutSine(s, e, 0.25f), 4);
        Assert.Equal((Ease)21, Ease.Linear);
        Assert.Null(EasingFunction.GetEasingFunction((Ease)32));
        Assert.Null(EasingFunction.GetEasingFunctionDerivative((Ease)(-1)));
    }

    [Fact]
    public void The_rate_forms_match_the_curves_slope()
    {
        const float h = 1e-3f;
        foreach (var ease in new[] { Ease.InQuad, Ease.OutCubic, Ease.InSine, Ease.OutSine, Ease.InOutSine, Ease.InBack, Ease.OutBack, Ease.Linear, Ease.Spring, Ease.InOutBack })
        {
            var f = EasingFunction.GetEasingFunction(ease)!;
            var d = EasingFunction.GetEasingFunctionDerivative(ease)!;
            foreach (var v in new[] { 0.2f, 0.45f, 0.8f })
            {
                // Central difference: the rise between v − h and v + h over 2h. The samples avoid
                // 0.5, where the in-out curves change halves. The tolerance is 2% of the slope,
                // but at least 0.02, so that nearly flat spots do not fail on rounding.
                var slope = (f(0f, 3f, v + h) - f(0f, 3f, v - h)) / (2f * h);
                Assert.True(MathF.Abs(d(0f, 3f, v) - slope) < 0.02f * MathF.Max(1f, MathF.Abs(slope)), $"{ease} at {v}: {d(0f, 3f, v)} against {slope}");
            }
        }
    }

    [Fact]
    public void Vectors_ease_per_component_and_quaternions_are_blended_without_normalising()
    {
        var v = EasingFunction.EaseInOutSine(new Vector3(0f, 10f, -4f), new Vector3(2f, 20f, 4f), 0.5f);
        Assert.Equal(new Vector3(1f, 15f, 0f), v);
        var q = Quaternion.Identity;
        EasingFunction.GetEasingQuaterionFunction(Ease.Linear)!(Quaternion.Identity, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f), 0.5f, ref q);
        // Halfway between no turn and a quarter turn, the plain average has w of about 0.854 and y
        // of about 0.354, a length near 0.924. A normalised blend would give 1 and fail.
        Assert.True(MathF.Abs(q.Length() - 1f) > 0.01f);
    }

    [Fact]
    public void Lines_and_planes_meet_where_they_should_and_parallel_ones_do_not()
    {
        // Falling from y = 5 onto the level plane through (1, 1, 1), the line keeps its x and z
        // and stops at y = 1.
        Assert.True(Math3d.LinePlaneIntersection(out var hit, new Vector3(0f, 5f, 0f), -Vector3.UnitY, Vector3.UnitY, Vector3.One));
        Assert.Equal(new Vector3(0f, 1f, 0f), hit);
        Assert.False(Math3d.LinePlaneIntersection(out _, Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.One));
        Assert.True(Math3d.LineLineIntersection(out var cross, new Vector3(-1f, 0f, 0f), Vector3.UnitX, new Vector3(0f, -1f, 0f), Vector3.UnitY));
        Assert.Equal(Vector3.Zero, cross);
        Assert.False(Math3d.ClosestPointsOnTwoLines(out _, out _, Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.UnitX));
        // The result is 1 before the segment's start, 2 past its end and 0 between them.
        Assert.Equal(1, Math3d.PointOnWhichSideOfLineSegment(Vector3.Zero, Vector3.UnitX, new Vector3(-1f, 0f, 0f)));
        Assert.Equal(2, Math3d.PointOnWhichSideOfLineSegment(Vector3.Zero, Vector3.UnitX, new Vector3(2f, 0f, 0f)));
        Assert.Equal(0, Math3d.PointOnWhichSideOfLineSegment(Vector3.Zero, Vector3.UnitX, new Vector3(0.5f, 0f, 0f)));
        // Three control points make this a quadratic curve: the weights at 0.5 are 0.25, 0.5 and
        // 0.25, so x is 0.5 + 0.5 and y is 1.
        Assert.Equal(new Vector3(1f, 1f, 0f), Math3d.CubicBezier(Vector3.Zero, new Vector3(1f, 2f, 0f), new Vector3(2f, 0f, 0f), 0.5f));
        // Left-handed: a quarter turn about +y takes +x to −z.
        Assert.Equal(90f, Math3d.SignedVectorAngle(Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY), 3);
        Assert.Equal(-90f, Math3d.SignedVectorAngle(Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY), 3);
    }
}
