namespace Arbolith.CrossPromo;

/// <summary>The body of a display event reported to the cross-promotion server.</summary>
public sealed class EventPayload : PayloadBase
{
    public string eventType = "display";
    public string adUnitType = string.Empty;
    public string promotedAppName = string.Empty;
    public string promotedAppId = string.Empty;
    public string promotedAppType = string.Empty;
    public string clickTrackingUrl = string.Empty;
    public string assetUrl = string.Empty;
}
