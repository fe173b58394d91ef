using Ropeburn.Content.Levels;
using Ropeburn.Platform;

namespace Ropeburn.Playtest.Drivers;

/// <summary>
/// Writes the save a player has on reaching a rival of a level, before the game starts: the rival index the
/// level's rivals controller keeps, and the vehicle picked in the garage (owned). The engine level is that of a
/// new game at level 0.
/// </summary>
public static class CampaignSave
{
    public static void Prepare(int level, int rival, int vehicle = 0)
    {
        var vehicles = Content.Vehicles.VehicleCatalog.PlayerVehicles;
        if (vehicle < 0 || vehicle >= vehicles.elements.Count)
            throw new Core.PlaytestException($"there is no vehicle {vehicle}: they count from 0 to {vehicles.elements.Count - 1}");
        vehicles.elements[vehicle].Unlock();
        Prefs.SetInt(vehicles.id + "_SelectedIndex", vehicle);
        _ = level;
        // The rivals controller keys its place by world, scene and its own object's name.
        Prefs.SetInt(WorldsContent.FirstWorld + Level1Layout.SceneName + "Rivals", rival);
        Prefs.Save();
    }
}
