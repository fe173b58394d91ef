using Ropeburn.Platform;
using Ropeburn.Sdk.Pacing;
using Ropeburn.StandIns.Sdk.Ads;

namespace Ropeburn.Content.Sdk.Ads;

/// <summary>The ads' content: the shipped ads policy, the house-ad tile's template and the local ad screen's look.</summary>
public static class AdsContent
{
    public static void Register()
    {
        LocalAdLook.Skin = LocalAdArt.Skin();
        Resources.Register(AdsConfig.configPath, static () => AdsPolicy.Create());
        Resources.Register(CrossPromoTileContent.TemplatePath, static () => CrossPromoTileContent.Template());
        AdsPreviewScene.Register();
    }
}
