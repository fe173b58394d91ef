using Arbolith.Json;

namespace Arbolith.Assets;

/// <summary>One variant of a named remote resource: its required version, where it lies on the server, and an optional shipped copy.</summary>
[Serializable]
public class AssetsResourceVariant
{
    public string identifier = string.Empty;
    public string resourceName = string.Empty;
    public uint requiredVersion = 1;
    public string serverRelativePath = string.Empty;
    public AssetsServerConfig? customServerConfig;
    public string streamingAssetsPath = string.Empty;
    public uint versionInStreamingAssets = 1;

    [DontSerializeToJson]
    [NonSerialized]
    private AssetRequest? downloadRequest;

    /// <summary>The request downloading this variant now, or null; run-time only.</summary>
    public AssetRequest? DownloadRequest
    {
        get => downloadRequest;
        set => downloadRequest = value;
    }

    public bool IsDownloading => downloadRequest is not null;
}
