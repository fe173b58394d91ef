/*
 * Checks how the performance controller picks a quality level at start-up, how the later benchmark
 * confirms or lowers it, and how resolution and edge smoothing follow. The attributed methods only
 * pass a method name and string arguments to FreshGame.Run; the public static methods they name
 * hold the checks. Those build on Config, whose ladder bounds fix the outcome in advance. Measured
 * rates travel through the static float result of the frame-rate tests, which FixedRateTest can
 * set without running a frame.
 */
using System.Globalization;
using Performance;
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Quality;

public class BenchmarkTests
{
    /// <summary>
    /// The frame-rate ladder has two rungs, and a rate that reaches fpsHighMin earns High. At the
    /// sixty frames a second these tests run at, 50 keeps High and 61 falls to Low.
    /// </summary>
    private static PerformanceConfig Config(int fpsHighMin, params PerformanceTestBase[] tests) => new()
    {
        name = "TestConfig",
        staticTests = [.. tests],
        fPSTest = new FPSTest { results = [new PerformanceResult("Low"), new PerformanceResult("High") { min = fpsHighMin }] },
    };

    private static PerformanceController Controller(PerformanceConfig config)
    {
        var obj = new SceneObject("Performance");
        return obj.AddComponent(new PerformanceController { config = config });
    }

    /// <summary>A test that always earns the given level of a three-rung ladder.</summary>
    private static MemoryTest Earning(int level, float weight) => new()
    {
        finalResultRatio = weight,
        results = [new PerformanceResult("A"), new PerformanceResult("B") { min = level >= 1 ? 0 : int.MaxValue }, new PerformanceResult("C") { min = level >= 2 ? 0 : int.MaxValue }],
    };

    [Theory]
    [InlineData("0,2", "1")] // levels 0 and 2 at equal weights
    [InlineData("1,2", "2")] // mean 1.5 rounds to 2
    [InlineData("2,3", "2")] // a weighted mean of 2.5 rounds to 2
    [InlineData("", "0")]
    public void Start_up_takes_the_weighted_mean_rounded_half_to_even(string levels, string expected) =>
        FreshGame.Run(typeof(BenchmarkTests), nameof(WeightedMean), levels, expected);

    /// <summary>
    /// The last of four levels is current at first, so the start-up choice has to move it in all
    /// the cases. Levels 2 and 3 average 2.5 and settle on 2; an empty list of tests gives 0, not
    /// an error and not the old 3.
    /// </summary>
    public static void WeightedMean(string levels, string expected)
    {
        QualityLevels.Configure([new QualityLevel("A"), new QualityLevel("B"), new QualityLevel("C"), new QualityLevel("D")], 3);
        var tests = new List<PerformanceTestBase>();
        // Distinct test types, so that each stores its own level; the weights make 1.5 and 2.5 reachable.
        var pairs = levels.Length == 0 ? [] : levels.Split(',');
        if (pairs.Length == 2)
        {
            int a = int.Parse(pairs[0], CultureInfo.InvariantCulture), b = int.Parse(pairs[1], CultureInfo.InvariantCulture);
            // Earning has only three rungs, so its level is held to 2. A level of 3 has to come
            // second in the pair, where the four-rung ladder is used.
            tests.Add(Earning(Math.Min(a, 2), 1f));
            tests.Add(new ShaderLevelTest { finalResultRatio = 1f, results = LadderTo(b) });
        }
        var controller = Controller(Config(0, [.. tests]));
        controller.Init(false);
        Assert.Equal(int.Parse(expected, CultureInfo.InvariantCulture), QualityLevels.Current);

        // The choice runs once per run.
        QualityLevels.SetLevel(3);
        controller.Init(false);
        Assert.Equal(3, QualityLevels.Current);
    }

    /// <summary>
    /// Rungs up to the level ask for 0 and the rest for int.MaxValue, which the measurement does
    /// not reach. Level 2 gives the bounds 0, 0, 0 and int.MaxValue, so the third rung is the
    /// highest one earned.
    /// </summary>
    private static List<PerformanceResult> LadderTo(int level)
    {
        var list = new List<PerformanceResult>();
        for (int i = 0; i <= 3; i++)
            list.Add(new PerformanceResult("L" + i) { min = i <= level ? 0 : int.MaxValue });
        return list;
    }

    [Fact]
    public void A_fast_machine_keeps_its_level_without_a_second_run() => FreshGame.Run(typeof(BenchmarkTests), nameof(Fast));

    public static void Fast()
    {
        GameLoop.Start();
        int changed = 0, finished = 0;
        var fast = Controller(Config(50));
        fast.QualityLevelChanged += () => changed++;
        fast.BenchmarkFinished += () => finished++;
        long start = Time.FrameCount;
        fast.StartBenchmark();
        Frames.Until(() => GameController.Instance.CurrentGameState == GameState.TAP_TO_PLAY, 5, "TAP_TO_PLAY");
        // One measurement takes thirty frames. A second would bring the count to about sixty, so
        // the upper bound rules it out.
        Assert.InRange(Time.FrameCount - start, 30, 32);
        Assert.Equal((0, 1, 1), (changed, finished, QualityLevels.Current));
        // The level was confirmed, not changed, so nothing is stored under the config's name.
        Assert.False(Prefs.HasKey("TestConfig_qualityLevel"));
    }

