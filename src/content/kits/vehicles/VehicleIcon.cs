using System.Numerics;
using Ropeburn.Content.Kits.Meshes;
using Ropeburn.Content.Kits.Pictures;
using Ropeburn.Platform.Rendering;

namespace Ropeburn.Content.Kits.Vehicles;

/// <summary>
/// Garage and crate pictures made from the real meshes: a whole vehicle in its paints, or one slot part on
/// its own, drawn by <see cref="MeshSnapshot"/> from a three-quarter view.
/// </summary>
public static class VehicleIcon
{
    // From the front left and a little above, the view a showroom photo takes.
    private static readonly SnapshotView CarView = new(215f, 18f, 1.4f);
    private static readonly SnapshotView PartView = new(215f, 25f, 1f);

    public static Sprite Vehicle(VehicleDesign design, ReadOnlySpan<int> parts, int paint, int rimPaint, int size = 256)
    {
        var mesh = design.Assemble(parts, 0);
        var texture = MeshSnapshot.Render(mesh, size, CarView, Tint(paint, rimPaint), $"Icon{design.Name}");
        return Sprite.Of(texture, name: texture.Name);
    }

    public static Sprite Part(VehicleDesign design, int slot, int part, int paint, int size = 160)
    {
        var mesh = design.Slots[slot].Parts[part].Build();
        var texture = MeshSnapshot.Render(mesh, size, PartView, Tint(paint, design.DefaultRimPaint), $"Icon{design.Name}{mesh.Name}");
        return Sprite.Of(texture, name: texture.Name);
    }

    public static Sprite Rim(VehicleDesign design, int rim, int rimPaint, int size = 160)
    {
        var mesh = design.Wheel(rim);
        var texture = MeshSnapshot.Render(mesh, size, new SnapshotView(-70f, 8f), Tint(design.DefaultPaint, rimPaint), $"Icon{design.Name}Rim{rim}");
        return Sprite.Of(texture, name: texture.Name);
    }

    private static Func<Surface, Vector4> Tint(int paint, int rimPaint) => s => s switch
    {
        Surface.Paint => PaintPalette.Body[Math.Clamp(paint, 0, PaintPalette.Body.Count - 1)].Color,
        Surface.RimPaint => PaintPalette.Rims[Math.Clamp(rimPaint, 0, PaintPalette.Rims.Count - 1)].Color,
        _ => MeshSnapshot.SurfaceTint(s),
    };
}
