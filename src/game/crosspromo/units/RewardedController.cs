/*
 * Passes native reports to rewarded ads by id and delivers the reward decision when an ad closes.
 * No native proxy is registered here, so Initialize merely publishes the instance that the static
 * HandleAdEvent works on. Ads enter activeAds through the inherited GetAdForPlacement and leave it
 * on "hidden", whose data says whether the reward is granted.
 */
using Arbolith.FilteredLogger;

namespace Arbolith.CrossPromo;

/// <summary>Hands out web-view rewarded ads; their events come through the listener passed with each show.</summary>
public sealed class RewardedController : WebViewAdController<Rewarded>
{
    private static RewardedController? controller;

    public override AdUnit SupportedAdUnit => AdUnit.Rewarded;

    public override void Initialize() => controller = this;

    public override void Deinitialize()
    {
        // Leaves the field alone when a newer controller already holds it.
        if (controller == this)
            controller = null;
    }

    protected override Rewarded CreateAd(string id, AdData data, DisplayedAdInfo info) =>
        new(id, data.localHostAssetUrl, data.localContentAssetUrl, info);

    public void OnAdExecuted(string adId, bool success)
    {
        if (TryGetAd(adId, "Received an 'executed' event for rewarded which is no longer available.", out var ad))
            ad.OnAdExecuted(success);
    }

    public void OnAdClicked(string adId)
    {
        if (TryGetAd(adId, "Received a 'clicked' event for rewarded which is no longer available.", out var ad))
            ad.Click();
    }

    public void OnAdHidden(string adId, bool grantReward)
    {
        if (!TryGetAd(adId, "Received a 'hidden' event for rewarded which is no longer available.", out var ad))
            return;
        // The ad is still in activeAds while it handles the result and is removed afterwards; a
        // "hidden" that comes after the removal only logs a warning and grants nothing.
        ad.HideWithResult(grantReward);
        activeAds.Remove(adId);
    }

    public static void HandleAdEvent(string adId, string eventId, string data)
    {
        if (controller is not { } c)
        {
            Log.Error("[CP] Rewarded event received, but the controller is not set!");
            return;
        }
        switch (eventId)
        {
            case "click": c.OnAdClicked(adId); break;
            // Here "hidden" carries data, unlike for interstitials: "true" grants the reward, and
            // a missing or unreadable text means no reward.
            case "hidden": c.OnAdHidden(adId, AdInfo.ParseFlag(data)); break;
            case "shown": c.OnAdExecuted(adId, AdInfo.ParseFlag(data)); break;
            default: Log.Error("[CP] Unrecognized ad event " + eventId + " for rewarded with id " + adId + " and data: " + data); break;
        }
    }

    public static void OnAndroidAdEventReceived(string adId, string eventId, string data) => HandleAdEvent(adId, eventId, data);
}
