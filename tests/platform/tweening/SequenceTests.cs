/*
 * Tests how a Sequence lays tweens, gaps and callbacks on one time line and plays them, including
 * loops, nesting and killing. Linear makes evenly moving tweens on a Box, so the expected value at
 * any time can be worked out by hand, and Step moves time forward. The named collection keeps
 * xunit from running these tests in parallel with others in it.
 */
using Ropeburn.Platform.Tweening;

namespace Ropeburn.Platform.Tests.Tweening;

[Collection("tweens")]
public class SequenceTests : TweenTest
{
    static Tween Linear(Box box, float end, float duration) =>
        Tween.To(() => box.Value, v => box.Value = v, end, duration).SetEase(Ease.Linear);

    [Fact]
    public void AppendJoinInsertIntervalAndCallbackLayOutOneLine()
    {
        var a = new Box();
        var b = new Box();
        var c = new Box();
        var log = new List<string>();
        Sequence s = Tween.Sequence()
            .Append(Linear(a, 1f, 1f))          // 0..1
            .Join(Linear(b, 1f, 0.5f))          // 0..0.5
            .AppendInterval(0.5f)               // 1..1.5
            .AppendCallback(() => log.Add("at 1.5"))
            .Append(Linear(c, 1f, 1f))          // 1.5..2.5
            .Insert(0.25f, Tween.DelayedCall(0f, () => { }).SetDelay(0f))
            .InsertCallback(2f, () => log.Add("at 2"))
            .OnComplete(() => log.Add("done"));
        // The last Append runs from 1.5 to 2.5 and sets the length; the inserted parts at 0.25 and
        // 2 lie inside it.
        Assert.Equal(2.5f, s.Duration, 4);

        Step(0.5f);
        Assert.Equal((0.5f, 1f, 0f), (a.Value, b.Value, c.Value));
        Step(0.5f);
        Step(0.4f);
        // The time is 1.4, just before the first callback; the next step lands on 1.5 itself,
        // which must already fire it.
        Assert.Empty(log);
        Step(0.1f);
        Assert.Equal(new[] { "at 1.5" }, log);
        // One step from 1.5 to 2.5 passes the callback at 2 and the end, and they must be logged
        // in that order.
        Step(1f);
        Assert.Equal(1f, c.Value);
        Assert.Equal(new[] { "at 1.5", "at 2", "done" }, log);
        Assert.False(s.IsActive);
    }

    [Fact]
    public void RestartLoopsRewindSoTheEarliestTweenOwnsTheValue()
    {
        var x = new Box();
        var y = new Box();
        int beats = 0;
        Tween.Sequence()
            .Append(Linear(x, 1f, 1f))
            .Append(Linear(x, 2f, 1f))
            .Join(Linear(y, 5f, 1f))
            .InsertCallback(0f, () => beats++)
            .SetLoops(2);
        Step(1.5f);
        // The second tween of x starts from the 1 the first one left, so halfway it is at 1.5.
        Assert.Equal((1.5f, 2.5f), (x.Value, y.Value));
        Step(0.75f); // 0.25 into the second loop
        Assert.Equal(0.25f, x.Value, 4);
        // y belongs to the second half of the line, so rewinding must put it back to its starting
        // value.
        Assert.Equal(0f, y.Value);
        Assert.Equal(2, beats);
        Step(2f);
        Assert.Equal((2f, 5f), (x.Value, y.Value));
    }

    [Fact]
    public void YoyoPlaysTheLineBackward()
    {
        var x = new Box();
        var log = new List<string>();
        Tween.Sequence()
            .Append(Linear(x, 1f, 1f))
            .AppendCallback(() => log.Add("middle"))
            .Append(Linear(x, 3f, 1f))
            .SetLoops(2, LoopType.Yoyo);
        Step(1.5f);
        Assert.Equal(2f, x.Value, 4);
        // The time is 2.5 on a line of length 2, so the position is 1.5, where x is halfway from 1
        // to 3 again.
        Step(1f); // 0.5 back from the end
        Assert.Equal(2f, x.Value, 4);
        Step(1f); // 1.5 back: inside the first tween again
        Assert.Equal(0.5f, x.Value, 4);
        // The callback at 1 fires once on the way forward and once on the way back.
        Assert.Equal(new[] { "middle", "middle" }, log);
        Step(1f);
        Assert.Equal(0f, x.Value);
    }

    [Fact]
    public void NestedSequencesAndTheirChildren()
    {
        var x = new Box();
        Tween inner = Linear(x, 1f, 1f);
        Sequence child = Tween.Sequence().Append(inner).AppendInterval(1f);
        Sequence outer = Tween.Sequence().AppendInterval(0.5f).Append(child).SetDelay(0.5f);
        // 0.5 of gap and 2 for the child; the sequence's own delay is not counted.
        Assert.Equal(2.5f, outer.Duration, 4);

        inner.Kill(); // a sequence drives its children; they cannot be stopped alone
        child.Pause();
        // The delay and the gap take 0.5 each, which leaves 0.5 for the inner tween. It moves
        // although it was killed and its parent paused.
        Step(1.5f);
        Assert.Equal(0.5f, x.Value, 4);
        Assert.True(inner.IsActive);

        outer.Kill();
        Assert.False(inner.IsActive);
        Assert.False(child.IsActive);
    }

    [Fact]
    public void AppendGoesAfterInsertedPartsAndChildTimingIsFixed()
    {
        var x = new Box();
        var y = new Box();
        Tween child = Linear(y, 1f, 1f);
        Sequence s = Tween.Sequence().Insert(0f, Linear(x, 1f, 2f)).Append(child);
        child.SetDelay(5f).SetLoops(3); // too late: the line is laid out
        // The insert already reaches 2, so the appended child runs from 2 to 3. Its later delay
        // and loops change nothing.
        Assert.Equal(3f, s.Duration, 4);
        Step(2.5f);
        Assert.Equal((1f, 0.5f), (x.Value, y.Value));
    }

    [Fact]
    public void OnlyAFreshTweenCanJoin()
    {
        var x = new Box();
        Tween running = Linear(x, 1f, 1f);
        // Once stepped, the tween has started and can no longer be appended.
        Step(0.1f);
        Assert.Throws<InvalidOperationException>(() => Tween.Sequence().Append(running));
        Tween fresh = Linear(x, 1f, 1f);
        Tween.Sequence().Append(fresh);
        // This tween has not started, but it already belongs to the sequence above.
        Assert.Throws<InvalidOperationException>(() => Tween.Sequence().Append(fresh));
    }

    [Fact]
    public void KillingTheSequenceFromItsOwnCallbackStopsTheRest()
    {
        var x = new Box();
        // The callback captures this variable, so it needs a value before the lambda is written.
        // By the time the callback runs it holds the real sequence.
        Sequence s = default;
        s = Tween.Sequence()
            .AppendCallback(() => s.Kill())
            .Append(Linear(x, 1f, 0f));
        // The callback and the zero-length tween are both due at time 0, in this same step. If the
        // kill did not stop the rest at once, x would be 1.
        Step(0.1f);
        Assert.Equal(0f, x.Value);
        Assert.False(s.IsActive);
    }
}
