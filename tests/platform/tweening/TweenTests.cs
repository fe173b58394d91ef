/*
 * Pins down the core tween engine: start values, delays, loops, time scales, callbacks, handles,
 * targets and allocation. The tests drive the shared runner by hand through Step, which passes
 * exact frame times to TweenRunner.Main, so expected values can be worked out on paper. Creating a
 * tween changes no value until the next Step, except where From or Complete is called. The base
 * class empties the runner before and after each test and resets the default ease to OutQuad,
 * which is why tests that check midway values ask for Ease.Linear.
 */
using System.Numerics;
using Ropeburn.Platform.Tweening;

namespace Ropeburn.Platform.Tests.Tweening;

[Collection("tweens")]
public class TweenTests : TweenTest
{
    [Fact]
    public void MovesFromTheCurrentValueAndFinishesExactly()
    {
        var box = new Box { Value = 2f };
        var events = new List<string>();
        Tween t = Tween.To(() => box.Value, v => box.Value = v, 6f, 1f).SetEase(Ease.Linear)
            .OnStart(() => events.Add("start")).OnComplete(() => events.Add("complete")).OnKill(() => events.Add("kill"));

        Step(0.25f);
        // A quarter of the way from 2 to 6 is 3. The end value below is compared without a
        // tolerance, because the last update must land on it and not merely near it.
        Assert.Equal(3f, box.Value, 4);
        Assert.True(t.IsActive && t.IsPlaying);
        Step(0.25f, 3);
        Assert.Equal(6f, box.Value);
        Assert.False(t.IsActive);
        Assert.Equal(new[] { "start", "complete", "kill" }, events);
        // One more update after the end shows that a finished tween does not fire its callbacks
        // again.
        Step(0.25f);
        Assert.Equal(new[] { "start", "complete", "kill" }, events);
    }

