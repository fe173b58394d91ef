/*
 * Checks MoPubProvider's reload pauses and its delayed reward, and the network list that
 * MoPubConfigurator builds. Retries and Close get their provider from Start and steer it through
 * the static LocalAdNetwork, stepping frames between calls. Configuration needs no provider: it
 * writes local and remote values, starts the SDK, waits for the remote fetch and then asks for the
 * configuration. Results are read from events, from Prefs and from the attribution records.
 */
using Ropeburn.Platform;
using Ropeburn.Sdk.Consent;
using Ropeburn.Sdk.Providers;
using Ropeburn.StandIns.Sdk.Ads;
using Ropeburn.StandIns.Sdk.Attribution;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Sdk;

public class MoPubProviderTests
{
    [Fact]
    public void Failed_loads_are_retried_after_growing_pauses_that_start_again_after_a_success() =>
        FreshGame.Run(typeof(MoPubProviderTests), nameof(Retries));

    public static void Retries()
    {
        SdkTestGame.Start();
        // Set before the provider starts, so that its very first load already fails.
        LocalAdNetwork.LoadAnswer = LocalAdFill.NoFill;
        var provider = Start(autoInterstitials: false);
        var failures = new List<double>();
        provider.VideoCachedFailEvent += () => failures.Add(Time.Real);
        Frames.Until(() => failures.Count == 4, 10, "four failed loads");
        // Four failures give three pauses: times near 0, 0, 2 and 6 s give 0, 2 and 4. Rounding to
        // whole seconds hides the few frames that even an immediate retry takes.
        var pauses = failures.Zip(failures.Skip(1), (a, b) => Math.Round(b - a)).ToArray();
        Assert.Equal([0d, 2d, 4d], pauses);
        LocalAdNetwork.LoadAnswer = LocalAdFill.Fill;
        Frames.Until(() => provider.IsVideoAvailable("dial"), 10, "a loaded video");
        // After a success the next failure is retried at once again.
        LocalAdNetwork.LoadAnswer = LocalAdFill.NoFill;
        // Drops the loaded video so that the provider has to load again. The answer is switched to
        // no fill first, or the new load would succeed and no failure would follow.
        provider.Service!.ExpireAll();
        failures.Clear();
        Frames.Until(() => failures.Count == 2, 5, "two more failures");
        // Had the pauses gone on growing from 4 s, these two failures would lie seconds apart; a
        // difference near zero shows that the success reset them.
        Assert.Equal(0, Math.Round(failures[1] - failures[0]));
    }

    // The reward is decided a second after the close: a video closed early is a cancellation and is counted.
    [Theory]
    [InlineData(true, "display,success", 0)]
    [InlineData(false, "display,cancel", 1)]
    public void A_closed_video_pays_a_second_later_only_when_it_ran_to_its_end(bool watched, string expected, int canceled) =>
        FreshGame.Run(typeof(MoPubProviderTests), nameof(Close), watched.ToString(), expected, canceled.ToString());

    public static void Close(string watched, string expected, string canceled)
    {
        SdkTestGame.Start();
        var provider = Start(autoInterstitials: true);
        var seen = new List<string>();
        provider.VideoDisplayEvent += _ => seen.Add("display");
        provider.VideoSuccessEvent += () => seen.Add("success");
        provider.VideoCaneceledEvent += () => seen.Add("cancel");
        Frames.Until(() => provider.IsVideoAvailable("dial"), 5, "a video");
        provider.ShowVideo("dial");
        Frames.Run(3);
        // Without this wait the video is closed after three frames, long before its end, and
        // counts as cancelled.
        if (bool.Parse(watched))
            Frames.RunSeconds(LocalAdScreen.RewardedLength + 0.1);
        LocalAdNetwork.Screen!.Close();
        Frames.RunSeconds(0.8);
        // At 0.8 s after the close nothing but the display may be reported. The next 0.4 s bring
        // the total to 1.2 s, past the one-second decision.
        Assert.Equal(["display"], seen);
        Frames.RunSeconds(0.4);
        Assert.Equal(expected, string.Join(',', seen));
        Assert.Equal(int.Parse(canceled), Prefs.GetInt(RewardedCounters.CanceledKey));
        // Both kinds are ready again without a request from the test; the interstitial relies on
        // automatic caching, which this test turns on.
        Assert.True(provider.IsVideoAvailable("dial"));
        Assert.True(provider.IsInterstitialReady("level_end"));
        // The provider started attribution's revenue reporting for MoPub, which heard the video's impression.
        var records = LocalAttribution.Records();
        Assert.Contains(records, r => r.GetProperty("kind").GetString() == "ad_revenue_start" && r.GetProperty("network").GetString() == "MoPub");
        Assert.Contains(records, r => r.GetProperty("kind").GetString() == "ad_revenue" && r.GetProperty("adUnit").GetString() == "mp-rewarded");
    }

