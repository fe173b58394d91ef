using Ropeburn.Content.Kits.Vehicles;
using Ropeburn.Content.Localization;
using Ropeburn.Platform;
using Ropeburn.Vehicles;

namespace Ropeburn.Content.Vehicles;

/// <summary>
/// The vehicles the player can own, with their slots' parts and their paints, and the collection that says
/// which one the player drives. The hatchback is owned from the start.
/// </summary>
public static class VehicleCatalog
{
    public const string PlayerVehiclesId = "PlayerVehicles";

    /// <summary>Positions in <see cref="PlayerVehicles"/>: rivals and crates name vehicles by them, so they never move.</summary>
    public const int HatchbackIndex = 0;
    public const int PickupIndex = 1;
    public const int DuneBuggyIndex = 2;
    public const int MuscleCarIndex = 3;
    public const int LorryCabIndex = 4;
    public const int RallyCarIndex = 5;
    public const int MonsterTruckIndex = 6;

    /// <summary>One vehicle with its collections.</summary>
    public sealed class Entry
    {
        public required Vehicle Vehicle { get; init; }
        public required VehicleDesign Design { get; init; }
        public required EngineDesign Engine { get; init; }
        public required Unlockables BodyPaints { get; init; }
        public required Unlockables RimPaints { get; init; }
        public required IReadOnlyList<Unlockables> Slots { get; init; }

        /// <summary>
        /// A rival's engine for this vehicle, with this vehicle's own engine character. The strength is given
        /// as the peak torque it would need on the hatchback's wheels: a car's pull is its torque over its wheel
        /// radius, so the same strength on bigger wheels takes more torque.
        /// </summary>
        public EngineDesign RivalEngine(string name, float strength) =>
            EngineTables.Rival(Engine, name, strength * Design.Tire.Radius / ReferenceWheelRadius);
    }

    /// <summary>The wheel radius that rival strengths are measured on: the starting car's.</summary>
    public static float ReferenceWheelRadius => HatchbackDesign.Design.Tire.Radius;

    private static Entry[]? all;
    private static Unlockables? playerVehicles;

    /// <summary>Every vehicle in garage order; an entry's place is its index in <see cref="PlayerVehicles"/>.</summary>
    public static IReadOnlyList<Entry> All => all ??=
    [
        Make("Hatchback", TranslationKeys.VehicleHatchback, HatchbackDesign.Design, EngineTables.Hatchback, owned: true),
        Make("Pickup", TranslationKeys.VehiclePickup, PickupDesign.Design, EngineTables.Pickup, owned: false),
        Make("DuneBuggy", TranslationKeys.VehicleDuneBuggy, DuneBuggyDesign.Design, EngineTables.DuneBuggy, owned: false),
        Make("MuscleCar", TranslationKeys.VehicleMuscleCar, MuscleCarDesign.Design, EngineTables.MuscleCar, owned: false),
        Make("LorryCab", TranslationKeys.VehicleLorryCab, LorryCabDesign.Design, EngineTables.LorryCab, owned: false),
        Make("RallyCar", TranslationKeys.VehicleRallyCar, RallyCarDesign.Design, EngineTables.RallyCar, owned: false),
        Make("MonsterTruck", TranslationKeys.VehicleMonsterTruck, MonsterTruckDesign.Design, EngineTables.MonsterTruck, owned: false),
    ];

    public static Entry Hatchback => All[HatchbackIndex];

    public static Entry Pickup => All[PickupIndex];

    public static Entry DuneBuggy => All[DuneBuggyIndex];

    public static Entry MuscleCar => All[MuscleCarIndex];

    public static Entry LorryCab => All[LorryCabIndex];

    public static Entry RallyCar => All[RallyCarIndex];

    public static Entry MonsterTruck => All[MonsterTruckIndex];

    /// <summary>The vehicles in garage order; its selection is the player's car.</summary>
    public static Unlockables PlayerVehicles
    {
        get
        {
            if (playerVehicles is not null)
                return playerVehicles;
            var list = new Unlockables { id = PlayerVehiclesId, name = PlayerVehiclesId };
            foreach (var entry in All)
                list.elements.Add(entry.Vehicle);
            return playerVehicles = list;
        }
    }

    public static string TemplatePath(string vehicle) => "Vehicles/" + vehicle;

    public static string PartPath(string vehicle, int slot, int part) => $"Vehicles/{vehicle}/Slot{slot}/Part{part}";

    /// <summary>Registers the vehicles' templates and the meshes of their parts.</summary>
    public static void Register()
    {
        foreach (var entry in All)
        {
            var name = entry.Vehicle.name;
            var kit = new VehicleLooks.Kit(entry.Design, entry);
            Resources.Register(entry.Vehicle.reference, () => VehicleTemplates.Build(name, entry.Design, entry.Engine, kit));
            for (var s = 0; s < entry.Design.Slots.Count; s++)
            {
                var slot = entry.Design.Slots[s];
                for (var p = 0; p < slot.Parts.Count; p++)
                {
                    var part = slot.Parts[p];
                    Resources.Register(PartPath(name, s, p), () => KitMeshes.BySurface(part.Build()));
                }
            }
        }
    }

    private static Entry Make(string name, string title, VehicleDesign design, EngineDesign engine, bool owned)
    {
        var slots = new List<Unlockables>();
        for (var s = 0; s < design.Slots.Count; s++)
        {
            var slot = design.Slots[s];
            var parts = new Unlockables { id = ContentIds.For($"{name}/{slot.Name}"), name = $"{name} {slot.Name}" };
            for (var p = 0; p < slot.Parts.Count; p++)
            {
                parts.elements.Add(new Unlockable
                {
                    id = ContentIds.For($"{name}/{slot.Name}/{slot.Parts[p].Name}"),
                    name = slot.Parts[p].Name,
                    displayName = slot.Parts[p].Name,
                    reference = PartPath(name, s, p),
                    // The first part of every slot is the one the car comes with.
                    unlockedByDefault = p == 0,
                });
            }
            slots.Add(parts);
        }
        var body = Paints($"{name}/Body", PaintPalette.Body, design.DefaultPaint);
        var rims = Paints($"{name}/Rims", PaintPalette.Rims, design.DefaultRimPaint);
        var vehicle = new Vehicle
        {
            id = ContentIds.For(name),
            name = name,
            // A translation key: the garage shows it in the player's language.
            displayName = title,
            reference = TemplatePath(name),
            unlockedByDefault = owned,
            customizations = [.. slots],
        };
        return new Entry { Vehicle = vehicle, Design = design, Engine = engine, BodyPaints = body, RimPaints = rims, Slots = slots };
    }

    private static Unlockables Paints(string key, IReadOnlyList<PaintColor> palette, int owned)
    {
        var paints = new Unlockables { id = ContentIds.For(key), name = key };
        // The paint the car comes in goes first: a fresh garage's selection is the first item.
        for (var n = 0; n < palette.Count; n++)
        {
            var i = (n + owned) % palette.Count;
            var c = palette[i].Color;
            paints.elements.Add(new Paint
            {
                id = ContentIds.For($"{key}/{palette[i].Name}"),
                name = palette[i].Name,
                displayName = palette[i].Name,
                color = new Platform.Color(c.X, c.Y, c.Z, c.W),
                unlockedByDefault = n == 0,
            });
        }
        return paints;
    }
}
