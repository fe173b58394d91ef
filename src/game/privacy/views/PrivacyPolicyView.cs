using System.Globalization;
using Arbolith.Localization;
using Arbolith.Native;
using Ropeburn.Platform.Bridge;

namespace Arbolith.Privacy;

/// <summary>
/// Asks for the privacy types through the native terms-of-service and privacy-policy popup, in the active
/// language and with the links for the device language. The popup only tells that it has closed, and only its
/// accept button closes it, so a close grants every type it was shown for.
/// </summary>
public class PrivacyPolicyView : IConsentView
{
    public const string ProxyName = "core_default_pp_tos_view";
    public const string NativeClassName = "com.northgale.privacy.PrivacyPopup";

    private TaskCompletionSource<bool>? taskCompletionSource;

    public ConsentType SupportedConsentTypes { get; } = ConsentType.PrivacyPolicy | ConsentType.Analytics | ConsentType.Profiling | ConsentType.Over16YearsOld;

    public async Task<ConsentViewResult> Show(IReadOnlyList<ConsentState> states)
    {
        if (taskCompletionSource is not null)
            return ConsentViewResult.FromError("Can't show multiple consent screens at once");
        taskCompletionSource = new TaskCompletionSource<bool>();
        NativeProxyUtility.GetOrAddNativeProxy<PrivacyPolicyViewController>(ProxyName).PopupClosed += OnPopupClosed;
        var node = Core.Config?.GetDeserializedPropertyTree<PrivacyPolicyViewConfigNode>(PrivacyPolicyViewConfigNode.ConfigKey) ?? new PrivacyPolicyViewConfigNode();
        var (tosUrl, ppUrl) = Links(node, SystemLocaleProvider.CultureInfo);
        using (var popup = new NativeClass(NativeClassName))
        {
            popup.CallStatic("ConfigureTosAndPrivacyPolicyPopup", node.pauseStageWhenDisplayingPopup);
            popup.CallStatic("ShowTosAndPrivacyPolicyPopup", Text(node.popupTitle), Text(node.popupContent), Text(node.termsOfServiceButtonLabel),
                Text(node.privacyPolicyButtonLabel), Text(node.acknowledgeButtonLabel), tosUrl, ppUrl, Text(node.cancelMessage));
        }
        await taskCompletionSource.Task;
        taskCompletionSource = null;
        var granted = new List<ConsentState>(states.Count);
        foreach (var state in states)
            granted.Add(new ConsentState(state.ConsentType, ConsentStatus.Granted));
        return ConsentViewResult.FromStates(granted);
    }

    /// <summary>The links of the first entry for the device language, else the default ones.</summary>
    public static (string TermsOfService, string PrivacyPolicy) Links(PrivacyPolicyViewConfigNode node, CultureInfo deviceCulture)
    {
        if (node.localizedUrls.Count > 0)
        {
            var code = deviceCulture.TwoLetterISOLanguageName.ToLowerInvariant();
            foreach (var entry in node.localizedUrls)
            {
                if (entry.isoLanguageCode == code)
                    return (entry.termsOfServiceUrl, entry.privacyPolicyUrl);
            }
        }
        return (node.termsOfServiceUrl, node.privacyPolicyUrl);
    }

    /// <summary>A configured text tried as a translation key first.</summary>
    public static string Text(string configured) =>
        Core.GetService<ILocalizationService>() is { } localization && localization.TryGetString(configured, out var translated) ? translated : configured;

    private void OnPopupClosed()
    {
        NativeProxyUtility.GetOrAddNativeProxy<PrivacyPolicyViewController>(ProxyName).PopupClosed -= OnPopupClosed;
        NativeProxyUtility.RemoveNativeProxy<PrivacyPolicyViewController>(ProxyName);
        taskCompletionSource?.TrySetResult(true);
    }
}
