/*
 * Builds primitives, wheels, vehicles, farm props and a whole duel scene, and draws them onto PNG
 * sheets, one sheet per test case. Most tests collect a label, a mesh and a view for each cell and
 * pass them to MeshPreview.Sheet; IconSheet works with finished textures and uses
 * PictureSheet.Write instead. Composite scenes are put together first, either with MeshMerge or by
 * appending to a MeshBuilder inside a pushed placement. Painted gives vehicles a body colour, and
 * Translated moves a mesh before a merge. There are no assertions, so a test fails only when
 * something throws.
 */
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
            // A fresh builder for each item keeps the shapes apart; a shared one would gather them
            // into one mesh.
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
        var tire = new TireShape(0.42f, 0.34f, 0.26f);
        var items = new List<(string, MeshData, MeshPreview.View)>();
        // The rims share one tyre shape, so the cells differ by rim alone, except for Beadlock,
        // which gets an off-road copy with 14 tread blocks. The with expression leaves tire itself
        // as it was for the later styles.
        foreach (var style in Enum.GetValues<RimStyle>())
            items.Add((style.ToString(), WheelBuilder.Build(style == RimStyle.Beadlock ? tire with { OffRoad = true, TreadBlocks = 14 } : tire, style), new MeshPreview.View(-60f, 10f)));
        items.Add(("tyre side", TireBuilder.Build(tire), new MeshPreview.View(0f, 5f)));
        MeshPreview.Sheet(PreviewOutput.PathFor("wheels.png"), items, 3, 320);
    }

    [Fact]
    public void HatchbackSheet() => VehicleSheet("hatchback.png", Ropeburn.Content.Kits.Vehicles.HatchbackDesign.Design);

    [Fact]
    public void PickupSheet() => VehicleSheet("pickup.png", Ropeburn.Content.Kits.Vehicles.PickupDesign.Design);

    /// <summary>
    /// Hatchback and pickup have tests of their own, so the other five designs are listed here.
    /// Each string must equal the Name of an entry in Fleet, since a name that is not found gives
    /// null and the test throws.
    /// </summary>
    [Theory]
    [InlineData("DuneBuggy")]
    [InlineData("MuscleCar")]
    [InlineData("LorryCab")]
    [InlineData("RallyCar")]
    [InlineData("MonsterTruck")]
    public void FleetSheet(string name)
    {
        var design = Array.Find(Fleet, d => d.Name == name)!;
        VehicleSheet(name.ToLowerInvariant() + ".png", design);
    }

    /// <summary>
    /// FleetSheet searches this by name and LineUp draws it in this order. With two pictures per
    /// design in four columns, two designs share a row, so the seven need (14 + 3) / 4 = 4 rows.
    /// </summary>
    private static readonly Ropeburn.Content.Kits.Vehicles.VehicleDesign[] Fleet =
    [
        Ropeburn.Content.Kits.Vehicles.HatchbackDesign.Design, Ropeburn.Content.Kits.Vehicles.PickupDesign.Design,
        Ropeburn.Content.Kits.Vehicles.DuneBuggyDesign.Design, Ropeburn.Content.Kits.Vehicles.MuscleCarDesign.Design,
        Ropeburn.Content.Kits.Vehicles.LorryCabDesign.Design, Ropeburn.Content.Kits.Vehicles.RallyCarDesign.Design,
        Ropeburn.Content.Kits.Vehicles.MonsterTruckDesign.Design,
    ];

    /// <summary>All vehicles in their own paints, side on and three-quarter, to judge them against each other.</summary>
    [Fact]
    public void LineUp()
    {
        var items = new List<(string, MeshData, MeshPreview.View)>();
        foreach (var d in Fleet)
        {
            // DefaultPaint is an index into the palette's Body list, so reordering that list
            // changes the colours seen here.
            var paint = Ropeburn.Content.Kits.Vehicles.PaintPalette.Body[d.DefaultPaint].Color;
            // Both views use the same centre and radius for each vehicle, so a larger one also
            // looks larger on the sheet.
            items.Add((d.Name, Painted(d.Assemble([0, 0, 0]), paint), new MeshPreview.View(-35f, 14f) { Center = new Vector3(0, 1.1f, 0), Radius = 3.6f }));
            items.Add((d.Name + " side", Painted(d.Assemble([1, 1, 1], 1), paint), new MeshPreview.View(-90f, 8f) { Center = new Vector3(0, 1.1f, 0), Radius = 3.6f }));
        }
        MeshPreview.Sheet(PreviewOutput.PathFor("lineup.png"), items, 4, 360);
    }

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
            // The factor 4 * t * (1 - t) is 0 at both ends and 1 halfway, so the rope hangs 0.8
            // below its ends at the lowest. Point 12 has t = 12 / 23, about 0.52, and y of about
            // -0.8.
            points[i] = new Vector3(t * 4f, -0.8f * 4f * t * (1 - t), 0);
        }
        // Has to come before the mesh is read below, as it is what gives the rope its course.
        rope.Update(points);
        var m = rope.Mesh;
        var colors = Array.ConvertAll(m.Colors, c => c.ToVector4());
        // The rope's own mesh type is repacked as MeshData with Vector4 colours so that it can be
        // merged. The "is var" pattern always matches and serves to name the ribbon inside the
        // expression; the ribbon moves to point 12, next to the middle of the 24.
        var ropeData = MeshMerge.Merge("rope",
            new MeshData("rope", m.Vertices, m.Normals, m.Uv, colors, [Surface.Matte], [m.Triangles]),
            Ropeburn.Content.Kits.Rope.RopeRibbon.Build(0.09f) is var ribbon ? Translated(ribbon, points[12]) : null!);
        // Props that share a cell are merged into one mesh, and Translated sets them apart first.
        // The windmill's wheel is a separate mesh, so it is raised to HubHeight and brought 0.6
        // along negative z to sit on the tower.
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
            ("bleachers", Stands(), new MeshPreview.View(-20f, 20f)),
            ("tent", Ropeburn.Content.Kits.Props.FairTent.Build(Ropeburn.Content.Kits.Props.FarmColors.BarnRed, Ropeburn.Content.Kits.Props.FarmColors.Trim), new MeshPreview.View(-20f, 15f)),
        };
        MeshPreview.Sheet(PreviewOutput.PathFor("farm.png"), items, 3, 400);
    }

    private static MeshData Stands()
    {
        var b = new MeshBuilder();
        b.Append(Ropeburn.Content.Kits.Props.Bleachers.Build(6f, 3));
        // Takes the same length and row count as the Bleachers.Build call above; if the two
        // differ, the spectators no longer sit on the benches.
        var seats = Ropeburn.Content.Kits.Props.Bleachers.Seats(6f, 3);
        // The index serves as the spectator's seed and also cycles through three poses. The using
        // ends each placement before the next seat is pushed.
        for (var i = 0; i < seats.Count; i++)
            using (b.Push(seats[i]))
                b.Append(Ropeburn.Content.Kits.Props.Spectator.Build(i, (Ropeburn.Content.Kits.Props.SpectatorPose)(i % 3)));
        return b.Build("stands");
    }

    private static MeshData Crowd()
    {
        var b = new MeshBuilder();
        // Spectators stand 0.75 apart, from x = 0 to 5.25, and every second one is 0.6 further
        // along z, which makes two staggered rows.
        for (var i = 0; i < 8; i++)
            using (b.Push(new Vector3(i * 0.75f, 0, i % 2 * 0.6f)))
                b.Append(Ropeburn.Content.Kits.Props.Spectator.Build(i, (Ropeburn.Content.Kits.Props.SpectatorPose)(i % 3)));
        return b.Build("crowd");
    }

    /// <summary>
    /// Merging a single mesh with a matrix serves as a plain move; the result keeps the mesh's
    /// name.
    /// </summary>
    private static MeshData Translated(MeshData mesh, Vector3 at) => MeshMerge.Merge(mesh.Name, [(mesh, Matrix4x4.CreateTranslation(at))]);

    /// <summary>The duel as the side camera sees it, to judge sizes against each other.</summary>
    [Fact]
    public void DuelScene()
    {
        var b = new MeshBuilder();
        var grass = Ropeburn.Content.Kits.Props.FarmColors.Grass;
        // The shift of -0.05 is half the slab's thickness of 0.1, which brings the top of a
        // centred box to y = 0, where the cars and props stand.
        using (b.Push(new Vector3(0, -0.05f, 50))) Primitives.Box(b, new Vector3(300, 0.1f, 120), Surface.Matte, grass, 0.01f);
        using (b.Push(new Vector3(-15, 0, 0))) b.Append(Ropeburn.Content.Kits.Props.FinishZone.Build(6f, 5f, Ropeburn.Content.Kits.Props.FarmColors.Hex("#FF4D4D"), Ropeburn.Content.Kits.Props.FarmColors.Trim));
        // Matrices apply from left to right, so the zone first turns about its own origin and then
        // moves. A zone runs from x = 0 to its length, so the half turn makes this one reach from
        // 15 inwards to 9, mirroring the other from -15 to -9.
        using (b.Push(Matrix4x4.CreateRotationY(MathF.PI) * Matrix4x4.CreateTranslation(15, 0, 0))) b.Append(Ropeburn.Content.Kits.Props.FinishZone.Build(6f, 5f, Ropeburn.Content.Kits.Props.FarmColors.Hex("#3B9CFF"), Ropeburn.Content.Kits.Props.FarmColors.Trim));
        var player = Ropeburn.Content.Kits.Vehicles.HatchbackDesign.Design;
        var rival = Ropeburn.Content.Kits.Vehicles.PickupDesign.Design;
        // Back to back: the player faces left, the rival right.
        using (b.Push(Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(-4.5f, 0, 0))) b.Append(Painted(player.Assemble([0, 1, 1], 0), new Vector4(1f, 0.85f, 0.2f, 1)));
        using (b.Push(Matrix4x4.CreateRotationY(-MathF.PI / 2f) * Matrix4x4.CreateTranslation(4.5f, 0, 0))) b.Append(Painted(rival.Assemble([1, 1, 0], 0), new Vector4(0.25f, 0.6f, 1f, 1)));
        var rope = new Ropeburn.Content.Kits.Rope.TwistedRope(0.07f);
        // The rope ends are offsets from the cars' places at x = -4.5 and 4.5, which gives -2.4
        // and 1.88. Moving a car above means changing the matching 4.5 here too.
        var a = new Vector3(-4.5f + 2.1f, 0.42f, 0);
        var z = new Vector3(4.5f - 2.62f, 0.56f, 0);
        var pts = new Vector3[20];
        for (var i = 0; i < pts.Length; i++)
        {
            var t = i / (pts.Length - 1f);
            // A straight line between the ends, lowered by a parabola that is 0 at both ends and
            // 0.15 at the middle.
            pts[i] = Vector3.Lerp(a, z, t) - Vector3.UnitY * 0.15f * 4 * t * (1 - t);
        }
        rope.Update(pts);
        var m = rope.Mesh;
        b.Append(new MeshData("rope", m.Vertices, m.Normals, m.Uv, Array.ConvertAll(m.Colors, c => c.ToVector4()), [Surface.Matte], [m.Triangles]));
        // Point 10 of 20 has t = 10 / 19, about 0.53, so the ribbon marks the middle of the rope.
        using (b.Push(pts[10])) b.Append(Ropeburn.Content.Kits.Rope.RopeRibbon.Build(0.07f));
        foreach (var piece in Ropeburn.Content.Kits.Props.FarmFairSet.MiddleGround())
            using (b.Push(piece.Place)) b.Append(piece.Mesh);
        // Must be built before the far layer is appended. The same builder then goes on
        // collecting, so the second Build holds the whole scene.
        var near = b.Build("duel");
        foreach (var piece in Ropeburn.Content.Kits.Props.FarmFairSet.FarLayer())
            using (b.Push(piece.Place)) b.Append(piece.Mesh);
        var all = b.Build("duel with far layer");
        MeshPreview.Sheet(PreviewOutput.PathFor("duel.png"),
        [
            ("duel from the side", near, new MeshPreview.View(0f, 12f) { Center = new Vector3(0, 3f, 6f), Radius = 16f }),
            ("wide, with the far layer", all, new MeshPreview.View(0f, 10f) { Center = new Vector3(0, 8f, 20f), Radius = 45f }),
        ], 1, 1000);
    }
    private static MeshData Painted(MeshData car, Vector4 paint)
    {
        // Works on a copy, so the colours of the mesh passed in stay as they were; the other
        // arrays are handed on as they are.
        var colors = (Vector4[])car.Colors.Clone();
        foreach (var i in car.TrianglesOf(Surface.Paint)) colors[i] = car.Colors[i] * paint / MeshPreview.PaintStandIn;
        return new MeshData(car.Name, car.Positions, car.Normals, car.Uvs, colors, car.Surfaces, car.Triangles);
    }

    [Fact]
    public void IconSheet()
    {
        var items = new List<(string, Action<SkiaSharp.SKCanvas, SkiaSharp.SKRect>)>();
        var h = Ropeburn.Content.Kits.Vehicles.HatchbackDesign.Design;
        var p = Ropeburn.Content.Kits.Vehicles.PickupDesign.Design;
        items.Add(("hatchback", PictureSheet.Fit(Ropeburn.Content.Kits.Vehicles.VehicleIcon.Vehicle(h, [0, 0, 0], 0, 0).Texture)));
        items.Add(("pickup", PictureSheet.Fit(Ropeburn.Content.Kits.Vehicles.VehicleIcon.Vehicle(p, [1, 1, 1], 2, 5).Texture)));
        // Nine cells, three parts for each of three slots, so the hatchback must offer at least
        // that many. The rims below follow the pickup's own count instead.
        for (var slot = 0; slot < 3; slot++)
            for (var part = 0; part < 3; part++)
                items.Add(($"{h.Slots[slot].Parts[part].Name}", PictureSheet.Fit(Ropeburn.Content.Kits.Vehicles.VehicleIcon.Part(h, slot, part, 4).Texture)));
        for (var rim = 0; rim < p.Rims.Count; rim++)
            items.Add(($"rim {p.Rims[rim]}", PictureSheet.Fit(Ropeburn.Content.Kits.Vehicles.VehicleIcon.Rim(p, rim, rim).Texture)));
        PictureSheet.Write(PreviewOutput.PathFor("icons.png"), items, 5, 200, 180);
    }

    [Fact]
    public void HeroShots()
    {
        var h = Ropeburn.Content.Kits.Vehicles.HatchbackDesign.Design;
        var p = Ropeburn.Content.Kits.Vehicles.PickupDesign.Design;
        // The yaws are 180 + 35 and 180 - 35 degrees, so the two vehicles are seen from mirrored
        // angles.
        MeshPreview.Sheet(PreviewOutput.PathFor("hero.png"),
        [
            ("hatchback", Painted(h.Assemble([1, 1, 1], 1), new Vector4(1f, 0.77f, 0.19f, 1)), new MeshPreview.View(215f, 14f, 1.1f)),
            ("pickup", Painted(p.Assemble([2, 0, 0], 0), new Vector4(0.23f, 0.61f, 1f, 1)), new MeshPreview.View(145f, 14f, 1.1f)),
        ], 2, 700);
    }
}
