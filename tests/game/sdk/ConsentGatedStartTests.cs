/*
 * Checks what the SDK holds back until the analytics question is answered, and what each answer
 * then lets start. The scenarios feed consent through a test source, step frames, and read the
 * local attribution, analytics, ad and remote configuration services. A granted or a denied answer
 * both count as a decision; only an unknown one keeps everything waiting. Property lists, remote
 * values and the attribution answer have to be in place before the SDK starts, since the start
 * reads them.
 */
using Ropeburn.Platform;
using Ropeburn.Sdk;
using Ropeburn.Sdk.Consent;
using Ropeburn.Sdk.Providers;
using Ropeburn.Sdk.Remote;
using Ropeburn.StandIns.Sdk;
using Ropeburn.StandIns.Sdk.Analytics;
using Ropeburn.StandIns.Sdk.Attribution;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Sdk;

public class ConsentGatedStartTests
{
    [Fact]
    public void Nothing_starts_before_the_analytics_decision_and_everything_after_it() => FreshGame.Run(typeof(ConsentGatedStartTests), nameof(Undecided));

    public static void Undecided()
    {
        var folder = SdkTestGame.Start();
        // The returned source is kept so that the answer can change while the SDK runs.
        var consent = RemoteConfigTests.StartWithAnalytics(folder, SdkConsentStatus.Unknown);
        var adsStarted = 0;
        // Subscribing after the start is early enough here, because the unknown answer holds the
        // ads back. A counter, unlike a flag, would also reveal a second start.
        LumoSDK.InitializationStartEvent += () => adsStarted++;
        Frames.Run(10);
        Assert.False(LocalAttribution.IsStarted);
        Assert.False(FirebaseRemoteConfig.FirebaseConfigInitialized);
        consent.Set(SdkConsentType.Analytics, SdkConsentStatus.Granted);
        Frames.Until(() => adsStarted == 1 && RemoteConfig.IsReady, 5, "ads and remote configuration");
        Assert.True(LocalAttribution.IsStarted);
        Assert.True(AnalyticsStandIn.HasConsent);
        var provider = (IronSourceProvider)LumoSDK.Instance!.AdsProvider!;
        // The ad provider's consent follows the privacy policy answer, not the analytics one, so
        // it is still false although analytics was granted.
        Assert.False(provider.Service!.HasConsent);
        // Further changes reach analytics and the running ad provider, and start nothing twice.
        consent.Set(SdkConsentType.Analytics, SdkConsentStatus.Denied);
        consent.Set(SdkConsentType.PrivacyPolicy, SdkConsentStatus.Granted);
        Frames.Run(3);
        Assert.False(AnalyticsStandIn.HasConsent);
        Assert.True(provider.Service.HasConsent);
        Assert.Equal(1, adsStarted);
        // Attribution lives on a child object of the SDK, so a second start would show up as a
        // second child of this name.
        Assert.Single(SceneQueryAll("AppsFlyerProvider"));
    }

    [Fact]
    public void A_key_missing_from_the_property_list_skips_only_its_own_service() => FreshGame.Run(typeof(ConsentGatedStartTests), nameof(MissingKey));

    public static void MissingKey()
    {
        var folder = SdkTestGame.Start();
        // A copy, so that removing the key leaves the shared shipped list whole.
        var properties = new Dictionary<string, string>(SdkProperties.Shipped);
        properties.Remove("AppsFlyer_devKey");
        SdkProperties.Write(folder, properties);
        var errors = new List<string>();
        EngineLog.MessageLogged += m => { if (m.Severity == LogSeverity.Error) errors.Add(m.Text); };
        var consent = new TestConsent();
        // Denied is enough to let the services start, so the missing key is the only thing in the
        // way of attribution.
        consent.Set(SdkConsentType.Analytics, SdkConsentStatus.Denied);
        SdkConsent.Source = consent;
        LumoSDK.StartLumoSDK();
        // A finished fetch shows that the start went on past the service that had no key.
        Frames.Until(() => FirebaseRemoteConfig.FirebaseConfigFetched, 5, "remote configuration");
        Assert.Contains(errors, e => e.Contains("AppsFlyer_devKey", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_analytics_consent_attribution_gets_no_user_id_and_ads_wait_for_its_answer() => FreshGame.Run(typeof(ConsentGatedStartTests), nameof(AttributionWithoutConsent));

    public static void AttributionWithoutConsent()
    {
        var folder = SdkTestGame.Start();
        // Attribution will start but give no answer, which leaves the time-out as the only way for
        // ads to go ahead.
        LocalAttribution.NextAnswer = AttributionAnswer.None;
        var adsStarted = false;
        LumoSDK.InitializationStartEvent += () => adsStarted = true;
        RemoteConfigTests.StartWithAnalytics(folder, SdkConsentStatus.Denied);
        Frames.Run(5);
        Assert.True(LocalAttribution.IsStarted);
        Assert.Null(LocalAttribution.CustomerUserId);
        Assert.False(adsStarted);
        // With no answer from attribution, its 10-second time-out lets ads start.
        Frames.RunSeconds(10.5);
        Assert.True(adsStarted);
    }

    [Fact]
    public void The_first_session_is_only_the_first_run_and_local_only_keys_ignore_remote_values() => FreshGame.Run(typeof(ConsentGatedStartTests), nameof(FirstSession));

    public static void FirstSession()
    {
        var folder = SdkTestGame.Start();
        // Both keys get a remote value that differs from the local outcome, so the checks below
        // can tell which source was used.
        File.WriteAllText(Path.Combine(folder, StandInFiles.RemoteConfig), """{"appId":"remote","wait_for_deeplink":"TRUE"}""");
        RemoteConfigTests.StartWithAnalytics(folder, SdkConsentStatus.Granted);
        Frames.Until(() => RemoteConfig.IsReady, 5, "the first fetch");
        Assert.True(LumoSDK.Instance!.IsFirstSession);
        // The default of 1 would come back if the key were missing, so 0 proves it was written.
        // The running session still counts as the first; the stored 0 is for the next launch.
        Assert.Equal(0, Prefs.GetInt(LumoSDK.FirstSessionKey, 1));
        Assert.Equal("remote", LumoSDK.GetParameter("appId"));
        // The general lookup returns "remote" for the same key, while this getter keeps to the
        // local identifier.
        Assert.Equal("com.ropeburn.game", LumoSDK.GetAppId());
        Assert.False(LumoSDK.Instance.ShouldWaitBeforeIS(out _));
    }

    /// <summary>
    /// Looks only at direct children of the SDK's object, not at deeper ones, and returns an empty
    /// list when none match. The SDK must have started, or there is no object to search.
    /// </summary>
    private static List<SceneObject> SceneQueryAll(string name)
    {
        var list = new List<SceneObject>();
        var sdk = SceneObject.Find(LumoSDK.ObjectName)!;
        for (var i = 0; i < sdk.Transform.ChildCount; i++)
        {
            if (sdk.Transform.GetChild(i).SceneObject.Name == name)
                list.Add(sdk.Transform.GetChild(i).SceneObject);
        }
        return list;
    }
}
