using Arbolith.CrossPromo;
using Ropeburn.Content.CrossPromo;
using Ropeburn.Playtest.Core;
using Ropeburn.StandIns.CrossPromo;
using Ropeburn.TestSupport.Promo;

namespace Ropeburn.Playtest.Drivers;

/// <summary>
/// The house ads for the pictures: a loopback cross-promotion server set as the game's server before it
/// starts, then a banner, an interstitial and a rewarded ad asked for and shown as the SDK's ad mechanisms do,
/// and closed through their close controls with the pointer.
/// </summary>
public sealed class HouseAdShots : IDisposable
{
    private readonly PromoServer server = new();

    /// <summary>Points the game at the server; call before the game boots.</summary>
    public HouseAdShots()
    {
        CrossPromoContent.ServerAddress = server.BaseUrl;
        CrossPromoContent.BannerPageAddress = server.BannerPage;
        CrossPromoContent.Register();
    }

    public void Take(IRunner runner, Action<string> shot)
    {
        if (!runner.StepUntil(() => Arbolith.Core.GetService<CrossPromoService>() is { } s && s.IsAdAvailable(AdUnit.Banner) && s.IsAdAvailable(AdUnit.Interstitial) && s.IsAdAvailable(AdUnit.Rewarded), 20))
            throw new PlaytestException("the house ads did not arrive from the promo server");
        var service = Arbolith.Core.GetService<CrossPromoService>()!;

        var banner = service.GetAd(AdUnit.Banner)!;
        var bannerShown = false;
        banner.Shown += () => bannerShown = true;
        banner.Show();
        runner.StepUntil(() => bannerShown, 3);
        runner.Hold(1);
        shot("house-banner");
        banner.Destroy();

        var interstitial = service.GetAd(AdUnit.Interstitial)!;
        var hidden = false;
        interstitial.Hidden += () => hidden = true;
        interstitial.Show();
        runner.StepUntil(() => WebViewStandIns.FullScreen is not null, 3);
        runner.Hold(1);
        shot("house-interstitial");
        runner.Press("CrossPromoCloseButton");
        if (!runner.StepUntil(() => hidden, 3))
            throw new PlaytestException("the interstitial did not close");

        var rewarded = (Rewarded)service.GetAd(AdUnit.Rewarded)!;
        bool? granted = null;
        rewarded.HiddenWithResult += g => granted = g;
        rewarded.Show();
        runner.StepUntil(() => WebViewStandIns.FullScreen is not null, 3);
        runner.Hold(0.8);
        shot("house-rewarded");
        runner.StepUntil(() => WebViewStandIns.FullScreen?.Watched == true, 10);
        runner.Hold(0.3);
        shot("house-rewarded-earned");
        runner.Press("CrossPromoCloseButton");
        if (!runner.StepUntil(() => granted is not null, 3) || granted != true)
            throw new PlaytestException("the rewarded ad did not grant after being watched to the end");
        runner.Hold(0.5);
    }

    public void Dispose() => server.Dispose();
}
