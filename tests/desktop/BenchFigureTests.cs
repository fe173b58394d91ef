using Ropeburn.Playtest.Core;

namespace Ropeburn.Desktop.Tests;

public class BenchFigureTests
{
    [Theory]
    // Nearest rank: of 100 frames the 99th slowest, not the slowest; of few frames the slowest.
    [InlineData(100, 99, 99)]
    [InlineData(100, 50, 50)]
    [InlineData(10, 99, 10)]
    [InlineData(1, 99, 1)]
    public void A_percentile_is_the_time_that_share_of_the_frames_kept_within(int frames, double percent, double expected)
    {
        var stats = new FrameStats();
        // Added slowest first, so an unsorted pick would be wrong.
        for (var ms = frames; ms >= 1; ms--)
            stats.Add(ms);
        Assert.Equal(expected, stats.Percentile(percent));
    }

    [Fact]
    public void No_frames_give_zero_rather_than_a_failure()
    {
        var stats = new FrameStats();
        Assert.Equal(0, stats.Mean);
        Assert.Equal(0, stats.Percentile(99));
    }

    [Theory]
    [InlineData(100, 110, 10)]
    [InlineData(100, 90, 0)]
    [InlineData(0, 0, 0)]
    [InlineData(0, 5, 100)]
    public void Growth_counts_only_a_rise_and_treats_a_start_from_nothing_as_whole(double earlier, double later, double expected) =>
        Assert.Equal(expected, FrameStats.GrowthPercent(earlier, later), 6);
}
