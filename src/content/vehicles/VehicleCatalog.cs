using Ropeburn.Content.Kits.Vehicles;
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

    /// <summary>One vehicle with its collections.</summary>
    public sealed class Entry
    {
        public required Vehicle Vehicle { get; init; }
        public required VehicleDesign Design { get; init; }
        public required EngineDesign Engine { get; init; }
        public required Unlockables BodyPaints { get; init; }
        public required Unlockables RimPaints { get; init; }
        public required IReadOnlyList<Unlockables> Slots { get; init; }
    }

    private static Entry? hatchback;
    private static Entry? pickup;
    private static Unlockables? playerVehicles;

    public static Entry Hatchback => hatchback ??= Make("Hatchback", HatchbackDesign.Design, EngineTables.Hatchback, owned: true);

    public static Entry Pickup => pickup ??= Make("Pickup", PickupDesign.Design, EngineTables.Pickup, owned: false);

    /// <summary>The vehicles in garage order; its selection is the player's car.</summary>
    public static Unlockables PlayerVehicles => playerVehicles ??= new Unlockables
    {
        id = PlayerVehiclesId,
        name = PlayerVehiclesId,
        elements = [Hatchback.Vehicle, Pickup.Vehicle],
    };

    /// <summary>Every vehicle with its collections, in garage order.</summary>
    public static IReadOnlyList<Entry> All => [Hatchback, Pickup];

    public static string TemplatePath(string vehicle) => "Vehicles/" + vehicle;

    public static string PartPath(string vehicle, int slot, int part) => $"Vehicles/{vehicle}/Slot{slot}/Part{part}";

    /// <summary>Registers the vehicles' templates and the meshes of their parts.</summary>
    public static void Register()
    {
        foreach (var entry in (ReadOnlySpan<Entry>)[Hatchback, Pickup])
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

    private static Entry Make(string name, VehicleDesign design, EngineDesign engine, bool owned)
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
            displayName = name,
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
