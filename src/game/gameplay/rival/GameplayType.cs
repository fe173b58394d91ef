using Ropeburn.Platform;
using Ropeburn.Vehicles;

namespace Ropeburn.Gameplay.Rival;

/// <summary>One gameplay variant of a level: the car spawners that the variant uses.</summary>
public sealed class GameplayType : Actor
{
    public VehicleFacade?[] CarSpawners = [];

    /// <summary>Switches every spawner of this variant on or off; the level's variant choice calls it.</summary>
    public void ToggleCarSpawners(bool toggle)
    {
        foreach (var spawner in CarSpawners)
        {
            if (spawner is not null && !spawner.IsDestroyed)
                spawner.Enabled = toggle;
        }
    }

    /// <summary>Asks every spawner of this variant to build its car set.</summary>
    public void spawnCars()
    {
        foreach (var spawner in CarSpawners)
        {
            if (spawner is not null && !spawner.IsDestroyed)
                spawner.LoadCarSet();
        }
    }
}
