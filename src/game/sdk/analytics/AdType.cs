namespace Ropeburn.Sdk.Analytics;

/// <summary>The kind of ad in the analytics events; its name is the "ad_type" parameter.</summary>
public enum AdType
{
    interstitial = 0,
    rewarded = 1,
    banner = 2,
}
