using Arbolith.FilteredLogger;
using Arbolith.Utils;
using Arbolith.Web;

namespace Arbolith.Assets;

/// <summary>
/// One versioned transfer into the assets cache: downloads the file, writes its side file with the version and
/// content type, and gives a temporary file the extension of its content type. A failed transfer leaves neither
/// the file nor its side file behind. Its events arrive on the main thread.
/// </summary>
public sealed class AssetFileDownloadRequest : IAssetFileDownloadRequest
{
    private readonly FileDownloadRequest fileDownloadRequest;
    private readonly uint version;
    private readonly bool giveExtension;
    private string relativeSavePath;
    private bool downloadStarted;
    private string? refusal;
    private Action<IAssetFileDownloadRequest>? successCallback;
    private Action<IAssetFileDownloadRequest>? failureCallback;

    /// <param name="giveExtension">Whether the finished file is renamed to carry its content type's extension (temporary files are; named resources keep their plain path).</param>
    public AssetFileDownloadRequest(string url, string relativeSavePath, uint version, int timeout, bool giveExtension = true)
    {
        fileDownloadRequest = new FileDownloadRequest(url, relativeSavePath, TargetDirectory.PersistentDataPath, timeout)
        {
            DispatchEventsInMainThread = true,
            OverwriteIfExists = true,
        };
        this.relativeSavePath = relativeSavePath;
        this.version = version;
        this.giveExtension = giveExtension;
    }

    /// <summary>The underlying file download, for listeners that must hear of its end first.</summary>
    public FileDownloadRequest Transfer => fileDownloadRequest;

    public string RelativeSavePath => relativeSavePath;

    public bool IsDone { get; private set; }

    public bool IsSuccessful { get; private set; }

    public int StatusCode { get; set; }

    public string Error => refusal ?? fileDownloadRequest.Error;

    public string DestinationPath => FileUtility.GetGlobalPathToFile(relativeSavePath, TargetDirectory.PersistentDataPath);

    public string FileUrl => fileDownloadRequest.FileUrl;

    public void StartDownload() => StartDownload(null, null, null);

    public void StartDownload(Action<float>? progress, Action<IAssetFileDownloadRequest>? succeeded, Action<IAssetFileDownloadRequest>? failed)
    {
        if (IsDone)
        {
            Log.Error("The download process has already been finalized.");
            return;
        }
        if (downloadStarted)
        {
            Log.Error("The download process has already been started");
            return;
        }
        downloadStarted = true;
        if (progress is not null)
            fileDownloadRequest.DownloadProgressChangedTo += progress;
        successCallback = succeeded;
        failureCallback = failed;
        fileDownloadRequest.Succeded += OnSucceeded;
        fileDownloadRequest.Failed += OnFailed;
        fileDownloadRequest.StartDownload();
    }

    public void CancelDownload() => fileDownloadRequest.CancelDownload();

    /// <summary>Ends a transfer that is never started: to report a file already cached, or a refusal.</summary>
    internal void FinishWithoutStarting(bool success, int statusCode, string? error = null)
    {
        refusal = error;
        IsSuccessful = success;
        IsDone = true;
        StatusCode = statusCode;
    }

    public static string ExtensionFor(string? contentType) => contentType switch
    {
        "video/mp4" => ".mp4",
        "text/html" => ".html",
        "image/png" => ".png",
        "image/gif" => ".gif",
        "image/jpg" or "image/jpeg" => ".jpg",
        _ => string.Empty,
    };

    private void OnSucceeded()
    {
        var contentType = fileDownloadRequest.ContentType;
        var extension = giveExtension ? ExtensionFor(contentType) : string.Empty;
        try
        {
            Cache.CreateFileMeta(relativeSavePath, version, contentType, extension);
        }
        catch (InvalidOperationException)
        {
            Log.ErrorFormat("Could not create meta file for asset '{0}' in version '{1}'. The file might be corrupted.", relativeSavePath, version);
            Finalize(false);
            failureCallback?.Invoke(this);
            return;
        }
        if (extension.Length > 0)
        {
            // An outdated copy under the final name would block the move; one pair per URL remains.
            FileUtility.DeleteFile(relativeSavePath + extension, Cache.CacheTargetDirectory);
            FileUtility.MoveFile(relativeSavePath, relativeSavePath + extension, Cache.CacheTargetDirectory);
            relativeSavePath += extension;
        }
        Finalize(true);
        successCallback?.Invoke(this);
    }

    private void OnFailed()
    {
        Cache.DeleteFile(relativeSavePath, true);
        Finalize(false);
        failureCallback?.Invoke(this);
    }

    private void Finalize(bool success)
    {
        IsSuccessful = success;
        IsDone = true;
        StatusCode = AssetsRequestStatusCode.AnalyzeFileDownloaderStatusCode(fileDownloadRequest.StatusCode);
        if (!success && StatusCode == AssetsRequestStatusCode.Success)
            StatusCode = AssetsRequestStatusCode.UnknownError;
    }
}
