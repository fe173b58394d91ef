namespace Ropeburn.StandIns.Sdk.Ads;

/// <summary>The three kinds of ad the local ad screen shows.</summary>
public enum LocalAdFormat
{
    Banner,
    Interstitial,
    Rewarded,
}
