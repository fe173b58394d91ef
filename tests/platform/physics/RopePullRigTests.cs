/*
 * Plays tug-of-war duels between two cars on a rope and checks who wins, that a seed repeats a run
 * exactly, and that running frames allocate no memory. The tests call the static scenarios by name
 * through FreshGame.Run, passing arguments as strings. Duel answers with one space-separated
 * string, so a test can pick the winner off the front or compare whole runs.
 */
using System.Globalization;
using Ropeburn.Platform.Physics;
using Ropeburn.TestSupport;

namespace Ropeburn.Platform.Tests.Physics;

[Collection(MeasuredAlone.Name)]
public class RopePullRigTests
{
    [Theory]
    [InlineData(2000f, 2060f, "right")]
    [InlineData(2060f, 2000f, "left")]
    [InlineData(1000f, 1030f, "right")]
    [InlineData(3090f, 3000f, "left")]
    public void Three_percent_more_torque_drags_the_other_car_four_metres(float left, float right, string winner)
    {
        var result = FreshGame.Run(typeof(RopePullRigTests), nameof(Duel), Str(left), Str(right), "7")!.Split(' ');
        Assert.Equal(winner, result[0]);
    }

    [Fact]
    public void Two_runs_with_one_seed_end_in_the_same_place_bit_for_bit()
    {
        var first = FreshGame.Run(typeof(RopePullRigTests), nameof(Duel), "2000", "2060", "11");
        var second = FreshGame.Run(typeof(RopePullRigTests), nameof(Duel), "2000", "2060", "11");
        var other = FreshGame.Run(typeof(RopePullRigTests), nameof(Duel), "2000", "2060", "12");
        Assert.Equal(first, second);
        // Another seed must change the result; otherwise the equality above would also hold for a
        // rig that ignores its seed.
        Assert.NotEqual(first, other);
    }

    [Fact]
    public void A_running_duel_allocates_nothing_per_frame() => FreshGame.Run(typeof(RopePullRigTests), nameof(Allocations));

    public static void Allocations()
    {
        var rig = RopePullRig.Build(2000f, 2100f);
        // Warm-up: the rope can pull tight and one-time allocations can happen here, outside the
        // measured rounds.
        for (var i = 0; i < 100; i++)
            GameLoop.Step(Time.FixedDelta);
        // The least of three rounds: a steady leak shows in each, a one-off stall of a loaded machine in one.
        var least = long.MaxValue;
        for (var round = 0; round < 3; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 200; i++)
                GameLoop.Step(Time.FixedDelta);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, least);
        // With a slack rope the rounds would have measured an idle rig instead of a duel under
        // load.
        Assert.True(rig.Rope.IsTaut);
    }

    /// <summary>Runs a rig until one car has dragged the other 4 m; answers the winner, the time and the final poses, exactly.</summary>
    public static string Duel(string left, string right, string seed)
    {
        GameLoop.Start(int.Parse(seed, CultureInfo.InvariantCulture));
        var rig = RopePullRig.Build(float.Parse(left, CultureInfo.InvariantCulture), float.Parse(right, CultureInfo.InvariantCulture));
        var steps = 0;
        while (MathF.Abs(rig.Pull) < 4f)
        {
            GameLoop.Step(Time.FixedDelta);
            // 1500 steps of 0.02 s make the 30 s; step 1501 throws, so an even match cannot loop
            // forever.
            if (++steps > 1500)
                throw new TimeoutException($"Nobody won in 30 s: pulled {rig.Pull} m");
        }
        var l = rig.Left.Body.Position;
        var r = rig.Right.Body.Position;
        return string.Join(' ', rig.Pull > 0 ? "right" : "left", Str(steps * Time.FixedDelta),
            Bits(l.X), Bits(l.Y), Bits(l.Z), Bits(r.X), Bits(r.Y), Bits(r.Z));
    }

    /// <summary>
    /// Round-trip format in the invariant culture, so Duel parses back the very same float whatever
    /// the machine's locale.
    /// </summary>
    private static string Str(float v) => v.ToString("R", CultureInfo.InvariantCulture);

    private static string Bits(float v) => BitConverter.SingleToInt32Bits(v).ToString("X8", CultureInfo.InvariantCulture);
}
