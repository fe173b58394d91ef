using Arbolith.FilteredLogger;
using Arbolith.Native;

namespace Arbolith.CrossPromo;

/// <summary>Hands out web-view interstitials and routes the native layer's messages to them until each is reported hidden.</summary>
public sealed class InterstitialController : AdUnitControllerBase
{
    public const string ReceiverName = "core_CrossPromo_Interstitials";
    private static InterstitialController? controller;
    private readonly Dictionary<string, Interstitial> activeAds = new(StringComparer.Ordinal);
    private InterstitialCommunication? platformProxy;

    public override AdUnit SupportedAdUnit => AdUnit.Interstitial;

    public override void Initialize()
    {
        controller = this;
        platformProxy = NativeProxyUtility.GetOrAddNativeProxy<InterstitialCommunication>(ReceiverName);
        platformProxy.controller = this;
    }

    public override void Deinitialize()
    {
        if (controller == this)
            controller = null;
        if (platformProxy)
            platformProxy!.Deinitialize();
        platformProxy = null;
        NativeProxyUtility.RemoveNativeProxy<InterstitialCommunication>(ReceiverName);
    }

    public override IAd? GetAdForPlacement(string placement)
    {
        if (!IsAvailable || FindQueue(placement) is not { } queue || queue.GetNextReadyQueueElement(true, true) is not { } data)
            return null;
        var id = AdInfo.NewId();
        var ad = new Interstitial(id, data.localHostAssetUrl, data.localContentAssetUrl, AdInfo.For(placement, data));
        activeAds[id] = ad;
        return ad;
    }

    public void OnAdExecuted(string adId, bool success)
    {
        if (activeAds.TryGetValue(adId, out var ad))
            ad.OnAdExecuted(success);
        else
            Log.Warning("Received an 'executed' event for interstitial which is no longer available.");
    }

    public void OnAdClicked(string adId)
    {
        if (activeAds.TryGetValue(adId, out var ad))
            ad.Click();
        else
            Log.Warning("Received a 'clicked' event for interstitial which is no longer available.");
    }

    public void OnAdHidden(string adId)
    {
        if (!activeAds.Remove(adId, out var ad))
        {
            Log.Warning("Received a 'hidden' event for interstitial which is no longer available.");
            return;
        }
        ad.OnHiddenReported();
    }

    public static void HandleAdEvent(string adId, string eventId, string data)
    {
        if (controller is not { } c)
        {
            Log.Error("[CP] Interstitial event received, but the controller is not set!");
            return;
        }
        switch (eventId)
        {
            case "click": c.OnAdClicked(adId); break;
            case "hidden": c.OnAdHidden(adId); break;
            case "shown": c.OnAdExecuted(adId, AdInfo.ParseFlag(data)); break;
            default: Log.Error("[CP] Unrecognized ad event " + eventId + " for interstitial with id " + adId + " and data: " + data); break;
        }
    }

    public static void OnAndroidAdEventReceived(string adId, string eventId, string data) => HandleAdEvent(adId, eventId, data);
}