    [Fact]
    public void DelayWaitsAndTheStartValueIsReadWhenItEnds()
    {
        var box = new Box { Value = 0f };
        Tween.To(() => box.Value, v => box.Value = v, 10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        Step(0.3f);
        Assert.Equal(0f, box.Value);
        box.Value = 5f; // someone else moves it during the wait
        Step(0.3f); // 0.1 s past the delay
        // The start is read as 5 when the delay ends, and a tenth of the remaining 5 gives 5.5. A
        // start read at creation would give 1 instead.
        Assert.Equal(5.5f, box.Value, 4);
    }

    /// <summary>
    /// NaN and infinite durations follow the same path as zero. The last row needs two frames of
    /// 0.4 s, since the first ends inside the 0.5 s delay and the second passes it.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1)]
    [InlineData(-1f, 0f, 1)]
    [InlineData(float.NaN, 0f, 1)]
    [InlineData(float.PositiveInfinity, 0f, 1)]
    [InlineData(0f, 0.5f, 2)]
    public void ZeroOrNegativeDurationCompletesAtTheFirstUpdateAfterTheDelay(float duration, float delay, int framesToFinish)
    {
        var box = new Box();
        int completed = 0;
        Tween.To(() => box.Value, v => box.Value = v, 3f, duration).SetDelay(delay).OnComplete(() => completed++);
        Assert.Equal(0f, box.Value); // nothing happens inside the call
        // Runs all frames but the last, so the check after it proves that the tween does not
        // finish early.
        for (int i = 1; i < framesToFinish; i++) Step(0.4f);
        Assert.Equal(0, completed);
        Step(0.4f);
        Assert.Equal(3f, box.Value);
        Assert.Equal(1, completed);
    }

    /// <summary>
    /// At 1.5 s a restarting tween is halfway through its second loop (5), while an incremental one
    /// adds that half to the 10 already gained (15). Yoyo at 1.25 s is a quarter of the way back
    /// from 10, so 7.5. Times of 3.5 s lie past the third loop and must hold its end value.
    /// </summary>
    [Theory]
    // loop type, time, expected value of a 0 -> 10 tween of 1 s, three loops
    [InlineData(LoopType.Restart, 1.5f, 5f)]
    [InlineData(LoopType.Restart, 3.5f, 10f)]
    [InlineData(LoopType.Yoyo, 1.25f, 7.5f)]
    [InlineData(LoopType.Yoyo, 2.5f, 5f)]
    [InlineData(LoopType.Incremental, 1.5f, 15f)]
    [InlineData(LoopType.Incremental, 3.5f, 30f)]
    public void LoopsOfEachKind(LoopType type, float time, float expected)
    {
        var box = new Box();
        Tween.To(() => box.Value, v => box.Value = v, 10f, 1f).SetEase(Ease.Linear).SetLoops(3, type);
        // The time is split over ten frames, so loop ends are crossed by ordinary updates and not
        // in a single jump.
        Step(time / 10f, 10);
        Assert.Equal(expected, box.Value, 3);
    }

    [Fact]
    public void AnEvenYoyoEndsWhereItStarted()
    {
        var box = new Box { Value = 1f };
        Tween t = Tween.To(() => box.Value, v => box.Value = v, 4f, 0.5f).SetLoops(2, LoopType.Yoyo);
        // Two steps of 0.6 s overshoot the 1 s that both loops take, and the value must still be
        // exactly the start value.
        Step(0.6f, 2);
        Assert.False(t.IsActive);
        Assert.Equal(1f, box.Value);
    }

    [Fact]
    public void EndlessLoopsRunUntilKilled()
    {
        var box = new Box();
        int completed = 0;
        Tween t = Tween.To(() => box.Value, v => box.Value = v, 1f, 0.1f).SetLoops(-1).OnComplete(() => completed++);
        // 1000 frames of 0.05 s are 50 s, or about 500 loops. Neither the loops nor the plain Kill
        // that follows may count as a completion.
        Step(0.05f, 1000);
        Assert.True(t.IsActive);
        t.Kill();
        Assert.False(t.IsActive);
        Assert.Equal(0, completed);
    }

    [Fact]
    public void UnscaledTweensIgnoreTheTimeScale()
    {
        var scaled = new Box();
        var unscaled = new Box();
        Tween.To(() => scaled.Value, v => scaled.Value = v, 1f, 1f).SetEase(Ease.Linear);
        Tween.To(() => unscaled.Value, v => unscaled.Value = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(unscaled: true);
        // Five frames with no scaled time and 0.1 s of unscaled time each: one tween stays at 0,
        // the other reaches 0.5.
        Step(0f, 5, unscaled: 0.1f);
        Assert.Equal(0f, scaled.Value);
        Assert.Equal(0.5f, unscaled.Value, 4);
    }

    [Fact]
    public void KillCompleteAndPause()
    {
        var a = new Box();
        var b = new Box();
        var c = new Box();
        var log = new List<string>();
        Tween ta = Tween.To(() => a.Value, v => a.Value = v, 8f, 1f).OnComplete(() => log.Add("a done")).OnKill(() => log.Add("a killed"));
        Tween tb = Tween.To(() => b.Value, v => b.Value = v, 8f, 1f).OnComplete(() => log.Add("b done")).OnKill(() => log.Add("b killed"));
        Tween tc = Tween.To(() => c.Value, v => c.Value = v, 8f, 1f).SetEase(Ease.Linear);
        Step(0.5f);
        // This tween keeps the default ease, so its midway value is captured instead of written
        // out, and later checked to show that Kill leaves the value where it was.
        float aHalf = a.Value;

        ta.Kill();
        // With complete set, the tween jumps to its end value and reports completion before the
        // kill, as the log at the end shows.
        tb.Kill(complete: true);
        tc.Pause();
        Step(0.1f, 3);
        Assert.Equal(aHalf, a.Value);
        Assert.Equal(8f, b.Value);
        Assert.Equal(4f, c.Value, 4);
        Assert.False(tc.IsPlaying);
        Assert.True(tc.IsActive);
        tc.Play();
        // The 0.3 s spent paused do not count: c goes on from 4 and gains a quarter of 8, which
        // makes 6.
        Step(0.25f);
        Assert.Equal(6f, c.Value, 4);
        Assert.Equal(new[] { "a killed", "b done", "b killed" }, log);
    }

    [Fact]
    public void CompleteBeforeTheDelayEndsStillJumpsToTheEnd()
    {
        var box = new Box { Value = 1f };
        int starts = 0;
        Tween t = Tween.To(() => box.Value, v => box.Value = v, 9f, 1f).SetDelay(5f).OnStart(() => starts++);
        t.Complete();
        // The jump happens inside the Complete call, with no Step, and OnStart still fires once
        // although the delay never ran out.
        Assert.Equal(9f, box.Value);
        Assert.Equal(1, starts);
        Assert.False(t.IsActive);
    }

    [Fact]
    public void AStaleHandleNeverTouchesTheTweenThatReusedItsSlot()
    {
        var box = new Box();
        Tween old = Tween.To(() => box.Value, v => box.Value = v, 1f, 0.1f);
        Step(0.2f);
        Assert.False(old.IsActive);

        // The finished core goes back to its pool; the next tween of that kind gets it.
        var other = new Box();
        Tween fresh = Tween.To(() => other.Value, v => other.Value = v, 1f, 1f).SetEase(Ease.Linear);
        // The rest of the test depends on this reuse: with two separate cores, the calls on the
        // old handle could not reach the new tween in any case.
        Assert.Same(old.Core, fresh.Core);
        old.Kill();
        old.Complete();
        old.SetLoops(-1);
        old.Pause();
        Assert.True(fresh.IsPlaying);
        Step(0.5f);
        Assert.Equal(0.5f, other.Value, 4);
        // The two handles share a core and still compare unequal, so equality must look at more
        // than the core.
        Assert.NotEqual(old, fresh);
    }

    [Fact]
    public void KillByTargetTouchesOnlyThatTarget()
    {
        var a = new Box();
        var b = new Box();
        Tween.To(() => a.Value, v => a.Value = v, 1f, 1f).SetTarget(a);
        Tween.To(() => a.Value, v => a.Value = v, 1f, 1f).SetTarget(a).SetDelay(1f);
        Tween tb = Tween.To(() => b.Value, v => b.Value = v, 1f, 1f).SetTarget(b);
        Assert.True(Tween.IsTweening(a));
        // The count of two includes the tween that is still waiting out its delay.
        Assert.Equal(2, Tween.Kill(a));
        Assert.False(Tween.IsTweening(a));
        Assert.True(tb.IsActive);
        Assert.Equal(1, Tween.Complete(b));
        Assert.Equal(1f, b.Value);
    }

    [Fact]
    public void AFailingSetterStopsOnlyItsOwnTween()
    {
        var good = new Box();
        int calls = 0;
        Tween bad = Tween.To(() => 0f, _ => { calls++; throw new InvalidOperationException("gone"); }, 1f, 1f);
        Tween ok = Tween.To(() => good.Value, v => good.Value = v, 1f, 1f).SetEase(Ease.Linear);
        Step(0.1f, 3);
        // The setter throws on its first call and is not called again in the two later frames,
        // while the other tween goes on to 0.3.
        Assert.Equal(1, calls);
        Assert.False(bad.IsActive);
        Assert.True(ok.IsActive);
        Assert.Equal(0.3f, good.Value, 4);
    }

    [Fact]
    public void TweensStartedFromACallbackBeginOnTheNextFrame()
    {
        var box = new Box();
        var second = new Box();
        Tween.To(() => box.Value, v => box.Value = v, 1f, 0f)
            .OnComplete(() => Tween.To(() => second.Value, v => second.Value = v, 1f, 1f).SetEase(Ease.Linear));
        Step(0.5f);
        // The update that runs the callback must not also advance the tween it creates; otherwise
        // second would already be at 0.5 here.
        Assert.Equal(0f, second.Value);
        Step(0.5f);
        Assert.Equal(0.5f, second.Value, 4);
    }

    [Fact]
    public void FromSetsTheGivenValueAtOnceAndReturns()
    {
        var box = new Box { Value = 1f };
        // From turns the tween round: 0 is applied at once and the value then runs back to the 1
        // it had before.
        Tween.To(() => box.Value, v => box.Value = v, 0f, 1f).SetEase(Ease.Linear).From();
        Assert.Equal(0f, box.Value);
        Step(0.5f);
        Assert.Equal(0.5f, box.Value, 4);
        var rel = new Box { Value = 3f };
        Tween.To(() => rel.Value, v => rel.Value = v, 2f, 1f).SetRelative().SetEase(Ease.Linear);
        Step(1f);
        // A relative end is added to the start value: 3 + 2 = 5.
        Assert.Equal(5f, rel.Value, 4);
    }

    [Fact]
    public void QuaternionsTakeTheShortestArc()
    {
        Quaternion q = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0f);
        Quaternion target = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI * 1.5f); // 270 = -90 the short way
        Tween.To(() => q, v => q = v, target, 1f).SetEase(Ease.Linear);
        Step(0.5f);
        // Reads the angle back from the quaternion, which works because the rotation is about Y
        // alone. Halfway along the short arc to -90 degrees is -45, or -pi/4.
        float angle = 2f * MathF.Atan2(q.Y, q.W);
        Assert.Equal(-MathF.PI / 4f, angle, 3);
        Step(0.5f);
        // The absolute value is needed because q and -q stand for the same rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(q, target)) > 0.9999f);
    }

    [Fact]
    public void RunningTweensAllocateNothingPerFrame()
    {
        var boxes = new Box[200];
        for (int i = 0; i < boxes.Length; i++)
        {
            // The variable is declared inside the loop so that each pair of lambdas captures its
            // own box.
            Box box = boxes[i] = new Box();
            Tween.To(() => box.Value, v => box.Value = v, 1f, 100f).SetLoops(-1, LoopType.Yoyo);
        }
        Tween.Sequence().Append(Tween.To(() => boxes[0].Value, v => boxes[0].Value = v, 2f, 1f)).AppendInterval(1f).SetLoops(-1);
        // Warm up across a few loops of the sequence, so every path has been compiled before counting.
        Step(0.016f, 400);
        // The least of three rounds: a steady leak shows in each, a one-off stall of a loaded machine in one.
        long least = long.MaxValue;
        for (int round = 0; round < 3; round++)
        {
            // The counter covers the current thread only, which fits because Step runs the update
            // on the calling thread.
            long before = GC.GetAllocatedBytesForCurrentThread();
            Step(0.016f, 400);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, least);
    }
}
