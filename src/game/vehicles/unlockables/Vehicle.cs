using Ropeburn.Platform;

namespace Ropeburn.Vehicles;

/// <summary>A vehicle the player can own, with one collection of interchangeable parts per customizable slot.</summary>
public class Vehicle : Unlockable
{
    /// <summary>The slots' part collections, in slot order.</summary>
    public List<Unlockables> customizations = [];

    /// <summary>A uniformly random locked item over all slots; none when everything is owned.</summary>
    public Unlockable? GetRandomPart()
    {
        var locked = new List<Unlockable>();
        foreach (var collection in customizations)
        {
            foreach (var item in collection.elements)
            {
                if (!item.IsUnlocked)
                    locked.Add(item);
            }
        }
        return locked.Count == 0 ? null : locked[Rng.Range(0, locked.Count)];
    }
}
