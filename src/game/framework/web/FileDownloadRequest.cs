/*
 * Runs one HTTP download to a file and reports its outcome through events. StartDownload checks
 * the target and creates its folder on the caller's thread, then Work starts the client's transfer
 * on the thread pool and stays as its watchdog. Meanwhile the client calls OnProgress, which
 * resets the shared stallCount, and OnCompleted. Both sides must win outcomeReported before they
 * report, and then Succeded or Failed is raised, followed by Executed. The flag is never reset, so
 * an instance reports one outcome only, and handlers should be attached before StartDownload,
 * which can fail at once.
 */
using Arbolith.FilteredLogger;
using Arbolith.Stage;
using Arbolith.Utils;
using Ropeburn.Platform.Web;

namespace Arbolith.Web;

/// <summary>
/// Downloads one URL into a local file in the background and reports progress, success or failure once, with a
/// fixed status code, optionally on the main thread. A watchdog fails a transfer that makes no progress for
/// longer than its time-out; a slow transfer that keeps moving may take up to <see cref="WholeTimeoutFactor"/>
/// time-outs in all, and is then failed with a warning, so that a server sending a byte now and then cannot hold
/// a download for good.
/// </summary>
public sealed class FileDownloadRequest
{
    /// <summary>The watchdog's tick, in milliseconds.</summary>
    public const int WatchdogTick = 500;

    /// <summary>How many time-outs a whole transfer may take, however steadily it moves.</summary>
    public const int WholeTimeoutFactor = 5;

    private readonly string fileUrl;
    private readonly string destinationPath;
    private readonly CoreWebClient request;
    /// <summary>
    /// Watchdog ticks since the last progress; raised by the watchdog and reset from the client's
    /// callback, hence the interlocked access.
    /// </summary>
    private int stallCount;
    /// <summary>
    /// 0 until an outcome is claimed, then 1 for good.
    /// </summary>
    private int outcomeReported;
    /// <summary>
    /// Set when the watchdog gives up, so that the completion caused by its own cancel is ignored.
    /// </summary>
    private bool completionDetached;
    private volatile bool cancelRequested;

    public FileDownloadRequest(string fileUrl, string destinationPath, int timeout = CoreWebClient.DefaultTimeout)
    {
        this.fileUrl = fileUrl;
        this.destinationPath = destinationPath;
        request = new CoreWebClient(timeout);
        request.DownloadProgressChanged += OnProgress;
        request.DownloadFileCompleted += OnCompleted;
        // The default is copied at construction; changing it later affects only requests made
        // afterwards.
        DispatchEventsInMainThread = DispatchEventsToMainThreadByDefault;
    }

    public FileDownloadRequest(string fileUrl, string destinationPath, TargetDirectory targetDirectory, int timeout = CoreWebClient.DefaultTimeout)
        : this(fileUrl, FileUtility.GetGlobalPathToFile(destinationPath, targetDirectory), timeout)
    {
    }

    /// <summary>
    /// Names the file after the last path segment of the URL.
    /// </summary>
    public FileDownloadRequest(string fileUrl, TargetDirectory targetDirectory, int timeout = CoreWebClient.DefaultTimeout)
        : this(fileUrl, FileUtility.GetGlobalPathToFile(LastSegment(fileUrl), targetDirectory), timeout)
    {
    }

    public static bool DispatchEventsToMainThreadByDefault { get; set; }

    /// <summary>A time source for the watchdog; tests may step it.</summary>
    public static TimeProvider Clock { get; set; } = TimeProvider.System;

    public event Action<float>? DownloadProgressChangedTo;

    public event Action? DownloadProgressChanged;

    public event Action? Succeded;

    public event Action? Failed;

    public event Action? Executed;

    public string FileUrl => fileUrl;

    public string DestinationPath => destinationPath;

    public float DownloadProgress { get; private set; }

    public bool OverwriteIfExists { get; set; }

    public bool Completed { get; private set; }

    public string Error { get; private set; } = string.Empty;

    public int StatusCode { get; private set; }

    public bool DispatchEventsInMainThread { get; set; }

    /// <summary>The raw "Content-Type" header of the answer, once it came.</summary>
    public string? ContentType => request.LastContentType;

