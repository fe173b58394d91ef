using Ropeburn.Content.Vehicles;
using Ropeburn.GameFramework;
using Ropeburn.Vehicles;

namespace Ropeburn.Content.GameFramework;

/// <summary>
/// What a stored value may be, from the content: the coins, every engine's level and the generic upgrades' levels
/// within their ranges, a collection's selection only of an item it holds and the player owns, and flags only for
/// items that exist.
/// </summary>
public static class SaveRules
{
    /// <summary>Mends the store opened for this run; before anything reads it.</summary>
    public static int Check() => Build().Run();

    public static SaveCheck Build()
    {
        var check = new SaveCheck()
            .Range("currency_" + Currencies.Coins.id + "_value", 0, int.MaxValue)
            .Range(Gameplay.OwedRewards.CoinsKey, 0, int.MaxValue);
        foreach (var id in new[] { "slingshot", "engine", "bonus" })
            check.Range("upgrade_" + id + "_level", 0, Garage.UpgradesContent.MaxLevel);
        var collections = new List<Unlockables> { VehicleCatalog.PlayerVehicles };
        foreach (var entry in VehicleCatalog.All)
        {
            check.Range(entry.Engine.Name, 0, entry.Engine.MaxLevel);
            collections.AddRange(entry.Slots);
            collections.Add(entry.Rims);
            collections.Add(entry.BodyPaints);
            collections.Add(entry.RimPaints);
        }
        var items = new List<string>();
        foreach (var collection in collections)
        {
            var elements = collection.elements;
            check.Choice(collection.id + Unlockables.SelectedSuffix, i => i >= 0 && i < elements.Count && elements[i].IsUnlocked);
            foreach (var item in collection.elements)
                items.Add(item.id);
        }
        return check
            .Items(Unlockable.UnlockedSuffix, items)
            .Items(Unlockable.NewSuffix, items)
            .Items(Unlockables.SelectedSuffix, collections.Select(c => c.id));
    }
}
