namespace Arbolith.CrossPromo;

/// <summary>A consent status as the connector reads it; the numbers are the consent service's own.</summary>
public enum PromoConsentStatus
{
    Unknown = 0,
    Granted = 1,
    Denied = 2,
}
