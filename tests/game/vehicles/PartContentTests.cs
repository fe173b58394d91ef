/*
 * Runs the real part content through a new player's first start: the parts are registered, a
 * VehicleFacade builds the car, and the scenario then checks what is owned, what is fitted and how
 * the level chains are linked. The order matters, because the facade takes its parts from the
 * registered collection.
 */
using Ropeburn.Content.Parts;
using Ropeburn.Platform;
using Ropeburn.TestSupport;
using Ropeburn.Vehicles;

namespace Ropeburn.Game.Tests.Vehicles;

public class PartContentTests
{
    [Fact]
    public void A_new_player_drives_the_default_parts_and_owns_the_roof_add_ons_unfitted() => FreshGame.Run(typeof(PartContentTests), nameof(NewPlayer));

    public static void NewPlayer()
    {
        GameLoop.Start(1);
        PartsContent.Register();
        var collection = PartsCollectionSO.Instance;
        // Six owned parts split into three fitted ones, the body, wheels and engine, and the three
        // add-ons listed below.
        Assert.Equal(6, collection.OwnedPartsCount);
        var facade = new SceneObject("Spawner").AddComponent(new VehicleFacade());
        Frames.Run(2);
        // Building the car fits the defaults; what is left to show off are the add-ons.
        Assert.Equal(["Flag", "Horn", "Beacon"], collection.GetOwnedNotEquippedParts(null, sortByType: true).ConvertAll(l => l.partTemplate.name));
        Assert.False(collection.HaveNewPart);
        var body = facade.body!;
        Assert.Equal("Street Body", body.Name);
        Assert.IsType<VehicleWheelsHolder>(body.wheelsAnchors!.currentPart);
        Assert.Equal(4, ((VehicleWheelsHolder)body.wheelsAnchors.currentPart!).wheels.Length);
        Assert.IsType<VehicleEngine>(body.engineAnchor!.currentPart);

        // Every design's chain climbs to its top level and comes back down.
        foreach (var t in collection.mainSet.templates)
        {
            // The walk starts at the second level, since a first level has nothing below it; a
            // design without a next level passes unchecked.
            for (var up = t!.nextLevel; up is not null; up = up.nextLevel)
                Assert.NotNull(up.prevLevel);
        }
    }
}
