/*
 * Holds the settings PrivacyPolicyView reads each time it shows the popup. When the configuration
 * yields no such node, the view creates one itself, so the initial values here are then what the
 * player sees.
 */
using Arbolith.Data.Config;

namespace Arbolith.Privacy;

/// <summary>The "core.default_pp_screen" node: the policy links (also per language) and the popup's texts or their keys.</summary>
public class PrivacyPolicyViewConfigNode : ConfigNode
{
    public const string ConfigKey = "core.default_pp_screen";

    public string termsOfServiceUrl = string.Empty;
    public string privacyPolicyUrl = string.Empty;
    /// <summary>
    /// The first entry whose code matches supplies both links; an empty link in it is not replaced
    /// by the default one.
    /// </summary>
    public List<LocalizedPrivacyPolicyUrls> localizedUrls = [];
    public bool pauseStageWhenDisplayingPopup = true;
    public string popupTitle = "Important Notice";
    public string popupContent = "I confirm I have read and accept the Privacy Policy and Terms of Service.";
    public string privacyPolicyButtonLabel = "Privacy Policy";
    public string termsOfServiceButtonLabel = "Terms of Service";
    public string acknowledgeButtonLabel = "Accept & Continue";
    public string cancelMessage = "You need to accept the privacy policy first.";

    public override string Key => ConfigKey;
}
