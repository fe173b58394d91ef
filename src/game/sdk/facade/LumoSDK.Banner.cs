using Ropeburn.Sdk.Mechanisms;

namespace Ropeburn.Sdk;

/// <summary>The facade's banner: the game's show and hide go to the banner mechanism, once it exists.</summary>
public sealed partial class LumoSDK
{
    private BannerMechanism? bannerMechanism;

    public static void ShowBanner()
    {
        if (!wasDestroyed)
            Instance?.bannerMechanism?.ShowBanner();
    }

    public static void HideBanner()
    {
        if (!wasDestroyed)
            Instance?.bannerMechanism?.HideBanner(true);
    }

    // Made once, before ads start, so the provider can be handed over as soon as it exists.
    private void InitBannerMechanism()
    {
        if (bannerMechanism is not null)
            return;
        bannerMechanism = AddChild<BannerMechanism>(BannerMechanism.ObjectName);
        bannerMechanism.BannerShown += RaiseBannerDisplay;
    }
}
