/*
 * Checks how ad impressions travel from AdImpressionTracker to the ad-data server, and what is
 * kept on the device meanwhile. Retries and NoServer build a tracker through StartTracker and feed
 * it records directly, while ThroughProvider shows an interstitial and watches the tracker that
 * belongs to the provider. The queue and the lifetime revenue live in Prefs, so the tests read
 * them there as well as from the tracker. The properties with the server address are written
 * before the SDK starts.
 */
using System.Text.Json;
using Ropeburn.Platform;
using Ropeburn.Sdk;
using Ropeburn.Sdk.Consent;
using Ropeburn.Sdk.Impressions;
using Ropeburn.StandIns.Sdk;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Sdk;

public class ImpressionUploadTests
{
    [Fact]
    public void Records_wait_out_a_failing_server_and_go_in_order_once_it_answers() => FreshGame.Run(typeof(ImpressionUploadTests), nameof(Retries));

    public static void Retries()
    {
        var folder = SdkTestGame.Start();
        using var server = new LoopbackAdServer(failFirst: 2);
        var tracker = StartTracker(folder, server.Url);
        tracker.TrackImpression(new Dictionary<string, object?> { ["n"] = 1 }, "IronSource", 0.01);
        tracker.TrackImpression(new Dictionary<string, object?> { ["n"] = 2 }, "MoPub", 0.01);
        // No frame has run yet, so the queue is saved during the tracking call itself and does not
        // wait for a first attempt to send.
        Assert.True(Prefs.HasKey(AdImpressionTracker.QueueKey));
        // Two failures wait 1 s and then 8 s of game time before the third attempt.
        Frames.Until(() => Answered(tracker) && server.Requests.Count >= 2, 5, "two attempts");
        // A refused request leaves its record in the queue, and the second record waits behind the
        // first, so both are still there after two attempts.
        Assert.Equal(2, tracker.QueueLength);
        Frames.Until(() => Answered(tracker) && tracker.QueueLength == 0, 15, "the queue to empty");
        var requests = server.Requests.ToArray();
        // Two records take four requests: the first is answered 503, 503 and 200, then the second
        // is sent once. The IronSource path three times and the MoPub path last show that the
        // second never overtook the first.
        Assert.Equal(4, requests.Length);
        Assert.Equal(["/send-data/ironsource/v1", "/send-data/ironsource/v1", "/send-data/ironsource/v1", "/send-data/v1"], requests.Select(r => r.Path));
        var first = JsonDocument.Parse(requests[0].Body).RootElement;
        var third = JsonDocument.Parse(requests[2].Body).RootElement;
        Assert.Equal(1, third.GetProperty("n").GetInt32());
        // Equal timestamps in the first and third request mean that a record is stamped once and a
        // retry sends the same stamp, so a long wait does not move the time of the impression.
        Assert.Equal(first.GetProperty("event_timestamp").GetString(), third.GetProperty("event_timestamp").GetString());
        Assert.Equal("v1", third.GetProperty("server_version").GetString());
        Assert.Equal("com.ropeburn.game", third.GetProperty("app_id").GetString());
        // An emptied queue removes its key; a stored empty list would fail here.
        Assert.False(Prefs.HasKey(AdImpressionTracker.QueueKey));
    }

    [Fact]
    public void Without_a_server_address_nothing_piles_up_and_floors_are_still_marked() => FreshGame.Run(typeof(ImpressionUploadTests), nameof(NoServer));

