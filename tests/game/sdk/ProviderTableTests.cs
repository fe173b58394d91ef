/*
 * Runs six ad scenarios against each of three provider set-ups, 18 cases in all, and compares what
 * the game hears, joined by commas, with an expected string. Play is passed to FreshGame.Run by
 * name with string arguments. It calls Start, which writes properties and consent, starts the SDK
 * and builds the ads policy, and then hands a list to one of three scenario methods that append
 * what happened. Whatever the scenario, the sound must end unmuted, with no ad screen left open
 * and no rewarded video counted as showing.
 */
using Ropeburn.Content.GameFramework;
using Ropeburn.Content.Sdk.Ads;
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Sdk;
using Ropeburn.Sdk.Consent;
using Ropeburn.Sdk.Pacing;
using Ropeburn.Sdk.Providers;
using Ropeburn.StandIns.Sdk.Ads;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Sdk;

/// <summary>Every kind of ad through each of the three providers, from the game's ads policy down to the local ad screen.</summary>
public class ProviderTableTests
{
    public static TheoryData<string, string, string> Cases()
    {
        var data = new TheoryData<string, string, string>();
        foreach (var provider in (string[])["IronSource", "MoPub", "Huawei"])
        {
            data.Add(provider, "rewarded watched", "displayed,success");
            // The game's three callbacks have no separate cancel: a video closed early is heard as
            // displayed and then failed, while one that cannot open gives failed alone.
            data.Add(provider, "rewarded cancelled", "displayed,failed");
            data.Add(provider, "rewarded failed", "failed");
            data.Add(provider, "rewarded no fill", "failed");
            data.Add(provider, "interstitial", "display,close");
            data.Add(provider, "banner", "shown,hidden,stays hidden");
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_provider_pays_a_video_only_when_watched_and_the_sound_always_comes_back(string provider, string how, string expected) =>
        FreshGame.Run(typeof(ProviderTableTests), nameof(Play), provider, how, expected);

    public static void Play(string provider, string how, string expected)
    {
        // The fill answer is handed to Start because it has to be in place before the SDK starts
        // loading ads.
        var (config, sounds) = Start(provider, how == "rewarded no fill" ? LocalAdFill.NoFill : LocalAdFill.Fill);
        // Checks that the properties really selected the provider under test; otherwise a case
        // could pass through the wrong one. The default arm is the set-up for which Start leaves
        // the shipped properties alone.
        Assert.Equal(provider switch
        {
            "MoPub" => typeof(MoPubProvider),
            "Huawei" => typeof(HuaweiAdsService),
            _ => typeof(IronSourceProvider),
        }, LumoSDK.Instance!.AdsProvider!.GetType());
        var seen = new List<string>();
        if (how.StartsWith("rewarded", StringComparison.Ordinal))
            Rewarded(config, sounds, how, seen);
        else if (how == "interstitial")
            Interstitial(config, sounds, seen);
        else
            Banner(seen);
        Assert.Equal(expected, string.Join(',', seen));
        Assert.False(sounds.Muted);
        Assert.Null(LocalAdNetwork.Screen);
        Assert.False(LumoSDK.IsRewardedShowed());
    }

    private static void Rewarded(AdsConfig config, SoundsController sounds, string how, List<string> seen)
    {
        var kind = AdsConfig.VideoAdEnum.RewardMultiplier;
        // Without fill no video becomes available, so waiting here would run into the limit. That
        // case asks for the video anyway and expects the failed callback.
        if (how != "rewarded no fill")
            Frames.Until(() => config.IsAvailable(kind), 5, "a rewarded video");
        // A start that comes too early is turned away without reaching the SDK, even for the first
        // video, so the gap has to pass first.
        Frames.RunSeconds(VideoAdConfig.MinSecondsBetweenStarts);
        // Set after the video has loaded, so that the showing fails and not the loading.
        LocalAdNetwork.FailShows = how == "rewarded failed";
        var mutedWhileShown = false;
        config.ShowVideoAd(kind, () =>
        {
            seen.Add("displayed");
            // Sampled inside the callback, because the sound is back on by the time the assertions
            // run.
            mutedWhileShown = sounds.Muted;
        }, () => seen.Add("success"), () => seen.Add("failed"));
        Frames.Run(3);
        // Watching means letting the full length pass, with a tenth of a second to spare. The
        // cancelled case closes the screen after just the three frames above.
        if (how == "rewarded watched")
            Frames.RunSeconds(LocalAdScreen.RewardedLength + 0.1);
        // There is no screen to close when the show failed or nothing was filled.
        LocalAdNetwork.Screen?.Close();
        Frames.RunSeconds(1.5);
        // Covers both directions: a displayed video must have muted the sound, and for one that
        // was not displayed both sides are false.
        Assert.Equal(seen.Contains("displayed"), mutedWhileShown);
        // Each way ends the video for good: a later outcome reaches nobody.
        Frames.RunSeconds(3);
    }

    private static void Interstitial(AdsConfig config, SoundsController sounds, List<string> seen)
    {
        LumoSDK.InterstitialDisplayEvent += () => seen.Add("display");
        LumoSDK.InterstitialCloseEvent += () => seen.Add("close");
        // Not part of the expected string, so an unexpected failure shows up as a mismatch instead
        // of passing unnoticed.
        LumoSDK.InterstitialFailEvent += () => seen.Add("fail");
        Frames.Until(() => LumoSDK.IsInterstitialReady(config.interstitialPlacement), 5, "an interstitial");
        config.ForceShowInterstitial();
        Frames.Run(3);
        Assert.True(sounds.Muted);
        // The close comes a tenth of a second after InterstitialCloseAfter has passed, and not
        // straight after the display.
        Frames.RunSeconds(LocalAdScreen.InterstitialCloseAfter + 0.1);
        LocalAdNetwork.Screen!.Close();
        Frames.Run(3);
    }

    /// <summary>
    /// No banner event is listened to here, so the method looks at LocalAdNetwork.Banner and writes
    /// down what it finds.
    /// </summary>
    private static void Banner(List<string> seen)
    {
        AdsConfig.adsSDK.ShowBanner();
        Frames.Until(() => LocalAdNetwork.Banner is not null, 5, "the banner");
        seen.Add("shown");
        AdsConfig.adsSDK.HideBanner();
        Frames.Run(2);
        seen.Add(LocalAdNetwork.Banner is null ? "hidden" : "still up");
        // A banner asked for again and hidden before it arrives stays away once it has loaded.
        AdsConfig.adsSDK.ShowBanner();
        AdsConfig.adsSDK.HideBanner();
        // Long enough for the second banner's load to finish; checking at once would pass even if
        // the late banner came up.
        Frames.RunSeconds(3);
        seen.Add(LocalAdNetwork.Banner is null ? "stays hidden" : "came back");
    }

    private static (AdsConfig Config, SoundsController Sounds) Start(string provider, LocalAdFill fill)
    {
        var folder = SdkTestGame.Start();
        GameFrameworkContent.Register();
        LocalAdNetwork.LoadAnswer = fill;
        var properties = new Dictionary<string, string>(SdkProperties.Shipped);
        // IronSource has no branch of its own: it runs on an unchanged copy of the shipped
        // properties. The copy keeps these edits out of the shared dictionary.
        if (provider == "MoPub")
        {
            properties["ads_mediation"] = "MP";
            properties["MoPub_rewarded"] = "mp-rewarded";
            properties["MoPub_interstitial"] = "mp-interstitial";
            properties["MoPub_banner"] = "mp-banner";
        }
        if (provider == "Huawei")
        {
            // This set-up is told apart by the application identifier together with its own ad
            // ids; ads_mediation stays as shipped.
            App.Identifier = "com.ropeburn.game.huawei";
            properties["HUAWEI_ADS_INTERSTITIAL_ID"] = "hw-interstitial";
            properties["HUAWEI_ADS_VIDEO_ID"] = "hw-rewarded";
            properties["HUAWEI_ADS_BANNER_ID"] = "hw-banner";
        }
        SdkProperties.Write(folder, properties);
        // Both consents are granted before the SDK starts, so the wait below can end with ads
        // initialized.
        var consent = new TestConsent();
        consent.Set(SdkConsentType.Analytics, SdkConsentStatus.Granted);
        consent.Set(SdkConsentType.PrivacyPolicy, SdkConsentStatus.Granted);
        SdkConsent.Source = consent;
        LumoSDK.StartLumoSDK();
        Frames.Until(() => LumoSDK.InitializationComplete, 5, "ads to start");
        // The policy's ad calls go through this static field, so it has to point at the real SDK
        // wrapper before a scenario shows anything.
        AdsConfig.adsSDK = new LumoSDKAdsWrapper();
        var config = AdsPolicy.Create();
        var sounds = SoundsController.Instance;
        sounds.IsAudioOn = true;
        return (config, sounds);
    }
}
