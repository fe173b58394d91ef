namespace Ropeburn.StandIns.Privacy;

/// <summary>The eight texts the native popup is shown with, already in the player's language.</summary>
public sealed record PrivacyPopupTexts(
    string Title,
    string Description,
    string TermsOfServiceButton,
    string PrivacyPolicyButton,
    string AcknowledgeButton,
    string TermsOfServiceUrl,
    string PrivacyPolicyUrl,
    string CancelMessage);
