using Ropeburn.Content.GameFramework;
using Ropeburn.GameFramework;
using Ropeburn.Sdk.Pacing;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Sdk;

public class AdPacingTests
{
    // Each letter is one decision ('t' shown, 'f' refused); a '+' waits past the interval.
    [Theory]
    [InlineData("60", "2", "and", "ff+ftft", "count alternates; the open count inside the interval is spent")]
    [InlineData("60", "2", "or", "ftft", "either gate is enough")]
    [InlineData("0", "0", "and", "ttt", "both gates off")]
    [InlineData("60", "1", "and", "f+tt", "a count of one never closes")]
    [InlineData("60", "-1", "and", "f+tt", "a negative count never closes")]
    [InlineData("0", "3", "and", "fftfft", "only the count gate")]
    public void The_gates_combine_as_configured(string seconds, string calls, string dependency, string script, string why) =>
        FreshGame.Run(typeof(AdPacingTests), nameof(Gates), seconds, calls, dependency, script, why);

    public static void Gates(string seconds, string calls, string dependency, string script, string why)
    {
        SdkTestGame.Start();
        var config = new AdsConfig
        {
            timeBetweenInterstitial = float.Parse(seconds, System.Globalization.CultureInfo.InvariantCulture),
            callsBetweenInterstitals = int.Parse(calls, System.Globalization.CultureInfo.InvariantCulture),
            adIntervalDependency = Enum.Parse<AdsConfig.AdIntervalDependency>(dependency),
        };
        config.ResetInterstitialCounter(config.timeBetweenInterstitial);
        var seen = "";
        foreach (var step in script)
        {
            if (step == '+')
            {
                Frames.RunSeconds(config.timeBetweenInterstitial + 1);
                seen += '+';
                continue;
            }
            seen += config.CanShowInterstitial() ? 't' : 'f';
        }
        Assert.True(script == seen, $"{why}: expected {script}, saw {seen}");
    }

    [Fact]
    public void A_request_closes_the_time_gate_for_a_full_interval_whether_or_not_an_ad_came() =>
        FreshGame.Run(typeof(AdPacingTests), nameof(RequestRestartsGates));

    public static void RequestRestartsGates()
    {
        SdkTestGame.Start();
        GameFrameworkContent.Register();
        var sdk = new RecordingAdsSdk();
        AdsConfig.adsSDK = sdk;
        var config = new AdsConfig { interstitialPlacement = "level_end", callsBetweenInterstitals = 0 };
        config.ResetInterstitialCounter(60);
        Frames.RunSeconds(61);
        Assert.True(config.CanShowInterstitial());
        config.ForceShowInterstitial();
        Assert.Equal(["interstitial level_end"], sdk.Requests);
        Frames.RunSeconds(30);
        Assert.False(config.CanShowInterstitial());
        Frames.RunSeconds(31);
        Assert.True(config.CanShowInterstitial());
    }

    // The sound comes back and the handlers let go however the interstitial ends, so the next one is heard once.
    [Theory]
    [InlineData("display,close")]
    [InlineData("display,fail")]
    [InlineData("fail")]
    public void The_game_is_unmuted_and_the_handlers_are_gone_after_an_interstitial(string outcomes) =>
        FreshGame.Run(typeof(AdPacingTests), nameof(SoundAroundInterstitial), outcomes);

    public static void SoundAroundInterstitial(string outcomes)
    {
        SdkTestGame.Start();
        GameFrameworkContent.Register();
        var sdk = new RecordingAdsSdk();
        AdsConfig.adsSDK = sdk;
        var config = new AdsConfig { interstitialPlacement = "level_end" };
        var sounds = SoundsController.Instance;
        sounds.IsAudioOn = true;
        config.ForceShowInterstitial();
        config.ForceShowInterstitial();
        foreach (var outcome in outcomes.Split(','))
        {
            sdk.Raise(outcome);
            if (outcome == "display")
                Assert.True(sounds.Muted);
        }
        Assert.False(sounds.Muted);
        Assert.Equal(0, sdk.InterstitialListeners);
        sdk.Raise("display");
        Assert.False(sounds.Muted);
    }
}
