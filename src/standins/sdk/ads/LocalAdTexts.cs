namespace Ropeburn.StandIns.Sdk.Ads;

/// <summary>
/// The ids of the local ad screen's words and of the house-ad views' captions, with the English each stands for when
/// the content gives no translation.
/// </summary>
public static class LocalAdTexts
{
    public const string Placeholder = "ad_placeholder";
    public const string BannerSpace = "ad_banner_space";
    public const string InterstitialTitle = "ad_interstitial_title";
    public const string RewardedTitle = "ad_rewarded_title";
    public const string Body = "ad_placeholder_body";
    public const string Close = "ad_close";
    public const string WatchToEnd = "ad_watch_to_end";
    public const string RewardEarned = "ad_reward_earned";
    public const string RewardIn = "ad_reward_in";

    public static readonly IReadOnlyDictionary<string, string> English = new Dictionary<string, string>
    {
        [Placeholder] = "AD PLACEHOLDER",
        [BannerSpace] = "Banner ad space",
        [InterstitialTitle] = "Your ad here",
        [RewardedTitle] = "Rewarded video",
        [Body] = "A stand-in for a real ad. Nothing was loaded from the internet.",
        [Close] = "Close",
        [WatchToEnd] = "Watch to the end for your reward",
        [RewardEarned] = "Reward earned!",
        [RewardIn] = "Reward in {0}",
    };
}
