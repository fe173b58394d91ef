/*
 * Groups waterfall entries into one AdQueue per placement and routes availability checks and
 * impressions to the right queue. SetWaterfallsData builds a complete new set, swaps it in under
 * queuesLock, starts the first downloads and only then reports the unit as available. Later
 * lookups go through FindQueue, which takes the same lock.
 */
using Arbolith.FilteredLogger;

namespace Arbolith.CrossPromo;

/// <summary>
/// The common base of the unit controllers: turns a waterfall into one queue per placement and answers whether a
/// placement has an ad. Unavailable until the first waterfall has been set, then available for good.
/// </summary>
public abstract class AdUnitControllerBase : IAdUnitController
{
    /// <summary>
    /// Guarded by queuesLock, which derived classes cannot reach, so they should look queues up
    /// through FindQueue. Placement names are case-sensitive.
    /// </summary>
    protected readonly Dictionary<string, AdQueue> placementQueues = new(StringComparer.Ordinal);
    private readonly object queuesLock = new();

    public bool IsAvailable { get; private set; }

    public abstract AdUnit SupportedAdUnit { get; }

    /// <summary>The service that owns this controller; set by the service when it makes it.</summary>
    protected internal CrossPromoService? Service { get; internal set; }

    public virtual void Initialize()
    {
    }

    public virtual void Deinitialize()
    {
    }

    public virtual IAd? GetAdForPlacement(string placement) => null;

    public virtual void SetWaterfallsData(List<WaterfallEntry> entries)
    {
        var unitName = SupportedAdUnit.ToString();
        // Formatting happens in two passes: the first inserts the unit name and turns the doubled
        // braces into {0}, giving "[CP] Received waterfalls for Banner. Entries: {0}", and the
        // logger then fills in the count.
        Log.InfoFormat(string.Format(System.Globalization.CultureInfo.InvariantCulture, "[CP] Received waterfalls for {0}. Entries: {{0}}", unitName), entries.Count);
        // Built apart from the live set, so an entry without content assets or a "video" key
        // throws before the old queues are touched.
        var queues = new Dictionary<string, AdQueue>(StringComparer.Ordinal);
        // Keeps placements in order of first appearance, which a Dictionary does not promise.
        var order = new List<AdQueue>();
        foreach (var entry in entries)
        {
            var placement = entry.targetPlacement ?? string.Empty;
            if (!queues.TryGetValue(placement, out var q))
            {
                queues[placement] = q = new AdQueue(placement, Service);
                order.Add(q);
            }
            q.Add(new AdData
            {
                internalIdentifier = entry.internalId ?? string.Empty,
                name = entry.displayName ?? string.Empty,
                remoteHostAssetUrl = entry.hostAssetUrl ?? string.Empty,
                remoteContentAssetUrl = (entry.contentAssetsUrl ?? throw new KeyNotFoundException("The waterfall entry has no content assets"))["video"] ?? string.Empty,
                impressionUrl = entry.impressionUrl ?? string.Empty,
                clickUrl = entry.clickUrl ?? string.Empty,
                creationId = entry.creationId ?? string.Empty,
                mediaType = entry.mediaType ?? string.Empty,
            });
        }
        lock (queuesLock)
        {
            placementQueues.Clear();
            foreach (var q in order)
                placementQueues[q.placementId] = q;
        }
        Log.InfoFormat("[CP] Finished setting waterfalls data for {0}", unitName);
        // One creative per placement is fetched ahead when no service or configuration is at hand.
        var inAdvance = Service?.GetAdUnitConfiguration(SupportedAdUnit)?.adsDownloadedInAdvance ?? 1;
        foreach (var q in order)
            q.StartDownloadingAssets(inAdvance);
        IsAvailable = true;
    }

    /// <summary>
    /// A content address is required but a host page is not; a creative that does name a host page
    /// must still have it downloaded.
    /// </summary>
    public bool IsAdAvailableForPlacement(string placement) =>
        IsAvailable && FindQueue(placement) is { } q && q.GetNextReadyQueueElement(false, true) is not null;

    public void AdvanceQueue(string placement)
    {
        if (string.IsNullOrEmpty(placement))
        {
            Exceptions.Throw(new ArgumentNullException(nameof(placement)));
            return;
        }
        // A placement without a queue is ignored.
        FindQueue(placement)?.Advance();
    }

    protected AdQueue? FindQueue(string placement)
    {
        lock (queuesLock)
            return placementQueues.TryGetValue(placement, out var q) ? q : null;
    }
}
