using Arbolith.FilteredLogger;

namespace Arbolith.CrossPromo;

/// <summary>Hands out web-view rewarded ads; their events come through the listener passed with each show.</summary>
public sealed class RewardedController : AdUnitControllerBase
{
    private static RewardedController? controller;
    private readonly Dictionary<string, Rewarded> activeAds = new(StringComparer.Ordinal);

    public override AdUnit SupportedAdUnit => AdUnit.Rewarded;

    public override void Initialize() => controller = this;

    public override void Deinitialize()
    {
        if (controller == this)
            controller = null;
    }

    public override IAd? GetAdForPlacement(string placement)
    {
        if (!IsAvailable || FindQueue(placement) is not { } queue || queue.GetNextReadyQueueElement(true, true) is not { } data)
            return null;
        var id = AdInfo.NewId();
        var ad = new Rewarded(id, data.localHostAssetUrl, data.localContentAssetUrl, AdInfo.For(placement, data));
        activeAds[id] = ad;
        return ad;
    }

    public void OnAdExecuted(string adId, bool success)
    {
        if (activeAds.TryGetValue(adId, out var ad))
            ad.OnAdExecuted(success);
        else
            Log.Warning("Received an 'executed' event for rewarded which is no longer available.");
    }

    public void OnAdClicked(string adId)
    {
        if (activeAds.TryGetValue(adId, out var ad))
            ad.Click();
        else
            Log.Warning("Received a 'clicked' event for rewarded which is no longer available.");
    }

    public void OnAdHidden(string adId, bool grantReward)
    {
        if (!activeAds.TryGetValue(adId, out var ad))
        {
            Log.Warning("Received a 'hidden' event for rewarded which is no longer available.");
            return;
        }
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
            case "hidden": c.OnAdHidden(adId, AdInfo.ParseFlag(data)); break;
            case "shown": c.OnAdExecuted(adId, AdInfo.ParseFlag(data)); break;
            default: Log.Error("[CP] Unrecognized ad event " + eventId + " for rewarded with id " + adId + " and data: " + data); break;
        }
    }

    public static void OnAndroidAdEventReceived(string adId, string eventId, string data) => HandleAdEvent(adId, eventId, data);
}
