using Arbolith.FilteredLogger;

namespace Arbolith.CrossPromo;

/// <summary>
/// The common part of the web-view unit controllers: an ad handed out for a placement takes the next ready creative
/// of that placement's queue and a fresh id, and is kept by that id so that the native layer's reports reach it.
/// </summary>
public abstract class WebViewAdController<TAd> : AdUnitControllerBase
    where TAd : WebViewAd
{
    protected readonly Dictionary<string, TAd> activeAds = new(StringComparer.Ordinal);

    protected abstract TAd CreateAd(string id, AdData data, DisplayedAdInfo info);

    public sealed override IAd? GetAdForPlacement(string placement)
    {
        if (!IsAvailable || FindQueue(placement) is not { } queue || queue.GetNextReadyQueueElement(true, true) is not { } data)
            return null;
        var id = AdInfo.NewId();
        var ad = CreateAd(id, data, AdInfo.For(placement, data));
        activeAds[id] = ad;
        return ad;
    }

    /// <summary>The ad with this id; for an id no longer held, <paramref name="whenGone"/> is logged as a warning.</summary>
    protected bool TryGetAd(string adId, string whenGone, out TAd ad)
    {
        if (activeAds.TryGetValue(adId, out ad!))
            return true;
        Log.Warning(whenGone);
        return false;
    }
}
