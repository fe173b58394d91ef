namespace Arbolith.CrossPromo;

/// <summary>One creative as a waterfall source delivers it; <see cref="contentAssetsUrl"/> must hold "video".</summary>
public struct WaterfallEntry
{
    /// <summary>The promoted app's identifier, also its package name.</summary>
    public string internalId;
    public string targetPlacement;

    /// <summary>The remote host page; empty when the creative has none.</summary>
    public string hostAssetUrl;
    public Dictionary<string, string> contentAssetsUrl;
    public string impressionUrl;
    public string clickUrl;
    public string displayName;
    public string creationId;
    public string mediaType;
}
