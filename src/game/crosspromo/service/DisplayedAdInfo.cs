namespace Arbolith.CrossPromo;

/// <summary>What the impression and click targets need to know about one displayed creative.</summary>
public struct DisplayedAdInfo
{
    public string placementIdentifier;
    public string creationId;
    public string promotedAppId;
    public string promotedAppName;
    public string clickTrackingUrl;
    public string impressionTrackingUrl;
    public string promotedMediaType;
}
