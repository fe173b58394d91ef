using Arbolith.Data.Config;

namespace Arbolith.Privacy;

/// <summary>The "consent" node: which view asks for which types, which of them ask by themselves, and the status store.</summary>
public class ConsentConfigNode : ConfigNode
{
    public const string ConfigKey = "consent";

    public List<ConsentTypeViewConfiguration>? consentTypeViewConfigurations;
    public string consentManagementViewTypeName = string.Empty;
    public string consentStatusDataTypeName = string.Empty;

    public override string Key => ConfigKey;
}
