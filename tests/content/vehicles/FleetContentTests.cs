/*
 * Checks that the vehicle catalogue agrees with itself and with the content it refers to. Most
 * tests read VehicleCatalog directly and compare places, ids, shown names, engine voices and
 * torque curves. BuildAll goes further: run through FreshGame, it registers the content, loads
 * each vehicle's part meshes and template, builds the car, inspects its components and destroys it
 * before the next. The same index constants are used for PlayerVehicles.elements and for
 * VehicleCatalog.All, so both lists must keep the same order.
 */
using Lumo.Customization;
using Ropeburn.Content.Kits.Meshes;
using Ropeburn.Content.Kits.Sounds;
using Ropeburn.Content.Localization;
using Ropeburn.Content.Vehicles;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using Ropeburn.TestSupport;
using Ropeburn.Vehicles;

namespace Ropeburn.Content.Tests.Vehicles;

/// <summary>The fleet's content holds together: templates build, references resolve and the ids that saves use never move.</summary>
public class FleetContentTests
{
    /// <summary>Saves key ownership and selections by these; a change here loses every player's garage.</summary>
    [Theory]
    [InlineData(VehicleCatalog.HatchbackIndex, "Hatchback", "a30aaae4-1a23-25e7-149f-a90ddd09b122")]
    [InlineData(VehicleCatalog.PickupIndex, "Pickup", "c6cbed59-057e-6c89-9688-d926d2035db0")]
    [InlineData(VehicleCatalog.DuneBuggyIndex, "DuneBuggy", "368f476e-2df1-f1e4-dec4-e26cc7de32e5")]
    [InlineData(VehicleCatalog.MuscleCarIndex, "MuscleCar", "bd57095c-6821-0d21-9b73-bddfe8d26dfa")]
    [InlineData(VehicleCatalog.LorryCabIndex, "LorryCab", "02db8c54-fa48-fb67-8694-9e27d1e3ce5c")]
    [InlineData(VehicleCatalog.RallyCarIndex, "RallyCar", "dbd5c3e1-bc8a-39f1-7a9e-79dc4f39d16c")]
    [InlineData(VehicleCatalog.MonsterTruckIndex, "MonsterTruck", "aa072b7a-198c-0654-7ddc-79d84375664e")]
    public void Vehicles_keep_their_place_and_id(int index, string name, string id)
    {
        // Reading by position and then comparing name and id ties the three together, so
        // reordering the list fails even when every id is intact.
        var vehicle = VehicleCatalog.PlayerVehicles.elements[index];
        Assert.Equal(name, vehicle.name);
        Assert.Equal(id, vehicle.id);
        // The hatchback must be unlocked from the start, and each other vehicle listed above must
        // not be.
        Assert.Equal(index == VehicleCatalog.HatchbackIndex, vehicle.unlockedByDefault);
    }

    [Fact]
    public void Every_item_id_is_a_guid_of_its_own()
    {
        // One dictionary serves the whole fleet, so an id may not repeat even between a paint of
        // one car and a part of another.
        var ids = new Dictionary<string, string>();
        void Add(string what, string id)
        {
            // Ids are compared as plain text, where two spellings of one GUID would count as
            // different. Allowing only lower case with dashes rules that out.
            Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", id);
            // TryAdd keeps the first owner when the id is already taken, which lets the message
            // name both.
            Assert.True(ids.TryAdd(id, what), $"{what} shares its id with {(ids.TryGetValue(id, out var other) ? other : "?")}");
        }
        foreach (var entry in VehicleCatalog.All)
        {
            var name = entry.Vehicle.name;
            Add(name, entry.Vehicle.id);
            // Slots holds several collections and the other three are one each. The spread puts
            // them in a single sequence, so a car with 3 slots yields 6 collections.
            foreach (var collection in (IEnumerable<Unlockables>)[.. entry.Slots, entry.Rims, entry.BodyPaints, entry.RimPaints])
            {
                Add($"{name} collection {collection.name}", collection.id);
                foreach (var item in collection.elements)
                    Add($"{name} {collection.name} {item.name}", item.id);
            }
            // These counts are exact, so adding a paint to a car means changing the number here as
            // well.
            Assert.Equal(12, entry.BodyPaints.elements.Count);
            Assert.Equal(6, entry.RimPaints.elements.Count);
            Assert.Equal(3, entry.Slots.Count);
            // A fresh garage owns exactly the first item of every collection: the part or paint the car comes in.
            foreach (var collection in (IEnumerable<Unlockables>)[.. entry.Slots, entry.Rims, entry.BodyPaints, entry.RimPaints])
                Assert.Equal([true, .. Enumerable.Repeat(false, collection.elements.Count - 1)], collection.elements.Select(e => e.unlockedByDefault));
        }
    }

