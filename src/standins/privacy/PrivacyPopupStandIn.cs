using Ropeburn.Platform.Bridge;

namespace Ropeburn.StandIns.Privacy;

/// <summary>
/// Stands in for the phone's native terms-of-service and privacy-policy popup. Only its accept button closes it
/// and sends the close message, because the game counts every close as acceptance; the back key shows the
/// cancel message instead. A second show while one is open updates the same popup.
/// </summary>
public static class PrivacyPopupStandIn
{
    public const string NativeClassName = "com.northgale.privacy.PrivacyPopup";
    public const string ReceiverName = "core_default_pp_tos_view";
    public const string ClosedMessage = "NativePopupClosed";

    private static bool pauseStage = true;
    private static PrivacyPopupWindow? open;

    /// <summary>The look of the popup; plain coloured rectangles until content sets it.</summary>
    public static PrivacyPopupSkin Skin { get; set; } = new();

    public static bool IsOpen => open is not null && !open.IsDestroyed;

    public static PrivacyPopupWindow? Window => IsOpen ? open : null;

    public static void Register()
    {
        var definition = new NativeClassDefinition(NativeClassName);
        definition.StaticMethods["ConfigureTosAndPrivacyPolicyPopup"] = static args =>
        {
            pauseStage = args.Length > 0 && args[0] is true;
            return null;
        };
        definition.StaticMethods["ShowTosAndPrivacyPolicyPopup"] = static args =>
        {
            var t = new string[8];
            for (var i = 0; i < t.Length; i++)
                t[i] = i < args.Length ? args[i] as string ?? string.Empty : string.Empty;
            Show(new PrivacyPopupTexts(t[0], t[1], t[2], t[3], t[4], t[5], t[6], t[7]));
            return null;
        };
        NativeBridge.Register(definition);
    }

    private static void Show(PrivacyPopupTexts texts)
    {
        if (IsOpen)
        {
            open!.SetTexts(texts);
            return;
        }
        open = PrivacyPopupWindow.Create(texts, Skin, pauseStage, OnAccepted);
    }

    private static void OnAccepted()
    {
        open = null;
        // The native side answers as a message to the named receiver, on a later frame.
        NativeBridge.SendMessage(ReceiverName, ClosedMessage, string.Empty);
    }
}
