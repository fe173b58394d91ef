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

    [Fact]
    public void FarmSheet()
    {
        var rope = new Ropeburn.Content.Kits.Rope.TwistedRope(0.09f);
        var points = new Vector3[24];
        for (var i = 0; i < points.Length; i++)
        {
            var t = i / (points.Length - 1f);
            points[i] = new Vector3(t * 4f, -0.8f * 4f * t * (1 - t), 0);
        }
        rope.Update(points);
        var m = rope.Mesh;
        var colors = Array.ConvertAll(m.Colors, c => c.ToVector4());
        var ropeData = MeshMerge.Merge("rope",
            new MeshData("rope", m.Vertices, m.Normals, m.Uv, colors, [Surface.Matte], [m.Triangles]),
            Ropeburn.Content.Kits.Rope.RopeRibbon.Build(0.09f) is var ribbon ? Translated(ribbon, points[12]) : null!);
        var items = new List<(string, MeshData, MeshPreview.View)>
        {
            ("barn", Ropeburn.Content.Kits.Props.Barn.Build(), new MeshPreview.View(-25f, 15f)),
            ("hay", MeshMerge.Merge("hay", Ropeburn.Content.Kits.Props.HayBale.Round(), Translated(Ropeburn.Content.Kits.Props.HayBale.Square(), new Vector3(1.6f, 0, 0))), new MeshPreview.View(-20f, 20f)),
            ("windmill", MeshMerge.Merge("windmill", Ropeburn.Content.Kits.Props.Windmill.Tower(), Translated(Ropeburn.Content.Kits.Props.Windmill.Wheel(), new Vector3(0, Ropeburn.Content.Kits.Props.Windmill.HubHeight, -0.6f))), new MeshPreview.View(-30f, 10f)),
            ("fence + bunting", MeshMerge.Merge("fb", Ropeburn.Content.Kits.Props.Fence.Build(6f), Ropeburn.Content.Kits.Props.Bunting.Build(new Vector3(0, 2.5f, 0), new Vector3(6, 2.5f, 0))), new MeshPreview.View(10f, 10f)),
            ("crowd", Crowd(), new MeshPreview.View(10f, 12f)),
            ("flag + zone", MeshMerge.Merge("fz", Ropeburn.Content.Kits.Props.FinishZone.Build(5f, 4f, Ropeburn.Content.Kits.Props.FarmColors.Hex("#FF4D4D"), Ropeburn.Content.Kits.Props.FarmColors.Hex("#FFF6E5")),
                Translated(Ropeburn.Content.Kits.Props.FlagPole.Chequered(), new Vector3(0.2f, 0, -2.2f))), new MeshPreview.View(-20f, 35f)),
            ("trees", MeshMerge.Merge("trees", Ropeburn.Content.Kits.Props.Trees.Leafy(1), Translated(Ropeburn.Content.Kits.Props.Trees.Pine(2), new Vector3(4, 0, 0)), Translated(Ropeburn.Content.Kits.Props.Trees.Leafy(5, 3.5f), new Vector3(-3.5f, 0, 0))), new MeshPreview.View(10f, 10f)),
            ("hills", Ropeburn.Content.Kits.Props.Hills.Build(120f, 14f, 3, Ropeburn.Content.Kits.Props.FarmColors.HillFar), new MeshPreview.View(0f, 8f)),
            ("rope + ribbon", ropeData, new MeshPreview.View(10f, 10f)),
        };
        MeshPreview.Sheet(PreviewOutput.PathFor("farm.png"), items, 3, 400);
    }

    private static MeshData Crowd()
    {
        var b = new MeshBuilder();
        for (var i = 0; i < 8; i++)
            using (b.Push(new Vector3(i * 0.75f, 0, i % 2 * 0.6f)))
                b.Append(Ropeburn.Content.Kits.Props.Spectator.Build(i, (Ropeburn.Content.Kits.Props.SpectatorPose)(i % 3)));
        return b.Build("crowd");
    }

    private static MeshData Translated(MeshData mesh, Vector3 at) => MeshMerge.Merge(mesh.Name, [(mesh, Matrix4x4.CreateTranslation(at))]);
}
