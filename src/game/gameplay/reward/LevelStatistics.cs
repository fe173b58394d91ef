using Ropeburn.GameFramework;

namespace Ropeburn.Gameplay;

/// <summary>
/// The reward of the duels of this run: seconds the player's engine spent in its best band, coins per such
/// second, a bonus percentage and the reward dial's multiplier. Paying adds the coins in one go and clears
/// the run; time earned and not yet paid is paid with the next payment.
/// </summary>
public static class LevelStatistics
{
    public static float multiplier = 1f;
    public static float timeInBest;
    public static float howMuchMoneyPerSecond = 10f;
    public static float rewardBonusPercent;

    // Products are taken in single precision and truncated toward zero: a moment in the band too short for a
    // whole coin pays nothing.
    public static int RewardWithoutBonus => (int)(timeInBest * howMuchMoneyPerSecond);

    public static int BonusPartOfReward => (int)(rewardBonusPercent * RewardWithoutBonus / 100f);

    public static int TotalReward => RewardWithoutBonus + BonusPartOfReward;

    public static int MultipliedTotalReward => TotalRewardTimes(multiplier);

    /// <summary>
    /// The reward times a multiplier, truncated toward zero; never below nothing, whatever the multiplier, and held
    /// at the top of the number range rather than wrapping round to a debt.
    /// </summary>
    public static int TotalRewardTimes(float by)
    {
        var product = by * TotalReward;
        return product > 0f ? (int)Math.Min(Math.Truncate((double)product), int.MaxValue) : 0;
    }

    public static bool IsRewardBonus => rewardBonusPercent > 0f;

    public static void SetRewardBonus(float bonusPercent) => rewardBonusPercent = bonusPercent;

    public static void SetMultiplier(float multiplierValue) => multiplier = multiplierValue;

    /// <summary>Pays the reward into the main currency and clears the run.</summary>
    public static void Consume(bool withMultiplier)
    {
        // A reward only ever adds coins.
        var amount = Math.Max(0, withMultiplier ? MultipliedTotalReward : TotalReward);
        CurrencyController.Instance.mainCurrency.Add(amount);
        Clear();
    }

    public static void Clear()
    {
        timeInBest = 0f;
        rewardBonusPercent = 0f;
        multiplier = 1f;
    }
}