    public static void NoServer()
    {
        var folder = SdkTestGame.Start();
        var tracker = StartTracker(folder, string.Empty);
        // The test reads the analytics file below, so analytics consent is given before the first
        // impression is tracked.
        new Platform.Bridge.NativeClass("com.northgale.sdk.firebase.core.Analytics").CallStatic("setConsent", true);
        tracker.TrackImpression(new Dictionary<string, object?>(), "IronSource", 0.05);
        tracker.TrackImpression(new Dictionary<string, object?>(), "IronSource", 0.30);
        Frames.Run(5);
        Assert.Equal(0, tracker.QueueLength);
        Assert.False(Prefs.HasKey(AdImpressionTracker.QueueKey));
        var events = new JsonLinesFile(Path.Combine(folder, StandInFiles.Analytics)).ReadAll().Select(e => e.GetProperty("name").GetString());
        // The total goes from 0.05, which is below the first floor, to 0.35, which is above three
        // of them. One impression can therefore mark several floors, each once and in rising
        // order.
        Assert.Equal(["ad_revenue_over_0_1", "ad_revenue_over_0_2", "ad_revenue_over_0_3"], events);
        // Only the first four characters are compared, so extra digits from adding floating-point
        // numbers do not matter.
        Assert.Equal("0.35", Prefs.GetString(AdImpressionTracker.LifetimeRevenueKey)[..4]);
    }

    // An ad shown through a provider ends as a record at the ad-data server, on its mediation's address.
    [Theory]
    [InlineData("IS", "/send-data/ironsource/v1", "IronSource")]
    [InlineData("MP", "/send-data/v1", "MoPub")]
    public void An_impression_on_the_local_screen_reaches_the_server_for_its_mediation(string mediation, string path, string name) =>
        FreshGame.Run(typeof(ImpressionUploadTests), nameof(ThroughProvider), mediation, path, name);

    public static void ThroughProvider(string mediation, string path, string name)
    {
        var folder = SdkTestGame.Start();
        using var server = new LoopbackAdServer(failFirst: 1);
        SdkProperties.Write(folder, new Dictionary<string, string>(SdkProperties.Shipped)
        {
            [AdImpressionTracker.ServerUrlKey] = server.Url,
            ["ads_mediation"] = mediation,
            ["MoPub_rewarded"] = "mp-rewarded",
            ["MoPub_interstitial"] = "mp-interstitial",
            ["MoPub_banner"] = "mp-banner",
        });
        var consent = new TestConsent();
        consent.Set(SdkConsentType.Analytics, SdkConsentStatus.Granted);
        SdkConsent.Source = consent;
        LumoSDK.StartLumoSDK();
        Frames.Until(() => LumoSDK.IsInterstitialReady("level_end"), 5, "an interstitial");
        LumoSDK.ShowInterstitial("level_end");
        // This is the tracker found under the provider's own scene object, so the queue watched is
        // the one the shown ad feeds. A tracker made by StartTracker would stay empty here.
        var tracker = LumoSDK.Instance!.AdsProvider is Actor provider ? provider.GetComponentInChildren<AdImpressionTracker>()! : throw new InvalidOperationException("no provider");
        Frames.Until(() => Answered(tracker) && server.Requests.Count == 2 && tracker.QueueLength == 0, 5, "the record after one retry");
        // Both the refused request and its repeat must use the mediation's address.
        Assert.All(server.Requests, r => Assert.Equal(path, r.Path));
        var record = JsonDocument.Parse(server.Requests.Last().Body).RootElement;
        Assert.Equal(name, record.GetProperty("ad_mediation").GetString());
        // The name of the format field depends on the mediation, so either one is accepted. First
        // throws if the record has neither.
        Assert.Equal("interstitial", record.EnumerateObject().First(p => p.Name is "adUnit" or "adunit_format").Value.GetString());
    }

    // The clock is stepped, the server is real: a frame with a request on its way waits for the answer first.
    private static bool Answered(AdImpressionTracker tracker) => SpinWait.SpinUntil(() => !tracker.IsRequestInFlight, 5000);

    private static AdImpressionTracker StartTracker(string folder, string url)
    {
        SdkProperties.Write(folder, new Dictionary<string, string>(SdkProperties.Shipped) { [AdImpressionTracker.ServerUrlKey] = url });
        var consent = new TestConsent();
        SdkConsent.Source = consent;
        LumoSDK.StartLumoSDK();
        // The tracker gets a scene object of its own, so records can be passed to it with no ad
        // shown.
        var tracker = new SceneObject(AdImpressionTracker.ObjectName).AddComponent<AdImpressionTracker>();
        tracker.Initialize();
        return tracker;
    }
}
