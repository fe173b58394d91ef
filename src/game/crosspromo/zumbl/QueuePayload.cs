namespace Arbolith.CrossPromo;

/// <summary>The body of a queue request: the units ("banner", "video", "interstitial", "rewarded") to fill.</summary>
public sealed class QueuePayload : PayloadBase
{
    public List<string> adUnits = [];
}