    [Fact]
    public void A_slow_machine_drops_once_measures_again_and_keeps_that_level() => FreshGame.Run(typeof(BenchmarkTests), nameof(Slow));

    public static void Slow()
    {
        GameLoop.Start();
        int changed = 0;
        // Sixty frames a second falls short of this bar: the level drops, is stored, and is measured again.
        var slow = Controller(Config(61));
        slow.QualityLevelChanged += () => changed++;
        long start = Time.FrameCount;
        slow.StartBenchmark();
        Frames.Until(() => GameController.Instance.CurrentGameState == GameState.TAP_TO_PLAY, 5, "TAP_TO_PLAY");
        // Two runs of thirty samples, with a few frames to spare. The second run misses 61 as
        // well, but the level is already 0, so the change event has still fired only once.
        Assert.InRange(Time.FrameCount - start, 60, 64);
        Assert.Equal((1, 0), (changed, QualityLevels.Current));
        Assert.Equal(0, Prefs.GetInt("TestConfig_qualityLevel"));

        // The settled level now decides every later request.
        Assert.False(slow.config.SetQualityLevel(1, true));
        Assert.Equal(0, QualityLevels.Current);
    }

    [Fact]
    public void A_benchmark_that_fails_still_reaches_TAP_TO_PLAY() => FreshGame.Run(typeof(BenchmarkTests), nameof(Failing));

    public static void Failing()
    {
        GameLoop.Start();
        var controller = Controller(Config(61));
        // The bar of 61 forces a drop, since a confirmed level does not raise this event, and the
        // listener then throws in the middle of the benchmark. TAP_TO_PLAY must come all the same,
        // or the player would be stuck before the level.
        controller.QualityLevelChanged += () => throw new InvalidOperationException("listener broke");
        controller.StartBenchmark();
        Frames.Until(() => GameController.Instance.CurrentGameState == GameState.TAP_TO_PLAY, 5, "TAP_TO_PLAY after a failure");
    }

    [Theory]
    [InlineData("480", "29.5", "0.5")]
    [InlineData("480", "10", "0.375")] // held at the density floor, 180 / 480
    [InlineData("480", "80", "1")]
    [InlineData("96", "10", "1")] // a plain desktop density sits below the floor: never above native
    [InlineData("0", "29.5", "0.5")] // no density reported: no floor, and still never above native
    [InlineData("0", "0", "0.25")]
    public void The_adaptive_resolution_follows_the_frame_rate_between_its_floor_and_native(string dpi, string fps, string scale) =>
        FreshGame.Run(typeof(BenchmarkTests), nameof(Adaptive), dpi, fps, scale);

    public static void Adaptive(string dpi, string fps, string scale)
    {
        Screen.SetSize(1080, 2340);
        Screen.Dpi = float.Parse(dpi, CultureInfo.InvariantCulture);
        var config = Config(0);
        // The screen gets its size and density first, so that what is saved as native here is the
        // screen set above.
        config.SaveNativeScreenData();
        FixedRateTest.Report(float.Parse(fps, CultureInfo.InvariantCulture));
        config.SetAdaptiveResolution();
        float expected = float.Parse(scale, CultureInfo.InvariantCulture);
        // Ten frames a second at 480 dpi is held at 180 / 480 = 0.375; at 96 dpi the same floor
        // would be 1.875 and is cut to 1. With no density and a rate of 0 the scale still stops at
        // 0.25.
        Assert.Equal(expected, QualityLevels.RenderScale, 0.002f);
        Assert.True(config.currentResolution.X <= 1080f);
        config.SetNativeResolution();
        Assert.Equal(1f, QualityLevels.RenderScale);
    }

    [Fact]
    public void Edge_smoothing_held_back_at_start_up_comes_in_when_the_level_start_sets_the_resolution() =>
        FreshGame.Run(typeof(BenchmarkTests), nameof(DeferredSmoothing));

    public static void DeferredSmoothing()
    {
        GameLoop.Start();
        QualityLevels.Configure([new QualityLevel("Low") { AntiAliasing = 1 }, new QualityLevel("High") { Shadows = true, AntiAliasing = 4 }], 1);
        // Memory cannot reach int.MaxValue, so start-up drops from High to Low. The frame-rate bar
        // below is out of reach too, which keeps the benchmark from lifting the level again.
        var earnsLow = new MemoryTest { results = [new PerformanceResult("Low"), new PerformanceResult("High") { min = int.MaxValue }] };
        var controller = Controller(Config(int.MaxValue, earnsLow));
        controller.Init(false);
        // The level is Low already, but the 4 samples of High stay in force until the benchmark
        // has run.
        Assert.Equal(("Low", 4), (QualityLevels.Level.Name, QualityLevels.AntiAliasing));

        // The level start measures the low level it started on, and from then on it draws without multisampling.
        controller.StartBenchmark();
        Frames.Until(() => GameController.Instance.CurrentGameState == GameState.TAP_TO_PLAY, 5, "TAP_TO_PLAY");
        Assert.Equal(("Low", 1), (QualityLevels.Level.Name, QualityLevels.AntiAliasing));
    }
}
