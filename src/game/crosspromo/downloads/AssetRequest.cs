namespace Arbolith.CrossPromo;

/// <summary>One remote creative file and the creatives that wait for it; made once per URL for the life of the service.</summary>
public sealed class AssetRequest
{
    public string remoteUrl = string.Empty;

    /// <summary>The absolute local path once downloaded; empty before.</summary>
    public string localUrl = string.Empty;

    /// <summary>True for a content file, false for a host page.</summary>
    public bool isContent;

    /// <summary>Set when the request leaves the waiting queue.</summary>
    public bool isBeingDownloaded;

    /// <summary>Set when the transfer failed or the address may not be fetched; such a file is never asked for again.</summary>
    public bool hasFailed;
    public readonly List<AdData> elements = [];

    /// <summary>Neither waiting, in flight, done nor failed: dropped from the queue by a stop.</summary>
    internal bool IsIdle => !isBeingDownloaded && !hasFailed && localUrl.Length == 0;
}
