using Ropeburn.GameFramework;
using Ropeburn.Gameplay.Crates;
using Ropeburn.Platform;

namespace Ropeburn.Gameplay;

/// <summary>
/// What a decided duel has earned and the player has not yet been given, kept in the store beside the win itself:
/// the duel's plain coins until the result screen pays them, and, after the level's last rival, the level's
/// completion until it is counted (the prizes of the reward depot keep themselves). Everything is written in the
/// frame that earns or pays it, so a save never holds a win without what it owes. A launch that finds something
/// owed pays it: the coins at once, the prizes in a crate at the next rival's set-up, the completion at once.
/// </summary>
public static class OwedRewards
{
    public const string CoinsKey = "owedDuelCoins";
    public const string LevelKey = "owedLevelCompletion";
    public const string LevelRivalKey = "owedLevelCompletionRivalKey";

    private static IDataManager Data => UserDataManager.Instance;

    /// <summary>The plain coins of the duel on the result screen, not yet paid.</summary>
    public static int Coins => Math.Max(0, Data.LoadInt(CoinsKey, 0));

    /// <summary>The scene of the level whose completion is owed; empty when none is.</summary>
    public static string Level => Data.LoadString(LevelKey, string.Empty);

    public static void OweDuelCoins(int coins)
    {
        if (coins > 0)
            Data.Save(CoinsKey, coins);
        else
            Data.DeleteKey(CoinsKey);
    }

    public static void DuelCoinsPaid() => Data.DeleteKey(CoinsKey);

    /// <summary>The level's last rival is beaten: its completion is owed, with the stored key of its rival index.</summary>
    public static void OweLevelCompletion(string sceneName, string rivalIndexKey)
    {
        Data.Save(LevelKey, sceneName);
        Data.Save(LevelRivalKey, rivalIndexKey);
    }

    public static void LevelCompleted()
    {
        Data.DeleteKey(LevelKey);
        Data.DeleteKey(LevelRivalKey);
    }

    /// <summary>Pays what an earlier run owed when it closed; at start-up, before any scene after the splash loads.</summary>
    public static void PayOnLaunch()
    {
        var coins = Coins;
        if (coins > 0)
        {
            CurrencyController.Instance.mainCurrency.Add(coins);
            EngineLog.Info($"Paid {coins} coins a duel had earned before the game closed");
        }
        DuelCoinsPaid();
        RewardsDepot.RestoreStored();
        var scene = Level;
        if (scene.Length > 0)
            CompleteOwedLevel(scene, Data.LoadString(LevelRivalKey, string.Empty));
        LevelCompleted();
    }

    private static void CompleteOwedLevel(string scene, string rivalIndexKey)
    {
        if (WorldsConfigs.Instance is not { } worlds)
            return;
        foreach (var world in worlds.worlds)
        {
            if (world.levelsConfig is not { } levels)
                continue;
            foreach (var level in levels.configs)
            {
                if (level.sceneName != scene)
                    continue;
                // No level scene is open: the level's rival index starts over through its stored key, and the
                // way back to the menu is not taken, since the start-up goes there anyway.
                if (rivalIndexKey.Length > 0)
                    Data.Save(rivalIndexKey, 0);
                var back = WorldConfig.ReturnToMenu;
                WorldConfig.ReturnToMenu = null;
                try
                {
                    level.CompleteLevel();
                }
                finally
                {
                    WorldConfig.ReturnToMenu = back;
                }
                EngineLog.Info($"Completed the level {scene}, whose last rival was beaten before the game closed");
                return;
            }
        }
    }
}
