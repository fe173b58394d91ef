/*
 * Checks how a vehicle is put together from parts, and how a raw car model is prepared for it. The
 * first two tests add a VehicleFacade to an empty object, run two frames and then read the
 * finished body and what sits in its sockets: once with the defaults, once with a given set. The
 * third builds a model by hand, runs AutoCarSet on it and reads the components and wheel groups it
 * leaves.
 */
using System.Numerics;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Platform.Physics;
using Ropeburn.Platform.Rendering;
using Ropeburn.TestSupport;
using Ropeburn.Vehicles;

namespace Ropeburn.Game.Tests.Vehicles;

public class BuilderTests
{
    [Fact]
    public void A_spawner_without_fitted_parts_fits_the_defaults_and_plugs_each_part_into_its_socket() => FreshGame.Run(typeof(BuilderTests), nameof(FittedParts));

    public static void FittedParts()
    {
        GameLoop.Start(1);
        var parts = new PartsFixture().Register();
        var facade = new SceneObject("Spawner").AddComponent(new VehicleFacade());
        Frames.Run(2);
        var body = facade.body!;
        Assert.Equal("Body", body.Name);
        Assert.Equal("Wheel Set", body.wheelsAnchors!.currentPart!.Name);
        Assert.Equal("Engine", body.engineAnchor!.currentPart!.Name);
        Assert.Null(body.addonsAnchor!.currentPart);
        // Body, wheel set and engine; the empty add-on socket adds nothing.
        Assert.Equal(3, PartPool.GetCurrentParts().Count);

        // An add-on clicked again and again takes the place of the one before; nothing piles up.
        var flag = parts.Flag.Add(0, false)!;
        // Each pass requests a part for the same owned copy and equips it, as repeated clicks on
        // one card would.
        for (var i = 0; i < 3; i++)
            body.Equip(PartPool.Request(flag));
        Frames.Run();
        // The three defaults and a single flag, not three flags.
        Assert.Equal(4, PartPool.GetCurrentParts().Count);
        // GetLink leads from the fitted part back to the owned copy it was requested for.
        Assert.Same(flag, PartPool.GetLink(body.addonsAnchor.currentPart!));
        // The child count shows that the earlier flags really left the socket; currentPart alone
        // would look right even with old ones still hanging there.
        Assert.Equal(1, body.addonsAnchor.Transform.ChildCount);
    }

    [Fact]
    public void A_ready_made_set_on_a_body_without_an_engine_socket_still_takes_wheels_and_add_ons() => FreshGame.Run(typeof(BuilderTests), nameof(ReadyMade));

    public static void ReadyMade()
    {
        GameLoop.Start(1);
        var parts = new PartsFixture();
        var loaded = 0;
        // The set and the callback are filled in before the component is added, so both are in
        // place by the time it builds the car.
        var facade = new SceneObject("Spawner").AddComponent(new VehicleFacade
        {
            vehicleSet = new VehicleSet { body = parts.BareBody, wheels = parts.WheelSet, addons = parts.Horn, engine = parts.Engine },
            OnCarLoaded = () => loaded++,
        });
        Frames.Run(2);
        var body = facade.body!;
        Assert.Equal(1, loaded);
        Assert.Null(body.engineAnchor);
        Assert.Equal(("Wheel Set", "Horn"), (body.wheelsAnchors!.currentPart!.Name, body.addonsAnchor!.currentPart!.Name));
        // The engine had no socket: it is not left lying in the scene.
        Assert.Null(SceneObject.Find("Engine"));
        // Wheels and horn are fitted, yet the pool counts no current parts: those of a ready-made
        // set are not entered there, unlike the defaults in the test above.
        Assert.Empty(PartPool.GetCurrentParts());
    }

    [Fact]
    public void The_set_up_tool_sorts_wheels_by_their_side_of_the_axle_and_skips_the_wheel_parents_last_child() => FreshGame.Run(typeof(BuilderTests), nameof(SetUp));

    public static void SetUp()
    {
        GameLoop.Start(1);
        var model = new SceneObject("Model");
        // Kept inactive until the tool has run, so the car is only switched on once its hierarchy
        // and components are complete.
        model.SetActive(false);
        var car = new SceneObject("Car");
        car.Transform.SetParent(model.Transform, keepWorld: false);
        var shell = new SceneObject("Shell");
        shell.Transform.SetParent(car.Transform, keepWorld: false);
        var filter = shell.AddComponent(new MeshFilter { Mesh = new Mesh("Shell") { Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ] } });
        car.AddComponent(new PartsCombiner { meshFilters = [filter] });
        var wheels = new SceneObject("Wheels");
        wheels.Transform.SetParent(car.Transform, keepWorld: false);
        // Front and rear alternate, so wheels grouped by their order under the parent, and not by
        // the sign of Z, would land in the wrong groups.
        foreach (var z in new[] { 1.3f, -1.3f, 1.3f, -1.3f })
        {
            var w = new SceneObject("Wheel");
            w.Transform.SetParent(wheels.Transform, keepWorld: false);
            w.Transform.LocalPosition = new Vector3(0f, 0f, z);
            new SceneObject("Mesh").Transform.SetParent(w.Transform, keepWorld: false);
            var collider = new SceneObject("Collider");
            collider.Transform.SetParent(w.Transform, keepWorld: false);
            collider.AddComponent(new WheelCollider { Radius = 0.4f });
        }
        // Has neither mesh nor collider beneath it. It must be added last, since the last child is
        // the one passed over; the count of four wheels below proves that it was.
        new SceneObject("Extra").Transform.SetParent(wheels.Transform, keepWorld: false);
        var engine = new SceneObject("Engine");
        engine.Transform.SetParent(car.Transform, keepWorld: false);
        engine.AddComponent(new Engine());
        var tool = car.AddComponent(new AutoCarSet { Wheels = wheels });
        tool.Set();
        model.SetActive(true);
        Frames.Run();

        var anchors = car.GetComponent<VehicleWheelsAnchors>()!;
        Assert.Equal((2, 2, 4), (anchors.frontWheels.Length, anchors.rearWheels.Length, anchors.allWheels.Length));
        // The entries in the arrays hang below the "Wheel" objects, which carry the offset along
        // Z, so the side is read from the parent.
        Assert.All(anchors.frontWheels, w => Assert.True(w.Transform.Parent!.LocalPosition.Z > 0f));
        Assert.All(anchors.rearWheels, w => Assert.True(w.Transform.Parent!.LocalPosition.Z < 0f));
        Assert.Same(anchors, car.GetComponent<Car>()!.wheels);
        Assert.Equal(driveMode.RWD, car.GetComponent<Car>()!.myDriveMode);
        // The tool leaves the steering component on the car, but switched off.
        Assert.False(car.GetComponent<FrontWheelsTurn>()!.Enabled);
        Assert.NotNull(shell.GetComponent<MeshCollider>());
        Assert.All(tool.VehicleWheels, w => Assert.NotNull(w.collider));
    }
}
