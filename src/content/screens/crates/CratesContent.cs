using Ropeburn.Content.Vehicles;
using Ropeburn.Gameplay.Crates;
using Ropeburn.Platform;
using Ropeburn.Vehicles;

namespace Ropeburn.Content.Screens.Crates;

/// <summary>Registers the crates controller's template, made on first use, and the scenes to look at a crate in.</summary>
public static class CratesContent
{
    public static void Register()
    {
        Resources.Register(CratesController.TemplatePath, static () => CratesStage.Template());
        RewardsDepot.FindItem = FindItem;
        CratesPreviewScene.Register();
    }

    private static Dictionary<string, Unlockable>? items;

    // Every item a crate can hold: the vehicles, and each vehicle's parts, rims and paints.
    private static Unlockable? FindItem(string id)
    {
        if (items is null)
        {
            items = new Dictionary<string, Unlockable>(StringComparer.Ordinal);
            var collections = new List<Unlockables> { VehicleCatalog.PlayerVehicles };
            foreach (var entry in VehicleCatalog.All)
            {
                collections.AddRange(entry.Slots);
                collections.Add(entry.Rims);
                collections.Add(entry.BodyPaints);
                collections.Add(entry.RimPaints);
            }
            foreach (var collection in collections)
            {
                foreach (var item in collection.elements)
                    items.TryAdd(item.id, item);
            }
        }
        return items.GetValueOrDefault(id);
    }
}
