namespace Arbolith.CrossPromo;

/// <summary>The question put to an ad filter: may this promoted app be shown?</summary>
public struct AdFilterArgs
{
    public string bundleId;
    public string numericId;
    public string advertisingIdentifier;
    public string idfv;
    public string name;
}
