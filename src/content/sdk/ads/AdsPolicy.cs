using Ropeburn.Content.Localization;
using Ropeburn.GameFramework;
using Ropeburn.Sdk.Pacing;

namespace Ropeburn.Content.Sdk.Ads;

/// <summary>
/// The shipped ads policy: the pacing defaults, a banner only away from the duel, an interstitial when a duel has
/// finished, and one rewarded placement for every kind of video.
/// </summary>
public static class AdsPolicy
{
    public const string InterstitialPlacement = "level_end";

    /// <summary>How long the "no video" toast stays, in seconds.</summary>
    public const float VideoNotAvailableSeconds = 2.5f;

    /// <summary>The SDK placement of each kind of rewarded video.</summary>
    public static readonly IReadOnlyDictionary<AdsConfig.VideoAdEnum, string> RewardedPlacements = new Dictionary<AdsConfig.VideoAdEnum, string>
    {
        [AdsConfig.VideoAdEnum.Boost_engine] = "boost_engine",
        [AdsConfig.VideoAdEnum.Boost_fuel] = "boost_fuel",
        [AdsConfig.VideoAdEnum.Boost_control] = "boost_control",
        [AdsConfig.VideoAdEnum.Boost_cash] = "boost_cash",
        [AdsConfig.VideoAdEnum.RewardMultiplier] = "reward_multiplier",
        [AdsConfig.VideoAdEnum.UpgradeCar] = "upgrade_car",
    };

    public static AdsConfig Create()
    {
        var config = new AdsConfig
        {
            interstitialPlacement = InterstitialPlacement,
            interstitialGameStates = [GameState.GAME_FINISHED],
            // The banner keeps to the menus and the result screen: never over a duel or its count-down.
            bannerGameStates = [GameState.MAIN_MENU, GameState.GARAGE, GameState.CRATE, GameState.GAME_FINISHED],
            videoNotAvailableMessage = TranslationKeys.VideoNotAvailable,
            videoNotAvailableMessageDuration = VideoNotAvailableSeconds,
        };
        foreach (var kind in Enum.GetValues<AdsConfig.VideoAdEnum>())
            config.videoAdsConfigs.Add(new VideoAdConfig { type = kind, placement = RewardedPlacements[kind] });
        return config;
    }
}
