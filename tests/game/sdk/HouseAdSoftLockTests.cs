using Arbolith.CrossPromo;
using Ropeburn.Game.Tests.Framework;
using Ropeburn.Platform;
using Ropeburn.Sdk;
using Ropeburn.StandIns.CrossPromo;
using Ropeburn.StandIns.Sdk.Ads;
using Ropeburn.TestSupport;
using Ropeburn.TestSupport.Promo;

namespace Ropeburn.Game.Tests.Sdk;

public class HouseAdSoftLockTests
{
    // Every ad a house ad, as the game asks for them at the end of a duel: the banner, then an interstitial and a
    // rewarded video while that banner's turn has not yet run out (a long one here, as the rewarded view's reports
    // come from a thread of their own and take their time on a busy machine), so that the rotation shows the same
    // banner again.
    [Theory]
    [InlineData("plain")]
    [InlineData("a listener throws")]
    public void A_house_interstitial_then_a_house_video_during_a_house_banner_pays_the_reward_and_keeps_the_banner(string listeners)
    {
        using var server = new PromoServer();
        FreshGame.Run(typeof(HouseAdSoftLockTests), nameof(Sequence), listeners, server.BaseUrl, server.BannerPage);
    }

    public static void Sequence(string listeners, string address, string page)
    {
        var folder = FreshGame.NewDataFolder();
        using var log = new LogCapture();
        HouseAdBoot.Start(folder, address, page, """{"ZumblBannerInterval":1,"ZumblRewardedInterval":1,"ZumblInterstitialInterval":1,"BannerRefreshTime":600}""",
            AdUnit.Banner, AdUnit.Rewarded, AdUnit.Interstitial);
        Frames.Run(5);
        // The banner's return after a video is the first listener; one that fails before the game's must not
        // keep the reward from it.
        if (listeners == "a listener throws")
            LumoSDK.VideoSuccessEvent += () => throw new InvalidOperationException("a faulty listener");
        var paid = 0;
        LumoSDK.VideoSuccessEvent += () => paid++;
        var closed = 0;
        LumoSDK.InterstitialCloseEvent += () => closed++;

        LumoSDK.ShowBanner();
        Frames.Until(() => WebViewStandIns.Banner?.SceneObject.ActiveSelf == true, 5, "the house banner");
        var bannerId = WebViewStandIns.Banner!.AdId;

        Frames.Until(() => LumoSDK.IsInterstitialReady("level_end"), 5, "the interstitial");
        LumoSDK.ShowInterstitial("level_end");
        Frames.Until(() => WebViewStandIns.FullScreen is not null, 5, "the house interstitial");
        Assert.Null(LocalAdNetwork.Screen);
        WebViewStandIns.FullScreen!.Close();
        Frames.Until(() => closed == 1, 5, "the interstitial's end");
        Frames.Until(() => WebViewStandIns.Banner?.SceneObject.ActiveSelf == true, 5, "the banner back after the interstitial");

        RealTime.Until(() => LumoSDK.IsRewardedReady("dial"), 10, "the rewarded video");
        LumoSDK.ShowRewarded("dial");
        RealTime.Until(() => WebViewStandIns.FullScreen is not null, 20, "the house video");
        Frames.Until(() => WebViewStandIns.FullScreen!.Watched, 30, "the video watched to its end");
        WebViewStandIns.FullScreen!.Close();
        RealTime.Until(() => paid == 1, 20, "the reward");
        RealTime.Until(() => WebViewStandIns.Banner?.SceneObject.ActiveSelf == true, 20, "the banner back after the video");

        // The one banner came back each time; nothing overrode it, and it can still be shown.
        Assert.Equal(bannerId, WebViewStandIns.Banner!.AdId);
        Assert.Equal(0, log.Count(LogSeverity.Warning, "[CP] You've shown another banner"));
        Assert.Equal(0, log.Count(LogSeverity.Exception, "disposed"));
        Assert.Equal(listeners == "a listener throws" ? 1 : 0, log.Count(LogSeverity.Exception, "a faulty listener"));
        // The next house video is ready at once.
        Assert.True(LumoSDK.IsRewardedReady("dial"));
    }
}
