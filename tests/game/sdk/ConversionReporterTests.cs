/*
 * Checks how revenue becomes a conversion value, when a reporter stops reporting, and which
 * reporter the property list selects. The newest reporter made becomes
 * ConversionReporter.Instance, while the last reported value is static and so outlives each of
 * them. The scenarios exploit this by building new reporters to imitate later launches against the
 * same stored first start. Time comes from a clock that moves only when a scenario sets it.
 */
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Sdk;
using Ropeburn.Sdk.Attribution;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Sdk;

public class ConversionReporterTests
{
    /// <summary>
    /// The rows fit a scale with one step per 0.01 up to 0.1, per 0.02 up to 0.9, and per 0.1
    /// beyond. So 0.5 gives 10 + 20 = 30, and 1.94 gives 50 + 10.4, reported as 60. Negative
    /// revenue gives 0.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0)]
    [InlineData(0.05f, 5)]
    [InlineData(0.1f, 10)]
    [InlineData(0.5f, 30)]
    [InlineData(0.9f, 50)]
    [InlineData(1.2f, 53)]
    [InlineData(1.94f, 60)]
    [InlineData(2.0f, 61)]
    public void The_day_one_scale(float revenue, int value) => Assert.Equal(value, ConversionReporter.GetConversionValue(revenue));

    [Fact]
    public void The_first_day_and_the_first_24_hours_count_from_the_stored_first_start() => FreshGame.Run(typeof(ConversionReporterTests), nameof(FirstDay));

    public static void FirstDay()
    {
        var folder = SdkTestGame.Start();
        // Starting at 20:00 UTC leaves four hours of the first day, so the steps below can cross
        // midnight well before 24 hours have passed.
        var clock = new SteppedClock(new DateTimeOffset(2026, 3, 1, 20, 0, 0, TimeSpan.Zero));
        // Installed before any reporter exists, so that the stored first start comes from this
        // clock.
        ServerTime.Provider = clock;
        // The SDK's start makes its own reporter; each made later takes over.
        LumoSDK.StartLumoSDK();
        var reporter = new ConversionReporter();
        Assert.Same(reporter, ConversionReporter.Instance);
        Assert.True(Prefs.HasKey(ConversionReporter.FirstStartDateKey));
        reporter.UpdateConversionValue(0.5f);
        Assert.Equal(30, ConversionReporter.LastReportedValue);

        // A later launch on the same UTC day is still day 0; the next day is not.
        clock.Now = clock.Now.AddHours(3.5);
        // It is 23:30 now, still the day of the first start.
        Assert.True(new ConversionReporter().IsDay0);
        // Now it is 00:30: a new UTC day, though only 4.5 hours after the first start.
        clock.Now = clock.Now.AddHours(1);
        var later = new ConversionReporter();
        Assert.False(later.IsDay0);
        later.UpdateConversionValue(1.2f);
        // On day 0 the revenue of 1.2 would have given 53; the 30 is left over from the earlier
        // reporter.
        Assert.Equal(30, ConversionReporter.LastReportedValue);

        // Four and a half hours in, the first-24-hours reporter still counts, from the revenue it stores.
        var midCore = new MidCoreConversionReporter();
        Assert.Same(midCore, ConversionReporter.Instance);
        Assert.True(midCore.IsFirst24Hours);
        foreach (var (revenue, value) in new[] { (0.5f, 14), (3f, 23), (100f, 31) })
        {
            midCore.UpdateConversionValue(revenue);
            Assert.Equal(value, ConversionReporter.LastReportedValue);
        }
        // That makes 24.5 hours since the first start, just past the limit.
        clock.Now = clock.Now.AddHours(20);
        Assert.False(new MidCoreConversionReporter().IsFirst24Hours);
    }

    [Fact]
    public void A_first_start_that_does_not_parse_leaves_the_reporter_silent() => FreshGame.Run(typeof(ConversionReporterTests), nameof(Broken));

    public static void Broken()
    {
        SdkTestGame.Start();
        // Stored before the start, so the SDK's reporter finds this text instead of a missing key.
        Prefs.SetString(ConversionReporter.FirstStartDateKey, "not a date");
        LumoSDK.StartLumoSDK();
        var reporter = ConversionReporter.Instance!;
        // Being enabled rules out the property list as the cause of the silence; the missing date
        // is what stops the report.
        Assert.True(reporter.Enabled);
        Assert.Null(reporter.FirstStartDate);
        reporter.UpdateConversionValue(0.5f);
        // -1 means that nothing was reported; with a valid first day the same revenue gives 30.
        Assert.Equal(-1, ConversionReporter.LastReportedValue);
    }

    /// <summary>
    /// Lumo_USE_AF_SKADNETWORK set to true switches the reporter off, and Lumo_MidCore set to true
    /// picks the other class. The mixed spellings show that letter case does not matter.
    /// </summary>
    [Theory]
    [InlineData("FALSE", "FALSE", typeof(ConversionReporter), true)]
    [InlineData("true", "FALSE", typeof(ConversionReporter), false)]
    [InlineData("FALSE", "True", typeof(MidCoreConversionReporter), true)]
    public void The_property_list_chooses_the_reporter_and_can_switch_it_off(string skAdNetwork, string midCore, Type kind, bool enabled) =>
        FreshGame.Run(typeof(ConversionReporterTests), nameof(Chosen), skAdNetwork, midCore, kind.Name, enabled.ToString());

    public static void Chosen(string skAdNetwork, string midCore, string kind, string enabled)
    {
        var folder = SdkTestGame.Start();
        SdkProperties.Write(folder, new Dictionary<string, string>(SdkProperties.Shipped) { ["Lumo_USE_AF_SKADNETWORK"] = skAdNetwork, ["Lumo_MidCore"] = midCore });
        LumoSDK.StartLumoSDK();
        Assert.Equal(kind, ConversionReporter.Instance!.GetType().Name);
        Assert.Equal(bool.Parse(enabled), ConversionReporter.Instance.Enabled);
    }

    /// <summary>
    /// Time stands still until a scenario assigns Now; running frames does not move it.
    /// </summary>
    private sealed class SteppedClock(DateTimeOffset start) : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = start;

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
