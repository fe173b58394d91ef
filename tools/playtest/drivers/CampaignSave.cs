using Ropeburn.Content.Levels;
using Ropeburn.Content.Vehicles;
using Ropeburn.Platform;

namespace Ropeburn.Playtest.Drivers;

/// <summary>
/// Writes the save a player has on reaching a rival of a level, before the game starts: the current level
/// of the world, the rival index the level's rivals controller keeps, and the hatchback's engine at the level
/// the campaign expects there.
/// </summary>
public static class CampaignSave
{
    public static void Prepare(int level, int rival)
    {
        if (level < 0 || level >= Campaign.Levels.Length)
            throw new ArgumentOutOfRangeException(nameof(level), level, $"the campaign has levels 0 to {Campaign.Levels.Length - 1}");
        var row = Campaign.Levels[level];
        Prefs.SetInt(WorldsContent.FirstWorld + "LevelsConfigIndex", level);
        // The rivals controller keys its place by world, scene and its own object's name.
        Prefs.SetInt(WorldsContent.FirstWorld + row.SceneName + "Rivals", rival);
        Prefs.SetInt(EngineTables.Hatchback.Name, row.PlayerLevel);
        Prefs.Save();
    }
}
