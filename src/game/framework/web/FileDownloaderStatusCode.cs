/*
 * Names download outcomes as integer constants; the compiler copies const values into calling
 * assemblies, so changing a number means rebuilding the callers too.
 */
namespace Arbolith.Web;

/// <summary>How a file download ended.</summary>
public static class FileDownloaderStatusCode
{
    public const int Success = 0;
    public const int UnknownError = 1;
    public const int Timeout = 2;
    public const int FileSaveFailed = 100;
    public const int NoSpaceOnDisk = 101;
    public const int FileAlreadyExist = 102;
    public const int BadWebRequest = 400;
    public const int WebRequestCanceled = 401;
    public const int ServerError = 500;
}
