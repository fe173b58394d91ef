/*
 * Checks small helpers: vector, text and quaternion functions, cached and switchable values, a
 * frame-based invoker, and saved transform poses. The first two tests call the helpers directly,
 * while the invoker and pose tests go through FreshGame.Run because they work with scene objects
 * or frames. In the invoker scenario one list collects calls from start to end, so each later
 * count builds on the earlier ones.
 */
using System.Numerics;
using GameCore.Utils;
using GameCore.Utils.Properties;
using Ropeburn.Platform;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Toolbox;

public class UtilsTests
{
    [Fact]
    public void Vector_and_text_helpers_give_the_stated_results()
    {
        Assert.Equal(new Vector3(2f, -4f, 1f), Vector3Utils.Scale(new Vector3(1f, -2f, 0.5f), 2f));
        Assert.Equal(new Vector3(0f, 0f, 1f), Vector3Utils.NormalizeApproximately(new Vector3(0.001f, 0f, 2f), 0.01f));
        // 0.125 is exact in binary and so a true tie; it goes to the even digit, 0.12, where
        // rounding away from zero would give 0.13.
        Assert.Equal(new Vector3(0.12f, 0.12f, 2f), Vector3Utils.Round(new Vector3(0.125f, 0.115f, 2f), 2));
        // Spaces around a number are accepted, and text that is no number, or null, gives 0
        // instead of an exception.
        Assert.Equal([3, -4, 0, 0], new[] { "3", " -4 ", "x", null! }.ParseToInt());
        Assert.False(new Quaternion(0, 0, 0, 0).IsValid());
        Assert.True(Quaternion.Identity.IsValid());
        Assert.False(new Quaternion(float.NaN, 0, 0, 1).IsValid());
        var e = new Vector3(1f, 2f, 3f);
        Assert.Equal(e, new VectorPid(1f, 0f, 0f).Update(e, 0.02f));
        var pid = new VectorPid(0f, 1f, 1f);
        // The integral part is 1 * 0.5 = 0.5 and the derivative part (1 - 0) / 0.5 = 2, so the
        // first update counts the previous error as zero.
        Assert.Equal(new Vector3(0.5f, 0f, 0f) + new Vector3(2f, 0f, 0f), pid.Update(new Vector3(1f, 0f, 0f), 0.5f));
    }

    [Fact]
    public void Cached_and_switchable_values_keep_what_they_hold()
    {
        var calls = 0;
        var cached = new CachedValue<int>(() => ++calls);
        Assert.Equal(1, (int)cached);
        Assert.Equal(1, (int)cached);
        cached.Refresh(false);
        Assert.Equal(1, calls);
        cached.Refresh(true);
        // A forced refresh calls the function straight away, without waiting for the next read.
        Assert.Equal(2, calls);

        var f = new ConditionalFloat { property = 1f };
        f.Value = 5f;
        // While the value is disabled, a write is dropped, not kept for later. That is why 5 is
        // written again after enabling.
        Assert.Equal(1f, f.Value);
        f.Enabled = true;
        f.Value = 5f;
        Assert.Equal(5f, f.Value);
    }

    [Fact]
    public void The_invoker_calls_after_the_frames_asked_loops_until_removed_and_then_rests() => FreshGame.Run(typeof(UtilsTests), nameof(Invoker));

    public static void Invoker()
    {
        var invoker = MethodInvoker.Instance;
        Assert.Same(invoker, MethodInvoker.Instance);
        Assert.NotNull(SceneObject.Find(MethodInvoker.ObjectName));
        var calls = new List<long>();
        MethodInvoker.Method once = args => calls.Add(-1);
        MethodInvoker.Method looped = args => calls.Add(Time.FrameCount);
        invoker.CallAfterFrames(once, 0, false, null);
        invoker.CallAfterFrames(looped, 2, true, [1]);
        invoker.CallAfterFrames(null, 0, false, null);
        var start = Time.FrameCount;
        Frames.Run(9);
        // A delay of 0 runs on the next frame, and a loop with delay 2 runs every third frame. The
        // null callback is accepted and adds no call.
        Assert.Equal([-1, start + 3, start + 6, start + 9], calls);
        invoker.RemoveInvokedMethod(looped);
        Frames.Run();
        Assert.False(invoker.Enabled);
        Frames.Run(6);
        Assert.Equal(4, calls.Count);

        // Of two entries for one callback, removing takes the one queued last.
        invoker.CallAfterFrames(once, 5, false, null);
        invoker.CallAfterFrames(once, 0, false, null);
        invoker.RemoveInvokedMethod(once);
        // The entry without delay was removed, so two frames bring no call. The one with delay 5
        // is due on the sixth frame, within the next five. This also shows that queuing wakes the
        // resting invoker.
        Frames.Run(2);
        Assert.Equal(4, calls.Count);
        Frames.Run(5);
        Assert.Equal(5, calls.Count);
    }

    [Fact]
    public void Transform_poses_save_load_and_reset_as_stated() => FreshGame.Run(typeof(UtilsTests), nameof(Poses));

    public static void Poses()
    {
        var parent = new SceneObject("Parent");
        parent.Transform.Position = new Vector3(1f, 2f, 3f);
        var t = new SceneObject("Child").Transform;
        t.SetParent(parent.Transform, keepWorld: false);
        t.LocalPosition = new Vector3(0.5f, 0f, 0f);
        t.LocalEulerAngles = new Vector3(0f, 30f, 0f);
        t.LocalScale = new Vector3(2f);
        var saved = TransformUtils.Save(t, Space.Self);
        // A world reset clears the position despite the parent's offset of (1, 2, 3) but leaves
        // the scale at 2. Only the reset in local space sets the scale back to one.
        TransformUtils.ResetTransform(t, Space.World);
        Assert.Equal(Vector3.Zero, t.Position);
        Assert.Equal(new Vector3(2f), t.LocalScale);
        TransformUtils.Load(t, saved, Space.Self);
        Assert.Equal(saved, TransformUtils.Save(t, Space.Self));
        TransformUtils.ResetTransform(t, Space.Self);
        Assert.Equal(Vector3.One, t.LocalScale);

        var other = new SceneObject("Other").Transform;
        other.Position = new Vector3(9f, 0f, 0f);
        other.LocalScale = new Vector3(3f);
        var blend = TransformUtils.Lerp(t, other, 1f);
        Assert.Equal(other.Position, blend.position);
        // Even at a blend of 1 the scale comes from the first transform, 1 here, and not from the
        // other's 3.
        Assert.Equal(t.LossyScale, blend.scale);
    }
}
