using Arbolith.Data.Config;

namespace Arbolith.CrossPromo;

/// <summary>The cross-promotion configuration ("CrossPromo"): the waterfall source to create and each unit's settings.</summary>
public sealed class CrossPromoConfigNode : ConfigNode
{
    public const string ConfigNodeKey = "CrossPromo";

    /// <summary>Full class name of the <see cref="IWaterfallsSource"/> to create.</summary>
    public string waterfallsSource = string.Empty;
    public EmbeddedSquareAdUnitConfiguration embeddedSquareConfiguration = new();
    public BannerAdUnitConfiguration bannerConfiguration = new();
    public InterstitialConfiguration interstitialConfiguration = new();
    public RewardedConfiguration rewardedConfiguration = new();

    /// <summary>Kept for configurations that carry it; nothing on the desktop reads it.</summary>
    public string iosSchemaTranslationUrl = string.Empty;
    public int maximumConcurrentDownloads = 3;

    public override string Key => ConfigNodeKey;
}
