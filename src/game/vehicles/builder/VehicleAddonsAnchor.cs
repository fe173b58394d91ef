namespace Ropeburn.Vehicles;

/// <summary>The body's add-on socket.</summary>
public class VehicleAddonsAnchor : VehicleAnchor
{
}