    public void StartDownload()
    {
        // This failure is reported before StartDownload returns, unless events are dispatched to
        // the main thread.
        if (!OverwriteIfExists && File.Exists(destinationPath))
        {
            FailRequest($"Destination target file ({destinationPath}) exists. Set OverwriteIfExists to true, if you want to enable file overwrites.", FileDownloaderStatusCode.FileAlreadyExist);
            return;
        }
        try
        {
            // A bare file name has an empty parent, and then there is no folder to create.
            var parent = Path.GetDirectoryName(destinationPath);
            if (!string.IsNullOrEmpty(parent))
                Ropeburn.Platform.DataFiles.EnsureFolder(parent);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            FailWith(e);
            return;
        }
        _ = Task.Run(Work);
    }

    public void CancelDownload()
    {
        // A cancel that comes before the worker has started the transfer must still stop it.
        cancelRequested = true;
        request.CancelAsync();
    }

    private async Task Work()
    {
        try
        {
            Interlocked.Exchange(ref stallCount, 0);
            // Only absolute http and https addresses reach the client; any other scheme or a
            // relative address ends as a bad request.
            if (!Uri.TryCreate(fileUrl, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            {
                FailRequest($"Invalid download address '{fileUrl}'.", FileDownloaderStatusCode.BadWebRequest);
                return;
            }
            if (cancelRequested)
            {
                FailRequest("Request has been cancelled.", FileDownloaderStatusCode.WebRequestCanceled);
                return;
            }
            request.DownloadFileAsync(uri, destinationPath);
            // A cancel arriving between the first check and the start found no transfer to stop,
            // so the flag is read once more now that there is one.
            if (cancelRequested)
                request.CancelAsync();
            // With the default 60000 ms this is 120 ticks, so the 121st tick in a row without
            // progress ends the transfer, after about 60.5 s.
            var limit = request.Timeout / WatchdogTick;
            // Read once, so that start and elapsed time come from the same source even if Clock is
            // replaced meanwhile.
            var clock = Clock;
            var started = clock.GetTimestamp();
            // The default allows 300 s in all. The multiplication is done in double because a
            // large time-out times 5 would overflow an int.
            var whole = TimeSpan.FromMilliseconds((double)request.Timeout * WholeTimeoutFactor);
            var tooLong = false;
            while (request.IsBusy)
            {
                await Task.Delay(TimeSpan.FromMilliseconds(WatchdogTick), clock).ConfigureAwait(false);
                if (Interlocked.Increment(ref stallCount) > limit)
                    break;
                if (clock.GetElapsedTime(started) > whole)
                {
                    tooLong = true;
                    break;
                }
            }
            // The client may have finished during the last delay; then its own completion reports
            // the outcome and nothing is left to do here.
            if (request.IsBusy)
            {
                // Both callbacks are silenced before the cancel. Otherwise the client could report
                // the request as cancelled before the time-out below is recorded.
                request.DownloadProgressChanged -= OnProgress;
                completionDetached = true;
                request.CancelAsync();
                if (tooLong)
                {
                    Log.WarningFormat("Download of {0} given up after {1} s: it came too slowly to finish.", fileUrl, (int)whole.TotalSeconds);
                    FailRequest($"Request timed out: the whole transfer took longer than {(int)whole.TotalSeconds} s.", FileDownloaderStatusCode.Timeout);
                }
                else
                {
                    FailRequest("Request timed out.", FileDownloaderStatusCode.Timeout);
                }
            }
        }
        catch (Exception e)
        {
            // Nobody awaits this task, so an exception leaving it would go unseen and the request
            // would never report an end.
            FailWith(e);
        }
    }

    private void OnProgress(DownloadProgress p)
    {
        Interlocked.Exchange(ref stallCount, 0);
        DownloadProgress = p.Percentage / 100f;
        ExecuteEvent(DownloadProgressChanged);
        var to = DownloadProgressChangedTo;
        if (to is not null)
        {
            // Value and handler are copied, so a call that runs later on the main thread passes on
            // this event's progress and not a newer one.
            var value = DownloadProgress;
            Dispatch(() => to(value));
        }
    }

    /// <summary>
    /// The order of the tests matters: time-outs and disk errors are singled out first, since the
    /// remaining errors are classified by HTTP status alone.
    /// </summary>
    private void OnCompleted(DownloadCompleted c)
    {
        if (completionDetached)
            return;
        if (c.Error is TimeoutException)
        {
            // A stall noticed by the client itself ends as the watchdog would end it.
            FailRequest("Request timed out.", FileDownloaderStatusCode.Timeout);
            return;
        }
        if (c.Error is not null && IsLocalFailure(c.Error))
        {
            FailWith(c.Error);
            return;
        }
        if (c.Error is not null)
        {
            // 404 becomes BadWebRequest and 503 ServerError; with no answer at all the client's
            // 400 also gives BadWebRequest. An error after a 2xx answer, such as a body that broke
            // off, yields Success here, which FailRequest turns into UnknownError.
            var status = request.StatusCode switch
            {
                < 200 => FileDownloaderStatusCode.BadWebRequest,
                < 300 => FileDownloaderStatusCode.Success,
                < 500 => FileDownloaderStatusCode.BadWebRequest,
                < 600 => FileDownloaderStatusCode.ServerError,
                _ => FileDownloaderStatusCode.BadWebRequest,
            };
            FailRequest(c.Error.Message, status);
            return;
        }
        if (c.Cancelled)
        {
            FailRequest("Request has been cancelled.", FileDownloaderStatusCode.WebRequestCanceled);
            return;
        }
        // The watchdog may have reported a time-out just before; the late success is then dropped.
        if (Interlocked.Exchange(ref outcomeReported, 1) != 0)
            return;
        StatusCode = FileDownloaderStatusCode.Success;
        Completed = true;
        ExecuteEvent(Succeded);
        ExecuteEvent(Executed);
    }

    // The disk, not the network, failed: writing the body or moving it into place.
    private static bool IsLocalFailure(Exception e) => e is UnauthorizedAccessException || (e is IOException io && (io.HResult & 0xFFFF) is 112 or 39);

    private void FailWith(Exception e)
    {
        // The low 16 bits of the HResult hold the system's error code, and 112 and 39 are the two
        // treated as a full disk. This test must precede the general IOException case, which would
        // otherwise take them.
        if (e is IOException io && (io.HResult & 0xFFFF) is 112 or 39)
            FailRequest("There is no space on the disk to download the file", FileDownloaderStatusCode.NoSpaceOnDisk);
        else if (e is IOException)
            FailRequest($"Unhandled IO exception during file download.\n{e} ", FileDownloaderStatusCode.FileSaveFailed);
        else
            FailRequest($"Unhandled exception during file download.\n{e} ", FileDownloaderStatusCode.FileSaveFailed);
    }

    private void FailRequest(string message, int statusCode)
    {
        // Exactly one outcome per request, whichever of the client and the watchdog speaks first.
        if (Interlocked.Exchange(ref outcomeReported, 1) != 0)
            return;
        Error = message;
        Completed = true;
        // A failed request must not carry the success code, whatever status the server sent.
        StatusCode = statusCode == FileDownloaderStatusCode.Success ? FileDownloaderStatusCode.UnknownError : statusCode;
        ExecuteEvent(Failed);
        ExecuteEvent(Executed);
    }

    private void ExecuteEvent(Action? handler)
    {
        if (handler is not null)
            Dispatch(handler);
    }

    /// <summary>
    /// Without main-thread dispatch the handler runs on whichever thread got here: the caller of
    /// StartDownload, the worker or the client's callback.
    /// </summary>
    private void Dispatch(Action a)
    {
        if (DispatchEventsInMainThread)
            ThreadUtility.ExecuteOnMainThread(a);
        else
            a();
    }

    private static string LastSegment(string url)
    {
        // AbsolutePath leaves out the query, so "/files/my%20map.zip?v=2" yields "my map.zip".
        // Text that is no absolute URL is used as it stands, and without a slash it is taken
        // whole.
        var path = Uri.TryCreate(url, UriKind.Absolute, out var uri) ? uri.AbsolutePath : url;
        var name = path[(path.LastIndexOf('/') + 1)..];
        // Decoding comes before FileNames.Safe, so that characters hidden by escapes, such as an
        // encoded slash, are seen by it.
        return FileNames.Safe(Uri.UnescapeDataString(name));
    }
}
