namespace Arbolith.Assets;

/// <summary>One versioned transfer into the assets cache, as handed to download callbacks.</summary>
public interface IAssetFileDownloadRequest
{
    bool IsDone { get; }

    bool IsSuccessful { get; }

    int StatusCode { get; set; }

    string Error { get; }

    /// <summary>The absolute local path of the file.</summary>
    string DestinationPath { get; }

    /// <summary>The remote address asked for.</summary>
    string FileUrl { get; }

    void StartDownload(Action<float>? progress, Action<IAssetFileDownloadRequest>? succeeded, Action<IAssetFileDownloadRequest>? failed);

    void StartDownload();

    void CancelDownload();
}
