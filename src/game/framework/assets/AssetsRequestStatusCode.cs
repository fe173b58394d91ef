using Arbolith.Web;

namespace Arbolith.Assets;

/// <summary>How an asset request ended, and the mapping from a file download's status.</summary>
public static class AssetsRequestStatusCode
{
    public const int Success = 0;
    public const int UnknownError = 1;
    public const int ResourceSaveFailed = 100;
    public const int NoSpaceOnDisk = 101;
    public const int ResourceLoadFailed = 200;
    public const int BadWebRequest = 400;
    public const int WebRequestCanceled = 401;
    public const int AlreadyDownloading = 402;
    public const int ClientClosedRequest = 499;
    public const int ServerError = 500;

    public static string? GetMessage(int code) => code switch
    {
        Success => "Loading the resource has loaded successfully.",
        UnknownError => "Unknown assets request error.",
        ResourceSaveFailed => "Unknown error while saving the resource on disk.",
        NoSpaceOnDisk => "Not enough space on disk to save the resource.",
        ResourceLoadFailed => "Unknown error while loading the resource to memory.",
        BadWebRequest => "Invalid web request. Check settings of the resource variant in the config.",
        WebRequestCanceled => "Web request has been cancelled.",
        AlreadyDownloading => "Already downloading the assets resource by another request.",
        ClientClosedRequest => "Client closed the request.",
        ServerError => "Unknown server error.",
        _ => null,
    };

    public static int AnalyzeFileDownloaderStatusCode(int code) => code switch
    {
        FileDownloaderStatusCode.Success or FileDownloaderStatusCode.UnknownError or FileDownloaderStatusCode.FileSaveFailed
            or FileDownloaderStatusCode.NoSpaceOnDisk or FileDownloaderStatusCode.BadWebRequest or FileDownloaderStatusCode.WebRequestCanceled
            or FileDownloaderStatusCode.ServerError => code,
        FileDownloaderStatusCode.FileAlreadyExist => ResourceSaveFailed,
        _ => UnknownError,
    };
}
