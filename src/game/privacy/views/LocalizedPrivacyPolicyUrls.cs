namespace Arbolith.Privacy;

/// <summary>The policy links for one device language, by its lower-case two-letter code.</summary>
[Serializable]
public class LocalizedPrivacyPolicyUrls
{
    public string isoLanguageCode = string.Empty;
    public string privacyPolicyUrl = string.Empty;
    public string termsOfServiceUrl = string.Empty;
}
