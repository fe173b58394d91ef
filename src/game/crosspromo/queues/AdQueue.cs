/*
 * Keeps the creatives of one placement in delivery order and picks the one to show next. A fetch
 * first looks for a creative that was passed over earlier and has since become ready, then walks
 * the rotation from currentAdIndex. Fetching the current creative again gives the same one until
 * Advance moves the index, which also queues another download. Downloads fill in the local
 * addresses on AdData, and the next fetch sees the change by testing readiness again.
 */
using Arbolith.FilteredLogger;

namespace Arbolith.CrossPromo;

/// <summary>
/// One placement's creatives in the order delivered. It hands out the same ready creative until an impression
/// moves it on, serves a creative that finished downloading after it was passed over before the rotation goes
/// on, and starts the downloads of at most one creative per call. Every member is guarded by one lock.
/// </summary>
public sealed class AdQueue
{
    public readonly string placementId;
    private readonly List<AdData> queue = [];
    /// <summary>
    /// Positions in queue that the rotation skipped because a file was still missing. They stay
    /// valid because creatives are only appended, never removed or reordered.
    /// </summary>
    private readonly List<int> notReadyElements = [];
    private readonly object queueLock = new();
    private readonly CrossPromoService? service;
    /// <summary>
    /// Advance may leave this equal to queue.Count; the next fetch that reaches the rotation wraps
    /// it to 0.
    /// </summary>
    private int currentAdIndex;
    /// <summary>
    /// Goes from false to true once and stays there, so the opening scan is dropped after the first
    /// success.
    /// </summary>
    private bool isAnyAdReady;

    public AdQueue(string placementId, CrossPromoService? service)
    {
        this.placementId = placementId;
        this.service = service;
    }

    public int Count
    {
        get
        {
            lock (queueLock)
                return queue.Count;
        }
    }

    public void Add(AdData data)
    {
        data.Owner = this;
        lock (queueLock)
            queue.Add(data);
    }

    public AdData? GetNextReadyQueueElement(bool requireHostContent, bool requireAssetContent)
    {
        lock (queueLock)
        {
            // This scan passes record as false, so creatives still downloading before anything is
            // ready are not noted as passed over.
            if (!isAnyAdReady)
            {
                for (var i = 0; i < queue.Count && !isAnyAdReady; i++)
                    isAnyAdReady = IsReady(i, requireHostContent, requireAssetContent, false);
                if (!isAnyAdReady)
                    return null;
            }
            if (queue.Count == 0)
                return null;
            if (currentAdIndex >= queue.Count)
                currentAdIndex = 0;
            // With A still downloading at 0 and B ready at 1, the rotation notes 0 and returns B.
            // Once A is ready, the next call removes 0 from the list and returns A; the call after
            // that returns B again, since currentAdIndex stayed at 1.
            for (var i = 0; i < notReadyElements.Count; i++)
            {
                var position = notReadyElements[i];
                if (IsReady(position, requireHostContent, requireAssetContent, false))
                {
                    notReadyElements.RemoveAt(i);
                    return queue[position];
                }
            }
            // At most one full lap. Noted positions are left to the loop above, and a lap without
            // a hit ends with the index where it began.
            for (var step = 0; step < queue.Count; step++)
            {
                if (!notReadyElements.Contains(currentAdIndex) && IsReady(currentAdIndex, requireHostContent, requireAssetContent, true))
                    return queue[currentAdIndex];
                currentAdIndex = (currentAdIndex + 1) % queue.Count;
            }
            return null;
        }
    }

    public bool IsNextAdAvailable(bool requireHostContent, bool requireAssetContent) =>
        GetNextReadyQueueElement(requireHostContent, requireAssetContent) is not null;

    public void Advance()
    {
        lock (queueLock)
        {
            currentAdIndex++;
            // The lock is taken again inside this call, which works because a C# lock is
            // re-entrant for the thread that holds it.
            QueueNextAdForDownload();
        }
    }

    public void StartDownloadingAssets(int adsDownloadedInAdvance)
    {
        Log.InfoFormat("[CP] Starting assets prewarm for placement {0}", placementId);
        int count;
        lock (queueLock)
            count = Math.Min(adsDownloadedInAdvance, queue.Count);
        // Repeated calls reach further creatives because those already queued are passed by. A
        // count of zero or less starts nothing.
        for (var i = 0; i < count; i++)
            QueueNextAdForDownload();
    }

    public void QueueNextAdForDownload()
    {
        if (service is null)
            return;
        var downloads = service.AssetsDownloadManager;
        lock (queueLock)
        {
            foreach (var ad in queue)
            {
                if ((ad.ContentAssetReady && ad.HostAssetReady) || !CanShow(ad))
                    continue;
                // A creative whose file can never arrive must not hold back the ones behind it.
                if ((!ad.ContentAssetReady && downloads.HasFailed(ad.remoteContentAssetUrl))
                    || (!ad.HostAssetReady && downloads.HasFailed(ad.remoteHostAssetUrl)))
                    continue;
                // Stays false when the missing files are already on their way, so the search goes
                // on to a later creative instead of ending here.
                var queuedContent = false;
                if (!ad.ContentAssetReady && !downloads.IsQueued(ad.remoteContentAssetUrl))
                {
                    downloads.QueueAssetDownload(ad.remoteContentAssetUrl, true, ad, 2);
                    queuedContent = true;
                }
                if (!ad.HostAssetReady && !downloads.IsQueued(ad.remoteHostAssetUrl))
                {
                    downloads.QueueAssetDownload(ad.remoteHostAssetUrl, false, ad, 2);
                    queuedContent = true;
                }
                // An address refused on the spot is a failure too: go on to the next creative.
                if (queuedContent && !downloads.HasFailed(ad.remoteContentAssetUrl) && !downloads.HasFailed(ad.remoteHostAssetUrl))
                    return;
            }
        }
    }

    /// <summary>
    /// Only a missing download is recorded. A creative that lacks a required remote address or is
    /// refused by the filter is just skipped, since waiting for a file would not change that.
    /// </summary>
    private bool IsReady(int position, bool requireHostContent, bool requireAssetContent, bool record)
    {
        var ad = queue[position];
        if (requireHostContent && ad.remoteHostAssetUrl.Length == 0)
            return false;
        if (requireAssetContent && ad.remoteContentAssetUrl.Length == 0)
            return false;
        if (!CanShow(ad))
            return false;
        if (ad.ContentAssetReady && ad.HostAssetReady)
            return true;
        if (record && !notReadyElements.Contains(position))
            notReadyElements.Add(position);
        return false;
    }

    /// <summary>
    /// Without a service there is no filter to ask, so the creative may be shown.
    /// </summary>
    private bool CanShow(AdData ad) =>
        service?.CanShowAd(new AdFilterArgs { bundleId = ad.internalIdentifier, numericId = ad.internalIdentifier, name = ad.name, advertisingIdentifier = string.Empty, idfv = string.Empty }) ?? true;
}
