namespace Ropeburn.Sdk.Pacing;

public sealed partial class AdsConfig
{
    /// <summary>How the interstitial count gate and time gate combine.</summary>
    public enum AdIntervalDependency
    {
        or = 0,
        and = 1,
    }
}
