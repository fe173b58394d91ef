/*
 * Checks how remote settings get from remote-config.json in the data folder, or from a JSON text
 * pushed into the store, to the typed readers of RemoteConfig. Most bodies write the file first,
 * start the SDK through StartWithAnalytics, run frames until the fetch has ended and then read
 * values into variables that already hold a default. Bad files, bad pushes and values of the wrong
 * type must leave earlier values or defaults in place and be reported. StartWithAnalytics also
 * serves other test classes.
 */
using System.Globalization;
using Ropeburn.Platform;
using Ropeburn.Sdk;
using Ropeburn.Sdk.Consent;
using Ropeburn.Sdk.Remote;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Sdk;

public class RemoteConfigTests
{
    [Theory]
    [InlineData("none", "ready", "")]
    [InlineData("""{"ads_mediation":"MP","pace":0.5,"count":3,"on":true}""", "ready", "MP|0.5|3|True")]
    [InlineData("""{"ads_mediation":""", "failed", "")]
    [InlineData("""[1,2]""", "failed", "")]
    [InlineData("folder", "failed", "")]
    public void The_data_folder_file_decides_the_fetch(string file, string outcome, string values) =>
        FreshGame.Run(typeof(RemoteConfigTests), nameof(Fetch), file, outcome, values);

    public static void Fetch(string file, string outcome, string values)
    {
        var folder = SdkTestGame.Start();
        // A folder under the file's name exists but cannot be read as a file, so the fetch fails.
        // A missing file is different: it counts as a successful fetch without values.
        if (file == "folder")
            Directory.CreateDirectory(Path.Combine(folder, "remote-config.json"));
        else if (file != "none")
            File.WriteAllText(Path.Combine(folder, "remote-config.json"), file);
        var warnings = new List<string>();
        // Listening starts before the SDK does, because the warning is logged during the first
        // fetch.
        EngineLog.MessageLogged += m => { if (m.Severity == LogSeverity.Warning) warnings.Add(m.Text); };
        StartWithAnalytics(folder, SdkConsentStatus.Granted);
        // This flag is set when the fetch has ended, well or badly. Waiting for IsReady instead
        // would not end in the failed cases.
        Frames.Until(() => FirebaseRemoteConfig.FirebaseConfigFetched, 5, "the first fetch");
        Assert.Equal(outcome == "ready", RemoteConfig.IsReady);
        if (outcome == "failed")
            Assert.Contains(warnings, w => w.Contains("remote-config.json", StringComparison.Ordinal));
        if (values.Length == 0)
        {
            Assert.False(RemoteConfig.HasKey("ads_mediation"));
            return;
        }
        // Numbers are the service's, not the player's: a German machine still reads 0.5 as a half.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        // Each default differs from the value in the file (1 against 0.5, 0 against 3, false
        // against true), so a value that was not read shows in the joined text.
        float pace = 1;
        int count = 0;
        bool on = false;
        RemoteConfig.GetRemoteValue("pace", ref pace);
        RemoteConfig.GetRemoteValue("count", ref count);
        RemoteConfig.GetRemoteValue("on", ref on);
        // The pace is written with the invariant culture, as the German one set above would print
        // 0,5.
        Assert.Equal(values, string.Join('|', RemoteConfig.GetRemoteValue("ads_mediation"), pace.ToString(CultureInfo.InvariantCulture), count, on));
        // A remote value is also what the SDK's own parameter lookup returns for the same key.
        Assert.Equal("MP", LumoSDK.GetParameter("ads_mediation"));
    }

    [Fact]
    public void Values_that_do_not_convert_keep_the_default_and_say_so() => FreshGame.Run(typeof(RemoteConfigTests), nameof(Unconvertible));

    public static void Unconvertible()
    {
        var folder = SdkTestGame.Start();
        // Each value is close to valid but wrong for its reader: 3.5 is no whole number, 1 is not
        // true or false in words, and Seconds is no day of the week.
        File.WriteAllText(Path.Combine(folder, "remote-config.json"), """{"count":"3.5","on":"1","kind":"Seconds"}""");
        var lines = new List<string>();
        EngineLog.MessageLogged += m => lines.Add(m.Text);
        // Analytics consent is denied here, and the settings still have to become ready.
        StartWithAnalytics(folder, SdkConsentStatus.Denied);
        Frames.Until(() => RemoteConfig.IsReady, 5, "the first fetch");
        var count = 7;
        var on = false;
        var kind = DayOfWeek.Monday;
        RemoteConfig.GetRemoteValue("count", ref count);
        RemoteConfig.GetRemoteValue("on", ref on);
        RemoteConfig.GetRemoteValue("kind", ref kind);
        Assert.Equal((7, false, DayOfWeek.Monday), (count, on, kind));
        Assert.Contains("Can't parse count with value 3.5", lines);
        Assert.Contains("Can't parse on with value 1", lines);
    }

