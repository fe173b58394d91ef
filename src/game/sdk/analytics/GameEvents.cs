using System.Globalization;
using Ropeburn.Gameplay;

namespace Ropeburn.Sdk.Analytics;

/// <summary>
/// The player's progress as analytics events: a level's first load and first completion, each rival's duel and
/// win, upgrades and multipliers bought with a video, and the end of a duel. Progress events are only sent for
/// the first world's first eleven levels and for levels not completed before. Indexes count from 0.
/// </summary>
public static class GameEvents
{
    /// <summary>The last level index that still reports its progress.</summary>
    public const int LastTrackedLevelIndex = 10;

    public static int currentWorldIndex;
    public static int currentLevelIndex;
    public static int currentChunkIndex;
    public static bool worldOutOfBounds;
    public static bool levelOutOfBounds;
    public static LevelConfig? currentLevel;

    public static void LevelStart()
    {
        if (Refresh() && !IsOutOfBounds())
            Track("world_{0}_level_{1}_start", currentWorldIndex, currentLevelIndex);
    }

    /// <summary>Sent before the level's completion counter rises, so only the first completion counts; no index bound.</summary>
    public static void LevelComplete()
    {
        if (Refresh() && currentLevel!.CompletedCounter <= 0)
            Track("world_{0}_level_{1}_completed", currentWorldIndex, currentLevelIndex);
    }

    public static void CheckpointStart() => TrackCheckpoint("world_{0}_level_{1}_checkpoint_{2}_start");

    /// <summary>Sent before the rival index moves on, so it names the rival just beaten.</summary>
    public static void CheckpointComplete() => TrackCheckpoint("world_{0}_level_{1}_checkpoint_{2}_complete");

    public static void UpgradeByAd() => TrackCheckpoint("world_{0}_level_{1}_checkpoint_{2}_upgr_video");

    public static void RewardMultiplierByAd() => TrackCheckpoint("world_{0}_level_{1}_checkpoint_{2}_upgr_currency");

    /// <summary>The end of a duel, with the level's scene, the rival, how far the rope got and who won.</summary>
    public static void GameOver(int chunk, float distance, bool won)
    {
        Refresh();
        var scene = currentLevel?.sceneName ?? string.Empty;
        EventSender.Track("game_over", new Dictionary<string, object?>(StringComparer.Ordinal)
        {
            ["level"] = scene,
            ["chunk"] = scene + "_" + chunk.ToString(CultureInfo.InvariantCulture),
            ["distance"] = distance.ToString(CultureInfo.InvariantCulture),
            ["won"] = won ? "True" : "False",
        });
    }

    public static bool IsOutOfBounds() => worldOutOfBounds || levelOutOfBounds;

    private static void TrackCheckpoint(string format)
    {
        if (Refresh() && !IsOutOfBounds())
            Track(format, currentWorldIndex, currentLevelIndex, currentChunkIndex);
    }

    // Reads where the player is now; false when there is no world with levels to report on.
    private static bool Refresh()
    {
        if (WorldsConfigs.Instance is not { } worlds || worlds.CurrentWorld.levelsConfig is not { } levels || levels.LevelsCount == 0)
        {
            currentLevel = null;
            return false;
        }
        currentWorldIndex = worlds.CurrentWorldIndex;
        worldOutOfBounds = currentWorldIndex != 0;
        currentLevel = levels.CurrentConfig;
        currentLevelIndex = levels.GetLevelIndex(currentLevel);
        levelOutOfBounds = currentLevel.CompletedCounter > 0 || currentLevelIndex > LastTrackedLevelIndex;
        currentChunkIndex = LevelChunksController.Instance?.CurrentChunk ?? 0;
        return true;
    }

    private static void Track(string format, params object[] indexes) =>
        EventSender.Track(string.Format(CultureInfo.InvariantCulture, format, indexes));
}
