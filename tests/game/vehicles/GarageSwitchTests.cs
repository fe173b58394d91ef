/*
 * Changes the player's selected vehicle twelve times in the loaded garage scene, faster than the
 * scene can settle, then checks that a single car hangs under the loader and that the part panel
 * holds only that car's indicators. The fact runs the static method through FreshGame. Content is
 * registered before the scene is loaded, and ten frames pass before the result is read.
 */
using Ropeburn.Content.Garage;
using Ropeburn.Content.Vehicles;
using Ropeburn.Platform;
using Ropeburn.TestSupport;
using Ropeburn.Vehicles;

namespace Ropeburn.Game.Tests.Vehicles;

public class GarageSwitchTests
{
    [Fact]
    public void Switching_quickly_among_all_vehicles_leaves_one_car_and_one_set_of_indicators() => FreshGame.Run(typeof(GarageSwitchTests), nameof(Switching));

    public static void Switching()
    {
        GameLoop.Start(1);
        Content.GameFramework.GameFrameworkContent.Register();
        VehiclesContent.Register();
        GarageContent.Register();
        Scenes.Load(GarageScene.Name);
        Frames.Run(10);
        var cars = VehicleCatalog.PlayerVehicles;
        for (var i = 0; i < 12; i++)
        {
            // The modulo wraps from the last vehicle to the first. With i % 3 frames after each
            // pick (0, 1, 2, 0 and so on), some picks are replaced before a single frame has run.
            cars.SelectedIndex = (cars.SelectedIndex + 1) % cars.elements.Count;
            Frames.Run(i % 3);
        }
        Frames.Run(10);
        var loader = SceneObject.FindFirst<VehicleLoader>()!;
        Assert.Equal(1, loader.Transform.ChildCount);
        var entry = VehicleCatalog.All[cars.SelectedIndex];
        var panel = PartPanel.Instance!;
        var shown = 0;
        for (var i = 0; i < panel.container!.ChildCount; i++)
            shown += panel.container.GetChild(i).SceneObject.ActiveSelf ? 1 : 0;
        // The body slots and the rims of the car shown last, and nothing of the cars before it.
        Assert.Equal((entry.Slots.Count + 1, entry.Slots.Count + 1), (panel.indicators.Count, shown));
        Assert.Same(entry.Rims, panel.indicators[^1].Parts);
        Assert.Equal(2, PaintPanel.Instance!.indicators.Count);
    }
}
