using Ropeburn.Sdk.Pacing;

namespace Ropeburn.Sdk.Analytics;

/// <summary>The rewarded videos as analytics events: one when a video of a kind starts, one when it is watched to the end.</summary>
public static class AdsAnalytics
{
    public static void SendRewardedVideoStartedEvent(AdsConfig.VideoAdEnum type) => Send(type, "started");

    public static void SendRewardedVideoCompletedEvent(AdsConfig.VideoAdEnum type) => Send(type, "completed");

    /// <summary>The event name of a kind, with "{0}" for its stage; empty for a kind that has none (the fuel boost).</summary>
    public static string EventNameFormat(AdsConfig.VideoAdEnum type) => type switch
    {
        AdsConfig.VideoAdEnum.Boost_engine => "rewarded_{0}_boost_engine",
        AdsConfig.VideoAdEnum.Boost_control => "rewarded_{0}_boost_control",
        AdsConfig.VideoAdEnum.Boost_cash => "rewarded_{0}_boost_cash",
        AdsConfig.VideoAdEnum.RewardMultiplier => "rewarded_{0}_multiplier",
        AdsConfig.VideoAdEnum.UpgradeCar => "rewarded_{0}_upgrade",
        _ => string.Empty,
    };

    // A kind without a name sends nothing: an event with no name would only be noise in the reports.
    private static void Send(AdsConfig.VideoAdEnum type, string stage)
    {
        var format = EventNameFormat(type);
        if (format.Length > 0)
            EventSender.Track(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, stage));
    }
}
