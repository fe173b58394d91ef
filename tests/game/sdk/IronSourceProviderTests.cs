/*
 * Takes IronSourceProvider through rewarded videos, interstitials, banners and its user segment on
 * the local ad network. Each static method starts a test game, gets a provider from Start, and
 * then alternates calls with stepped frames, since loads and screens move on only as frames run.
 * Provider events are gathered in lists or counts, so order and repetition are checked together.
 * The rewarded counters are kept in Prefs, where Segment also sets them by hand.
 */
using Ropeburn.Platform;
using Ropeburn.Sdk.Providers;
using Ropeburn.StandIns.Sdk.Ads;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Sdk;

public class IronSourceProviderTests
{
    [Theory]
    [InlineData("watched", "display,success", 1, 0)]
    [InlineData("cancelled", "display,cancel", 1, 1)]
    [InlineData("failed", "fail", 0, 0)]
    [InlineData("no fill", "fail", 0, 0)]
    public void A_rewarded_video_ends_once_and_pays_only_when_watched(string how, string expected, int showed, int canceled) =>
        FreshGame.Run(typeof(IronSourceProviderTests), nameof(Rewarded), how, expected, showed.ToString(), canceled.ToString());

    public static void Rewarded(string how, string expected, string showed, string canceled)
    {
        SdkTestGame.Start();
        // The two failing rows differ in where they fail: "no fill" never gets a video loaded,
        // while "failed" loads one and is refused only when it is shown.
        LocalAdNetwork.LoadAnswer = how == "no fill" ? LocalAdFill.NoFill : LocalAdFill.Fill;
        var provider = Start();
        var seen = new List<string>();
        provider.VideoDisplayEvent += p => seen.Add("display");
        provider.VideoSuccessEvent += () => seen.Add("success");
        provider.VideoCaneceledEvent += () => seen.Add("cancel");
        provider.VideoFailEvent += p => seen.Add("fail");
        Frames.Run(3);
        Assert.Equal(how != "no fill", provider.IsVideoAvailable("boost"));
        LocalAdNetwork.FailShows = how == "failed";
        provider.ShowVideo("boost");
        Frames.Run(3);
        if (how == "watched")
            Frames.RunSeconds(LocalAdScreen.RewardedLength + 0.1);
        // Nothing opens when the show fails, so Screen can be null. In the "cancelled" row the
        // close comes after only three frames, well before the video's end.
        LocalAdNetwork.Screen?.Close();
        // The extra time lets a late or second outcome arrive, as the list must hold exactly one
        // ending.
        Frames.RunSeconds(1.5);
        Assert.Equal(expected, string.Join(',', seen));
        Assert.False(provider.IsVideoShowed());
        // A cancelled video counts as both showed and canceled, while one that fails to show
        // changes neither counter.
        Assert.Equal((int.Parse(showed), int.Parse(canceled)), (Prefs.GetInt(RewardedCounters.ShowedKey), Prefs.GetInt(RewardedCounters.CanceledKey)));
    }

    [Fact]
    public void An_interstitial_shows_once_closes_and_the_next_one_loads() => FreshGame.Run(typeof(IronSourceProviderTests), nameof(Interstitial));

    public static void Interstitial()
    {
        SdkTestGame.Start();
        var provider = Start();
        var seen = new List<string>();
        provider.InterstitialDisplayEvent += p => seen.Add("display " + p);
        provider.EndOfAdEvent += () => seen.Add("end");
        provider.AdFailEvent += () => seen.Add("fail");
        Frames.Run(3);
        Assert.True(provider.IsInterstitialReady("level_end"));
        provider.ShowAdWithLocation("level_end");
        // The second request comes before any frame has run and must be ignored: a single
        // "display" is expected below.
        provider.ShowAdWithLocation("level_end");
        Frames.RunSeconds(LocalAdScreen.InterstitialCloseAfter + 0.1);
        LocalAdNetwork.Screen!.Close();
        Frames.Run(3);
        Assert.Equal(["display level_end", "end"], seen);
        // The test asks for no load after the close, so this readiness comes from the automatic
        // caching that Start turns on.
        Assert.True(provider.IsInterstitialReady("level_end"));
    }

    [Fact]
    public void A_banner_hidden_while_it_loads_stays_hidden() => FreshGame.Run(typeof(IronSourceProviderTests), nameof(Banner));

    public static void Banner()
    {
        SdkTestGame.Start();
        var provider = Start();
        var shows = 0;
        provider.BannerShowEvent += () => shows++;
        provider.ShowBanner();
        // No frame runs between show and hide, so the hide arrives while the load is still pending
        // and has to cancel the coming display.
        provider.HideBanner();
        Frames.Run(3);
        Assert.Null(LocalAdNetwork.Banner);
        Assert.Equal(0, shows);
        // The earlier hide must not stick: a new request shows the banner as usual.
        provider.ShowBanner();
        Frames.Run(2);
        Assert.NotNull(LocalAdNetwork.Banner);
        Assert.True(provider.IsBannerVisible);
        provider.HideBanner();
        Frames.Run(2);
        Assert.Null(LocalAdNetwork.Banner);
    }

    [Fact]
    public void The_segment_describes_the_cancel_rate() => FreshGame.Run(typeof(IronSourceProviderTests), nameof(Segment));

    public static void Segment()
    {
        SdkTestGame.Start();
        // The counters are set before Start because the segment is read straight after it. With 3
        // canceled of 10 showed it holds 30.
        Prefs.SetInt(RewardedCounters.ShowedKey, 10);
        Prefs.SetInt(RewardedCounters.CanceledKey, 3);
        var provider = Start();
        Assert.Equal("30", provider.Service!.Segment["CancelPercent"]);
        Assert.Equal("1dot25dot4", provider.Service.Segment["LumoSDKVersion"]);
        // Start refuses consent, and that reaches the network as "do_not_sell" set to "true".
        Assert.Equal("true", provider.Service.MetaData["do_not_sell"]);
        // 50 canceled of 10 showed would be 500 percent; the result is capped at 100.
        Prefs.SetInt(RewardedCounters.CanceledKey, 50);
        Assert.Equal("100", RewardedCounters.CancelPercent());
    }

    private static IronSourceProvider Start()
    {
        var provider = new SceneObject("IronSourceProvider").AddComponent<IronSourceProvider>();
        provider.SetConsent(false);
        provider.Initialize(["local"], true);
        return provider;
    }
}
