/*
 * Checks when the SDK starts Facebook and which consent answers reach it. Both scenarios install a
 * test consent source before StartLumoSDK and then run frames, since Facebook is not ready when
 * that call returns. One changes the answers while the SDK runs; the other removes Facebook's
 * application id and expects ads to start without it.
 */
using Ropeburn.Platform;
using Ropeburn.Sdk;
using Ropeburn.Sdk.Consent;
using Ropeburn.StandIns.Sdk.Facebook;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Sdk;

public class FacebookStartTests
{
    [Fact]
    public void Facebook_starts_once_and_hears_the_privacy_consent_once_and_the_tracking_consent_on_every_change() => FreshGame.Run(typeof(FacebookStartTests), nameof(Consents));

    public static void Consents()
    {
        SdkTestGame.Start();
        var consent = new TestConsent();
        SdkConsent.Source = consent;
        var started = 0;
        // Counts the completions, so that a repeated start would be noticed at the end.
        LumoSDK.FbInitComplete += () => started++;
        LumoSDK.StartLumoSDK();
        Assert.False(LocalFacebook.IsInitialized);
        Frames.Run(2);
        Assert.Equal(1, started);
        Assert.Equal("en_US", LocalFacebook.Locale);
        // Null means that Facebook has not been told anything yet, which differs from the empty
        // list and the false expected further down.
        Assert.Null(LocalFacebook.DataProcessingOptions);
        Assert.Null(LocalFacebook.AdvertiserTrackingEnabled);

        consent.Set(SdkConsentType.PrivacyPolicy, SdkConsentStatus.Granted);
        consent.Set(SdkConsentType.AdvertisingIdentifier, SdkConsentStatus.Denied);
        // Granting the privacy policy passes an empty list of options. No frame has run since, so
        // the answers are handed on within the Set call.
        Assert.Empty(LocalFacebook.DataProcessingOptions!);
        Assert.False(LocalFacebook.AdvertiserTrackingEnabled);
        consent.Set(SdkConsentType.AdvertisingIdentifier, SdkConsentStatus.Granted);
        Assert.True(LocalFacebook.AdvertiserTrackingEnabled);
        // These frames give a second start, set off by the consent changes, the chance to show
        // itself.
        Frames.Run(2);
        Assert.Equal(1, started);
    }

    [Fact]
    public void Without_its_application_id_Facebook_is_left_out_with_an_error_and_the_rest_starts() => FreshGame.Run(typeof(FacebookStartTests), nameof(NoAppId));

    public static void NoAppId()
    {
        var folder = SdkTestGame.Start();
        var errors = new List<string>();
        EngineLog.MessageLogged += m => { if (m.Severity == LogSeverity.Error) errors.Add(m.Text); };
        var adsStarted = false;
        // Subscribed before the SDK starts, so the event cannot be missed.
        LumoSDK.InitializationStartEvent += () => adsStarted = true;
        var properties = new Dictionary<string, string>(SdkProperties.Shipped);
        properties.Remove("Facebook_appId");
        SdkProperties.Write(folder, properties);
        var consent = new TestConsent();
        // Ads wait for this decision, so without it the scenario would time out for a reason
        // unrelated to Facebook.
        consent.Set(SdkConsentType.Analytics, SdkConsentStatus.Granted);
        SdkConsent.Source = consent;
        LumoSDK.StartLumoSDK();
        // Twelve seconds outlasts the ten that ads may spend waiting for attribution to answer.
        Frames.Until(() => adsStarted, 12, "ads");
        Assert.False(LocalFacebook.IsInitialized);
        // The error has to name the missing key, so that whoever reads the log knows which
        // property to add.
        Assert.Contains(errors, e => e.Contains("Facebook_appId", StringComparison.Ordinal));
    }
}
