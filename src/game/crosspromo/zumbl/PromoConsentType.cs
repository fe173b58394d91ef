namespace Arbolith.CrossPromo;

/// <summary>The consent types the connector follows; the numbers are the consent service's own flags.</summary>
public enum PromoConsentType
{
    Analytics = 2,
    AdvertisingIdentifier = 8,
}
