namespace Arbolith.Privacy;

/// <summary>The preference key of a consent type's status.</summary>
public static class ConsentStatusDataUtility
{
    public static string GetConsentStatusPrefKey(ConsentType consentType) => "consent_status_" + consentType;
}
