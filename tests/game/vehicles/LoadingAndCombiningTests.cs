/*
 * Checks how a vehicle is loaded when the selection changes and how its chosen parts become
 * meshes. Templates and small triangle meshes are registered as resources under made-up paths, so
 * loader and combiner fetch them by reference. Both work over several frames, and each test runs a
 * few before reading the scene or the vertices. The facts go through FreshGame, as the resources
 * and the combiner's event are static.
 */
using System.Numerics;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using Ropeburn.TestSupport;
using Ropeburn.Vehicles;

namespace Ropeburn.Game.Tests.Vehicles;

public class LoadingAndCombiningTests
{
    /// <summary>
    /// Each part is one triangle whose first corner lies at (x, 0, 0), so a distinct x tells from
    /// the vertices which part was used.
    /// </summary>
    private static Mesh Triangle(float x)
    {
        var mesh = new Mesh("Part") { Vertices = [new(x, 0, 0), new(x, 1, 0), new(x + 1, 0, 0)] };
        mesh.SetSubmeshes([[0, 1, 2]]);
        return mesh;
    }

    [Fact]
    public void A_vehicle_collection_change_replaces_the_shown_car_and_tells_the_level() => FreshGame.Run(typeof(LoadingAndCombiningTests), nameof(Loading));

    public static void Loading()
    {
        Resources.Register("Cars/A", new Template("Car A", static _ => { }));
        Resources.Register("Cars/B", new Template("Car B", static _ => { }));
        var a = new Vehicle { id = "a", reference = "Cars/A", unlockedByDefault = true };
        var b = new Vehicle { id = "b", reference = "Cars/B" };
        var cars = new Unlockables { id = "cars", elements = [a, b] };
        var spawn = new SceneObject("Spawn");
        var loader = spawn.AddComponent(new VehicleLoader { vehicles = cars });
        var loaded = 0;
        // The handler is added after the loader but before any frame runs, so the first load is
        // still to come and is counted.
        loader.onVehicleLoaded += () => loaded++;
        Frames.Run(3);
        Assert.Equal((1, "Car A"), (loaded, spawn.Transform.GetChild(0).SceneObject.Name));
        Assert.Same(a, VehicleLoader.PlayerVehicle);

        // A locked car is loaded for a look, and the one before it goes.
        cars.Select(b);
        Frames.Run(3);
        Assert.Equal(2, loaded);
        // The old car must be gone after the switch, not merely hidden, so the spawn point has
        // exactly one child.
        Assert.Equal(1, spawn.Transform.ChildCount);
        Assert.Equal("Car B", spawn.Transform.GetChild(0).SceneObject.Name);
        Assert.Same(b, VehicleLoader.PlayerVehicle);
    }

    [Fact]
    public void A_second_build_before_the_first_arrives_merges_only_the_newest_parts() => FreshGame.Run(typeof(LoadingAndCombiningTests), nameof(Combining));

    public static void Combining()
    {
        Resources.Register("Parts/Hood0", Triangle(0f));
        Resources.Register("Parts/Hood1", Triangle(5f));
        var hoods = new Unlockables { id = "hoods", elements = [new Unlockable { id = "h0", reference = "Parts/Hood0" }, new Unlockable { id = "h1", reference = "Parts/Hood1" }] };
        var car = new SceneObject("Car");
        var filter = car.AddComponent(new MeshFilter());
        var attachment = new SceneObject("Hood Mount");
        attachment.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        var combiner = car.AddComponent(new PartsCombiner { meshFilters = [filter] });
        combiner.parts.Add(new Customization { name = "Hood", attachment = attachment.Transform, parts = hoods });
        var merges = 0;
        PartsCombiner.CustomizationsLoaded += _ => merges++;
        Frames.Run();
        // One frame starts the build with Hood0, and the pick changes before its mesh arrives. The
        // outdated build must be dropped, or the event would fire twice.
        hoods.SelectedIndex = 1;
        Frames.Run(3);

        Assert.Equal(1, merges);
        var mesh = filter.Mesh!;
        Assert.Equal(3, mesh.Vertices.Length);
        // Hood1 starts at x = 5 and its mount is raised by 2, so the merged corner is (5, 2, 0).
        // Three vertices in all show that Hood0 was not merged in as well.
        Assert.Equal(new Vector3(5f, 2f, 0f), mesh.Vertices[0]);
    }

    [Fact]
    public void A_slot_with_filters_of_its_own_is_drawn_on_its_attachment_and_follows_a_rival_pick() => FreshGame.Run(typeof(LoadingAndCombiningTests), nameof(OwnFilters));

    public static void OwnFilters()
    {
        Resources.Register("Parts/Bumper0", Triangle(0f));
        Resources.Register("Parts/Hood0", Triangle(3f));
        Resources.Register("Parts/Hood1", Triangle(5f));
        var bumpers = new Unlockables { id = "bumpers", elements = [new Unlockable { id = "b0", reference = "Parts/Bumper0" }] };
        var hoods = new Unlockables { id = "hoods", elements = [new Unlockable { id = "h0", reference = "Parts/Hood0" }, new Unlockable { id = "h1", reference = "Parts/Hood1" }] };
        var car = new SceneObject("Car");
        var merged = car.AddComponent(new MeshFilter());
        var hood = new SceneObject("Hood");
        hood.Transform.SetParent(car.Transform, keepWorld: false);
        hood.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        var piece = new SceneObject("Hood Piece");
        piece.Transform.SetParent(hood.Transform, keepWorld: false);
        var own = piece.AddComponent(new MeshFilter());
        var combiner = car.AddComponent(new PartsCombiner { meshFilters = [merged] });
        // The bumper has no attachment, so its vertices enter the merged mesh unmoved.
        combiner.parts.Add(new Customization { name = "Bumper", parts = bumpers });
        combiner.parts.Add(new Customization { name = "Hood", attachment = hood.Transform, parts = hoods, ownFilters = [own] });
        Frames.Run(3);

        // The merged mesh holds only the bumper; the hood piece sits on the hood in the hood's own space, so it
        // turns with the hood when the garage opens it.
        Assert.Equal([new Vector3(0f, 0f, 0f), new Vector3(0f, 1f, 0f), new Vector3(1f, 0f, 0f)], merged.Mesh!.Vertices);
        // The corner stays at (3, 0, 0), without the 2 of the hood's height, because the piece
        // already hangs under the hood and gets that offset from its parent.
        Assert.Equal(new Vector3(3f, 0f, 0f), own.Mesh!.Vertices[0]);

        // A rival's pick by index reaches the hood piece too.
        combiner.LoadCustomVehicle([0, 1], 0);
        Frames.Run(3);
        Assert.Equal(new Vector3(5f, 0f, 0f), own.Mesh!.Vertices[0]);
        Assert.Equal(3, merged.Mesh!.Vertices.Length);
    }
}
