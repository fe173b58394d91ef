namespace Arbolith.Privacy;

/// <summary>One view the service can show, with every type the configuration gives it.</summary>
public class ConsentViewInfo(Type consentViewType)
{
    public Type consentViewType = consentViewType;
    public ConsentType consentType;
}
