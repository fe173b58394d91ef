using Ropeburn.Platform;
using Ropeburn.Sdk.Pacing;

namespace Ropeburn.Content.Sdk.Ads;

/// <summary>The ads' content: the shipped ads policy and the house-ad tile's template.</summary>
public static class AdsContent
{
    public static void Register()
    {
        Resources.Register(AdsConfig.configPath, static () => AdsPolicy.Create());
        Resources.Register(CrossPromoTileContent.TemplatePath, static () => CrossPromoTileContent.Template());
    }
}
