/*
 * Checks the device tests that feed the quality choice: battery, memory and frame rate. A test's
 * Run leaves its measurement in a static result shared by tests of the same value type, and
 * GetQualitySettingsIndex turns that into a rung of the ladder. An earned level is also stored in
 * Prefs, so the order of measurements within a check matters.
 */
using Performance;
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Quality;

public class DeviceTestsTests
{
    [Fact]
    public void The_battery_reads_full_while_charging_and_its_charge_otherwise() => FreshGame.Run(typeof(DeviceTestsTests), nameof(Battery));

    public static void Battery()
    {
        var test = new BattertyTest();
        // Charging wins over a level of 0.1 and reads 100, while a level of -1 passes through as
        // -100. Halves go to the even number: 0.425 is 42.5 and reads 42, 0.435 is 43.5 and reads
        // 44.
        foreach (var (charging, level, expected) in new[] { (true, 0.1f, 100), (false, -1f, -100), (false, 0.425f, 42), (false, 0.435f, 44) })
        {
            DeviceInfo.BatteryCharging = charging;
            DeviceInfo.BatteryLevel = level;
            Assert.True(test.Run().IsCompleted);
            Assert.Equal(expected, PerformanceTest<int>.Result);
        }
    }

    [Fact]
    public void A_level_is_stored_once_earned_and_a_miss_below_the_first_rung_stores_nothing() => FreshGame.Run(typeof(DeviceTestsTests), nameof(Ladder));

    public static void Ladder()
    {
        var test = new MemoryTest { results = [new PerformanceResult("Low") { min = 1000 }, new PerformanceResult("High") { min = 4000 }] };
        // The miss has to come first, because an earned level would hide it. Below the first bound
        // of 1000 the index is still 0, a usable answer, while QualityLevel stays at -1 to show
        // that nothing was earned.
        App.SystemMemoryMb = 500;
        test.Run().Wait();
        Assert.Equal(0, test.GetQualitySettingsIndex());
        Assert.Equal(-1, test.QualityLevel);
        Assert.False(Prefs.HasKey("Performance.MemoryTest_qualityLevel"));

        App.SystemMemoryMb = 8000;
        test.Run().Wait();
        Assert.Equal(1, test.GetQualitySettingsIndex());
        Assert.Equal(1, Prefs.GetInt("Performance.MemoryTest_qualityLevel"));

        // Once earned, the level is the answer for good, whatever is measured later.
        App.SystemMemoryMb = 1500;
        test.Run().Wait();
        Assert.Equal(1, test.GetQualitySettingsIndex());
    }

    [Theory]
    [InlineData("47.5", "1")]
    [InlineData("46.5", "0")]
    [InlineData("0", "0")]
    public void A_rate_rounds_half_to_even_before_it_meets_the_ladder(string rate, string expected) => FreshGame.Run(typeof(DeviceTestsTests), nameof(Rounding), rate, expected);

    public static void Rounding(string rate, string expected)
    {
        var test = new FixedRateTest { results = [new PerformanceResult("Low"), new PerformanceResult("High") { min = 47 }] };
        // No Run is needed, as the ladder reads the shared float result. The telling case is 46.5:
        // it rounds to 46 and misses 47, where rounding halves up would have reached it.
        FixedRateTest.Report(float.Parse(rate, System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(int.Parse(expected, System.Globalization.CultureInfo.InvariantCulture), test.GetQualitySettingsIndex());
    }

    [Fact]
    public void The_frame_rate_takes_thirty_fresh_samples_on_every_run() => FreshGame.Run(typeof(DeviceTestsTests), nameof(FrameRate));

    public static void FrameRate()
    {
        GameLoop.Start();
        var test = new FPSTest();
        // The same test object runs twice; samples kept from the first run would let the second
        // finish early and miss the lower bound of 30 frames.
        for (int run = 0; run < 2; run++)
        {
            long start = Time.FrameCount;
            var task = test.Run();
            Frames.Until(() => task.IsCompleted, 5, "the frame-rate run");
            Assert.InRange(Time.FrameCount - start, 30, 31);
            Assert.Equal(60f, PerformanceTest<float>.Result, 0.5f);
        }
    }
}
