namespace Ropeburn.Vehicles;

/// <summary>The body's engine socket.</summary>
public class VehicleEngineAnchor : VehicleAnchor
{
}
