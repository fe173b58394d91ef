using Ropeburn.Content.Kits.Meshes;
using Ropeburn.Content.Kits.Vehicles;

namespace Ropeburn.Content.Tests.Kits.Vehicles;

public class VehicleDesignTests
{
    public static TheoryData<string> Designs => new() { "Hatchback", "Pickup" };

    private static VehicleDesign Get(string name) => name == "Hatchback" ? HatchbackDesign.Design : PickupDesign.Design;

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
        for (var level = 0; level < d.EngineModuleCount; level++) Assert.True(d.EngineModule(level).TriangleCount > 0);
    }

    [Theory]
    [MemberData(nameof(Designs))]
    public void WheelsStandOnTheGroundAndTheRopeIsBehind(string name)
    {
        var d = Get(name);
        var body = d.Body();
        foreach (var c in d.WheelCenters) Assert.Equal(d.Tire.Radius, c.Y, 3);
        // The rope pulls backwards, so the hook must be the rearmost thing on the car's centre line.
        Assert.True(d.RopeAnchor.Z < body.BoundsMin.Z + 0.15f, $"hook at {d.RopeAnchor.Z}, body ends at {body.BoundsMin.Z}");
        Assert.True(body.BoundsMin.Y > 0.1f, "the body must clear the ground");
        var car = d.Assemble([0, 0, 0]);
        Assert.Equal(0f, car.BoundsMin.Y, 2);
    }
}
