namespace Arbolith.Privacy;

/// <summary>One configured view: the types it asks for, its class name, and whether it asks at start-up.</summary>
[Serializable]
public class ConsentTypeViewConfiguration
{
    public ConsentType consentType;
    public string consentViewTypeName = string.Empty;
    public bool askForConsentAutomatically;
}
