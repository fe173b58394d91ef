namespace Arbolith.CrossPromo;

/// <summary>What every request to the cross-promotion server says about this app and device.</summary>
public class PayloadBase
{
    public string idfa = AdvertisingIdentifierRequest.ZeroIdentifier;

    /// <summary>Always null: this platform has no vendor identifier.</summary>
    public string? idfv;
    public string appId = string.Empty;
}
