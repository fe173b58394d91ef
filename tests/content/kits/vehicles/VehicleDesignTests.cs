/*
 * Checks the geometry of the vehicle designs and the icon drawn from one of them. The theories run
 * once for each entry of All: Designs passes on the names, and Get turns a name back into its
 * design. They cover the parts on offer, how the car stands, where the rope hooks on and whether
 * the engine fits under the hood. VehicleIconTests renders the hatchback and judges the picture by
 * counting pixels.
 */
using Ropeburn.Content.Kits.Meshes;
using Ropeburn.Content.Kits.Vehicles;

namespace Ropeburn.Content.Tests.Kits.Vehicles;

public class VehicleDesignTests
{
    private static readonly VehicleDesign[] All =
    [
        HatchbackDesign.Design, PickupDesign.Design, DuneBuggyDesign.Design, MuscleCarDesign.Design,
        LorryCabDesign.Design, RallyCarDesign.Design, MonsterTruckDesign.Design,
    ];

    public static TheoryData<string> Designs()
    {
        var data = new TheoryData<string>();
        foreach (var d in All) data.Add(d.Name);
        return data;
    }

    /// <summary>
    /// Find returns the first match, so names in All must differ or the later design would go
    /// untested.
    /// </summary>
    private static VehicleDesign Get(string name) => Array.Find(All, d => d.Name == name)!;

    [Theory]
    [MemberData(nameof(Designs))]
    public void EveryChoiceBuildsAndTheBodyHasItsMaterials(string name)
    {
        var d = Get(name);
        Assert.Equal(3, d.Slots.Count);
        Assert.True(d.Rims.Count >= 3);
        foreach (var slot in d.Slots)
        {
            Assert.True(slot.Parts.Count >= 3, $"{name}/{slot.Name} has {slot.Parts.Count} parts");
            foreach (var part in slot.Parts) Assert.True(part.Build().TriangleCount > 0, $"{name}/{slot.Name}/{part.Name} is empty");
        }
        var body = d.Body();
        foreach (var s in new[] { Surface.Paint, Surface.Glass, Surface.Lamp, Surface.Trim, Surface.Chrome })
            Assert.NotEmpty(body.TrianglesOf(s));
        // Every engine level is built on its own, from 0 to one below the count, and none may come
        // out empty.
        for (var level = 0; level < d.EngineModuleCount; level++) Assert.True(d.EngineModule(level).TriangleCount > 0);
    }

    [Theory]
    [MemberData(nameof(Designs))]
    public void WheelsStandOnTheGroundAndTheRopeIsBehind(string name)
    {
        var d = Get(name);
        // Backwards means towards smaller Z. A body that ends at -2.0 needs its hook below -1.85.
        var body = d.Body();
        // A wheel touches the ground at y = 0 when its centre is exactly one tyre radius above it.
        foreach (var c in d.WheelCenters) Assert.Equal(d.Tire.Radius, c.Y, 3);
        // The rope pulls backwards, so the hook must be the rearmost thing on the car's centre line.
        Assert.True(d.RopeAnchor.Z < body.BoundsMin.Z + 0.15f, $"hook at {d.RopeAnchor.Z}, body ends at {body.BoundsMin.Z}");
        Assert.True(body.BoundsMin.Y > 0.1f, "the body must clear the ground");
        // The array picks the first part in each of the three slots. The body alone stays above
        // 0.1, so the assembled car can reach 0 only through what is added to it.
        var car = d.Assemble([0, 0, 0]);
        Assert.Equal(0f, car.BoundsMin.Y, 2);
    }

    [Theory]
    [MemberData(nameof(Designs))]
    public void TheWholeEngineFitsUnderTheClosedHood(string name)
    {
        var d = Get(name);
        var hood = d.Hood();
        for (var level = 0; level < d.EngineModuleCount; level++)
        {
            foreach (var local in d.EngineModule(level).Positions)
            {
                // Engine vertices are relative to EngineMount and the hood's to HoodHinge, so this
                // moves a vertex into the hood's own space. With y = 0.3 on a mount at 0.6 and a
                // hinge at 1.0, it becomes -0.1.
                var p = local + d.EngineMount - d.HoodHinge;
                // Where LowestAt gives null there is no underside to compare with, and the vertex
                // is skipped. The message adds the hinge back to report heights on the car.
                if (hood.LowestAt(p.X, p.Z) is { } under)
                    Assert.True(p.Y < under, $"{name}: engine module {level} reaches {p.Y + d.HoodHinge.Y:F3}, the hood's underside is at {under + d.HoodHinge.Y:F3} (x {p.X:F2}, z {p.Z + d.HoodHinge.Z:F2})");
            }
        }
        // Pressed flatter than this, an engine no longer reads as one when the garage opens the hood.
        Assert.True(d.EngineSquash >= 0.3f, $"{name}: the engine is pressed to {d.EngineSquash:F2} of its height ({d.EngineHeadroom:F3} m of room)");
    }
}

public class VehicleIconTests
{
    [Fact]
    public void IconShowsTheCarInItsPaintOnAClearGround()
    {
        // The same index picks the icon's paint and the expected palette colour below, so the two
        // stay in step.
        var paint = 3;
        var icon = VehicleIcon.Vehicle(HatchbackDesign.Design, [0, 0, 0], paint, 0, 128).Texture;
        Assert.Equal(0, icon.GetPixel(0, 0).A);
        Assert.Equal(0, icon.GetPixel(127, 127).A);
        var target = PaintPalette.Body[paint].Color * 255f;
        var painted = 0;
        var opaque = 0;
        for (var y = 0; y < icon.Height; y++)
            for (var x = 0; x < icon.Width; x++)
            {
                var p = icon.GetPixel(x, y);
                // Soft, half-transparent edge pixels are left out of both counts.
                if (p.A < 200) continue;
                opaque++;
                // Lit paint is the paint colour scaled by light: its hue stays, so compare channel ratios.
                var ratioG = p.G / (float)Math.Max(1, (int)p.R);
                // Paint of (200, 100, 50) has a green to red ratio of 0.5 and keeps it at half the
                // light as (100, 50, 25). Very dark pixels are refused because rounding makes
                // their ratio unreliable.
                if (p.R > 60 && MathF.Abs(ratioG - target.Y / target.X) < 0.25f && p.B < p.G) painted++;
            }
        // Of the icon's 16384 pixels, more than 2730 must be opaque.
        Assert.True(opaque > 128 * 128 / 6, "the car fills a good part of the icon");
        Assert.True(painted > opaque / 5, $"only {painted} of {opaque} pixels show the paint");
    }
}
