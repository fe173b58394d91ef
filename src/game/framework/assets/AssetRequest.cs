using Arbolith.FilteredLogger;

namespace Arbolith.Assets;

/// <summary>The state of one asset request; every end passes through <see cref="Finish"/>.</summary>
public class AssetRequest : IAssetRequest
{
    public IAssetFileDownloadRequest? FileDownloadRequest { get; set; }

    public AssetRequestState State { get; set; }

    public bool IsDone { get; set; }

    public bool IsSuccessful { get; set; }

    public string Error { get; set; } = string.Empty;

    public int StatusCode { get; set; }

    public virtual float Progress { get; set; }

    public virtual void Finish(bool success)
    {
        if (success)
        {
            IsSuccessful = true;
            Log.Info("Asset request has been completed.");
        }
        else
        {
            IsSuccessful = false;
            if (string.IsNullOrEmpty(Error))
            {
                Error = "Unknown texture request error.";
                StatusCode = AssetsRequestStatusCode.UnknownError;
                Log.Error("Asset request finished with an unknown error.");
            }
            else
            {
                Log.ErrorFormat("Asset request finished with an error: \"{0}\".", Error);
            }
        }
        Progress = 1f;
        State = AssetRequestState.Idle;
        IsDone = true;
    }

    public virtual void CancelDownload()
    {
        if (State != AssetRequestState.Downloading)
        {
            Log.Warning("Cannot cancel request which is currently not downloading file.");
            return;
        }
        FileDownloadRequest?.CancelDownload();
        IsSuccessful = false;
        Error = "Client closed the request.";
        StatusCode = AssetsRequestStatusCode.ClientClosedRequest;
        Progress = 1f;
        State = AssetRequestState.Idle;
        IsDone = true;
    }
}
