using System.Numerics;
using Ropeburn.Content.Kits.Meshes;

namespace Ropeburn.Content.Tests.Kits.Preview;

/// <summary>Renders the kits' meshes to PNG sheets for a look by eye (see <see cref="PreviewOutput"/>).</summary>
public class PreviewSheets
{
    private static readonly Vector4 Sand = new(0.95f, 0.8f, 0.55f, 1);

    [Fact]
    public void PrimitiveSheet()
    {
        var items = new List<(string, MeshData, MeshPreview.View)>();
        void Add(string name, Action<MeshBuilder> build)
        {
            var b = new MeshBuilder();
            build(b);
            items.Add((name, b.Build(name), new MeshPreview.View()));
        }
        Add("box", b => Primitives.Box(b, new Vector3(1, 0.6f, 0.8f), Surface.Matte, Sand));
        Add("rounded box", b => Primitives.RoundedBox(b, new Vector3(1, 0.6f, 0.8f), 0.2f, 3, Surface.Paint, Vector4.One));
        Add("cylinder", b => Primitives.Cylinder(b, 0.5f, 0.8f, 16, Surface.Matte, Sand));
        Add("cone", b => Primitives.Cone(b, 0.5f, 1f, 12, Surface.Matte, Sand));
        Add("sphere", b => Primitives.Sphere(b, 0.5f, 6, 12, Surface.Paint, Vector4.One));
        Add("torus", b => Primitives.Torus(b, 0.4f, 0.15f, 16, 8, Surface.Matte, Sand));
        Add("capsule", b => Primitives.Capsule(b, 0.25f, 1f, 12, Surface.Matte, Sand));
        MeshPreview.Sheet(PreviewOutput.PathFor("primitives.png"), items, 4, 300);
    }

    [Fact]
    public void WheelSheet()
    {
        var tire = new TireSpec(0.42f, 0.34f, 0.26f);
        var items = new List<(string, MeshData, MeshPreview.View)>();
        foreach (var style in Enum.GetValues<RimStyle>())
            items.Add((style.ToString(), WheelBuilder.Build(style == RimStyle.Beadlock ? tire with { OffRoad = true, TreadBlocks = 14 } : tire, style), new MeshPreview.View(-60f, 10f)));
        items.Add(("tyre side", TireBuilder.Build(tire), new MeshPreview.View(0f, 5f)));
        MeshPreview.Sheet(PreviewOutput.PathFor("wheels.png"), items, 3, 320);
    }

    [Fact]
    public void HatchbackSheet() => VehicleSheet("hatchback.png", Ropeburn.Content.Kits.Vehicles.HatchbackDesign.Design);

    [Fact]
    public void PickupSheet() => VehicleSheet("pickup.png", Ropeburn.Content.Kits.Vehicles.PickupDesign.Design);

    private static void VehicleSheet(string file, Ropeburn.Content.Kits.Vehicles.VehicleDesign d)
    {
        var items = new List<(string, MeshData, MeshPreview.View)>
        {
            ("three-quarter", d.Assemble([0, 0, 0]), new MeshPreview.View(-35f, 16f)),
            ("side (duel)", d.Assemble([1, 1, 1], 1), new MeshPreview.View(-90f, 8f)),
            ("front", d.Assemble([2, 2, 2], 2), new MeshPreview.View(180f + 20f, 12f)),
            ("rear", d.Assemble([0, 1, 2], 3), new MeshPreview.View(20f, 14f)),
            ("hood open, engine 5", d.Assemble([0, 1, 0], 0, 5, hoodOpen: true), new MeshPreview.View(-150f, 30f)),
            ("body only", d.Body(), new MeshPreview.View(-60f, 25f)),
        };
        MeshPreview.Sheet(PreviewOutput.PathFor(file), items, 3, 420);
    }
}
