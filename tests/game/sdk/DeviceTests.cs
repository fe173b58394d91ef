using Ropeburn.Platform;
using Ropeburn.Sdk.Device;
using Ropeburn.StandIns.Sdk.Device;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Sdk;

public class DeviceTests
{
    /// <summary>
    /// Letter case is ignored, and a code the table lacks falls back to US. The table has its own
    /// spellings: TAJ gives TJ, while TJK is not in it and ends as US, just like XYZ.
    /// </summary>
    [Theory]
    [InlineData("deu", "DE")]
    [InlineData("TJK", "US")]
    [InlineData("TAJ", "TJ")]
    [InlineData("SCG", "CS")]
    [InlineData("FRO", "FO")]
    [InlineData("XYZ", "US")]
    public void Country_codes_convert_by_the_device_table(string three, string two) => Assert.Equal(two, RegionCodes.ConvertISO3ToISO2(three));

    /// <summary>
    /// US is also the fallback, so a listed country other than USA that yields US has no entry of
    /// its own. The code is passed as the message to name the one that failed.
    /// </summary>
    [Fact]
    public void Every_listed_country_has_its_two_letter_code() =>
        Assert.All(RegionCodes.Known, c => Assert.True(c == "USA" || RegionCodes.ConvertISO3ToISO2(c) != "US", c));

    [Fact]
    public void A_bundle_keeps_the_plain_values_and_the_store_follows_the_identifier() => FreshGame.Run(typeof(DeviceTests), nameof(BundleAndStore));

    public static void BundleAndStore()
    {
        SdkTestGame.Start();
        // The text and the number are kept; the array and the null are dropped without an error.
        using var bundle = AndroidUtils.CreateAndroidBundleFromDictionary(new Dictionary<string, object?> { ["a"] = "x", ["b"] = 2, ["c"] = new[] { 1 }, ["d"] = null });
        Assert.Equal(["a", "b"], AndroidBundleStandIn.EntriesOf(bundle).Keys);
        // The identifier has to end in "huawei" to select that store; the same word in the middle,
        // as below, leaves Google Play.
        App.Identifier = "com.example.game.huawei";
        Assert.Equal(Storefront.HuaweiAppGallery, AndroidUtils.GetCurrentStorefront());
        App.Identifier = "com.example.huawei.game";
        Assert.Equal(Storefront.GooglePlayStore, AndroidUtils.GetCurrentStorefront());
        Assert.False(new SceneObject("w").AddComponent<WhitelistMechanism>().IsFbInstalled());
    }

    [Fact]
    public void A_java_map_boxes_each_value_as_its_own_java_type() => FreshGame.Run(typeof(DeviceTests), nameof(JavaMap));

    public static void JavaMap()
    {
        SdkTestGame.Start();
        // One value for each supported type. 1L << 40 is 1,099,511,627,776, too large for a 32-bit
        // integer, so a narrowed value would not compare equal.
        using var map = AndroidUtils.CreateJavaMapFromDictionary(new Dictionary<string, object?>
        {
            ["text"] = "x",
            ["flag"] = true,
            ["int"] = 7,
            ["long"] = 1L << 40,
            ["float"] = 1.5f,
            ["double"] = 0.1,
        });
        // Reads the Java class name as well as the value on both sides of each entry, because a
        // value boxed as the wrong class could still look right.
        var entries = JavaHashMapStandIn.EntriesOf(map).Select(e => (e.Key.ClassName, JavaLangStandIn.ValueOf(e.Key), e.Value!.ClassName, JavaLangStandIn.ValueOf(e.Value)));
        Assert.Equal(
        [
            ("java.lang.String", "text", "java.lang.String", "x"),
            ("java.lang.String", "flag", "java.lang.Boolean", true),
            ("java.lang.String", "int", "java.lang.Integer", 7),
            ("java.lang.String", "long", "java.lang.Long", 1L << 40),
            ("java.lang.String", "float", "java.lang.Float", 1.5f),
            ("java.lang.String", "double", "java.lang.Double", (object)0.1),
        ], entries);
        Assert.Equal(6, map.Call<int>("size"));

        // Any other value is refused, with the key that holds it.
        var error = Assert.Throws<ArgumentException>(() => AndroidUtils.CreateJavaMapFromDictionary(new Dictionary<string, object?> { ["a"] = "x", ["when"] = 2m }));
        // The message has to name the offending key and its type, although the valid entry "a"
        // comes before it.
        Assert.Contains("'when' is a Decimal", error.Message, StringComparison.Ordinal);
        // A null is refused here, whereas the bundle above leaves it out.
        Assert.Throws<ArgumentException>(() => AndroidUtils.CreateJavaMapFromDictionary(new Dictionary<string, object?> { ["none"] = null }));
    }

    [Fact]
    public void Opening_the_wifi_settings_on_the_desktop_only_says_so() => FreshGame.Run(typeof(DeviceTests), nameof(WifiSettings));

    public static void WifiSettings()
    {
        SdkTestGame.Start();
        var logged = new List<LogMessage>();
        EngineLog.MessageLogged += logged.Add;
        // Taken before the call, so that errors logged earlier do not count against it.
        var errors = EngineLog.ErrorCount;
        Ropeburn.Sdk.LumoSDK.ShowWifiSettings();
        // Removes the handler added above: a delegate to the same list and method compares equal.
        EngineLog.MessageLogged -= logged.Add;
        Assert.Equal(errors, EngineLog.ErrorCount);
        Assert.Contains(logged, m => m.Severity == LogSeverity.Info && m.Text.Contains("\"android.settings.WIFI_SETTINGS\"", StringComparison.Ordinal));
    }
}
