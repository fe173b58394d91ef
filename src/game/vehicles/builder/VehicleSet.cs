
namespace Ropeburn.Vehicles;

/// <summary>A ready-made car: one design each for the body, the engine, the wheels and the add-ons.</summary>
public sealed class VehicleSet
{
    public required PartTemplateSO body;
    public PartTemplateSO? engine;
    public PartTemplateSO? wheels;
    public PartTemplateSO? addons;
}
