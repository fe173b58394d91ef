using Arbolith.Localization;
using Arbolith.Privacy;
using Arbolith.Text;
using Ropeburn.Platform;
using Ropeburn.Platform.Text;
using Ropeburn.StandIns.Advertising;
using Ropeburn.StandIns.Locale;
using Ropeburn.StandIns.Privacy;

namespace Ropeburn.Content.Localization;

/// <summary>
/// What the translations need besides their files: the fonts per language and the fallback font, the native
/// stand-ins that the consent flow talks to (the privacy popup in the game's look, the device locale, the advertising
/// identifier), the words of the other stand-ins' screens, and the device locale read once at load. The translations
/// and the right-to-left data ship as text resources.
/// </summary>
public static class LocalizationContent
{
    private static bool registered;

    /// <summary>Registers it all; call before the framework starts. Safe to call more than once.</summary>
    public static void Register()
    {
        if (registered)
            return;
        registered = true;
        Resources.Register(FontsConfig.configPath, static () => new FontsConfig { defaultFont = FontChain.Default });
        // The fallback font for texts that a label's own font cannot draw: the interface chain, which covers every
        // shipped language, kept under the name that the framework looks for.
        Resources.Register(FontUtility.DefaultFontResource, static () => new FontChainFont(FontChain.Default));
        StandInText.Localize = static (label, key, parameters) =>
            (label.SceneObject.GetComponent<LocalizedLabel>() ?? label.SceneObject.AddComponent(new LocalizedLabel { label = label })).SetKey(key, parameters);
        PrivacyPopupStandIn.Skin = Ropeburn.Content.Sdk.PrivacyNoticeLook.Skin();
        PrivacyPopupStandIn.Register();
        LocaleStandIn.Register();
        AdvertisingIdentifierStandIn.Register();
        SystemLocaleProvider.Initialize();
    }
}
