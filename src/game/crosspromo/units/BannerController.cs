/*
 * Connects web-view banners with the native layer that reports on them. Initialize has to run
 * first: it puts the instance in a static field and obtains a named proxy, because native events
 * enter through static methods that need an instance to act on. The inherited GetAdForPlacement
 * creates a banner through CreateAd and files it in activeAds under its id. HandleAdEvent later
 * finds the banner by that id, until an "unloaded" event drops the entry.
 */
using System.Numerics;
using Arbolith.FilteredLogger;
using Arbolith.Native;

namespace Arbolith.CrossPromo;

/// <summary>
/// Hands out web-view banners and routes the native layer's banner messages to them by ad id. A banner is kept
/// until the native layer reports it unloaded.
/// </summary>
public sealed class BannerController : WebViewAdController<Banner>
{
    public const string ReceiverName = "core_CrossPromo_banners";
    /// <summary>
    /// Static, so the size outlives a single controller; a zero vector means that none is set yet,
    /// and the getter then stores the default.
    /// </summary>
    private static Vector2 supportedBannerSize;
    private static BannerController? controller;
    private BannerCommunication? bannerCommunication;

    public override AdUnit SupportedAdUnit => AdUnit.Banner;

    /// <summary>The banner size in points; (320, 50) unless set otherwise before.</summary>
    public static Vector2 GetSupportedBannerSize()
    {
        if (supportedBannerSize == Vector2.Zero)
            supportedBannerSize = new Vector2(320, 50);
        return supportedBannerSize;
    }

    public override void Initialize()
    {
        controller = this;
        GetSupportedBannerSize();
        bannerCommunication = NativeProxyUtility.GetOrAddNativeProxy<BannerCommunication>(ReceiverName);
        bannerCommunication.controller = this;
    }

    public override void Deinitialize()
    {
        // The field is cleared only while it still points here, so a controller initialized later
        // stays registered for events.
        if (controller == this)
            controller = null;
        if (bannerCommunication)
            bannerCommunication!.Deinitialize();
        bannerCommunication = null;
        NativeProxyUtility.RemoveNativeProxy<BannerCommunication>(ReceiverName);
    }

    protected override Banner CreateAd(string id, AdData data, DisplayedAdInfo info) =>
        new(id, data.localHostAssetUrl, data.localContentAssetUrl, info);

    public void OnAdExecuted(string bannerId, bool success)
    {
        // An id no longer held is skipped without a log entry, so a "shown" that arrives after
        // "unloaded" does nothing.
        if (activeAds.TryGetValue(bannerId, out var b))
            b.OnBannerExecuted(success);
    }

    public void OnAdClicked(string bannerId)
    {
        if (activeAds.TryGetValue(bannerId, out var b))
            b.Click();
    }

    public void OnAdHidden(string bannerId) => Log.Info("[CP] Banner hidden.");

    public void OnAdOverriden(string bannerId)
    {
        Log.Warning("[CP] You've shown another banner w/o properly destroying previous banner.");
        // The destroyed banner stays in activeAds, so its later events still find it; only
        // "unloaded" removes the entry.
        if (activeAds.TryGetValue(bannerId, out var b))
            b.DestroyInternal();
    }

    public void OnBannerUnloaded(string bannerId) => activeAds.Remove(bannerId);

    /// <summary>An event of the native layer for a banner, by its id.</summary>
    public static void HandleAdEvent(string adId, string eventId, string data)
    {
        if (controller is not { } c)
        {
            Log.Error("[CP] Banner event received, but the controller is not set!");
            return;
        }
        switch (eventId)
        {
            case "click": c.OnAdClicked(adId); break;
            case "hidden": c.OnAdHidden(adId); break;
            case "override": c.OnAdOverriden(adId); break;
            case "unloaded": c.OnBannerUnloaded(adId); break;
            // The data text is the result: " True " reports success, while "1" or an empty text
            // reports failure.
            case "shown": c.OnAdExecuted(adId, AdInfo.ParseFlag(data)); break;
            default: Log.Error("[CP] Unrecognized ad event " + eventId + " for banner with id " + adId + " and data: " + data); break;
        }
    }

    public static void OnAndroidAdEventReceived(string adId, string eventId, string data) => HandleAdEvent(adId, eventId, data);
}
