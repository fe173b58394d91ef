using Ropeburn.Sdk;
using Ropeburn.Sdk.Consent;
using Ropeburn.Sdk.Providers;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Sdk;

/// <summary>Which ad provider a launch starts: the remote value counts only when the start waits for the remote values.</summary>
public class MediationChoiceTests
{
    [Theory]
    // As shipped the provider starts before the remote values arrive: a remote "MP" is not seen yet.
    [InlineData("FALSE", "IS", "MP", "IronSource")]
    [InlineData("TRUE", "IS", "MP", "MoPub")]
    [InlineData("TRUE", "IS", "", "IronSource")]
    // The property list's own value counts from the first launch.
    [InlineData("FALSE", "MP", "", "MoPub")]
    public void The_remote_mediation_picks_the_provider_only_when_the_start_waits_for_it(string waits, string local, string remote, string provider) =>
        FreshGame.Run(typeof(MediationChoiceTests), nameof(Choose), waits, local, remote, provider);

    public static void Choose(string waits, string local, string remote, string provider)
    {
        var folder = SdkTestGame.Start();
        if (remote.Length > 0)
            File.WriteAllText(Path.Combine(folder, "remote-config.json"), $$"""{"ads_mediation":"{{remote}}"}""");
        var properties = new Dictionary<string, string>(SdkProperties.Shipped)
        {
            ["ads_mediation"] = local,
            ["initialize_after_remote_config"] = waits,
            ["MoPub_rewarded"] = "mp-rewarded",
            ["MoPub_interstitial"] = "mp-interstitial",
            ["MoPub_banner"] = "mp-banner",
        };
        SdkProperties.Write(folder, properties);
        var consent = new TestConsent();
        consent.Set(SdkConsentType.Analytics, SdkConsentStatus.Granted);
        consent.Set(SdkConsentType.PrivacyPolicy, SdkConsentStatus.Granted);
        SdkConsent.Source = consent;
        LumoSDK.StartLumoSDK();
        Frames.Until(() => LumoSDK.InitializationComplete && LumoSDK.Instance?.AdsProvider is not null, 10, "ads to start");
        var started = LumoSDK.Instance!.AdsProvider;
        Assert.Equal(provider, started switch
        {
            MoPubProvider => "MoPub",
            IronSourceProvider => "IronSource",
            _ => started?.GetType().Name,
        });
    }
}
