using Ropeburn.Content.Levels;
using Ropeburn.Platform;

namespace Ropeburn.Playtest.Drivers;

/// <summary>
/// Writes the save a player has on reaching a rival of a level, before the game starts: the current level
/// of the world, the rival index the level's rivals controller keeps, the vehicle picked in the garage (owned),
/// and its engine at the level the campaign expects there, or at another level when asked.
/// </summary>
public static class CampaignSave
{
    public static void Prepare(int level, int rival, int vehicle = 0, int? engineLevel = null)
    {
        if (level < 0 || level >= Campaign.Levels.Length)
            throw new ArgumentOutOfRangeException(nameof(level), level, $"the campaign has levels 0 to {Campaign.Levels.Length - 1}");
        var vehicles = Content.Vehicles.VehicleCatalog.PlayerVehicles;
        if (vehicle < 0 || vehicle >= vehicles.elements.Count)
            throw new Core.PlaytestException($"there is no vehicle {vehicle}: they count from 0 to {vehicles.elements.Count - 1}");
        vehicles.elements[vehicle].Unlock();
        Prefs.SetInt(vehicles.id + "_SelectedIndex", vehicle);
        var row = Campaign.Levels[level];
        Prefs.SetInt(WorldsContent.FirstWorld + "LevelsConfigIndex", level);
        // The rivals controller keys its place by world, scene and its own object's name.
        Prefs.SetInt(WorldsContent.FirstWorld + row.SceneName + "Rivals", rival);
        Prefs.SetInt(Content.Vehicles.VehicleCatalog.All[vehicle].Engine.Name, engineLevel ?? row.PlayerLevel);
        Reopen();
    }

    // The game starts on the save as a file, as it would after an earlier run: written and read back, so that
    // its start-up check sees the values just as it sees any stored ones.
    private static void Reopen()
    {
        Prefs.Flush();
        Prefs.Open(Prefs.Folder ?? throw new InvalidOperationException("the store has no folder to write the save to"));
    }

    /// <summary>Records that the player has beaten this many rivals in all.</summary>
    public static void Beaten(int rivals)
    {
        Prefs.SetInt(Gameplay.LevelChunksController.TotalCompleteKey, rivals);
        Reopen();
    }
}
