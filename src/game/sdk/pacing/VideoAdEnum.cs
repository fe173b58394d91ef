namespace Ropeburn.Sdk.Pacing;

public sealed partial class AdsConfig
{
    /// <summary>The kinds of rewarded video; every rewarded button names one, and the policy finds its placement by it.</summary>
    public enum VideoAdEnum
    {
        Boost_engine = 0,
        Boost_fuel = 1,
        Boost_control = 2,
        Boost_cash = 3,
        RewardMultiplier = 4,
        UpgradeCar = 5,
    }
}
