namespace Arbolith.CrossPromo;

/// <summary>One unit's settings: the placement used when a caller names none, and how many creatives to fetch ahead.</summary>
public class AdUnitConfiguration
{
    public string defaultPlacementIdentifier = "default";
    public int adsDownloadedInAdvance = 1;
}