    [Fact]
    public void Shown_names_are_translation_keys_and_voices_are_sounds()
    {
        var voices = SoundLibrary.Names.ToHashSet();
        foreach (var entry in VehicleCatalog.All)
        {
            Assert.Contains(entry.Vehicle.displayName, TranslationKeys.All);
            foreach (var collection in (IEnumerable<Unlockables>)[.. entry.Slots, entry.Rims, entry.BodyPaints, entry.RimPaints])
            {
                foreach (var item in collection.elements)
                    Assert.True(TranslationKeys.All.Contains(item.displayName), $"{entry.Vehicle.name} {item.name}: '{item.displayName}' is not a translation key");
            }
            // The voice is a plain name, so a misspelt one would compile and is caught only by
            // comparing it with the library.
            Assert.Contains(entry.Engine.Voice, voices);
            // The pitch range may be neither empty nor reversed, and its lower end must stay above
            // 0.2.
            Assert.True(entry.Engine.MinPitch > 0.2f && entry.Engine.MaxPitch > entry.Engine.MinPitch, entry.Engine.Name);
        }
        // The distinct count equals the total only when no two cars share a value: seven cars with
        // one shared voice would give 6.
        Assert.Equal(VehicleCatalog.All.Count, VehicleCatalog.All.Select(e => e.Engine.Voice).Distinct().Count());
        Assert.Equal(VehicleCatalog.All.Count, VehicleCatalog.All.Select(e => e.Engine.Name).Distinct().Count());
    }

    /// <summary>
    /// The character the player feels: how wide the gauge's green band is, and that a foot held down sits the
    /// needle where the engine has little left. Measured on the engine as the car gets it.
    /// </summary>
    [Theory]
    [InlineData(VehicleCatalog.HatchbackIndex, 2500, 3800)]
    [InlineData(VehicleCatalog.PickupIndex, 2800, 4000)]
    [InlineData(VehicleCatalog.DuneBuggyIndex, 1400, 2200)]
    [InlineData(VehicleCatalog.MuscleCarIndex, 3200, 4500)]
    [InlineData(VehicleCatalog.LorryCabIndex, 3400, 4800)]
    [InlineData(VehicleCatalog.RallyCarIndex, 1400, 2200)]
    [InlineData(VehicleCatalog.MonsterTruckIndex, 2200, 3200)]
    public void Each_engine_has_its_band_and_punishes_a_held_pedal(int index, float narrowest, float widest)
    {
        var design = VehicleCatalog.All[index].Engine;
        // The curve is read from the engine that Make returns, not from the design, so a change in
        // either can move the band.
        var engine = EngineTemplates.Make(design);
        var peak = engine.PeakTorque;
        // NaN means that no speed has passed the threshold yet. If none ever does, high - low
        // stays NaN and the range check fails.
        var low = float.NaN;
        var high = 0f;
        // The curve is sampled every 10 rpm, so the measured width is that coarse as well.
        for (var rpm = 0f; rpm <= engine.MaxRpm; rpm += 10f)
        {
            // Low is set once, at the first speed that passes, and high moves on with each later
            // one. Passing from 1500 to 4500 rpm gives a width of 3000, and a dip in between would
            // not show.
            if (engine.RpmToTorque.Evaluate(rpm) > peak * Levels.DuelTuning.GreenFrom)
            {
                low = float.IsNaN(low) ? rpm : low;
                high = rpm;
            }
        }
        Assert.InRange(high - low, narrowest, widest);
        // At full revs less than 60 % of the peak torque may be left: an engine that peaks at 300
        // must be below 180 there.
        Assert.True(engine.RpmToTorque.Evaluate(engine.MaxRpm) < peak * 0.6f, $"{design.Name} still pulls hard at the top");
        // A narrow band is crossed in a moment; it must still last longer than a quick player's reaction.
        Assert.True((high - low) / engine.MaxRpm * design.SecondsToFullRpm > 0.3f, $"{design.Name}'s band flashes past");
    }

    [Fact]
    public void Every_template_builds_into_a_duel_car_and_every_part_resolves() => FreshGame.Run(typeof(FleetContentTests), nameof(BuildAll));

