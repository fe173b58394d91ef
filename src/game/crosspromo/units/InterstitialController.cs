/*
 * Follows each web-view interstitial from hand-out to the moment it is hidden. Initialize
 * publishes the instance in a static field and ties it to a named native proxy; until then
 * HandleAdEvent can only log an error. The inherited GetAdForPlacement stores a new ad under its
 * id, "shown" and "click" events look it up there, and "hidden" ends its stay.
 */
using Arbolith.FilteredLogger;
using Arbolith.Native;

namespace Arbolith.CrossPromo;

/// <summary>Hands out web-view interstitials and routes the native layer's messages to them until each is reported hidden.</summary>
public sealed class InterstitialController : WebViewAdController<Interstitial>
{
    public const string ReceiverName = "core_CrossPromo_Interstitials";
    private static InterstitialController? controller;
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
        // Another controller may have taken the field since; it must not lose its events because
        // this one shuts down.
        if (controller == this)
            controller = null;
        if (platformProxy)
            platformProxy!.Deinitialize();
        platformProxy = null;
        NativeProxyUtility.RemoveNativeProxy<InterstitialCommunication>(ReceiverName);
    }

    protected override Interstitial CreateAd(string id, AdData data, DisplayedAdInfo info) =>
        new(id, data.localHostAssetUrl, data.localContentAssetUrl, info);

    public void OnAdExecuted(string adId, bool success)
    {
        // A missing id gives a warning instead of an exception, since a native report can arrive
        // after the ad was removed.
        if (TryGetAd(adId, "Received an 'executed' event for interstitial which is no longer available.", out var ad))
            ad.OnAdExecuted(success);
    }

    public void OnAdClicked(string adId)
    {
        if (TryGetAd(adId, "Received a 'clicked' event for interstitial which is no longer available.", out var ad))
            ad.Click();
    }

    public void OnAdHidden(string adId)
    {
        // Removal comes before the ad is told, so a second "hidden" for the same id, even one
        // raised during OnHiddenReported, finds nothing and ends in the warning.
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
            // Only a text that parses as true counts as shown; null, empty or "1" is passed on as
            // a failed show.
            case "shown": c.OnAdExecuted(adId, AdInfo.ParseFlag(data)); break;
            default: Log.Error("[CP] Unrecognized ad event " + eventId + " for interstitial with id " + adId + " and data: " + data); break;
        }
    }

    public static void OnAndroidAdEventReceived(string adId, string eventId, string data) => HandleAdEvent(adId, eventId, data);
}
