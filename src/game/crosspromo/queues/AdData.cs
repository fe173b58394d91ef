namespace Arbolith.CrossPromo;

/// <summary>One queued creative: where its files live remotely and, once downloaded, on the device.</summary>
public sealed class AdData
{
    public string internalIdentifier = string.Empty;
    public string name = string.Empty;

    /// <summary>Empty when the creative has no host page.</summary>
    public string remoteHostAssetUrl = string.Empty;
    public string remoteContentAssetUrl = string.Empty;
    public string impressionUrl = string.Empty;
    public string clickUrl = string.Empty;

    // Written by download completions (main thread) and read under the queue's lock.
    public volatile string localContentAssetUrl = string.Empty;
    public volatile string localHostAssetUrl = string.Empty;
    public string creationId = string.Empty;
    public string mediaType = string.Empty;

    /// <summary>The queue that holds this creative.</summary>
    internal AdQueue? Owner { get; set; }

    public bool HostAssetReady => remoteHostAssetUrl.Length == 0 || localHostAssetUrl.Length > 0;

    public bool ContentAssetReady => remoteContentAssetUrl.Length == 0 || localContentAssetUrl.Length > 0;
}
