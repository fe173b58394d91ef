namespace Arbolith.Assets;

/// <summary>A load (and maybe download) of a remote asset that a caller holds until it is done.</summary>
public interface IAssetRequest
{
    AssetRequestState State { get; }

    bool IsDone { get; }

    bool IsSuccessful { get; }

    string Error { get; set; }

    int StatusCode { get; set; }

    float Progress { get; }

    void CancelDownload();
}
