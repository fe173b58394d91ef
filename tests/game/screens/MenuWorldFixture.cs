/*
 * Builds and registers a small world for the menu tests, so that the number of levels and rivals
 * is theirs to choose. World comes first and returns the rivals by level; Beat then takes that
 * result and completes rivals from the front.
 */
using Ropeburn.Gameplay;
using Ropeburn.Platform;

namespace Ropeburn.Game.Tests.Screens;

/// <summary>One world of levels "L1", "L2"… with rivals "L1R1"…, registered as the game's worlds.</summary>
internal static class MenuWorldFixture
{
    /// <summary>
    /// The returned arrays are the ones the levels hold, so completing a rival through them changes
    /// the registered world too.
    /// </summary>
    public static ChunkSettings[][] World(int levels, int rivals)
    {
        var all = new ChunkSettings[levels][];
        var configs = new List<LevelConfig>();
        for (var l = 0; l < levels; l++)
        {
            all[l] = new ChunkSettings[rivals];
            for (var r = 0; r < rivals; r++)
                all[l][r] = new ChunkSettings { name = $"L{l + 1}R{r + 1}", title = $"L{l + 1}R{r + 1}" };
            configs.Add(new LevelConfig { sceneName = $"L{l + 1}", chunksSettings = all[l] });
        }
        Resources.Register(WorldsConfigs.ResourcePath, new WorldsConfigs
        {
            worlds = [new WorldConfig { name = "W", dataName = "W", defaultUnlocked = true, levelsConfig = new LevelsConfig { configs = configs } }],
        });
        // Read only for its effect, after the registration it depends on; the value is dropped.
        _ = WorldsConfigs.Instance;
        return all;
    }

    /// <summary>Marks the first <paramref name="count"/> rivals of the world's order beaten.</summary>
    public static void Beat(ChunkSettings[][] world, int count)
    {
        // The count runs on across levels. With 4 rivals a level, a count of 6 completes all of
        // the first level and two of the second. Zero completes none, and a count above the total
        // completes them all.
        var done = 0;
        foreach (var level in world)
        {
            foreach (var rival in level)
            {
                if (done++ >= count)
                    return;
                rival.Complete();
            }
        }
    }
}