    // A megabyte in every value: the readers keep their defaults, too many digits are no number, and the log quotes
    // only the start of each value instead of being flooded by it.
    [Fact]
    public void Huge_values_keep_the_defaults_and_the_log_quotes_their_start() => FreshGame.Run(typeof(RemoteConfigTests), nameof(Huge));

    public static void Huge()
    {
        var folder = SdkTestGame.Start();
        // 1 << 20 is 1,048,576 digits. The list below joins 1 << 19 ones with commas, which makes
        // 1,048,575 characters.
        var digits = new string('1', 1 << 20);
        var list = string.Join(',', Enumerable.Repeat('1', 1 << 19));
        File.WriteAllText(Path.Combine(folder, "remote-config.json"), $$"""{"count":"{{digits}}","pace":"{{digits}}","small":"1e999","on":"{{list}}","kind":"{{list}}"}""");
        var lines = new List<string>();
        EngineLog.MessageLogged += m => lines.Add(m.Text);
        StartWithAnalytics(folder, SdkConsentStatus.Denied);
        Frames.Until(() => RemoteConfig.IsReady, 5, "the first fetch");
        var count = 7;
        var pace = 0.5f;
        // Parsing 1e999 as a float in .NET gives infinity and not an error, so the reader has to
        // refuse that result itself for the default of 0.25 to survive.
        var small = 0.25f;
        var on = true;
        var kind = DayOfWeek.Monday;
        RemoteConfig.GetRemoteValue("count", ref count);
        RemoteConfig.GetRemoteValue("pace", ref pace);
        RemoteConfig.GetRemoteValue("small", ref small);
        RemoteConfig.GetRemoteValue("on", ref on);
        RemoteConfig.GetRemoteValue("kind", ref kind);
        Assert.Equal((7, 0.5f, 0.25f, true, DayOfWeek.Monday), (count, pace, small, on, kind));
        var quoted = lines.Where(l => l.StartsWith("Can't parse", StringComparison.Ordinal)).ToList();
        // One line for each of the five keys, so no refusal goes unreported.
        Assert.Equal(5, quoted.Count);
        // A long value is cut to QuotedLength characters and followed by its full length; the
        // short 1e999 is quoted whole.
        Assert.Contains($"Can't parse count with value {digits[..RemoteConfig.QuotedLength]}… (1048576 characters)", quoted);
        Assert.Contains("Can't parse small with value 1e999", quoted);
        // The limit holds for all lines logged since the start, not just the five about parsing.
        Assert.All(lines, l => Assert.InRange(l.Length, 0, 199));
    }

    [Fact]
    public void Pushed_values_replace_the_set_and_a_bad_push_keeps_it() => FreshGame.Run(typeof(RemoteConfigTests), nameof(Pushed));

    public static void Pushed()
    {
        var folder = SdkTestGame.Start();
        StartWithAnalytics(folder, SdkConsentStatus.Granted);
        Frames.Until(() => RemoteConfig.IsReady, 5, "the first fetch");
        var store = FirebaseRemoteConfig.instance!;
        var successes = 0;
        var failures = 0;
        // Removes itself on its first call. Two good pushes therefore count as one success, which
        // also shows that a listener may leave while the event is being raised.
        void Once()
        {
            successes++;
            RemoteConfig.RemoteConfigReady -= Once;
        }
        // Added after the first fetch has ended, so that fetch is not counted.
        RemoteConfig.RemoteConfigReady += Once;
        FirebaseRemoteConfig.FirebaseRemoteConfigFetchedFailEvent += () => failures++;
        store.ConfigJsonReceiver("""{"a":"1","b":"2"}""");
        store.ConfigJsonReceiver("""{"a":"3"}""");
        // The second push had no b, so b now reads as empty: a push replaces the whole set.
        Assert.Equal(("3", ""), (RemoteConfig.GetRemoteValue("a"), RemoteConfig.GetRemoteValue("b")));
        // Valid JSON that is not an object, followed by text that is not JSON at all. Each counts
        // as one failure, and the value 3 and the ready state stay.
        store.ConfigJsonReceiver("\"just text\"");
        store.ConfigJsonReceiver("{broken");
        Assert.Equal("3", RemoteConfig.GetRemoteValue("a"));
        Assert.True(RemoteConfig.IsReady);
        Assert.Equal((1, 2), (successes, failures));
    }

    /// <summary>
    /// Writes the shipped properties and sets the consent source before starting the SDK. Consent
    /// other than analytics is left unset; the source is returned so that a caller can change it
    /// while the SDK runs.
    /// </summary>
    internal static TestConsent StartWithAnalytics(string folder, SdkConsentStatus analytics)
    {
        SdkProperties.Write(folder, SdkProperties.Shipped);
        var consent = new TestConsent();
        consent.Set(SdkConsentType.Analytics, analytics);
        SdkConsent.Source = consent;
        LumoSDK.StartLumoSDK();
        return consent;
    }
}
