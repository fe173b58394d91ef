using Ropeburn.Gameplay;
using Ropeburn.Platform;

namespace Ropeburn.Content.Levels;

/// <summary>The worlds and their levels: for now one world with the farm fair.</summary>
public static class WorldsContent
{
    public const string FirstWorld = "World1";

    private static ChunkSettings[]? level1Rivals;

    /// <summary>The settings of level 1's rivals, shared by the world's order and the level's scene.</summary>
    public static ChunkSettings[] Level1Rivals
    {
        get
        {
            if (level1Rivals is null)
            {
                var all = Levels.Level1Rivals.All;
                level1Rivals = new ChunkSettings[all.Length];
                for (var i = 0; i < all.Length; i++)
                {
                    var r = all[i];
                    level1Rivals[i] = new ChunkSettings
                    {
                        name = r.Key,
                        title = r.Title,
                        howMuchMoneyPerSecond = r.CoinsPerSecond,
                        additionalCashAfterWin = r.CashAfterWin,
                        rivalEngineLevel = r.VersusLevel,
                        showRedDotOnMainMenu = i == 0,
                    };
                }
            }
            return level1Rivals;
        }
    }

    public static void Register() => Resources.Register(WorldsConfigs.ResourcePath, static () => new WorldsConfigs
    {
        worlds =
        [
            new WorldConfig
            {
                name = FirstWorld,
                dataName = FirstWorld,
                defaultUnlocked = true,
                levelsConfig = new LevelsConfig
                {
                    configs = [new LevelConfig { sceneName = Level1Layout.SceneName, chunksSettings = Level1Rivals }],
                },
            },
        ],
    });
}
