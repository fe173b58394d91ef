using Ropeburn.GameFramework;

namespace Ropeburn.Sdk.Analytics;

/// <summary>Counters about the player kept for analytics.</summary>
public static class GameStatistics
{
    public const string TotalLevelsCompleteCountKey = "total_levels_complete_count";

    /// <summary>How many levels the player has completed in all, stored.</summary>
    public static int TotalLevelsCompleteCount
    {
        get => new UserDataInt(TotalLevelsCompleteCountKey, UserDataManager.Instance, 0).Value;
        set => new UserDataInt(TotalLevelsCompleteCountKey, UserDataManager.Instance, 0).Value = value;
    }
}