    // Each network is mediated only when all its values are set; remote values win; the log level is exact.
    [Theory]
    [InlineData("", "", "", "None")]
    [InlineData("AppLovin_id=k", "", "AppLovinAdapterConfiguration[sdk_key=k]", "None")]
    [InlineData("AdColony_appId=a", "", "", "None")]
    [InlineData("AdColony_appId=a;adColony_allZoneIds=z;Vungle_id=v;MP_LOG_LEVEL=Info", "", "AdColonyAdapterConfiguration[appId=a,allZoneIds=z];VungleAdapterConfiguration[appId=v]", "Info")]
    [InlineData("Pangle_id=local;MP_LOG_LEVEL=Info", "{\"Pangle_id\":\"remote\",\"MP_LOG_LEVEL\":\"debug\"}", "PangleAdapterConfiguration[app_id=remote]", "None")]
    [InlineData("Fyber_AppId=f;IronSource_moPub_id=i;MP_LOG_LEVEL=Debug", "", "FyberAdapterConfiguration[KEY_FYBER_APP_ID=f];IronSourceAdapterConfiguration[applicationKey=i]", "Debug")]
    public void The_configuration_names_each_fully_set_network_in_order(string local, string remote, string networks, string level) =>
        FreshGame.Run(typeof(MoPubProviderTests), nameof(Configuration), local, remote, networks, level);

    public static void Configuration(string local, string remote, string networks, string level)
    {
        var folder = SdkTestGame.Start();
        // The remote file has to exist before the SDK starts, since the fetch awaited below reads
        // its values.
        if (remote.Length > 0)
            File.WriteAllText(Path.Combine(folder, "remote-config.json"), remote);
        var properties = new Dictionary<string, string>(SdkProperties.Shipped);
        // Each row packs its properties as name=value pairs split by semicolons:
        // "AdColony_appId=a;Vungle_id=v" sets two. An empty text sets none and leaves the shipped
        // values, and a value must not itself contain "=" or ";".
        foreach (var pair in local.Split(';', StringSplitOptions.RemoveEmptyEntries))
            properties[pair.Split('=')[0]] = pair.Split('=')[1];
        SdkProperties.Write(folder, properties);
        var consent = new TestConsent();
        consent.Set(SdkConsentType.Analytics, SdkConsentStatus.Granted);
        SdkConsent.Source = consent;
        Ropeburn.Sdk.LumoSDK.StartLumoSDK();
        // The configuration is built only after the fetch; any earlier, the Pangle row could still
        // see "local" where it expects "remote".
        Frames.Until(() => Ropeburn.Sdk.Remote.FirebaseRemoteConfig.FirebaseConfigFetched, 5, "the first fetch");
        var configuration = MoPubConfigurator.GetConfiguration("unit");
        Assert.Equal("unit", configuration.AdUnitId);
        // In the Pangle row the remote "debug" replaces the local "Info" and then matches no level
        // because of its case. The result is None, with no return to the local value.
        Assert.Equal(level, configuration.Logging.ToString());
        // Networks and their settings are joined in the order given, so a change of order fails
        // the test just as a missing network does.
        Assert.Equal(networks, string.Join(';', configuration.MediatedNetworks.Select(n =>
            n.AdapterConfigurationClassName + "[" + string.Join(',', n.NetworkConfiguration.Select(kv => kv.Key + "=" + kv.Value)) + "]")));
    }

    private static MoPubProvider Start(bool autoInterstitials)
    {
        var provider = new SceneObject("MoPubProvider").AddComponent<MoPubProvider>();
        provider.SetConsent(true);
        provider.Initialize(["mp-rewarded", "mp-interstitial", "mp-banner"], autoInterstitials);
        // With consent given, Facebook must receive an empty option list with zero for country and
        // state.
        Assert.Equal(([], 0, 0), FacebookAdSettingsStandIn.DataProcessingOptions);
        return provider;
    }
}