    public static void BuildAll()
    {
        var data = FreshGame.NewDataFolder();
        App.DataPath = data;
        App.HasWindow = false;
        Prefs.Open(data);
        GameLoop.Start(1);
        // Registration comes before the loads below, which find meshes and templates by their
        // reference.
        GameContent.Register();
        // Both materials are fetched once and compared with each painted renderer's materials
        // further down.
        var paint = SurfaceMaterials.For(Surface.Paint);
        var rimPaint = SurfaceMaterials.For(Surface.RimPaint);
        foreach (var entry in VehicleCatalog.All)
        {
            var name = entry.Vehicle.name;
            Assert.True(entry.Rims.elements.Count >= 3, $"{name} has {entry.Rims.elements.Count} rims");
            // The order counts as well as the content: the part slots come first and the rims
            // last.
            Assert.Equal([.. entry.Slots, entry.Rims], entry.Vehicle.customizations);
            foreach (var slot in (IEnumerable<Unlockables>)[.. entry.Slots, entry.Rims])
            {
                foreach (var part in slot.elements)
                {
                    // The reference is only a path, so a wrong one shows up here as null. A mesh
                    // without vertices is refused too.
                    var mesh = Resources.Load<Mesh>(part.reference);
                    Assert.True(mesh is { } m && m.Vertices.Length > 0, $"{name}: part {part.name} at '{part.reference}' has no mesh");
                }
            }
            var template = Resources.Load<Template>(entry.Vehicle.reference);
            Assert.True(template is not null, $"{name} has no template at '{entry.Vehicle.reference}'");
            var car = template!.Instantiate(null);
            // The car is inspected after one step of the loop, so that whatever its components set
            // up in their first frame is in place.
            GameLoop.Step(0.02f);
            var duelCar = car.GetComponentInChildren<Car>();
            Assert.NotNull(duelCar);
            Assert.Equal(entry.Engine.Name, duelCar!.Engine.SceneObject.Name);
            // The built engine may differ from its design by up to 1 in peak torque.
            Assert.Equal(entry.Engine.PeakTorque, duelCar.Engine.PeakTorque, 1f);
            var wheels = car.GetComponentInChildren<VehicleWheelsAnchors>()!;
            Assert.Equal(2, wheels.frontWheels.Length);
            Assert.Equal(2, wheels.rearWheels.Length);
            Assert.NotNull(car.GetComponentInChildren<Body>());
            var engineSound = duelCar.Engine.SceneObject.GetComponent<Platform.Audio.AudioSource>()!;
            // This closes the chain from the design's voice name to the clip that the built car
            // really carries.
            Assert.Equal(entry.Engine.Voice, engineSound.Clip!.Name);
            // Paint goes on paint alone: a painter given glass, lamps or tyres would colour them too.
            var painters = new List<ColorizeMaterial>();
            // Inactive objects are included, so a painter on a part that is not shown is counted
            // and checked as well.
            car.GetComponentsInChildren(painters, includeInactive: true);
            Assert.Equal(2, painters.Count);
            var rims = car.GetComponentInChildren<WheelsPartsCombiner>()!;
            Assert.Equal(8, rims.meshFilters.Length);
            // The combiner must hold the very collection object from the catalogue, not a copy
            // with equal content. Single throws unless there is exactly one entry.
            Assert.Same(entry.Rims, rims.parts.Single().parts);
            // The garage offers the rims as a part slot of their own, with a view of the wheels.
            var slots = new List<CustomizationsIndicators>();
            car.GetComponentsInChildren(slots, includeInactive: true);
            // Single makes this lookup a check of its own: it throws when no slot offers the rims
            // or when more than one does.
            var rimSlot = slots.Single(s => s.customization.parts == entry.Rims);
            Assert.Equal((TranslationKeys.SlotRims, Garage.GarageViews.Rims), (rimSlot.customization.name, rimSlot.settings));
            foreach (var painter in painters)
            {
                foreach (var renderer in painter.meshRenderers)
                {
                    // One renderer can carry several materials, and a single wrong one among them
                    // is enough to fail.
                    foreach (var material in renderer.SharedMaterials)
                        Assert.True(material == paint || material == rimPaint || material == KitMeshes.Cut, $"{name}: {renderer.SceneObject.Name} paints {material?.Name}");
                }
            }
            // Each car is removed before the next is built, so the fleet does not pile up in the
            // scene.
            SceneObject.Destroy(car);
            GameLoop.Step(0.02f);
        }
        GameLoop.Shutdown();
    }
}
