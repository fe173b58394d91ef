/*
 * Checks the easing curves at their ends, for jumps in between, at known points and for overshoot.
 * The two sweeping tests take their kinds from Plain, which walks the enum, so a new Ease value is
 * covered without a change here. The theories list their kinds by hand, so a new value has to be
 * added to them.
 */
using Ropeburn.Platform.Tweening;

namespace Ropeburn.Platform.Tests.Tweening;

public class EasingTests
{
    /// <summary>
    /// Ease.Curve is left out, so the sweeps say nothing about it.
    /// </summary>
    static IEnumerable<Ease> Plain()
    {
        foreach (Ease e in Enum.GetValues<Ease>())
        {
            if (e != Ease.Curve) yield return e;
        }
    }

    [Fact]
    public void EveryEaseStartsAtZeroAndEndsAtOne()
    {
        foreach (Ease e in Plain())
        {
            // The last argument is the number of decimal places compared, not a tolerance.
            Assert.Equal(0f, Easing.Evaluate(e, 0f), 5);
            Assert.Equal(1f, Easing.Evaluate(e, 1f), 5);
            // Just inside the ends the curve must already be close: a jump there shows as a pop on screen.
            // (Circ is steepest: its slope is unbounded at one end.)
            Assert.InRange(Easing.Evaluate(e, 1e-4f), -0.02f, 0.02f);
            Assert.InRange(Easing.Evaluate(e, 1f - 1e-4f), 0.98f, 1.02f);
        }
    }

    [Fact]
    public void EveryEaseIsContinuous()
    {
        foreach (Ease e in Plain())
        {
            float previous = Easing.Evaluate(e, 0f);
            for (int i = 1; i <= 2000; i++)
            {
                float value = Easing.Evaluate(e, i / 2000f);
                // The limit must let the steepest curve through: a circular ease rises by about
                // sqrt(2 / 2000) = 0.032 in the first or last step.
                Assert.True(MathF.Abs(value - previous) < 0.04f, $"{e} jumps near {i / 2000f}");
                previous = value;
            }
        }
    }

    /// <summary>
    /// The values follow from the usual formulas: InOutQuad at 0.25 is 2 * 0.25 * 0.25 = 0.125.
    /// OutBounce first touches 1 at 1 / 2.75, and InBounce is its mirror image, so it touches 0 at
    /// 1 minus that.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.146447f)]
    [InlineData(Ease.OutSine, 0.5f, 0.707107f)]
    [InlineData(Ease.InOutCubic, 0.5f, 0.5f)]
    [InlineData(Ease.InOutQuint, 0.5f, 0.5f)]
    [InlineData(Ease.OutBounce, 1f / 2.75f, 1f)]
    [InlineData(Ease.InBounce, 1f - 1f / 2.75f, 0f)]
    public void KnownPoints(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);
    }

    [Theory]
    [InlineData(Ease.InBack)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.InOutBack)]
    [InlineData(Ease.InElastic)]
    [InlineData(Ease.OutElastic)]
    [InlineData(Ease.InOutElastic)]
    public void OvershootingEasesLeaveTheRangeOnlyABit(Ease ease)
    {
        // Tested from both sides: some sample must leave 0 to 1 by more than 0.01, and no sample
        // may go beyond -0.4 or 1.4.
        bool over = false;
        for (int i = 0; i <= 200; i++)
        {
            float v = Easing.Evaluate(ease, i / 200f);
            if (v > 1.01f || v < -0.01f) over = true;
            Assert.InRange(v, -0.4f, 1.4f);
        }
        Assert.True(over, $"{ease} should overshoot");
    }
}
