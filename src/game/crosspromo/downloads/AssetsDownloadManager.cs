using Arbolith.Assets;
using Arbolith.FilteredLogger;

namespace Arbolith.CrossPromo;

/// <summary>
/// Brings the queued creatives' files onto the device through the assets service's temporary cache, a few at a
/// time: one request per remote URL for the life of the service, waiting requests by priority (equal ones in the
/// order asked), and the local path written into every creative that asked. A file the cache already holds
/// completes inside the call. Only http and https addresses are fetched. Safe for concurrent asks.
/// </summary>
public sealed class AssetsDownloadManager
{
    private readonly object requestLock = new();
    private readonly Dictionary<string, AssetRequest> requests = new(StringComparer.Ordinal);
    private readonly FifoPriorityQueue<AssetRequest> queue = new();
    private int activeDownloads;

    public int MaximumActiveDownloads { get; set; } = 3;

    /// <summary>Downloads started and not yet reported back.</summary>
    public int ActiveDownloads
    {
        get
        {
            lock (requestLock)
                return activeDownloads;
        }
    }

    /// <summary>Requests waiting for a slot.</summary>
    public int WaitingDownloads => queue.Count;

    public bool IsQueued(string assetUrl)
    {
        lock (requestLock)
            return requests.TryGetValue(assetUrl, out var r) && queue.Contains(r);
    }

    /// <summary>True when the file was asked for and can never arrive: its transfer failed or its address is refused.</summary>
    public bool HasFailed(string assetUrl)
    {
        lock (requestLock)
            return requests.TryGetValue(assetUrl, out var r) && r.hasFailed;
    }

    public void QueueAssetDownload(string remoteUrl, bool isContent, AdData element, int priority)
    {
        lock (requestLock)
        {
            if (requests.TryGetValue(remoteUrl, out var request))
            {
                request.elements.Add(element);
                if (request.localUrl.Length > 0)
                {
                    Fill(element, isContent, request.localUrl);
                }
                else if (queue.TryGetPriority(request, out var current))
                {
                    // A file wanted again moves ahead of the others.
                    queue.UpdatePriority(request, MathF.Min(current * 0.5f, priority * 0.5f));
                }
                else if (request.IsIdle)
                {
                    // Dropped by a stop: asking again brings it back.
                    queue.Enqueue(request, priority);
                }
            }
            else
            {
                request = new AssetRequest { remoteUrl = remoteUrl, isContent = isContent };
                request.elements.Add(element);
                requests[remoteUrl] = request;
                if (IsFetchable(remoteUrl))
                {
                    queue.Enqueue(request, priority);
                }
                else
                {
                    request.hasFailed = true;
                    Log.WarningFormat("[CP] Refused to download asset {0}: only http and https addresses are fetched", remoteUrl);
                }
            }
            ProcessNextQueueElement();
        }
    }

    public void ProcessNextQueueElement()
    {
        AssetRequest? next;
        lock (requestLock)
        {
            if (activeDownloads >= MaximumActiveDownloads || !queue.TryDequeue(out next) || next is null)
                return;
            activeDownloads++;
            next.isBeingDownloaded = true;
            if (Core.GetService<IAssetsService>() is not { } assets)
                return;
            // A cached file reports inside this call, under the lock, which is re-entrant.
            assets.DownloadTemporaryResource(next.remoteUrl, 1, null, OnContentAssetDownloadSucceeded, OnContentAssetDownloadFailed);
        }
    }

    /// <summary>Empties the waiting queue; transfers in flight finish as usual, and a dropped file can be asked for again.</summary>
    public void StopAllDownloads() => queue.Clear();

    public void OnContentAssetDownloadSucceeded(IAssetFileDownloadRequest download)
    {
        Log.InfoFormat("[CP] Received asset {0} {1}", download.FileUrl, download.DestinationPath);
        lock (requestLock)
        {
            if (requests.TryGetValue(download.FileUrl, out var request))
            {
                request.localUrl = download.DestinationPath;
                foreach (var element in request.elements)
                    Fill(element, request.isContent, download.DestinationPath);
            }
            else
            {
                Log.WarningFormat("[CP] Could not find matching request for url {0}", download.FileUrl);
            }
        }
        lock (requestLock)
        {
            activeDownloads--;
            ProcessNextQueueElement();
        }
    }

    public void OnContentAssetDownloadFailed(IAssetFileDownloadRequest? download)
    {
        var waiting = new List<AdQueue>();
        lock (requestLock)
        {
            activeDownloads--;
            var url = download?.FileUrl ?? string.Empty;
            if (requests.TryGetValue(url, out var request))
            {
                request.hasFailed = true;
                foreach (var element in request.elements)
                {
                    if (element.Owner is { } owner && !waiting.Contains(owner))
                        waiting.Add(owner);
                }
            }
            Log.ErrorFormat("[CP] Could not download asset {0}", url);
            ProcessNextQueueElement();
        }
        // The queues waited on this file; they move on to the creatives behind it. Outside the lock, as
        // queues take their own lock first.
        foreach (var queue in waiting)
            queue.QueueNextAdForDownload();
    }

    private static void Fill(AdData element, bool isContent, string path)
    {
        if (isContent)
            element.localContentAssetUrl = path;
        else
            element.localHostAssetUrl = path;
    }

    private static bool IsFetchable(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
