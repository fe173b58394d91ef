using Ropeburn.Content.Kits.Pictures;
using Ropeburn.Gameplay;
using Ropeburn.Platform;

namespace Ropeburn.Content.Levels;

/// <summary>
/// The worlds and their levels, made from the campaign's table: one world of six levels, followed by an
/// empty entry, since nothing in the game moves the player to another world.
/// </summary>
public static class WorldsContent
{
    public const string FirstWorld = "World1";

    /// <summary>The size of a rival's portrait on the menus, in pixels.</summary>
    private const int PortraitSize = 256;

    private static ChunkSettings[][]? rivals;

    /// <summary>
    /// The settings of a level's rivals (level counted from 0), shared by the world's order and the level's
    /// scene: its coins, its versus figures and its portrait come from the campaign's row.
    /// </summary>
    public static ChunkSettings[] RivalsOf(int level)
    {
        if (rivals is null)
        {
            var all = new ChunkSettings[Campaign.Levels.Length][];
            for (var l = 0; l < all.Length; l++)
            {
                var row = Campaign.RivalsOf(l);
                all[l] = new ChunkSettings[row.Length];
                for (var i = 0; i < row.Length; i++)
                    all[l][i] = Settings(row[i], l, i);
            }
            rivals = all;
        }
        return rivals[level];
    }

    public static void Register() => Resources.Register(WorldsConfigs.ResourcePath, static () => new WorldsConfigs
    {
        worlds = [World(), new EmptyWorldConfig()],
    });

    private static WorldConfig World()
    {
        var configs = new List<LevelConfig>();
        for (var l = 0; l < Campaign.Levels.Length; l++)
            configs.Add(new LevelConfig { sceneName = Campaign.Levels[l].SceneName, chunksSettings = RivalsOf(l) });
        return new WorldConfig
        {
            name = FirstWorld,
            dataName = FirstWorld,
            defaultUnlocked = true,
            levelsConfig = new LevelsConfig { configs = configs },
        };
    }

    private static ChunkSettings Settings(Campaign.Rival rival, int level, int place) => new()
    {
        name = rival.Key,
        title = rival.Title,
        howMuchMoneyPerSecond = rival.CoinsPerSecond,
        additionalCashAfterWin = rival.CashAfterWin,
        rivalEngineLevel = rival.VersusLevel,
        rivalEngineGlobalLevel = 0,
        icon = PortraitArt.Sprite(PortraitLook.Parse(rival.Portrait, (level * Campaign.RivalsPerLevel) + place), PortraitSize),
        // The very first rival of the campaign calls the player from the main menu.
        showRedDotOnMainMenu = level == 0 && place == 0,
    };
}
