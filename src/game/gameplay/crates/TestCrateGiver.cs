using Ropeburn.Platform;
using Ropeburn.Vehicles;

namespace Ropeburn.Gameplay.Crates;

/// <summary>For test scenes: shows a common crate holding one random item the player already owns.</summary>
public class TestCrateGiver : Actor
{
    public Unlockables? unlockables;

    public void GiveCrate()
    {
        if (unlockables is null)
            throw new InvalidOperationException($"The crate giver on '{Name}' has no collection");
        CratesController.Instance.Show(CratesController.CrateType.Common, [new Crate.Reward(unlockables.GetRandom(true), null, 0)]);
    }
}
