using Ropeburn.Content.Kits.Vehicles;
using Ropeburn.Content.Vehicles;
using Ropeburn.Platform.Rendering;
using Ropeburn.Vehicles;

namespace Ropeburn.Content.Garage;

/// <summary>
/// Pictures of the real meshes for the garage's tiles and a crate's prizes: each vehicle in its first paint, each slot
/// part and each rim on its own.
/// An item that already has its picture keeps it.
/// </summary>
public static class GarageIcons
{
    private static bool filled;

    /// <summary>The item's picture, drawn with all the others the first time one is missing.</summary>
    public static Sprite? IconOf(Unlockable item)
    {
        if (item.icon is null)
            Fill();
        return item.icon;
    }

    public static void Fill()
    {
        if (filled)
            return;
        filled = true;
        foreach (var entry in VehicleCatalog.All)
        {
            var design = entry.Design;
            entry.Vehicle.icon ??= VehicleIcon.Vehicle(design, [0, 0, 0], design.DefaultPaint, design.DefaultRimPaint, 192);
            foreach (var paints in (ReadOnlySpan<Unlockables>)[entry.BodyPaints, entry.RimPaints])
            {
                foreach (var item in paints.elements)
                {
                    if (item is not Paint paint)
                        continue;
                    paint.icon ??= GarageTiles.PaintRing;
                    paint.secondIcon ??= GarageTiles.PaintBlob;
                }
            }
            for (var s = 0; s < entry.Slots.Count && s < design.Slots.Count; s++)
            {
                var items = entry.Slots[s].elements;
                for (var p = 0; p < items.Count && p < design.Slots[s].Parts.Count; p++)
                    items[p].icon ??= VehicleIcon.Part(design, s, p, design.DefaultPaint, 128);
            }
            var rims = entry.Rims.elements;
            for (var r = 0; r < rims.Count && r < design.Rims.Count; r++)
                rims[r].icon ??= VehicleIcon.Rim(design, r, design.DefaultRimPaint, 128);
        }
    }
}
