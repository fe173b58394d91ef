/*
 * Plays a two-second timeline with a curve, an activation and a signal track, and checks what the
 * tracks did after a given time. Make records curve values and marks in lists and returns them
 * with the player and the flag. The scenarios then run frames and read these.
 */
using Ropeburn.Platform.Animation;
using Ropeburn.TestSupport;

namespace Ropeburn.Platform.Tests.Timeline;

public class TimelinePlayerTests
{
    private static (TimelinePlayer Player, List<float> Values, List<string> Marks, SceneObject Flag) Make(TimelineWrap wrap)
    {
        var values = new List<float>();
        var marks = new List<string>();
        var flag = new SceneObject("Flag");
        // The type is written with its namespace because the name Timeline alone would mean this
        // test namespace.
        var timeline = new Ropeburn.Platform.Animation.Timeline("Show")
            .Add(new CurveTrack(Curve.Linear(0f, 0f, 2f, 10f), values.Add))
            .Add(new ActivationTrack(flag, 0.5, 1.5))
            .Add(new SignalTrack().At(0.0, () => marks.Add("start")).At(1.0, () => marks.Add("middle")).At(2.0, () => marks.Add("end")));
        var obj = new SceneObject("Director");
        var player = obj.AddComponent(new TimelinePlayer { Timeline = timeline, Wrap = wrap });
        return (player, values, marks, flag);
    }

    [Fact]
    public void A_timeline_drives_its_tracks_fires_each_mark_once_and_holds_at_its_end() => FreshGame.Run(typeof(TimelinePlayerTests), nameof(Plays));

    public static void Plays()
    {
        var (player, values, marks, flag) = Make(TimelineWrap.Hold);
        // No frame has run, yet the flag is already off, since time 0 lies outside its span of 0.5
        // to 1.5.
        Assert.False(flag.ActiveSelf);
        Frames.RunSeconds(1.0);
        // The curve is at 5 after one second; the range leaves room for the length of a frame.
        Assert.InRange(values[^1], 4.9f, 5.2f);
        Assert.True(flag.ActiveSelf);
        Assert.Equal(["start", "middle"], marks);
        // Three seconds in all, past the end at 2: the curve stays at exactly 10 and the end mark
        // fires once.
        Frames.RunSeconds(2.0);
        Assert.False(player.IsPlaying);
        Assert.Equal(10f, values[^1]);
        Assert.False(flag.ActiveSelf);
        Assert.Equal(["start", "middle", "end"], marks);
    }

    [Fact]
    public void A_looping_timeline_at_half_speed_takes_twice_as_long_a_lap() => FreshGame.Run(typeof(TimelinePlayerTests), nameof(Loops));

    public static void Loops()
    {
        var (player, _, marks, _) = Make(TimelineWrap.Loop);
        player.Speed = 0.5;
        // At half speed this is 1.95 s of timeline, just short of the end. The next 0.2 s bring it
        // to 2.05, which wraps to about 0.05 and fires the end mark before the new start.
        Frames.RunSeconds(3.9);
        Assert.Equal(["start", "middle"], marks);
        Frames.RunSeconds(0.2);
        Assert.Equal(["start", "middle", "end", "start"], marks);
        Assert.True(player.IsPlaying);
        Assert.InRange(player.Time, 0.0, 0.1);
    }
}
