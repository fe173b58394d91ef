namespace Arbolith.CrossPromo;

/// <summary>A request for an attribution signature; kept for the server's API, never sent by this client.</summary>
public sealed class SignRequest
{
    public string promotedAppId = string.Empty;
    public string promotingAppId = string.Empty;
    public string adUnit = string.Empty;
    public string apiVersion = "2.1";
    public ushort fidelityType;
}
